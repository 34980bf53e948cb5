using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Game.attract;

/// <summary>
/// On the main menu: counts the seconds in which nobody touches anything (no key, pad input,
/// click, pointer motion or wheel) while the menu's first page is up with nothing open over it,
/// and starts a demo once <see cref="AttractMode.IdleSeconds"/> have passed. An ad that takes the
/// window, the quit card, the settings screen, the level map, the garage or the loading screen
/// starts the count again.
/// </summary>
public sealed class AttractIdle : Behaviour
{
    public const string ObjectName = "attract idle";

    public ManMenueManager? menu;
    private double idle;
    private long modalFrames;
    private Vector2 pointer;

    /// <summary>Adds the idle watcher to the main menu; runs after the menu's own builder.</summary>
    public static void AddTo(World world) =>
        world.Create(ObjectName).Add<AttractIdle>().menu = world.FindBehaviour<ManMenueManager>();

    /// <summary>Seconds without input so far.</summary>
    public double IdleFor => idle;

    protected override void Create()
    {
        modalFrames = World.ModalFrames;
        pointer = World.Input.PointerPosition;
    }

    protected override void Frame()
    {
        var input = World.Input;
        bool touched = Touched(input) || input.PointerPosition != pointer || World.ModalFrames != modalFrames;
        pointer = input.PointerPosition;
        modalFrames = World.ModalFrames;
        if (touched || menu is not { AtRest: true })
        {
            idle = 0;
            return;
        }
        idle += Time.UnscaledFrameTime;
        // A little room for the rounding of 1/60 s steps added up.
        if (idle + 1e-4 >= AttractMode.IdleSeconds) AttractMode.Of(World).Start(World);
    }

    private static bool Touched(InputState input)
    {
        if (input.Pressed != null || input.PointerDown || input.PointerHeld || input.PointerUp || input.Wheel != 0 || input.TiltX != 0) return true;
        for (int i = 0; i < input.Capacity; i++)
        {
            var action = new ActionId(i);
            if (input.Held(action) || input.Down(action) || input.Up(action)) return true;
        }
        return false;
    }
}
