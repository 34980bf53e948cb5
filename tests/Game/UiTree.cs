using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Tests.Game;

/// <summary>Where a UI object stands in its tree, for the layout tests' checks and messages.</summary>
internal static class UiTree
{
    /// <summary>Part of a button (its label or icon), which the button's own box already stands for.</summary>
    public static bool InButton(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.Get<UiButton>() != null) return true;
        return false;
    }

    public static bool IsInside(SceneObject inner, SceneObject outer)
    {
        for (var p = inner.Parent; p != null; p = p.Parent)
            if (p == outer) return true;
        return false;
    }

    /// <summary>The names from under the canvas down to the object, for a failure message.</summary>
    public static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var p = o; p != null && p.Get<Canvas>() == null; p = p.Parent) names.Insert(0, p.Name);
        return string.Join("/", names);
    }

    public static string PathOf(UiRect r) => PathOf(r.Object);
}
