using System.Numerics;

namespace ArmoredRun.Engine.Rendering;

/// <summary>Sky, fog and lighting of the current scene.</summary>
public sealed class SceneLook
{
    public Color Sky = Color.Hex(0x87CEEB);
    public Color Fog = Color.Hex(0xBFD9EA);

    /// <summary>Distance at which fog starts and where it is complete.</summary>
    public float FogStart = 120;
    public float FogEnd = 600;

    public Color Ambient = Color.Hex(0x6A7080);
    public Color Light = Color.Hex(0xFFF4E0);

    /// <summary>Direction the sunlight travels, in world space.</summary>
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
}
