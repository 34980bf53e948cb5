using System.Numerics;
using ArmoredRun.Engine.Animation;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>
/// The showroom's mechanic: a blocky figure in overalls whose parts each carry a body, waving
/// and nodding in a loop, so a ragdoll switch can let him drop in a heap.
/// </summary>
public static class Mechanic
{
    private static readonly Color Overalls = Color.Hex(0x2D5DA8);
    private static readonly Color Skin = Color.Hex(0xE0A878);
    private static readonly Color Cap = Color.Hex(0xF2B42C);

    /// <summary>Builds the figure standing at <paramref name="at"/>, facing -z, with its looping wave; returns its root.</summary>
    public static SceneObject Build(World world, SceneObject parent, Vector3 at)
    {
        var root = Prims.Group(parent, "mechanic", at, new Vector3(0, 200, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Part(Prims.Add(root, "leg", Shape.Box, Overalls, new Vector3(side * 0.2f, 0.45f, 0), new Vector3(0.3f, 0.9f, 0.32f)));
        Part(Prims.Add(root, "torso", Shape.Box, Overalls, new Vector3(0, 1.25f, 0), new Vector3(0.75f, 0.75f, 0.4f)));
        var head = Part(Prims.Group(root, "head", new Vector3(0, 1.62f, 0)));
        Prims.Add(head, "face", Shape.Box, Skin, new Vector3(0, 0.22f, 0), new Vector3(0.4f, 0.42f, 0.4f));
        Prims.Add(head, "cap", Shape.Box, Cap, new Vector3(0, 0.47f, 0.06f), new Vector3(0.44f, 0.1f, 0.55f));
        var left = Part(Arm(root, -1));
        var right = Part(Arm(root, 1));

        var wave = root.Add<Animator>();
        wave.Length = 1.6f;
        wave.Track(right.Transform)
            .Key(0, right.Transform.LocalPosition, new Vector3(0, 0, 150))
            .Key(0.4f, right.Transform.LocalPosition, new Vector3(0, 0, 115))
            .Key(0.8f, right.Transform.LocalPosition, new Vector3(0, 0, 150))
            .Key(1.2f, right.Transform.LocalPosition, new Vector3(0, 0, 115));
        wave.Track(left.Transform)
            .Key(0, left.Transform.LocalPosition, new Vector3(0, 0, -8))
            .Key(0.8f, left.Transform.LocalPosition, new Vector3(0, 0, -14));
        wave.Track(head.Transform)
            .Key(0, head.Transform.LocalPosition, Vector3.Zero)
            .Key(0.8f, head.Transform.LocalPosition, new Vector3(8, 0, 6));
        return root;
    }

    /// <summary>An arm hung from its shoulder, so turning the shoulder about z swings it out to the side.</summary>
    private static SceneObject Arm(SceneObject root, float side)
    {
        var shoulder = Prims.Group(root, side < 0 ? "left arm" : "right arm", new Vector3(side * 0.5f, 1.55f, 0));
        Prims.Add(shoulder, "sleeve", Shape.Box, Overalls, new Vector3(0, -0.35f, 0), new Vector3(0.22f, 0.7f, 0.24f));
        Prims.Add(shoulder, "hand", Shape.Box, Skin, new Vector3(0, -0.78f, 0), new Vector3(0.2f, 0.18f, 0.2f));
        if (side < 0) shoulder.Transform.LocalEulerAngles = new Vector3(0, 0, -8);
        return shoulder;
    }

    private static SceneObject Part(SceneObject part)
    {
        part.Add<Body>();
        return part;
    }
}
