namespace ArmoredRun.Desktop.Input;

/// <summary>
/// Tilt x from the keyboard or a gamepad stick. Held Left/Right keys lean it smoothly towards -1/1;
/// released (or turning back) it returns towards 0 a little faster, as a phone tilted back would.
/// A stick beyond its dead zone sets the tilt directly.
/// </summary>
public static class TiltRamp
{
    /// <summary>Units per second while leaning away from level.</summary>
    public const float LeanRate = 3f;

    /// <summary>Units per second while coming back towards level.</summary>
    public const float ReturnRate = 4f;

    public const float StickDeadZone = 0.15f;

    /// <summary>The next tilt after <paramref name="seconds"/> with <paramref name="direction"/> held (-1 left, 0 none, 1 right).</summary>
    public static float Step(float current, int direction, float seconds)
    {
        if (seconds <= 0) return current;
        float target = Math.Sign(direction);
        // Any part of the way that lies on the other side of level from the target is a return.
        if (current != 0 && MathF.Sign(current) != target)
        {
            float back = ReturnRate * seconds;
            if (MathF.Abs(current) > back) return current - MathF.Sign(current) * back;
            seconds -= MathF.Abs(current) / ReturnRate;
            current = 0;
            if (target == 0) return 0;
        }
        return Math.Clamp(current + target * LeanRate * seconds, -1f, 1f);
    }

    /// <summary>A stick reading with the dead zone cut out and the rest stretched back to -1..1; 0 inside the dead zone.</summary>
    public static float Stick(float raw)
    {
        float a = MathF.Abs(raw);
        if (float.IsNaN(raw) || a <= StickDeadZone) return 0;
        return MathF.Sign(raw) * MathF.Min(1f, (a - StickDeadZone) / (1f - StickDeadZone));
    }
}
