using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ui;

/// <summary>Shows a bar's value as a percentage ("25%") next to it.</summary>
public sealed class SliderPercentLabel : Behaviour
{
    public UiSlider? slider;
    public UiText? label;

    protected override void Frame()
    {
        if (slider != null && label != null) label.Text = NumberText.Percent(slider.Value);
    }
}
