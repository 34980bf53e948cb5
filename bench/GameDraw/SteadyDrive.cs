using ArmoredRun.Engine.Core;
using ArmoredRun.Game.player;

namespace ArmoredRun.Bench.GameDraw;

/// <summary>
/// Keeps the measured run driving: the truck goes on at a steady 150 like a won level's, which
/// passes through traffic and mines, and the finish line stays out of reach, so every frame
/// measured draws the road with its cars going by rather than a crash and its result panel.
/// </summary>
public sealed class SteadyDrive : Behaviour
{
    private const float Speed = 150;
    private playerControler? truck;

    public static void Add(World world) => world.Create("steady drive").Add<SteadyDrive>();

    protected override void Create() => truck = World.FindBehaviour<playerControler>();

    protected override void Frame()
    {
        if (truck == null) return;
        truck.MaxDistance = float.MaxValue;
        truck.gamecompleat = true;
        truck.speed = Speed;
    }
}
