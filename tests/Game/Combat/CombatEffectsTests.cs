/*
 * Clones combat effects from templates into an otherwise empty scene and checks their lifetime,
 * pausing, and attachment to a car. The template is built while the scene is set up, and the clone
 * made afterwards is what plays and is measured. Time is moved by stepping the host, whose time
 * scale stands in for the pause.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.content;
using ArmoredRun.Game.prefabs;
using ArmoredRun.Tests.Engine;

namespace ArmoredRun.Tests.Game.Combat;

public class CombatEffectsTests
{
    public static TheoryData<string, float> Effects => new()
    {
        { "fire", EffectPrefabs.FireSeconds },
        { "explosion", EffectPrefabs.ExplosionSeconds },
        { "spark", EffectPrefabs.SparkSeconds },
    };

    /// <summary>
    /// A kind without a case of its own builds the spark, so a new row in the table above needs a
    /// new case here too.
    /// </summary>
    private static SceneObject Template(World world, string kind) => kind switch
    {
        "fire" => EffectPrefabs.Fire(world),
        "explosion" => EffectPrefabs.Explosion(world),
        _ => EffectPrefabs.Spark(world),
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_plays_for_its_seconds_then_removes_itself_and_stands_still_while_paused(string kind, float seconds)
    {
        SceneObject? template = null;
        using var host = TestScenes.Empty(w => template = Template(w, kind));
        var effect = host.World.Clone(template!, new Vector3(1, 0, 20));
        host.Step();
        int renderers = host.World.Renderers.Count;
        Assert.True(renderers > 3, "the effect draws several pieces");

        // The 600 frames run at time scale 0 must not use up the effect's life, so the seconds
        // counted below start almost from its beginning.
        host.TimeScale = 0;
        host.Run(600);
        Assert.False(effect.IsDestroyed);
        host.TimeScale = 1;

        // The two runs bracket the end: still there 0.1 s before its time, gone 0.1 s after it.
        host.RunSeconds(seconds - 0.1f);
        Assert.False(effect.IsDestroyed);
        host.RunSeconds(0.2f);
        Assert.True(effect.IsDestroyed);
        Assert.True(host.World.Renderers.Count == 0, "nothing of it is left drawing");
    }

    [Fact]
    public void Fires_attached_to_a_car_go_with_it_and_several_burn_out_of_step()
    {
        SceneObject? fire = null;
        SceneObject? car = null;
        using var host = TestScenes.Empty(w =>
        {
            fire = EffectPrefabs.Fire(w);
            car = w.Create("car");
        });
        var fires = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var f = host.World.Clone(fire!, car!.Transform.Position + new Vector3(0, 1, 1));
            f.SetParent(car, keepWorldPosition: true);
            fires.Add(f);
            // The step inside the loop starts each fire a frame after the last one, and the flame
            // heights compared below must then all differ.
            host.Step();
        }
        host.Run(20);
        var flames = fires.ConvertAll(f => f.FindChild(EffectParts.FlameName)!.Transform.LocalScale.Y);
        Assert.True(flames.Distinct().Count() == 3, "copies flicker out of step");

        car!.Transform.Position += new Vector3(0, 0, 50);
        // The fires began at z 1, one ahead of the car, so moving the car by 50 must put them at
        // 51. Destroying the car must take its attached fires too.
        host.Step();
        Assert.All(fires, f => Assert.Equal(51, f.Transform.Position.Z, 3));
        host.World.Destroy(car);
        host.Step();
        Assert.All(fires, f => Assert.True(f.IsDestroyed));
    }
}
