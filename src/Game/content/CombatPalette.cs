using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.Content;

/// <summary>Colours of the fight's effects and of the civilian cars on the road.</summary>
public static class CombatPalette
{
    // Effects
    public static readonly Color Flash = Color.Hex(0xFFF0C0, 230);
    public static readonly Color HotMetal = Color.Hex(0xFF8A30);
}
