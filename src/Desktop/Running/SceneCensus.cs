using System.Globalization;
using System.Text;
using ArmoredRun.Engine.Core;

namespace ArmoredRun.Desktop.Running;

/// <summary>
/// What the world holds at one moment, for --stats: every live scene object (active or not,
/// children too, not only those drawn), by name. Two of them say how the scene changed over a
/// stretch of the run and which kinds of object grew the most. Taken only when a report is made.
/// </summary>
public sealed class SceneCensus
{
    private const int KindsShown = 5;
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    private SceneCensus(World world)
    {
        Objects = world.Index.Count;
        Scene = world.SceneName;
        world.Index.CountByName(byName);
    }

    public int Objects { get; }
    public string Scene { get; }

    public static SceneCensus Of(World world) => new(world);

    /// <summary>"scene objects 358 at the start, 604 at the end in "GamePlay" (most changed: skid 4 -> 120, ...)"; the kinds only when some changed.</summary>
    public string Since(SceneCensus start)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(inv, $"scene objects {start.Objects} at the start, {Objects} at the end");
        text.Append(start.Scene == Scene ? $" in \"{Scene}\"" : $" (the scene went from \"{start.Scene}\" to \"{Scene}\")");
        var changed = new List<(string Name, int From, int To)>();
        foreach (var (name, now) in byName)
        {
            int before = start.byName.GetValueOrDefault(name);
            if (now != before) changed.Add((name, before, now));
        }
        foreach (var (name, before) in start.byName)
            if (!byName.ContainsKey(name)) changed.Add((name, before, 0));
        if (changed.Count == 0) return text.ToString();
        changed.Sort(static (a, b) => Math.Abs(b.To - b.From).CompareTo(Math.Abs(a.To - a.From)) is var c && c != 0 ? c : string.CompareOrdinal(a.Name, b.Name));
        text.Append(" (most changed: ");
        for (int i = 0; i < Math.Min(KindsShown, changed.Count); i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(inv, $"{changed[i].Name} {changed[i].From} -> {changed[i].To}");
        }
        text.Append(')');
        return text.ToString();
    }
}
