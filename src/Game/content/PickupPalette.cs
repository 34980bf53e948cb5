/*
 * Holds the fixed colours of coins, mines and rocket pickups, as readonly literals with no logic
 * and no links between them. The mini-map's coin, mine and pickup symbols use MapSymbols' own
 * colours, so a change here does not recolour the map.
 */
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>Colours of what lies on the road: coins, mines and rocket pickups.</summary>
public static class PickupPalette
{
    // Coins
    public static readonly Color CoinGold = Color.Hex(0xE8B423);
    public static readonly Color CoinFace = Color.Hex(0xFFD84A);
    public static readonly Color CoinEmblem = Color.Hex(0xFFF2A8);

    // Mines
    public static readonly Color MineCasing = Color.Hex(0x2B2E2A);
    public static readonly Color MineDome = Color.Hex(0x43483F);
    public static readonly Color MineStud = Color.Hex(0x8A9096);
    public static readonly Color HazardYellow = Color.Hex(0xF5C814);
    public static readonly Color HazardBlack = Color.Hex(0x141414);
    public static readonly Color WarningRed = Color.Hex(0xFF2A1E);
    /// <summary>
    /// Close to WarningRed but not equal to it, so retune the two together.
    /// </summary>
    public static readonly Color WarningHalo = Color.Hex(0xFF3020, 70);
    public static readonly Color BlastCore = Color.Hex(0xFFF4C8, 240);
    public static readonly Color Scorch = Color.Hex(0x1A1512, 220);

    // Rocket pickups
    public static readonly Color PickupPad = Color.Hex(0x22E0FF);
    /// <summary>
    /// Repeats PickupPad's 0x22E0FF and differs only in the second value, so a new pad hue has to
    /// be copied here too.
    /// </summary>
    public static readonly Color PickupCage = Color.Hex(0x22E0FF, 70);
    public static readonly Color PickupBeam = Color.Hex(0x7FF0FF, 45);
    public static readonly Color RocketBody = Color.Hex(0xE8ECEF);
    public static readonly Color RocketNose = Color.Hex(0xE0301E);
    public static readonly Color RocketFin = Color.Hex(0x2A5BD8);
}
