/*
 * Holds the fixed colours that Projectiles reads while it builds bullets, rockets and muzzle
 * flashes.
 */
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.combat;

/// <summary>Colours of the truck's projectiles and muzzle flashes.</summary>
public static class WeaponPalette
{
    public static readonly Color TracerCore = Color.Hex(0xFFF6C8);
    /// <summary>
    /// Wraps the thinner core, 0.65 against 0.22 wide, so its lower alpha lets the core show
    /// through.
    /// </summary>
    public static readonly Color TracerGlow = Color.Hex(0xFFB02E, 150);
    public static readonly Color FlashCore = Color.Hex(0xFFF4B0);
    public static readonly Color FlashFlame = Color.Hex(0xFFA024, 220);
    public static readonly Color FlashGlow = Color.Hex(0xFFC050, 70);
    public static readonly Color RocketBody = Color.Hex(0xE8E4DA);
    public static readonly Color RocketBand = Color.Hex(0xC0392B);
    public static readonly Color RocketFin = Color.Hex(0x4A5058);
    public static readonly Color Exhaust = Color.Hex(0xFFD870);
    public static readonly Color ExhaustFlame = Color.Hex(0xFF7A1E, 200);
    public static readonly Color Trail = Color.Hex(0xFF9A3A, 110);
    /// <summary>
    /// Rocket gives each smoke puff its own alpha, from 120 nearest the flame down to 35.
    /// </summary>
    public static readonly Color TrailSmoke = Color.Hex(0xD8D8D8, 150);
}
