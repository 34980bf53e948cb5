namespace ArmoredRun.Game.scenes.tuning;

/// <summary>The result panels' figures and stars, in canvas units from the top of their cards.</summary>
public static class ResultTuning
{
    /// <summary>Wide enough for the four figures; the failed card clears the too-many-civilians banner above it, the complete card the banner's strip below.</summary>
    public const float CardWidth = 720;
    public const float FailedCardHeight = 414;
    public const float CompleteCardHeight = 514;

    /// <summary>The figures' tiles, time, coins, civilians spared and accuracy, each as wide as its caption needs.</summary>
    public static readonly float[] TileWidths = [146, 124, 200, 166];
    public const float TileGap = 12;
    /// <summary>Right under the message on the failed card; on the complete card lower, under the row of tags.</summary>
    public const float FailedTileTop = 200;
    public const float TileTop = 222;
    public const float TileHeight = 96;

    /// <summary>The "NEW BEST" tag stands over its tile, under the panel's message.</summary>
    public const float TagHeight = 24;

    public const float StarTop = 328;
    public const float StarSize = 44;
    public const float StarColumn = 210;
}
