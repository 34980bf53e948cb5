using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content.pickups;

/// <summary>
/// A gold coin standing on its edge above the road, its face to the truck, so its spin flashes
/// the face and the rim in turn. The disc glows a little so it reads on a night road.
/// </summary>
public static class RoadCoin
{
    public const float Diameter = 1.5f;

    /// <summary>The truck collects it anywhere inside this box (it is cloned 0.5 above the road).</summary>
    public static readonly Vector3 TriggerSize = new(1.8f, 2.6f, 1.8f);

    public static SceneObject Template(World world)
    {
        var root = world.CreateTemplate("coin");
        root.Tag = Tags.Coins;
        var trigger = root.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = TriggerSize;
        trigger.Center = new Vector3(0, 0.8f, 0);
        root.Add(new SoundSource { Clip = SoundSynth.CoinPickup() });

        var centre = new Vector3(0, 0.2f + Diameter / 2, 0);
        // Cylinders stand along y: turned about x they face along z, toward the truck.
        var facing = new Vector3(90, 0, 0);
        Prims.Add(root, "rim", Shape.Cylinder, PickupPalette.CoinGold, centre, new Vector3(Diameter, 0.16f, Diameter), facing);
        Prims.Add(root, "face", Shape.Cylinder, PickupPalette.CoinFace, centre, new Vector3(Diameter * 0.78f, 0.22f, Diameter * 0.78f), facing, emissive: true);
        Prims.Add(root, "emblem", Shape.Box, PickupPalette.CoinEmblem, centre, new Vector3(0.28f, 0.62f, 0.26f), default, emissive: true);
        return root;
    }
}
