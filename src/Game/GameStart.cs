using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Scenes;
using ArmoredRun.Game.ads;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Game;

/// <summary>
/// The one way a platform starts the game in a new world: it registers the scenes, checks the
/// start options, sets the ads up and stores the chosen level and truck. Nothing is written
/// unless every option is good, so a mistyped command line leaves the saved progress alone.
/// </summary>
public static class GameStart
{
    /// <summary>Checks the start options against the game's scenes and the standard levels and trucks without a world, so nothing is touched on disk yet.</summary>
    public static bool Check(StartOptions options, out string? error)
    {
        var scenes = new SceneList();
        GameScenes.Register(scenes);
        return Check(scenes, GameRules.Standard, options, out error) >= 0;
    }

    /// <summary>Prepares the world; returns the position of the first scene, or -1 with a message saying what is wrong.</summary>
    public static int Prepare(World world, StartOptions options, out string? error)
    {
        GameScenes.Register(world.Scenes);
        int first = Check(world.Scenes, GameRules.Of(world), options, out error);
        if (first < 0) return -1;
        AdsSetup.Configure(world, options.NoAds ? AdsMode.None : AdsMode.HouseAds, options.AdTest, options.SettingsFolder);
        if (options.Level is int l) world.Store.Write(ProgressKeys.Level, l);
        if (options.Truck is int t) world.Store.Write(ProgressKeys.TruckSelected, t);
        return first;
    }

    private static int Check(SceneList scenes, GameRules rules, StartOptions options, out string? error)
    {
        int first = FirstScene(scenes, options, out error);
        if (first < 0) return -1;
        if (options.Level is int level && !rules.IsLevel(level))
        {
            error = "there is no level " + level + ": the levels go from 1 to " + rules.LevelCount;
            return -1;
        }
        if (options.Truck is int truck && !rules.IsTruck(truck))
        {
            error = "there is no truck " + truck + ": the garage's trucks go from 1 to " + rules.TruckCount;
            return -1;
        }
        return first;
    }

    private static int FirstScene(SceneList scenes, StartOptions options, out string? error)
    {
        error = null;
        if (options.SceneName != null)
        {
            int index = scenes.IndexOf(options.SceneName);
            if (index >= 0) return index;
            error = "there is no scene named \"" + options.SceneName + "\"; scenes: " + ListOf(scenes);
            return -1;
        }
        if (options.ScenePosition >= 0 && options.ScenePosition < scenes.Count) return options.ScenePosition;
        error = "there is no scene at position " + options.ScenePosition + "; scenes: " + ListOf(scenes);
        return -1;
    }

    private static string ListOf(SceneList scenes)
    {
        var names = new List<string>();
        for (int i = 0; i < scenes.Count; i++) names.Add(i + " \"" + scenes.NameAt(i) + "\"");
        return string.Join(", ", names);
    }
}
