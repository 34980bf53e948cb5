using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.traffic;

/// <summary>
/// Turns a freshly built car model into its burnt-out wreck: every part charred, the lights dead,
/// the panels dented and knocked askew, the roof caved in, a wheel hanging off, and embers
/// glowing in the shell.
/// </summary>
internal static class CarWreck
{
    public const float Charring = 0.88f;

    public static void Batter(SceneObject model, CarShape shape)
    {
        int index = 0;
        foreach (var part in model.Children)
        {
            index++;
            var t = part.Transform;
            var p = t.LocalPosition;
            if (part.Name == CarParts.WheelName)
            {
                // The first wheel hangs off its axle; the rest sag a little.
                t.LocalEulerAngles = index == 1 ? new Vector3(0, 18, 24) : new Vector3(0, 0, (index % 3 - 1) * 6);
                t.LocalPosition = p - new Vector3(0, index == 1 ? 0.12f : 0.04f, 0);
            }
            else if (p.Y > shape.Height * 0.55f)
            {
                // The upper parts cave in.
                t.LocalPosition = new Vector3(p.X * 0.96f, p.Y - 0.16f * shape.Height / 1.5f, p.Z);
                t.Rotate(new Vector3(Dent(index) * 5, 0, Dent(index + 3) * 6), Space.Self);
            }
            else if (MathF.Abs(p.Z) > shape.Length * 0.35f)
            {
                // The ends are crumpled back.
                t.LocalPosition = new Vector3(p.X, p.Y - 0.05f, p.Z * 0.95f);
                t.Rotate(new Vector3(Dent(index) * 8, Dent(index + 1) * 6, 0), Space.Self);
            }
            Char(part);
        }
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * shape.Width * 0.25f, shape.Height * 0.45f, (i - 1) * shape.Length * 0.2f);
            Prims.Glow(model, "ember", CombatPalette.Ember, at, new Vector3(0.3f, 0.12f, 0.3f));
        }
    }

    private static void Char(SceneObject part)
    {
        var look = part.Get<MeshRenderer>();
        if (look != null)
        {
            look.Color = Color.Lerp(look.Emissive ? Palette.Soot : look.Color, Palette.Soot, Charring);
            look.Emissive = false;
        }
        foreach (var child in part.Children) Char(child);
    }

    /// <summary>A fixed, uneven -1..1 per part, so every wreck of a model is dented the same.</summary>
    private static float Dent(int i) => MathF.Sin(i * 12.9898f) * 0.5f + MathF.Sin(i * 4.1414f) * 0.5f;
}
