using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.combat;

/// <summary>
/// The dark marks tyres leave on the road in a skid: a fixed pool of dashes, each laid from where
/// a tyre was to where it is, that stay where they were laid and fade out over
/// <see cref="fadeSeconds"/>. When every dash is down the oldest is taken up for the next, so the
/// marks never pile up and laying them allocates nothing.
/// </summary>
public sealed class SkidMarks : Behaviour
{
    /// <summary>The dashes, each a unit long along its z and hidden until laid.</summary>
    public SceneObject?[] marks = [];

    public float fadeSeconds = 3f;

    /// <summary>How high over the road a dash lies, just above the lane paint.</summary>
    public float height = 0.03f;

    private MeshRenderer?[] looks = [];
    private float[] ages = [];
    private Color colour;
    private int next;

    /// <summary>How many dashes lie on the road now.</summary>
    public int Showing
    {
        get
        {
            int n = 0;
            foreach (var m in marks)
                if (m is { ActiveSelf: true }) n++;
            return n;
        }
    }

    protected override void Create()
    {
        looks = new MeshRenderer?[marks.Length];
        ages = new float[marks.Length];
        for (int i = 0; i < marks.Length; i++)
        {
            looks[i] = marks[i]?.Get<MeshRenderer>();
            marks[i]?.SetActive(false);
        }
        if (looks.Length > 0 && looks[0] != null) colour = looks[0]!.Color;
    }

    /// <summary>Lays a dash on the road from <paramref name="from"/> to <paramref name="to"/> (their heights are ignored).</summary>
    public void Lay(Vector3 from, Vector3 to)
    {
        if (marks.Length == 0) return;
        var flat = new Vector3(to.X - from.X, 0, to.Z - from.Z);
        float length = flat.Length();
        if (length < 1e-3f) return;
        int i = next;
        next = (next + 1) % marks.Length;
        var mark = marks[i];
        if (mark == null) return;
        var t = mark.Transform;
        t.Position = new Vector3((from.X + to.X) / 2, height, (from.Z + to.Z) / 2);
        t.Rotation = MathUtil.LookRotation(flat / length, Vector3.UnitY);
        var s = t.LocalScale;
        t.LocalScale = new Vector3(s.X, s.Y, length);
        ages[i] = 0;
        if (looks[i] != null) looks[i]!.Color = colour;
        mark.SetActive(true);
    }

    protected override void Frame()
    {
        float dt = Time.FrameTime;
        if (dt <= 0) return;
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = marks[i];
            if (mark is not { ActiveSelf: true }) continue;
            ages[i] += dt;
            float left = 1 - ages[i] / fadeSeconds;
            if (left <= 0)
            {
                mark.SetActive(false);
                continue;
            }
            if (looks[i] != null) looks[i]!.Color = colour.WithAlpha((byte)(colour.A * left));
        }
    }
}
