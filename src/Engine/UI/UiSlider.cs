using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Engine.UI;

/// <summary>A bar whose value is clamped to 0..1.</summary>
public sealed class UiSlider : Component
{
    private float value;

    public float Value { get => value; set => this.value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    public Color Fill = Color.Hex(0x3CCB5A);
    public Color Back = Color.Hex(0x1B2330);
}
