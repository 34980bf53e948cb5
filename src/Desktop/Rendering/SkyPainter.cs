using ArmoredRun.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: the sky colour overhead fading into the fog colour at the horizon,
/// so far objects that fade into fog meet a horizon of the same colour.
/// </summary>
public static class SkyPainter
{
    public static void Draw(SceneLook look, in ViewPoint view, int width, int height)
    {
        ClearBackground(look.Fog.Ray());
        float pitch = MathF.Asin(Math.Clamp(view.Forward.Y, -1f, 1f));
        float tanHalf = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        float horizon = height * 0.5f * (1 + MathF.Tan(pitch) / tanHalf);
        if (horizon <= 0) return;
        DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(horizon), look.Sky.Ray(), look.Fog.Ray());
    }
}
