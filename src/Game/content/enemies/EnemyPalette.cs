using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.enemies;

/// <summary>Colours of the enemy cars, their wrecks and the helicopter.</summary>
public static class EnemyPalette
{
    public static readonly Color RaiderRed = Color.Hex(0x8C1C1A);
    public static readonly Color RaiderBlack = Color.Hex(0x1A1A1C);
    public static readonly Color Olive = Color.Hex(0x4E5A2A);
    public static readonly Color OliveDark = Color.Hex(0x343C1E);
    public static readonly Color Sandbag = Color.Hex(0x8A7A52);
    public static readonly Color HullGrey = Color.Hex(0x3A3E44);
    public static readonly Color HazardYellow = Color.Hex(0xF2B705);
    public static readonly Color Spike = Color.Hex(0xB8BCC2);
    public static readonly Color Rivet = Color.Hex(0x6A6E74);
    public static readonly Color Slit = Color.Hex(0x0C0C0E);
    public static readonly Color BeaconRed = Color.Hex(0xFF2A1E);
    public static readonly Color BeaconBlue = Color.Hex(0x2F6BFF);
    public static readonly Color Flare = Color.Hex(0xFF8A2A);
    public static readonly Color BeaconDim = Color.Hex(0x5A1410);
    public static readonly Color HostileEye = Color.Hex(0xFF4A20);

    /// <summary>A wreck's paint: burnt to near black, with rust showing through.</summary>
    public static readonly Color Charred = Color.Hex(0x2A2624);
    public static readonly Color CharredLight = Color.Hex(0x4A3E36);
    public static readonly Color Rust = Color.Hex(0x6E3A22);
    public static readonly Color Ember = Color.Hex(0xD2461A);

    public static readonly Color HeliBody = Color.Hex(0x2E3428);
    public static readonly Color HeliBelly = Color.Hex(0x22261E);
    public static readonly Color HeliCanopy = Color.Hex(0x3C5A66);
    public static readonly Color Blade = Color.Hex(0x141416);
    public static readonly Color SearchLamp = Color.Hex(0xFFF4C8);

    /// <summary>The searchlight's beam: a pale, see-through cone.</summary>
    public static readonly Color Beam = Color.Hex(0xFFF2B0, 38);

    /// <summary>The searchlight's pool on the road round the car it follows.</summary>
    public static readonly Color LightPool = Color.Hex(0xFFF2B0, 44);
}
