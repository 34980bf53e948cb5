namespace ArmoredRun.Desktop.Input;

/// <summary>
/// Tilt x from the keyboard or a gamepad stick. The truck slides sideways at 50 x tilt a second,
/// so what a key does is the area under its tilt. A press first swerves the "phone" out to
/// <see cref="Swerve"/> in a tenth of a second, as a player leans into a lane change; held on, it
/// eases back to <see cref="Cruise"/>, a steady sweep across the road; released (or turning back)
/// it returns to level. So a tap of 0.15 s moves about one lane, a second's hold crosses the road
/// without racing into the barrier, and a release stops the truck within a few frames.
/// A stick beyond its dead zone sets the tilt directly. The player's steering sensitivity for keys
/// (<see cref="KeyScale"/>) scales the whole lean, so a tap and a hold keep their timing and move
/// the truck that much further; the stick's has its own scale and dead zone. Allocates nothing.
/// </summary>
public sealed class TiltRamp(float start = 0)
{
    /// <summary>Units per second while leaning out to the swerve.</summary>
    public const float LeanRate = 5f;

    /// <summary>The lean a press first reaches: the truck's lane change.</summary>
    public const float Swerve = 0.5f;

    /// <summary>Units per second from the swerve down to the cruise while the key stays held.</summary>
    public const float SettleRate = 1.2f;

    /// <summary>The lean a held key keeps: 10 units a second sideways.</summary>
    public const float Cruise = 0.2f;

    /// <summary>Units per second while coming back towards level.</summary>
    public const float ReturnRate = 2.5f;

    public const float StickDeadZone = 0.15f;

    private int heldDirection;
    private bool swerved;
    private float lean = start;

    /// <summary>How far the keys lean the "phone", 1 for the game's own pace (the player's key steering, 0.25 to 2).</summary>
    public float KeyScale { get; set; } = 1;

    public float Value => Math.Clamp(lean * KeyScale, -1f, 1f);

    /// <summary>The tilt after <paramref name="seconds"/> with <paramref name="direction"/> held (-1 left, 0 none, 1 right).</summary>
    public float Step(int direction, float seconds)
    {
        if (seconds <= 0) return Value;
        int target = Math.Sign(direction);
        if (target != heldDirection)
        {
            heldDirection = target;
            swerved = false;
        }
        float current = lean;
        // Any part of the way that lies on the other side of level from the target is a return.
        if (current != 0 && MathF.Sign(current) != target)
        {
            float back = ReturnRate * seconds;
            if (MathF.Abs(current) > back) return Set(current - MathF.Sign(current) * back);
            seconds -= MathF.Abs(current) / ReturnRate;
            current = 0;
        }
        if (target == 0) return Set(0);
        float away = MathF.Abs(current);
        if (!swerved)
        {
            if (away < Swerve)
            {
                float rise = (Swerve - away) / LeanRate;
                if (seconds < rise) return Set(target * (away + LeanRate * seconds));
                seconds -= rise;
                away = Swerve;
            }
            swerved = true;
        }
        return Set(target * MathF.Max(Cruise, away - SettleRate * seconds));
    }

    private float Set(float unscaled)
    {
        lean = unscaled;
        return Value;
    }

    /// <summary>The stick has set the tilt: the keys go on from there, as a new press.</summary>
    public void Follow(float tilt)
    {
        lean = KeyScale > 0 ? tilt / KeyScale : 0;
        heldDirection = 0;
        swerved = false;
    }

    /// <summary>A stick reading with the dead zone cut out and the rest stretched back to -1..1; 0 inside the dead zone.</summary>
    public static float Stick(float raw) => Stick(raw, StickDeadZone, 1);

    /// <summary>The same with the player's dead zone (0 to 0.5 of the travel) and sensitivity (1 the game's own), clamped to -1..1.</summary>
    public static float Stick(float raw, float deadZone, float scale)
    {
        float a = MathF.Abs(raw);
        if (float.IsNaN(raw) || a <= deadZone) return 0;
        return MathF.Sign(raw) * MathF.Min(1f, scale * MathF.Min(1f, (a - deadZone) / (1f - deadZone)));
    }
}
