using System.Collections;
using System.Reflection;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// Compares two copies of one template, object by object in order and part by part, through every
/// instance field of every part, public or private, up its class hierarchy. What "the same" means:
/// a reference into a copy's own hierarchy matches by where it points in it; a reference outside
/// (the truck, a manager, a template, a clip) must be the very same object; arrays and lists match
/// item by item, structs and the game's own helper objects field by field, floats to a hair.
/// </summary>
internal sealed class CopyComparison
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Assembly GameCode = typeof(EffectMotion).Assembly;

    private readonly Dictionary<object, string> freshPlaces = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, string> reusedPlaces = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> followed = new(ReferenceEqualityComparer.Instance);
    private readonly CopyExemptions exempt;
    private readonly List<string> differences = new();

    public CopyComparison(SceneObject fresh, SceneObject reused, CopyExemptions exempt)
    {
        this.exempt = exempt;
        Place(fresh, fresh.Name, freshPlaces);
        Place(reused, reused.Name, reusedPlaces);
        Objects(fresh, reused, fresh.Name);
    }

    /// <summary>One line per difference: where, which part and field, and both values.</summary>
    public IReadOnlyList<string> Differences => differences;

    private static void Place(SceneObject o, string where, Dictionary<object, string> places)
    {
        places[o] = where;
        places[o.Transform] = where + ".Transform";
        for (int k = 0; k < o.Components.Count; k++) places[o.Components[k]] = where + "#" + k + " " + o.Components[k].GetType().Name;
        for (int i = 0; i < o.Children.Count; i++) Place(o.Children[i], where + "/" + i + ":" + o.Children[i].Name, places);
    }

    private void Objects(SceneObject fresh, SceneObject reused, string where)
    {
        Values(fresh.Name, reused.Name, where + " name");
        Values(fresh.Tag, reused.Tag, where + " tag");
        Values(fresh.ActiveSelf, reused.ActiveSelf, where + " active");
        Values(fresh.Template, reused.Template, where + " template");
        Values(fresh.Transform.LocalPosition, reused.Transform.LocalPosition, where + " position");
        Values(fresh.Transform.LocalRotation, reused.Transform.LocalRotation, where + " rotation");
        Values(fresh.Transform.LocalScale, reused.Transform.LocalScale, where + " scale");
        if (fresh.Components.Count != reused.Components.Count)
        {
            differences.Add(where + ": " + fresh.Components.Count + " parts fresh, " + reused.Components.Count + " reused");
            return;
        }
        for (int k = 0; k < fresh.Components.Count; k++) Parts(fresh.Components[k], reused.Components[k], where);
        if (fresh.Children.Count != reused.Children.Count)
        {
            differences.Add(where + ": " + fresh.Children.Count + " children fresh, " + reused.Children.Count + " reused");
            return;
        }
        for (int i = 0; i < fresh.Children.Count; i++) Objects(fresh.Children[i], reused.Children[i], where + "/" + i + ":" + fresh.Children[i].Name);
    }

    private void Parts(Component fresh, Component reused, string where)
    {
        var type = fresh.GetType();
        if (type != reused.GetType())
        {
            differences.Add(where + ": a " + type.Name + " fresh, a " + reused.GetType().Name + " reused");
            return;
        }
        // A part under a switched-off object has not had its creation step yet, in either copy.
        var left = fresh is Behaviour { Created: false } ? exempt.BeforeCreation : null;
        FieldsOf(type, fresh, reused, where + " " + type.Name + ".", left);
    }

    private void FieldsOf(Type type, object fresh, object reused, string prefix, IReadOnlySet<string>? alsoLeftOut = null)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Fields))
            {
                string name = t.Name + "." + f.Name;
                if (exempt.Fields.Contains(name) || alsoLeftOut?.Contains(name) == true) continue;
                Values(f.GetValue(fresh), f.GetValue(reused), prefix + ShownName(f));
            }
    }

    /// <summary>An auto-property's hidden field by the property's name.</summary>
    private static string ShownName(FieldInfo f) =>
        f.Name.StartsWith('<') && f.Name.IndexOf('>') is > 1 and var end ? f.Name[1..end] : f.Name;

    private void Values(object? fresh, object? reused, string where)
    {
        if (Exempt(fresh) || Exempt(reused)) return;
        if (fresh == null || reused == null)
        {
            if (fresh != reused) Differ(where, fresh, reused);
            return;
        }
        var type = fresh.GetType();
        bool freshInside = freshPlaces.TryGetValue(fresh, out var freshPlace);
        bool reusedInside = reusedPlaces.TryGetValue(reused, out var reusedPlace);
        if (freshInside || reusedInside)
        {
            if (freshPlace != reusedPlace) Differ(where, freshPlace ?? Shown(fresh), reusedPlace ?? Shown(reused));
            return;
        }
        if (ReferenceEquals(fresh, reused)) return;
        if (type != reused.GetType()) Differ(where, fresh, reused);
        else if (fresh is float a) { if (!Close(a, (float)reused)) Differ(where, fresh, reused); }
        else if (fresh is double d) { if (!Close(d, (double)reused)) Differ(where, fresh, reused); }
        else if (type.IsPrimitive || type.IsEnum || fresh is string) { if (!fresh.Equals(reused)) Differ(where, fresh, reused); }
        else if (fresh is Delegate action) Delegates(action, (Delegate)reused, where);
        else if (fresh is IList list) Lists(list, (IList)reused, where);
        else if (type.IsValueType) FieldsOf(type, fresh, reused, where + ".");
        else if (type.Assembly == GameCode && fresh is not Component) { if (followed.Add(fresh)) FieldsOf(type, fresh, reused, where + "."); }
        else Differ(where, Shown(fresh), Shown(reused) + " (another object)");
    }

    private void Lists(IList fresh, IList reused, string where)
    {
        if (fresh.Count != reused.Count)
        {
            differences.Add(where + ": " + fresh.Count + " items fresh, " + reused.Count + " reused");
            return;
        }
        for (int i = 0; i < fresh.Count; i++) Values(fresh[i], reused[i], where + "[" + i + "]");
    }

    private bool Exempt(object? value) => value != null && exempt.Types.Contains(value.GetType());

    /// <summary>The same methods, on targets that match as any other reference does.</summary>
    private void Delegates(Delegate fresh, Delegate reused, string where)
    {
        var (calls, reusedCalls) = (fresh.GetInvocationList(), reused.GetInvocationList());
        if (calls.Length != reusedCalls.Length)
        {
            differences.Add(where + ": " + calls.Length + " calls fresh, " + reusedCalls.Length + " reused");
            return;
        }
        for (int i = 0; i < calls.Length; i++)
        {
            if (calls[i].Method != reusedCalls[i].Method) Differ(where, calls[i].Method.Name, reusedCalls[i].Method.Name);
            else Values(calls[i].Target, reusedCalls[i].Target, where + " target");
        }
    }

    private static bool Close(float a, float b) => a.Equals(b) || MathF.Abs(a - b) <= 1e-5f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    private static bool Close(double a, double b) => a.Equals(b) || Math.Abs(a - b) <= 1e-9 * Math.Max(1, Math.Max(Math.Abs(a), Math.Abs(b)));

    private static string Shown(object o) => o switch
    {
        SceneObject s => "object " + s.Name,
        Component c => "a " + c.GetType().Name + " on " + c.Object.Name,
        _ => o.ToString() ?? o.GetType().Name,
    };

    private void Differ(string where, object? fresh, object? reused) =>
        differences.Add(where + ": fresh " + (fresh ?? "null") + ", reused " + (reused ?? "null"));
}

/// <summary>What a comparison leaves out; each field as "DeclaringType.field".</summary>
/// <param name="Fields">Fields left out everywhere.</param>
/// <param name="BeforeCreation">Fields left out of a behaviour that has not had its creation step.</param>
/// <param name="Types">Kinds of value left out wherever they are held.</param>
internal sealed record CopyExemptions(IReadOnlySet<string> Fields, IReadOnlySet<string> BeforeCreation, IReadOnlySet<Type> Types);
