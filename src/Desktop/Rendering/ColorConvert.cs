namespace ArmoredRun.Desktop.Rendering;

/// <summary>The game's colours as raylib colours.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color Ray(this Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);
}
