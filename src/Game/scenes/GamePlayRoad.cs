using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.content;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Game.scenes.tuning;
using ArmoredRun.Game.world;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The gameplay scene's road: the ten level layouts the manager shows one of, and the endless-road
/// pair that builds ahead of the truck and clears behind it. Its values are in <see cref="RoadTuning"/>.
/// </summary>
internal static class GamePlayRoad
{
    /// <summary>
    /// The ten level layouts, all hidden, each the first segments of its own theme and scenery but
    /// the one the level plays, which is laid in the level's (a later level may drive an early
    /// layout by night).
    /// </summary>
    public static void BuildLayouts(World world, Gamemanager manager, int playedLayout, RoadTheme playedTheme, int playedScenery)
    {
        var l = new SceneObject[RoadKit.LayoutCount];
        for (int n = 1; n <= l.Length; n++)
        {
            var root = world.Create("level_" + n);
            bool played = n == playedLayout;
            var theme = played ? playedTheme : RoadKit.LayoutTheme(n);
            int scenery = played ? playedScenery : RoadKit.LayoutScenery(n);
            for (int k = -RoadTuning.SegmentsBehind; k < RoadTuning.SegmentsAhead; k++)
                RoadPrefabs.Segment(world, theme, scenery, k + RoadTuning.SegmentsBehind, root, k * RoadKit.SegmentLength);
            root.SetActive(false);
            l[n - 1] = root;
        }
        (manager.level_1, manager.level_2, manager.level_3, manager.level_4, manager.level_5) = (l[0], l[1], l[2], l[3], l[4]);
        (manager.level_6, manager.level_7, manager.level_8, manager.level_9, manager.level_10) = (l[5], l[6], l[7], l[8], l[9]);
    }

    /// <summary>
    /// The road builder rides on the truck; the point where new segments go keeps ahead of it on
    /// the segment grid, and the clearer trails behind on its own body. Every theme's templates come in this run's scenery.
    /// </summary>
    public static void BuildChain(World world, SceneObject truck, int scenery, int level, LevelRules? rules)
    {
        var builder = world.Create("road_new", truck);
        var trigger = builder.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = RoadTuning.BuilderTriggerSize;
        trigger.Center = new Vector3(0, trigger.Size.Y / 2, 0);
        var road = builder.Add<road_new>();
        road.road = Templates(world, RoadTheme.Plain, scenery, level, rules);
        road.road_beach = Templates(world, RoadTheme.Beach, scenery, level, rules);
        road.road_desert = Templates(world, RoadTheme.Desert, scenery, level, rules);
        road.road_night = Templates(world, RoadTheme.Night, scenery, level, rules);
        // Segments cleared behind are laid again ahead, bombs and pickups with them, so driving on allocates nothing.
        foreach (var themed in (ReadOnlySpan<SceneObject[]>)[road.road, road.road_beach, road.road_desert, road.road_night])
            foreach (var template in themed) world.ReuseClonesOf(template, RoadTuning.SegmentCopiesReady);
        var target = world.Create("target_road");
        var ahead = target.Add<TrailFollower>();
        ahead.target = truck;
        ahead.offsetZ = RoadTuning.TargetRoadAhead;
        ahead.grid = RoadKit.SegmentLength;
        road.target_road = target;

        var clearer = world.Create(ObjectNames.RoadClearer);
        clearer.Transform.Position = new Vector3(0, 0, truck.Transform.Position.Z + RoadTuning.ClearerBehind);
        clearer.Add<Body>().UseGravity = false;
        var sweep = clearer.Add<BoxCollider>();
        sweep.IsTrigger = true;
        sweep.Size = new Vector3(2 * RoadKit.HalfWidth, RoadTuning.BuilderTriggerSize.Y, RoadTuning.BuilderTriggerSize.Z);
        sweep.Center = new Vector3(0, sweep.Size.Y / 2, 0);
        clearer.Add<destoryroad>();
        var follower = clearer.Add<TrailFollower>();
        follower.target = truck;
        follower.offsetZ = RoadTuning.ClearerBehind;
    }

    /// <summary>
    /// A theme's segment templates for a level. On a level with bombs or pickups each piece comes
    /// twice and the level's bombs and rocket pickups are shared out over the copies, one row each:
    /// first one bomb per copy, then a second, so later levels get more rows and fuller ones. The
    /// starting layouts carry none, so every run begins on a clear road.
    /// </summary>
    private static SceneObject[] Templates(World world, RoadTheme theme, int scenery, int level, LevelRules? rules)
    {
        int bombs = rules?.Bombs ?? 0, pickups = rules?.Pickups ?? 0;
        if (bombs == 0 && pickups == 0) return RoadPrefabs.Templates(world, theme, scenery);
        var templates = RoadPrefabs.Templates(world, theme, scenery, SpawnTuning.HazardCopies);
        int n = templates.Length;
        for (int v = 0; v < n; v++)
        {
            int inRow = (bombs > v ? 1 : 0) + (bombs > n + v ? 1 : 0);
            // Pickups go to the copies that get bombs last, so they share a row with as few as possible.
            bool pickup = n - 1 - v < pickups;
            RoadHazards.Lay(world, templates[v], SpawnTuning.HazardRowZ, inRow, (2 * v + level) % RoadHazards.Lanes, pickup);
        }
        return templates;
    }
}
