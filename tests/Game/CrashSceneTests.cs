/*
 * Crashes a truck in a running level and checks what the crash scene shows afterwards. The first
 * test takes readings from the live truck, ends the run through the manager, then follows wreck,
 * camera, road and failed panel frame by frame for three seconds, once from outside and once from
 * the cockpit. The second ends a run by destroyed civilian cars and expects neither a wreck nor
 * the crash camera.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Game.content;
using ArmoredRun.Game.player;

namespace ArmoredRun.Tests.Game;

public class CrashSceneTests
{
    private static float Brightness(Color c) => c.R + c.G + c.B;

    /// <summary>Mean brightness of a truck model's solid parts (what burns off it is left out).</summary>
    private static float MeanBrightness(SceneObject root)
    {
        // A model with no opaque renderer divides zero by zero and gives NaN. Any comparison with
        // NaN is false, so the blackening check then fails instead of passing on an empty model.
        float sum = 0;
        int n = 0;
        void Walk(SceneObject o)
        {
            if (o.Get<MeshRenderer>() is { } r && r.Color.A == 255) { sum += Brightness(r.Color); n++; }
            foreach (var c in o.Children)
                if (c.Name != "crash effects") Walk(c);
        }
        Walk(root);
        return sum / n;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_leaves_a_battered_wreck_where_it_happened_and_the_view_stays_on_it(bool cockpit)
    {
        using var game = new GameplayHost(level: 3, truck: 2).WithTilt();
        var truck = game.Truck;
        if (cockpit) game.Controls.changeCamera();
        game.Host.Press("acclarationbtn");
        game.Seconds(3);
        var body = game.Manager.truckBody[1]!;
        // Brightness and position are read before the crash, because the body is switched off by
        // it and the hidden truck drives on from the spot.
        float bodyBrightness = MeanBrightness(body);
        var crashedAt = truck.Transform.Position;

        game.Manager.gameover();
        game.Frames(1);
        Assert.False(body.ActiveSelf);
        var wreck = game.Host.Get(CrashScene.WreckName);
        // The wreck may lie up to one frame's travel from the reading. At speed 90 that is 90 / 60
        // = 1.5 units, plus 0.01 for rounding.
        Assert.InRange(Vector3.Distance(wreck.Transform.Position, crashedAt), 0, truck.speed / 60 + 0.01f);
        Assert.True(MeanBrightness(wreck) < 0.6f * bodyBrightness, "the wreck is blackened");
        // The dot of two unit rotations is the cosine of half the angle between them, so a value
        // just under 0.995 means a turn of about 11.5 degrees.
        Assert.True(Quaternion.Dot(wreck.Transform.Rotation, body.Transform.Rotation) < 0.995f, "the wreck is knocked askew");
        Assert.Equal(cockpit, game.Shown("cracks"));
        Assert.True(game.Shown("broken_glass"));
        var wreckAt = wreck.Transform.Position;

        for (int frame = 0; frame < 60 * 3; frame++)
        {
            game.Frames(1);
            var view = game.World.ActiveCamera!;
            Assert.Equal(CrashScene.CameraDepth, view.Depth);
            Assert.Equal(wreckAt, wreck.Transform.Position);
            var toWreck = wreckAt - view.Transform.Position;
            Assert.InRange(toWreck.Length(), 0, 35);
            if (cockpit) Assert.Equal(view.Transform.Position, game.Host.Get(CockpitCabin.Name).Transform.Position);
            else Assert.True(Vector3.Dot(Vector3.Normalize(toWreck), view.Transform.Forward) > 0.95f, "the view keeps the wreck in sight");
            // The two extremes start reversed so the first segment sets both. If no road is found
            // they stay that way and the check below fails.
            float reach = float.MinValue, start = float.MaxValue;
            var segments = new List<SceneObject>();
            game.World.FindAllWithTag("road", segments);
            foreach (var s in segments)
            {
                start = MathF.Min(start, s.Transform.Position.Z);
                reach = MathF.Max(reach, s.Transform.Position.Z + 120);
            }
            Assert.True(start <= view.Transform.Position.Z - 30 && reach >= wreckAt.Z + 200, $"road under the crash at frame {frame}");
            // The failed panel keeps its time: 2 seconds, the 120th frame after the crash.
            Assert.True(frame + 2 >= 120 == game.Manager.Panal_levelfaild!.ActiveSelf, "panel at frame " + frame);
        }
        Assert.True(truck.Transform.Position.Z > wreckAt.Z + 100, "the hidden truck coasted on as it does");
    }

    [Fact]
    public void Ten_civilian_cars_end_the_run_without_a_wreck()
    {
        using var game = new GameplayHost().WithTilt();
        // The manager is told of each car directly, so no collision of the truck's own takes part
        // in ending the run.
        for (int i = 0; i < 10; i++) game.Manager.traficDestroied();
        game.Seconds(1);
        Assert.Null(game.Host.Find(CrashScene.WreckName));
        Assert.NotEqual(CrashScene.CameraDepth, game.World.ActiveCamera!.Depth);
    }
}
