/*
 * Fills the road ahead of the truck with moving cars, tracers and effects to add drawing load.
 * Create builds the objects once into three arrays, and Frame only moves them. Each position is
 * worked out afresh from game time and the truck's z, with nothing accumulated between frames, and
 * Wrap folds it into a fixed stretch so that objects reappear instead of running out. Effects ride
 * on cars, so Frame has to place the cars first.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.combat;
using ArmoredRun.Game.player;

namespace ArmoredRun.Bench.GameDraw;

/// <summary>
/// What a busy stretch of road adds to a gameplay frame: 20 cars of 11 parts (1,404 vertices
/// each), 30 tracer rounds and 10 effects (smoke, flames, glows), kept ahead of the truck and
/// moving, so that every frame draws them all.
/// </summary>
public sealed class BusyRoad : Behaviour
{
    public const int Cars = 20;
    public const int Projectiles = 30;
    public const int Effects = 10;
    private const float CarSpacing = 9.5f;
    private const float AheadOfTruck = 12f;
    private static readonly float[] Lanes = [-4.5f, -1.5f, 1.5f, 4.5f];
    private static readonly Color[] Paints = [Color.Hex(0xC0392B), Color.Hex(0x2E86C1), Color.Hex(0xF39C12), Color.Hex(0x7D3C98), Color.Hex(0xE5E7E9), Color.Hex(0x1E8449)];

    private readonly SceneObject[] cars = new SceneObject[Cars];
    private readonly SceneObject[] projectiles = new SceneObject[Projectiles];
    private readonly SceneObject[] effects = new SceneObject[Effects];
    private Transform? truck;

    public static void Add(World world) => world.Create("busy road").Add<BusyRoad>();

    protected override void Create()
    {
        // Looked up once, so the truck has to exist by now; if none is found, Frame lays the road
        // out from z = 0.
        truck = World.FindBehaviour<playerControler>()?.Transform;
        var root = Object;
        for (int i = 0; i < Cars; i++) cars[i] = BuildCar(root, Paints[i % Paints.Length]);
        for (int i = 0; i < Projectiles; i++)
            projectiles[i] = Prims.Glow(root, "tracer", Palette.FlameCore, Vector3.Zero, new Vector3(0.12f, 0.12f, 0.9f));
        // Indexes 0-4 are smoke, 5-7 flames and 8-9 glows. Frame relies on the same split when it
        // lets only the first five rise.
        for (int i = 0; i < Effects; i++)
            effects[i] = i switch
            {
                < 5 => Prims.Add(root, "smoke", Shape.Sphere, Palette.Smoke, Vector3.Zero, new Vector3(1.4f)),
                < 8 => Prims.Glow(root, "flame", Palette.Flame, Vector3.Zero, new Vector3(0.6f, 1.1f, 0.6f), Shape.Cone),
                _ => Prims.Add(root, "glow", Shape.Sphere, Palette.FireGlow, Vector3.Zero, new Vector3(3f)),
            };
    }

    /// <summary>Body, cabin, four wheels, two head and two tail lights, a bumper.</summary>
    private static SceneObject BuildCar(SceneObject parent, Color paint)
    {
        var car = Prims.Group(parent, "car", Vector3.Zero);
        Prims.Box(car, "body", paint, new Vector3(0, 0.65f, 0), new Vector3(1.9f, 0.7f, 4.3f));
        Prims.Box(car, "cabin", Palette.Glass, new Vector3(0, 1.25f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f));
        foreach (float x in (ReadOnlySpan<float>)[-0.85f, 0.85f])
            foreach (float z in (ReadOnlySpan<float>)[-1.4f, 1.4f])
                Prims.Drum(car, "wheel", Palette.Tyre, new Vector3(x, 0.35f, z), 0.7f, 0.3f);
        foreach (float x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            // The lights are centred at 2.16, just past half the body's 4.3 length, so they show
            // on its ends instead of being buried in it.
            Prims.Glow(car, "head light", Palette.HeadLight, new Vector3(x, 0.7f, 2.16f), new Vector3(0.4f, 0.18f, 0.05f));
            Prims.Glow(car, "tail light", Palette.TailLight, new Vector3(x, 0.75f, -2.16f), new Vector3(0.4f, 0.15f, 0.05f));
        }
        Prims.Box(car, "bumper", Palette.Tyre, new Vector3(0, 0.35f, 2.2f), new Vector3(1.95f, 0.25f, 0.2f));
        return car;
    }

    protected override void Frame()
    {
        float truckZ = truck?.Position.Z ?? 0;
        float t = (float)Time.GameTime;
        float stretch = Cars * CarSpacing;
        for (int i = 0; i < Cars; i++)
        {
            // The offset is relative to the truck, so cars stay 12 to 202 ahead whatever its
            // speed. For car 5 at t = 60: 47.5 + 60 * 5 = 347.5, which wraps at 190 to 157.5,
            // putting it 169.5 ahead.
            float z = truckZ + AheadOfTruck + Wrap(i * CarSpacing + t * (3 + i % 3), stretch);
            cars[i].Transform.LocalPosition = new Vector3(Lanes[i % Lanes.Length], 0, z);
        }
        for (int i = 0; i < Projectiles; i++)
        {
            // Thirty rounds 6 apart exactly fill the 180 wrap length, so the stream has no gap
            // where it starts again. Changing the count or the spacing means changing 180 too.
            float z = truckZ + 3 + Wrap(i * 6f + t * 90f, 180f);
            projectiles[i].Transform.LocalPosition = new Vector3(Lanes[i % Lanes.Length] * 0.5f, 1.3f, z);
        }
        for (int i = 0; i < Effects; i++)
        {
            // Takes every second car, 0 to 18, at the position just set above; Effects must not
            // exceed half of Cars or the index runs off the array.
            var car = cars[i * 2].Transform.LocalPosition;
            // Smoke climbs from 1.2 to 3.7 above the car's origin and starts over; the 0.3 step
            // keeps the puffs out of phase.
            float rise = Wrap(t * 1.5f + i * 0.3f, 2.5f);
            effects[i].Transform.LocalPosition = car + new Vector3(0, 1.2f + (i < 5 ? rise : 0), 1.6f);
        }
    }

    /// <summary>
    /// Floor, unlike the % operator, also brings negative values into range: Wrap(-1, 190) gives
    /// 189, not -1.
    /// </summary>
    private static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;
}
