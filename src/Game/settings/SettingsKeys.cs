using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.settings;

/// <summary>The keys of settings.txt, spelt once. A binding's key is its prefix and the action's file name ("key.gas", "pad.gas").</summary>
public static class SettingsKeys
{
    public const string MusicVolume = "music_volume";
    public const string SoundVolume = "sound_volume";
    public const string Fullscreen = "fullscreen";
    public const string WindowSize = "window_size";
    public const string FrameCap = "frame_cap";
    public const string KeySteering = "key_steering";
    public const string StickSteering = "stick_steering";
    public const string StickDeadZone = "stick_dead_zone";
    public const string PauseOnFocusLoss = "pause_on_focus_loss";
    public const string ReducedShake = "reduced_shake";
    public const string ReducedFlashes = "reduced_flashes";
    public const string ShapeCues = "shape_cues";

    /// <summary>Keys and mouse buttons of an action.</summary>
    public const string KeyPrefix = "key.";

    /// <summary>Gamepad buttons and axes of an action.</summary>
    public const string PadPrefix = "pad.";

    /// <summary>
    /// Each action's name in the file, by its id's value. Kept apart from the names the screens
    /// show, so that renaming a label never orphans a player's bindings.
    /// </summary>
    private static readonly string?[] ActionNames = Names();

    /// <summary>The action's name in the file; an action added later than this list goes by its label ("Steer left": "steer_left").</summary>
    public static string ActionName(ControlEntry entry) =>
        (entry.Id.Value < ActionNames.Length ? ActionNames[entry.Id.Value] : null) ?? entry.Name.ToLowerInvariant().Replace(' ', '_');

    /// <summary>The action of the table a file name stands for; false for a name no action has.</summary>
    public static bool TryAction(ControlsTable table, string name, out ActionId action)
    {
        foreach (var entry in table.Entries)
        {
            if (ActionName(entry) != name) continue;
            action = entry.Id;
            return true;
        }
        action = default;
        return false;
    }

    private static string?[] Names()
    {
        var names = new string?[GameActions.Count];
        names[GameActions.Gas.Value] = "gas";
        names[GameActions.Brake.Value] = "brake";
        names[GameActions.SteerLeft.Value] = "steer_left";
        names[GameActions.SteerRight.Value] = "steer_right";
        names[GameActions.Fire.Value] = "fire";
        names[GameActions.Pause.Value] = "pause";
        names[GameActions.Camera.Value] = "camera";
        names[GameActions.ChooseTilt.Value] = "choose_tilt";
        names[GameActions.ChooseButtons.Value] = "choose_buttons";
        names[GameActions.Back.Value] = "back";
        names[GameActions.WayBack.Value] = "way_back";
        names[GameActions.Confirm.Value] = "confirm";
        names[GameActions.MenuLeft.Value] = "menu_left";
        names[GameActions.MenuRight.Value] = "menu_right";
        names[GameActions.MenuUp.Value] = "menu_up";
        names[GameActions.MenuDown.Value] = "menu_down";
        names[GameActions.Showcase.Value] = "showcase";
        names[GameActions.Buy.Value] = "buy";
        names[GameActions.CloseAd.Value] = "close_ad";
        names[GameActions.Fullscreen.Value] = "fullscreen";
        names[GameActions.Restart.Value] = "restart";
        names[GameActions.HowToPlay.Value] = "how_to_play";
        return names;
    }
}
