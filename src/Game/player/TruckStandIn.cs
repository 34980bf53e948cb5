using ArmoredRun.Engine.Core;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.world;

namespace ArmoredRun.Game.player;

/// <summary>
/// What a scene that leaves the truck behind (a crash, a run lost to the civilians) needs: the
/// body of the chosen truck to copy as a stand-in, and the road kept under that stand-in.
/// </summary>
public static class TruckStandIn
{
    /// <summary>The manager's body of the stored truck, or null when the value names none.</summary>
    public static SceneObject? ChosenBody(World world, Gamemanager? manager)
    {
        int chosen = world.Store.Read(ProgressKeys.TruckSelected) - 1;
        return manager != null && chosen >= 0 && chosen < manager.truckBody.Length ? manager.truckBody[chosen] : null;
    }

    /// <summary>The road clearer trails the stand-in from now on, so the road under it is not cleared away.</summary>
    public static void KeepRoadUnder(World world, SceneObject standIn)
    {
        if (world.Find(ObjectNames.RoadClearer)?.Get<TrailFollower>() is { } clearer) clearer.target = standIn;
    }
}
