using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Marks the level to play next on the map (the highest unlocked one), lets the confirm key choose it, and
/// says how many levels are open.
/// </summary>
public sealed class LevelMapProgress : Behaviour
{
    public UiText? label;

    /// <summary>By level number (entry 0 unused), sized by the map for the world's levels: the level's button face and its hidden "next" mark.</summary>
    public UiImage?[] faces = Array.Empty<UiImage?>();
    public SceneObject?[] marks = Array.Empty<SceneObject?>();
    public Color highlight = Color.Hex(0xF2B42C);

    protected override void Create()
    {
        int levels = GameRules.Of(World).LevelCount;
        int open = Math.Clamp(Store.Read(ProgressKeys.Unlocked), 1, levels);
        string confirm = ControlsTable.Of(World).Badge(GameActions.Confirm);
        string play = confirm.Length > 0 ? " · " + confirm + " plays level " + NumberText.Of(open) : "";
        if (label != null) label.Text = NumberText.Of(open) + " of " + NumberText.Of(levels) + " levels open" + play;
        if (faces[open] is { } face)
        {
            face.Outline = highlight;
            face.OutlineWidth = 5;
            if (face.Object.Get<UiButton>() is { } button)
            {
                button.Actions = [GameActions.Confirm];
                button.KeyHint = confirm;
            }
        }
        marks[open]?.SetActive(true);
    }
}
