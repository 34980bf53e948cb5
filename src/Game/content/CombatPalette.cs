/*
 * Keeps one shared, read-only set of colours, so that effects built in different places match.
 * CombatEffects uses Flash in its explosion and spark and ChaseEffects uses it in the landing
 * flare, so a change to that one value shows in all three. The remaining groups give cars their
 * body paint and trim.
 */
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>Colours of the fight's effects and of the civilian cars on the road.</summary>
public static class CombatPalette
{
    // Effects
    public static readonly Color Flash = Color.Hex(0xFFF0C0, 230);
    /// <summary>
    /// Debris gives this to pieces 2, 5, 8 and so on and makes only those emissive; of an
    /// explosion's 12 pieces, four glow.
    /// </summary>
    public static readonly Color HotMetal = Color.Hex(0xFF8A30);
    public static readonly Color Ember = Color.Hex(0xC8401A);
    /// <summary>
    /// Fireballs uses this for each third ball; of an explosion's six, those are the ones 2.2 and
    /// 1.6 across.
    /// </summary>
    public static readonly Color DeepFlame = Color.Hex(0xE04010);

    // Civilian paint
    public static readonly Color CherryRed = Color.Hex(0xB8282E);
    public static readonly Color Silver = Color.Hex(0xA9AFB7);
    public static readonly Color Navy = Color.Hex(0x1F3A68);
    public static readonly Color LeafGreen = Color.Hex(0x3E8E4A);
    public static readonly Color Pearl = Color.Hex(0xE6E6E0);
    public static readonly Color Tangerine = Color.Hex(0xE07A22);
    public static readonly Color TaxiYellow = Color.Hex(0xF4C20D);
    public static readonly Color SkyBlue = Color.Hex(0x4A84C0);
    public static readonly Color BusRed = Color.Hex(0xC8352B);
    public static readonly Color Teal = Color.Hex(0x2F7D6D);
    public static readonly Color Cobalt = Color.Hex(0x2E5AA8);
    public static readonly Color Plum = Color.Hex(0x6E3A6A);
    public static readonly Color Canvas = Color.Hex(0xD9D4C7);

    // Civilian trim
    public static readonly Color Bumper = Color.Hex(0x2A2C30);
    public static readonly Color Checker = Color.Hex(0x17171A);
    public static readonly Color TaxiSign = Color.Hex(0xFFF3B0);
    public static readonly Color Indicator = Color.Hex(0xFFA020);
    public static readonly Color DestinationSign = Color.Hex(0xFFB640);
}
