using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.pickups;

/// <summary>
/// A rocket pickup: a red-nosed rocket standing in a glowing cyan cage on a lit pad, under a
/// faint beam of light that shows its lane from far off. Cyan and upright, it reads nothing like
/// a spinning gold coin. The truck takes it by driving through the cage.
/// </summary>
public static class RocketPickup
{
    public static readonly Vector3 TriggerSize = new(2.4f, 3f, 2.4f);

    /// <summary>Builds a pickup under <paramref name="parent"/> (a segment template) at a local position on the road.</summary>
    public static SceneObject Build(World world, SceneObject? parent, Vector3 position)
    {
        var root = world.Create("rocket pickup", parent);
        root.Tag = Tags.RocketPickup;
        root.Transform.LocalPosition = position;
        Fill(root);
        return root;
    }

    private static void Fill(SceneObject root)
    {
        var trigger = root.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0, TriggerSize.Y / 2, 0);

        Prims.Glow(root, "pad", PickupPalette.PickupPad, new Vector3(0, 0.03f, 0), new Vector3(2.3f, 0.06f, 2.3f), Shape.Cylinder);
        Prims.Glow(root, "cage", PickupPalette.PickupCage, new Vector3(0, 1.3f, 0), new Vector3(2f, 2.5f, 2f));
        Prims.Glow(root, "beam", PickupPalette.PickupBeam, new Vector3(0, 6f, 0), new Vector3(0.9f, 12f, 0.9f), Shape.Cylinder);
        Prims.Add(root, "rocket_body", Shape.Cylinder, PickupPalette.RocketBody, new Vector3(0, 1.1f, 0), new Vector3(0.42f, 1.4f, 0.42f));
        Prims.Add(root, "rocket_nose", Shape.Cone, PickupPalette.RocketNose, new Vector3(0, 2.1f, 0), new Vector3(0.42f, 0.6f, 0.42f), default, emissive: true);
        foreach (float yaw in (ReadOnlySpan<float>)[0f, 90f])
            Prims.Add(root, "rocket_fins", Shape.Box, PickupPalette.RocketFin, new Vector3(0, 0.55f, 0), new Vector3(0.95f, 0.4f, 0.06f), new Vector3(0, yaw, 0));
        Prims.Glow(root, "rocket_flame", Palette.FlameCore, new Vector3(0, 0.28f, 0), new Vector3(0.26f, 0.3f, 0.26f), Shape.Sphere);
    }
}
