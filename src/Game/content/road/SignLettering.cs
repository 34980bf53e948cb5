using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.road;

/// <summary>
/// Block capitals and arrows for road signs, each stroke one glowing bar, so a sign reads at a
/// distance and at night. Glyphs are drawn in a cell one unit wide and <see cref="CapHeight"/>
/// high (x to the right as the driver sees it, y up), then scaled.
/// </summary>
internal static class SignLettering
{
    public const string StrokeName = "sign_letter";
    private const float CapHeight = 1.5f;
    private const float Advance = 1.45f;

    /// <summary>Strokes as (x1, y1, x2, y2) in the glyph cell.</summary>
    private static float[] Glyph(char c) => c switch
    {
        'E' => [0, 0, 0, 1.5f, 0, 1.5f, 1, 1.5f, 0, 0.75f, 0.8f, 0.75f, 0, 0, 1, 0],
        'X' => [0, 0, 1, 1.5f, 0, 1.5f, 1, 0],
        'I' => [0.5f, 0, 0.5f, 1.5f],
        'T' => [0, 1.5f, 1, 1.5f, 0.5f, 0, 0.5f, 1.5f],
        _ => [],
    };

    /// <summary>
    /// Writes <paramref name="text"/> on a sign face: its left end at <paramref name="start"/>
    /// (bottom of the letters), letters <paramref name="height"/> high, in the plane z = start.Z.
    /// </summary>
    public static void Write(SceneObject sign, string text, Vector3 start, float height, Color color)
    {
        float scale = height / CapHeight;
        float stroke = 0.2f * scale;
        for (int i = 0; i < text.Length; i++)
        {
            var glyph = Glyph(text[i]);
            var origin = start + new Vector3(i * Advance * scale, 0, 0);
            for (int k = 0; k + 3 < glyph.Length; k += 4)
                Stroke(sign, origin + new Vector3(glyph[k], glyph[k + 1], 0) * scale, origin + new Vector3(glyph[k + 2], glyph[k + 3], 0) * scale, stroke, color);
        }
    }

    /// <summary>An arrow from <paramref name="tail"/> to <paramref name="tip"/> in the sign's face plane: a shaft and a cone head.</summary>
    public static void Arrow(SceneObject sign, Vector3 tail, Vector3 tip, float width, Color color)
    {
        var along = tip - tail;
        float length = along.Length();
        float head = MathF.Min(length * 0.45f, width * 2.4f);
        var neck = tip - along / length * head;
        Stroke(sign, tail, neck, width, color);
        float turn = MathF.Atan2(along.X, along.Y) * 180 / MathF.PI;
        Prims.Add(sign, StrokeName, Shape.Cone, color, (neck + tip) / 2, new Vector3(width * 2.6f, head, 0.06f), new Vector3(0, 0, -turn), emissive: true);
    }

    private static void Stroke(SceneObject sign, Vector3 from, Vector3 to, float width, Color color)
    {
        var along = to - from;
        float length = along.Length() + width;
        float turn = MathF.Atan2(along.X, along.Y) * 180 / MathF.PI;
        Prims.Add(sign, StrokeName, Shape.Box, color, (from + to) / 2, new Vector3(width, length, 0.05f), new Vector3(0, 0, -turn), emissive: true);
    }
}
