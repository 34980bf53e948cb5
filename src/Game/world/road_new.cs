using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Physics;

namespace ArmoredRun.Game.world;

/// <summary>
/// Travels with the truck. Each segment marker it meets is removed and orders one new segment
/// of the marker's theme at the z of <see cref="target_road"/>, so the road never ends.
/// </summary>
public sealed class road_new : Behaviour
{
    public SceneObject[] road = Array.Empty<SceneObject>();
    public SceneObject[] road_beach = Array.Empty<SceneObject>();
    public SceneObject[] road_desert = Array.Empty<SceneObject>();
    public SceneObject[] road_night = Array.Empty<SceneObject>();
    public SceneObject? target_road;
    private int i;

    protected override void Frame()
    {
        if (target_road == null) Log.Write("kuch to ha");
    }

    protected override void OnTriggerEntry(in Contact contact)
    {
        var templates = ThemeOf(contact.OtherTag);
        if (templates == null) return;
        i = World.Random.Range(templates.Length);
        World.Destroy(contact.Other);
        if (target_road == null || templates.Length == 0) return;
        World.Clone(templates[i], new Vector3(0, 0, target_road.Transform.Position.Z));
    }

    private SceneObject[]? ThemeOf(string tag) => tag switch
    {
        Tags.NewRoad => road,
        Tags.NewRoadBeach => road_beach,
        Tags.NewRoadDesert => road_desert,
        Tags.NewRoadNight => road_night,
        _ => null,
    };
}
