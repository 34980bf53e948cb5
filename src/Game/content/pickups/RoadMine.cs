using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.pickups;

/// <summary>
/// A land mine on the road: a squat dark casing on a yellow and black hazard ring with studs
/// round its edge and a red warning lamp on top with a glow round it, so it reads as danger
/// from far off. Its blast (hidden until it goes off) is a flash, fireballs, flying debris,
/// flames and smoke that play out and leave by themselves.
/// </summary>
public static class RoadMine
{
    /// <summary>The casing, which spins; and the blast, hidden until the mine goes off.</summary>
    public const string BodyName = "bombe";
    public const string BlastName = "fire";

    /// <summary>The truck sets it off anywhere inside this box; the lanes beside it stay clear.</summary>
    public static readonly Vector3 TriggerSize = new(1.9f, 1.6f, 1.9f);

    /// <summary>Builds a mine under <paramref name="parent"/> (a segment template, or none for a live mine) at a local position on the road.</summary>
    public static SceneObject Build(World world, SceneObject? parent, Vector3 position)
    {
        var root = world.Create("bomb", parent);
        root.Tag = Tags.Bomb;
        root.Transform.LocalPosition = position;
        var trigger = root.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0, TriggerSize.Y / 2, 0);
        // The crash sound goes with it, so the blast leaves it room.
        root.Add(new SoundSource { Clip = SoundSynth.BombBlast(), Volume = 0.45f });
        Body(root);
        Blast(root);
        return root;
    }

    private static void Body(SceneObject root)
    {
        var body = Prims.Group(root, BodyName, Vector3.Zero);
        Prims.Add(body, "hazard_ring", Shape.Cylinder, PickupPalette.HazardYellow, new Vector3(0, 0.06f, 0), new Vector3(2.2f, 0.12f, 2.2f));
        Prims.Add(body, "casing", Shape.Cylinder, PickupPalette.MineCasing, new Vector3(0, 0.36f, 0), new Vector3(1.6f, 0.5f, 1.6f));
        // A yellow band round the casing with black bars across it: the spin sweeps the stripes past.
        Prims.Add(body, "hazard_band", Shape.Cylinder, PickupPalette.HazardYellow, new Vector3(0, 0.4f, 0), new Vector3(1.68f, 0.18f, 1.68f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var at = new Vector3(MathF.Cos(a) * 0.83f, 0.4f, MathF.Sin(a) * 0.83f);
            Prims.Add(body, "hazard_stripe", Shape.Box, PickupPalette.HazardBlack, at, new Vector3(0.06f, 0.2f, 0.34f), new Vector3(0, -i * 45, 0));
        }
        Prims.Add(body, "dome", Shape.Sphere, PickupPalette.MineDome, new Vector3(0, 0.62f, 0), new Vector3(1.2f, 0.5f, 1.2f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4 + 0.2f;
            Prims.Add(body, "stud", Shape.Cone, PickupPalette.MineStud, new Vector3(MathF.Cos(a) * 0.62f, 0.72f, MathF.Sin(a) * 0.62f), new Vector3(0.14f, 0.32f, 0.14f));
        }
        Prims.Glow(body, "warning_lamp", PickupPalette.WarningRed, new Vector3(0, 0.95f, 0), new Vector3(0.42f), Shape.Sphere);
        Prims.Glow(body, "warning_glow", PickupPalette.WarningHalo, new Vector3(0, 0.95f, 0), new Vector3(0.95f), Shape.Sphere);
    }

    private static void Blast(SceneObject root)
    {
        var blast = Prims.Group(root, BlastName, Vector3.Zero);
        Prims.Glow(blast, EffectParts.FlashName, CombatPalette.Flash, new Vector3(0, 1.4f, 0), new Vector3(4.6f), Shape.Sphere);
        CombatEffects.Fireballs(blast, 8, 3.2f, 0.22f);
        CombatEffects.Debris(blast, 14, PickupPalette.MineCasing, PickupPalette.HazardYellow, 0.16f, 0.05f, 0.6f, new Vector2(1.5f, 0.4f));
        // The crater burns on under the column of smoke until the effect has played.
        for (int i = 0; i < 3; i++)
            Prims.Glow(blast, EffectParts.FlameName, i == 1 ? Palette.FlameCore : Palette.Flame, new Vector3((i - 1) * 0.5f, 0.5f, (i % 2) * 0.3f), new Vector3(0.7f, 1.3f - 0.3f * (i % 2), 0.7f), Shape.Cone);
        for (int i = 0; i < 6; i++)
            Prims.Add(blast, EffectParts.PlumeName, Shape.Sphere, i % 2 == 0 ? Palette.Smoke : PickupPalette.Scorch, new Vector3(0, 1.4f, 0), new Vector3(2f));
        blast.SetActive(false);
    }
}
