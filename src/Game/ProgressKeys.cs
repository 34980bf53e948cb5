namespace ArmoredRun.Game;

/// <summary>Every key of the saved progress store, spelt once.</summary>
public static class ProgressKeys
{
    /// <summary>The coin total (the rules' starting coins on a first start).</summary>
    public const string Coins = "totalScore";

    /// <summary>The level chosen to play, a level of the rules (one past the last after going on from it).</summary>
    public const string Level = "level";

    /// <summary>The highest level that may be played (1 on a first start).</summary>
    public const string Unlocked = "un_lock";

    /// <summary>The chosen truck, by its number in the rules.</summary>
    public const string TruckSelected = "truckSelected";

    /// <summary>1 sound on, 2 sound off; other values apply nothing.</summary>
    public const string Sound = "game_sount";

    /// <summary>The level after the one just completed, for the level map to open at; 0 hands over nothing.</summary>
    public const string NextLevel = "nextLevel";

    /// <summary>1 switches ads off.</summary>
    public const string RemoveAds = "RemoveAds";

    /// <summary>Marks the ad test panel's buttons set; nothing reads them.</summary>
    public const string AdTestLoad = "Load";
    public const string AdTestPause = "Pause";
    public const string AdTestGameOver = "GameOver";
    public const string AdTestLevelClear = "LevelClear";
    public const string AdTestRewardVideo = "RewardVideo";

    /// <summary>1 once the first-run guide has been shown through; a file without it shows the guide once more.</summary>
    public const string GuideSeen = "guideSeen";

    /// <summary>
    /// A level's best won run, one key per figure and level ("bestTime3"): the most stars, the
    /// shortest time in tenths of a second (0: never won), the most coins, the most civilian cars
    /// spared and the best accuracy in percent. Each is the best of its own, not of one run.
    /// </summary>
    public static string BestStars(int level) => "bestStars" + Of(level);

    public static string BestTime(int level) => "bestTime" + Of(level);

    public static string BestCoins(int level) => "bestCoins" + Of(level);

    public static string BestSpared(int level) => "bestSpared" + Of(level);

    public static string BestAccuracy(int level) => "bestAccuracy" + Of(level);

    private static string Of(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly string[] Owned = ["truck1", "truck2", "truck3", "truck4", "truck5", "truck6"];

    /// <summary>"truck1" to "truck6": 1 once that truck is bought; any number outside 1 to 5 gives "truck6".</summary>
    public static string TruckOwned(int truck) => truck >= 1 && truck < Owned.Length ? Owned[truck - 1] : Owned[^1];
}
