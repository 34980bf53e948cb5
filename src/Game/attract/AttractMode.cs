using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.replay;

namespace ArmoredRun.Game.attract;

/// <summary>
/// The attract mode of a world: demo runs that play while nobody touches the main menu. A demo is
/// a gameplay run on a random unlocked level, driven by <see cref="Driver"/>, with the progress
/// store in scratch (nothing of it is saved or kept), the first-run guide passed, no ads and the
/// sound turned down. While a demo runs this is the world's frame tap: the player's input never
/// reaches the run, and the first key, click or pad button ends the demo and brings the main menu
/// back, doing nothing else. A run that ends (won or lost) is followed by another demo.
/// </summary>
public sealed class AttractMode : IFrameTap
{
    /// <summary>Seconds of no input on the main menu before a demo starts.</summary>
    public const float IdleSeconds = 30;

    /// <summary>The share of the player's volumes a demo plays at.</summary>
    public const float VolumeShare = 0.3f;

    /// <summary>Frames a demo's result shows before the next demo starts (4 seconds).</summary>
    public const int EndedFrames = 4 * 60;

    private readonly InputState driven = new();
    private readonly InputState still = new();
    private IFrameTap? menuTap;
    private bool leaving;
    private bool cameBack;
    private bool focusShown;
    private int endedFrames;

    /// <summary>What plays the demo runs; a host may put another driver here.</summary>
    public IDemoDriver Driver { get; set; } = new AutoDemoDriver();

    /// <summary>Whether an idle menu starts demos (a host that looks at the menu itself may switch them off).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A demo is on (from its start on the menu until the menu loads again).</summary>
    public bool Running { get; private set; }

    /// <summary>The level the demo now running plays.</summary>
    public int Level { get; private set; }

    /// <summary>Demo runs started so far.</summary>
    public int Runs { get; private set; }

    /// <summary>The world's attract mode, made on first use.</summary>
    public static AttractMode Of(World world) => world.Services.GetOrAdd(static _ => new AttractMode());

    /// <summary>A demo is running in this world.</summary>
    public static bool IsRunning(World world) => world.Services.Find<AttractMode>() is { Running: true };

    /// <summary>True once after a demo ended: the menu that opens then is no new visit (no ad for it).</summary>
    public static bool TakeCameBack(World world)
    {
        if (world.Services.Find<AttractMode>() is not { cameBack: true } mode) return false;
        mode.cameBack = false;
        return true;
    }

    /// <summary>Starts a demo from the menu; nothing while one runs or when switched off.</summary>
    public void Start(World world)
    {
        if (Running || !Enabled) return;
        Running = true;
        leaving = false;
        menuTap = world.Tap;
        world.Tap = this;
        focusShown = world.Ui.Focus.Shown;
        var ads = WorldAds.Of(world);
        ads.Held = true;
        ads.Manager?.HideBanner();
        world.Log.Write("Attract mode: demo");
        NextRun(world);
    }

    private void NextRun(World world)
    {
        world.Store.EndScratch();
        int unlocked = Math.Clamp(world.Store.Read(ProgressKeys.Unlocked), 1, GameRules.Of(world).LevelCount);
        world.Store.BeginScratch();
        Level = 1 + world.Random.Range(unlocked);
        world.Store.Write(ProgressKeys.Level, Level);
        world.Store.Write(ProgressKeys.GuideSeen, 1);
        endedFrames = 0;
        driven.CopyFrom(still);
        Runs++;
        world.LoadScene(SceneNames.Gameplay);
    }

    void IFrameTap.SceneLoading(World world, int position)
    {
        if (world.Scenes.NameAt(position) == SceneNames.Gameplay && !leaving) return;
        Running = false;
        world.Tap = menuTap;
        menuTap = null;
        world.Store.EndScratch();
        WorldAds.Of(world).Held = false;
        // The driver's presses show the focus ring; the menu comes back as the player left it.
        if (!focusShown) world.Ui.Focus.Hide();
        cameBack = true;
    }

    void IFrameTap.FrameStarting(World world)
    {
        var input = world.Input;
        // Hints keep naming the player's device, whatever the driver presses.
        var device = input.LastDevice;
        if (!leaving && (input.Pressed != null || input.PointerDown || input.AnyDown()))
        {
            leaving = true;
            world.LoadScene(SceneNames.Menu);
        }
        if (leaving || world.SceneName != SceneNames.Gameplay)
        {
            input.CopyFrom(still);
            input.LastDevice = device;
            return;
        }
        if (RunRecorder.Decided(world) && ++endedFrames >= EndedFrames)
        {
            input.CopyFrom(still);
            input.LastDevice = device;
            NextRun(world);
            return;
        }
        Driver.Drive(world, driven);
        input.CopyFrom(driven);
        input.LastDevice = device;
        driven.EndFrame();
    }
}
