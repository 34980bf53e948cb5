using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>
/// What a crashed truck gives off: smoke puffs, flames from the bonnet with the glow they cast
/// (what shows of a wreck on a night road), and a shower of sparks,
/// as children of one group named by their kind. <c>CrashScene</c> places and animates them.
/// </summary>
public static class CrashEffects
{
    public const string SmokeName = "smoke";
    public const string FlameName = "flame";
    public const string SparkName = "spark";
    public const string GlowName = "fire_glow";

    private const int Puffs = 12;
    private const int Flames = 3;
    private const int Sparks = 18;

    /// <summary>The effects as a live child of parent at its origin.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var root = Prims.Group(parent, "crash effects", Vector3.Zero);
        for (int i = 0; i < Puffs; i++)
            Prims.Add(root, SmokeName, Shape.Sphere, i % 3 == 0 ? Palette.SmokePale : Palette.Smoke, Vector3.Zero, new Vector3(0.6f));
        for (int i = 0; i < Flames; i++)
            Prims.Glow(root, FlameName, i == 1 ? Palette.FlameCore : Palette.Flame, Vector3.Zero, new Vector3(0.5f, 0.9f, 0.5f), Shape.Cone);
        Prims.Glow(root, GlowName, Palette.FireGlow, Vector3.Zero, new Vector3(3.2f), Shape.Sphere);
        for (int i = 0; i < Sparks; i++)
            Prims.Glow(root, SparkName, Palette.Spark, Vector3.Zero, new Vector3(0.09f));
        return root;
    }
}
