/*
 * Checks how start options are turned into a first scene and stored choices before the game runs.
 * Each test passes options through one helper, then inspects the returned scene position, the
 * error text and the store. A refusal gives -1 and a message and must leave the store untouched.
 */
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;

namespace ArmoredRun.Tests.Game;

public class GameStartTests
{
    /// <summary>
    /// The host is handed back open so that the store can be inspected; the caller must dispose it.
    /// </summary>
    private static (int First, string? Error, HeadlessHost Host) Start(StartOptions options)
    {
        var host = new HeadlessHost(_ => { });
        int first = GameStart.Prepare(host.World, options, out string? error);
        return (first, error, host);
    }

    /// <summary>
    /// The cases sit just outside each range: 0 and 16 around levels 1 to 15, 0 and 7 around trucks
    /// 1 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "there is no level 0: the levels go from 1 to 15")]
    [InlineData(16, 1, "there is no level 16: the levels go from 1 to 15")]
    [InlineData(3, 0, "there is no truck 0: the garage's trucks go from 1 to 6")]
    [InlineData(3, 7, "there is no truck 7: the garage's trucks go from 1 to 6")]
    public void A_level_or_truck_that_does_not_exist_is_refused_and_nothing_is_stored(int level, int truck, string message)
    {
        var (first, error, host) = Start(new StartOptions { Level = level, Truck = truck });
        using (host)
        {
            Assert.Equal(-1, first);
            Assert.Equal(message, error);
            // In the truck cases level 3 is valid, so its absence shows that nothing is written
            // until both values have passed.
            Assert.False(host.Store.Exists("level"));
            Assert.False(host.Store.Exists("truckSelected"));
        }
    }

    [Theory]
    [InlineData("NoSuchScene", 0, "there is no scene named \"NoSuchScene\"; scenes: 0 \"StartUp\", 1 \"menue\", 2 \"GamePlay\"")]
    [InlineData(null, 9, "there is no scene at position 9; scenes: 0 \"StartUp\", 1 \"menue\", 2 \"GamePlay\"")]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes(string? name, int position, string message)
    {
        var (first, error, host) = Start(new StartOptions { SceneName = name, ScenePosition = position, Level = 2 });
        using (host)
        {
            Assert.Equal(-1, first);
            // Only the beginning is compared, so more scenes may follow in the list.
            Assert.StartsWith(message, error);
            // Level 2 is valid here, but a bad scene must keep it from being stored too.
            Assert.False(host.Store.Exists("level"));
        }
    }

    [Fact]
    public void Good_options_store_the_level_and_truck_and_name_the_first_scene()
    {
        // Uses the highest level and truck, showing that the upper ends of both ranges are
        // accepted.
        var (first, error, host) = Start(new StartOptions { SceneName = "GamePlay", Level = 15, Truck = 6, NoAds = true });
        using (host)
        {
            Assert.Null(error);
            Assert.Equal("GamePlay", host.World.Scenes.NameAt(first));
            Assert.Equal(15, host.Store.Read("level"));
            Assert.Equal(6, host.Store.Read("truckSelected"));
        }
    }

    [Fact]
    public void Without_options_the_game_opens_its_first_scene_and_leaves_the_progress_alone()
    {
        var (first, error, host) = Start(new StartOptions());
        using (host)
        {
            Assert.Null(error);
            Assert.Equal(0, first);
            // The keys must be absent, not merely hold a default, so earlier progress would not be
            // overwritten.
            Assert.False(host.Store.Exists("level"));
            Assert.False(host.Store.Exists("truckSelected"));
        }
    }
}
