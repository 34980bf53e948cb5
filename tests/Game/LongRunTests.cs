using ArmoredRun.Engine.UI;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Twenty minutes of a player's driving on an endless road, with the traffic, the mines, the coins
/// and bursts of fire, and a restart from the result panel whenever a run is lost or won: whatever the road
/// spawns leaves the scene again once it is behind, and a restarted run leaves nothing of the last,
/// so the scene's objects and the managed heap stay as they were after the first two minutes and
/// the first restart.
/// </summary>
public class LongRunTests
{
    private const int FramesAMinute = 60 * 60;
    private const int Minutes = 20;
    private const int WarmUpMinutes = 2;
    private const int SampleFrames = 60;

    /// <summary>How far the busiest moment of a later minute may go over the busiest of the warm-up (traffic comes and goes).</summary>
    private const float ObjectsMargin = 1.1f;

    private const long HeapMargin = 1 << 20;

    private sealed class Player(GameplayHost game)
    {
        private Autopilot pilot = new(game);
        private UiButton fire = game.Host.Button("fire");
        private static readonly string[] RestartButtons = ["failedRestart", "completeRestart"];
        private int frame;

        public int Restarts => game.World.SceneLoads - 1;

        public void Start()
        {
            game.Truck.MaxDistance = float.MaxValue;
            game.Host.Press("acclarationbtn");
            pilot = new Autopilot(game);
            // Found while it is the only "fire": a burning wreck's effect has the same name.
            fire = game.Host.Button("fire");
        }

        /// <summary>One frame of driving; on a result panel, Restart, and the tilt steering again on the new run's card.</summary>
        public void Step()
        {
            var h = game.Host;
            foreach (var restart in RestartButtons)
                if (game.Shown(restart)) h.Click(restart);
            if (game.Shown("tilt"))
            {
                h.Click("tilt");
                h.Step();
                Start();
            }
            // Bursts of fire, as a player shooting at what comes: held down, it would wreck too many civilians' cars.
            if (frame % 240 == 0) fire.OnPress?.Invoke();
            if (frame % 240 == 24) fire.OnRelease?.Invoke();
            if (game.Shown("pause")) h.Input.TiltX = pilot.Tilt(frame);
            h.Step();
            frame++;
        }
    }

    private static Dictionary<string, int> Census(GameplayHost game)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        game.World.Index.CountByName(counts);
        return counts;
    }

    private static string Grown(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var grown = new List<string>();
        foreach (var (name, n) in after)
            if (n > before.GetValueOrDefault(name) + 2) grown.Add(name + " " + before.GetValueOrDefault(name) + " -> " + n);
        return string.Join(", ", grown);
    }

    [Fact]
    public void Twenty_minutes_of_driving_keep_the_scene_and_the_heap_flat()
    {
        using var game = new GameplayHost(1).WithTilt();
        var player = new Player(game);
        player.Start();
        int busiestWarmUp = 0;
        Dictionary<string, int> census = [];
        long heap = 0;
        bool warmUp = true;
        int warmUpMinutes = 0;
        for (int minute = 1; minute <= Minutes; minute++)
        {
            int busiest = 0;
            for (int f = 0; f < FramesAMinute; f++)
            {
                player.Step();
                if (f % SampleFrames == 0) busiest = Math.Max(busiest, game.World.Index.Count);
            }
            // The warm-up lasts until a run has ended and the level started again (the result panels' sounds are made the first time they play).
            if (minute <= WarmUpMinutes || warmUp)
            {
                busiestWarmUp = Math.Max(busiestWarmUp, busiest);
                census = Census(game);
                heap = GC.GetTotalMemory(forceFullCollection: true);
                warmUp = player.Restarts == 0;
                warmUpMinutes = minute;
                continue;
            }
            Assert.True(busiest <= busiestWarmUp * ObjectsMargin,
                $"minute {minute}: {busiest} scene objects, {busiestWarmUp} at most in the first {warmUpMinutes}; grown: {Grown(census, Census(game))}");
        }
        long heapAtEnd = GC.GetTotalMemory(forceFullCollection: true);
        Assert.True(heapAtEnd <= heap + HeapMargin, $"managed heap {heap} after {warmUpMinutes} minutes, {heapAtEnd} after {Minutes}");
        Assert.InRange(warmUpMinutes, WarmUpMinutes, Minutes / 2);
        Assert.InRange(player.Restarts, 1, Minutes);
    }
}
