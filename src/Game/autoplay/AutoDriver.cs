using System.Diagnostics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.autoplay;

/// <summary>
/// A computer player. At the start of each frame, as the keys are read, it looks at what a player sees
/// (the road ahead with its cars, mines, coins and rocket pickups, the enemy car where its card
/// shows it, the speed on the dial) and holds the player's own actions in the world's input, as
/// keys or a leaned phone would: gas, brake, steering, fire, the steering choice, and Confirm on
/// the screens that wait for it. It hunts the enemy car along a way across the road that keeps it
/// clear of cars and mines for the next seconds (<see cref="LanePlanner"/>), at the fastest pace
/// that has one, fires only with the enemy ahead on its line and no
/// civilian car in between, keeps to 44 near cars (a touch above 45 is a crash), and takes coins
/// and pickups when the way to them is clear.
/// </summary>
public sealed partial class AutoDriver : Behaviour, IInputFeed
{
    /// <summary>How far ahead the driver looks at cars, mines, coins and pickups.</summary>
    private const float Lookahead = 400;

    /// <summary>The speed it keeps on an open road; leaves time to steer round a row of mines.</summary>
    public const float Cruise = 140;

    /// <summary>The speed it keeps near cars: a touch at 45 or less is no crash.</summary>
    public const float NearCarSpeed = 44;

    /// <summary>What the gas adds to the speed in a frame.</summary>
    private const float AccelerationStep = 0.5f;

    /// <summary>Beyond braking room, how close ahead a car on the truck's line (or on its way) asks for <see cref="NearCarSpeed"/>.</summary>
    private const float NearCarMargin = 8;

    /// <summary>Places of the plan the truck crosses in a moment with the phone leaned (the buttons cross one): a lean the driver keeps to.</summary>
    private const int TiltSteerPlaces = 2;

    /// <summary>The lean per unit of way to go across: the truck drifts sideways at 50 a second at a full lean.</summary>
    private const float TiltGain = 0.5f;

    /// <summary>The speeds the driver plans at, fastest first: it keeps the fastest with a way that stays clear.</summary>
    private static readonly float[] Paces = [Cruise, 120, 100, 80, 60, NearCarSpeed, 25, Crawl];

    /// <summary>The truck's least speed.</summary>
    private const float Crawl = 10;

    /// <summary>Half the width of a car plus the truck's (turned as it steers), and some room.</summary>
    private const float CarWidth = 3.2f;

    /// <summary>The same for a mine's trigger, which a turned truck reaches a little past.</summary>
    private const float MineWidth = 3.25f;

    /// <summary>How far apart in z a car and the truck still touch: half the truck's length, half a bus's, and some room.</summary>
    private const float CarReach = 10;

    private const float MineReach = 5;

    /// <summary>
    /// Within this lead the enemy car matches the truck's speed while the gas is held (and slows
    /// down while it is not, until the truck is on it and it leaps away): the driver keeps the gas
    /// held, braking against it when it must.
    /// </summary>
    private const float MatchingLead = 30;

    /// <summary>The enemy car leaps ahead when the truck comes closer than this.</summary>
    private const float LeapLead = 15;

    /// <summary>A miss flies on past the enemy car about this far before the bullet is gone.</summary>
    private const float MissReach = 150;

    /// <summary>Lined up this closely, the bullets strike the enemy car rather than fly past it.</summary>
    private const float AimWidth = 2;

    /// <summary>Lined up this closely, both bullets of a pair strike the enemy car and none flies on past it.</summary>
    private const float TightAim = 1;

    /// <summary>A civilian car this near across the truck's line takes a bullet: half a bus's width and half the muzzles' spread, and some room.</summary>
    private const float FireLine = 2.4f;

    /// <summary>How far a bullet flies at the speeds the driver keeps.</summary>
    private const float BulletReach = 600;

    /// <summary>Coins and pickups further ahead than this are not yet worth a lane change.</summary>
    private const float TreatRoom = 160;

    /// <summary>Closer to its aim than this the driver lets go of the steering keys (a frame's turn is 0.13).</summary>
    private const float Steady = 0.15f;

    /// <summary>Frames between two taps of Confirm on a screen that waits, so each screen has its moment to show.</summary>
    private const int ConfirmPace = 30;

    private readonly List<SceneObject> found = new(64);
    private readonly LanePlanner planner = new();
    private DriverStyle style = new();
    private bool handFed;
    private playerControler? truck;
    private ActionId tapped;
    private bool tapping;
    private int confirmWait = ConfirmPace;

    /// <summary>Lets the driver play every scene of this world from now on, in the given style.</summary>
    public static void PlugInto(World world, DriverStyle style)
    {
        world.Services.Set(style);
        foreach (var name in (ReadOnlySpan<string>)[SceneNames.StartUp, SceneNames.Menu, SceneNames.Gameplay])
            world.Scenes.Extend(name, static w => w.Create("autoplay").Add<AutoDriver>());
    }

    /// <summary>A driver of this scene that presses into an input it is handed (<see cref="Press"/>), not the world's.</summary>
    public static AutoDriver HandFed(World world)
    {
        var driver = world.Create("demo driver").Add<AutoDriver>();
        driver.handFed = true;
        driver.style = new DriverStyle { GoesOn = false };
        return driver;
    }

    protected override void Create()
    {
        style = DriverStyle.Find(World) ?? style;
        truck = World.Find(ObjectNames.Truck)?.Get<playerControler>();
        if (!handFed) World.Feed = this;
    }

    /// <summary>Presses this frame's actions before the frame's input is recorded, as a player's keys are read.</summary>
    public void Fill(World world) => Press(World.Input);

    /// <summary>Holds this frame's actions in <paramref name="input"/>; nothing before the driver's creation step.</summary>
    public void Press(InputState input)
    {
        if (!IsLive || !Created) return;
        long start = Stopwatch.GetTimestamp();
        Decide(input);
        style.Ticks += Stopwatch.GetTimestamp() - start;
        style.Frames++;
    }

    private void Decide(InputState input)
    {
        if (tapping)
        {
            input.Set(tapped, false);
            tapping = false;
            return;
        }
        var choice = style.Tilt ? GameActions.ChooseTilt : GameActions.ChooseButtons;
        if (World.Ui.ButtonFor(choice) != null)
        {
            LetGo(input);
            Tap(input, choice);
            return;
        }
        bool waiting = World.Ui.ButtonFor(GameActions.Confirm) != null;
        bool over = truck is { gameover: true } or { gamecompleat: true };
        if (truck != null && !over && !waiting && truck.speed > 0)
        {
            Drive(input, truck);
            return;
        }
        // Let go first, so the pedals and the gun are pressed afresh once the road shows again.
        LetGo(input);
        if (!waiting || (over && !style.GoesOn)) return;
        if (--confirmWait > 0) return;
        confirmWait = ConfirmPace;
        Tap(input, GameActions.Confirm);
    }

    private void Tap(InputState input, ActionId action)
    {
        input.Set(action, true);
        tapped = action;
        tapping = true;
    }

    private static void LetGo(InputState input)
    {
        input.Set(GameActions.Gas, false);
        input.Set(GameActions.Brake, false);
        input.Set(GameActions.SteerLeft, false);
        input.Set(GameActions.SteerRight, false);
        input.Set(GameActions.Fire, false);
        input.TiltX = 0;
    }
}
