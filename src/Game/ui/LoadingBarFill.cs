using System.Diagnostics.CodeAnalysis;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ui;

/// <summary>
/// How every loading bar fills: by its share of the loading time each frame, passing its ad points
/// in order as the value crosses them, so a long frame can pass several in one go. The screens keep
/// their own timings, points and what each point asks for; the flags stay theirs because each point
/// fires once per scene load.
/// </summary>
public static class LoadingBarFill
{
    /// <summary>Fills the bar by one frame's share; false, without filling, when there is no bar, it is hidden or past full.</summary>
    public static bool Step([NotNullWhen(true)] UiSlider? bar, float seconds, float frameTime, bool shown = true)
    {
        if (bar == null || bar.Value > 1 || !shown) return false;
        bar.Value += 1 / seconds * frameTime;
        return true;
    }

    /// <summary>True once, in the frame the value first goes above <paramref name="point"/>; marks it passed.</summary>
    public static bool Passes(UiSlider bar, float point, ref bool passed)
    {
        if (passed || bar.Value <= point) return false;
        passed = true;
        return true;
    }

    /// <summary>The slider clamps at 1, so a full bar is exactly 1.</summary>
    public static bool IsFull(UiSlider bar) => bar.Value == 1;
}
