using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.pickups;

namespace ArmoredRun.Game.prefabs;

/// <summary>What lies on the road for the truck to drive into: coins, mines and rocket pickups, each with its behaviour and its shape cue.</summary>
public static class PickupPrefabs
{
    /// <summary>The spinning coin's spawn template.</summary>
    public static SceneObject Coin(World world)
    {
        var root = RoadCoin.Template(world);
        root.Add<coinRoutaion>();
        CuePrefabs.Mark(root, CueMarks.Kind.Coin);
        return root;
    }

    /// <summary>A mine under <paramref name="parent"/> (a segment template, or none for a live mine) at a local position on the road.</summary>
    public static SceneObject Mine(World world, SceneObject? parent, Vector3 position)
    {
        var root = RoadMine.Build(world, parent, position);
        var mine = root.Add<bomb>();
        mine.bombe = root.FindChild(RoadMine.BodyName);
        mine.fire = root.FindChild(RoadMine.BlastName);
        if (mine.fire != null) EffectPrefabs.MineBlast(mine.fire);
        // On the casing, so the sign goes with it when the mine blows up.
        CuePrefabs.Mark(root, CueMarks.Kind.Mine, mine.bombe);
        return root;
    }

    /// <summary>A rocket pickup under <paramref name="parent"/> (a segment template, or none) at a local position on the road.</summary>
    public static SceneObject RocketPickup(World world, SceneObject? parent, Vector3 position)
    {
        var root = content.pickups.RocketPickup.Build(world, parent, position);
        root.Add<rocket>();
        CuePrefabs.Mark(root, CueMarks.Kind.Rocket);
        return root;
    }
}
