/*
 * Checks that clones of a template share no state with it or each other, that references inside
 * the template are redirected into the copy, and that the template itself stays out of tag
 * look-ups and frame steps.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Tests.Engine;

public class CloneTests
{
    private sealed class Wheel : Behaviour
    {
        public SceneObject? Spinner;
        public float Rate = 1;
        private int turns;
        public int Turns => turns;
        protected internal override void Frame() => turns++;
    }

    [Fact]
    public void Clones_are_independent_copies_with_references_redirected_into_the_copy()
    {
        using var host = TestScenes.Empty();
        var w = host.World;
        var template = w.CreateTemplate("car");
        template.Tag = "trafic";
        var spinner = w.Create("wheel", template);
        var wheel = template.Add(new Wheel { Rate = 3 });
        wheel.Spinner = spinner;
        Assert.Null(w.FindWithTag("trafic"));

        var a = w.Clone(template, new Vector3(0, 0, 10), Quaternion.Identity);
        var b = w.Clone(template, new Vector3(5, 0, 20), Quaternion.Identity);
        host.Run(3);
        // Changes one clone's rate and the other's wheel position, so shared state would show up
        // on the opposite side.
        b.Get<Wheel>()!.Rate = 9;
        a.FindChild("wheel")!.Transform.LocalPosition = new Vector3(1, 2, 3);

        var wa = a.Get<Wheel>()!;
        Assert.Same(a.FindChild("wheel"), wa.Spinner);
        Assert.Equal(3, wa.Rate);
        Assert.Equal(3, wa.Turns);
        Assert.Equal(Vector3.Zero, b.FindChild("wheel")!.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, spinner.Transform.LocalPosition);
        // The template's behaviour got no frame steps while its clones ran three.
        Assert.Equal(0, wheel.Turns);
        Assert.Equal("trafic", a.Tag);

        w.Destroy(a);
        host.Step();
        Assert.Same(b, w.FindWithTag("trafic"));
        // Three frames from Run plus the step that removed the other clone.
        Assert.Equal(4, b.Get<Wheel>()!.Turns);
    }
}
