using ArmoredRun.Engine.Core;
using ArmoredRun.Game.player;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.scenes.tuning;
using ArmoredRun.Game.world;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// What the truck's controller spawns from, besides the cars others give it: the spawn points in
/// the lanes ahead, riding along with the truck on the road's centre line and standing back where
/// a car would wall the road off, and the coin. Its values are in <see cref="SpawnTuning"/>; the
/// bombs and rocket pickups come with the road.
/// </summary>
internal static class GamePlaySpawning
{
    public static void Build(World world, GamePlayTruck truck)
    {
        var ahead = world.Create("spawn points");
        var follower = ahead.Add<TrailFollower>();
        follower.target = truck.Root;
        follower.offsetZ = 0;
        var points = new SceneObject?[SpawnTuning.SpawnPoints.Length];
        var homes = new float[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var point = world.Create("target " + i, ahead);
            point.Transform.LocalPosition = SpawnTuning.SpawnPoints[i];
            points[i] = point;
            homes[i] = SpawnTuning.SpawnPoints[i].Z;
        }
        truck.Controller.target = points;
        var guard = ahead.Add<SpawnRowGuard>();
        guard.truck = truck.Root;
        guard.points = points;
        guard.homeZ = homes;
        guard.rowLength = SpawnTuning.CarRowLength;
        guard.carBlocks = SpawnTuning.CarBlocks;

        var coin = PickupPrefabs.Coin(world);
        // Coins come and go all run long: the same few copies serve them all.
        world.ReuseClonesOf(coin, SpawnTuning.CoinsReady);
        truck.Controller.coin = [coin];
    }
}
