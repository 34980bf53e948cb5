using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.viewer;

/// <summary>
/// Names the model the viewer has on show, with what kind of thing it is ("Garage truck 1 of 6",
/// "Enemy car") and its place in the row ("model 1 of 19"); says so plainly when the scene has nothing to show. The lines change only when the model does.
/// </summary>
public sealed class ShowcaseCaption : Behaviour
{
    public const string NothingToShow = "Nothing to show here: no model has been put on display.";

    public Viewer? viewer;
    public UiText? title;
    public UiText? detail;

    /// <summary>What kind of thing each model is ("Garage truck 1 of 6", "Enemy car"...), by model.</summary>
    public readonly Dictionary<SceneObject, string> kinds = new();

    private SceneObject? named;
    private bool told;

    protected override void Frame()
    {
        var shown = viewer?.Shown;
        if (shown == null)
        {
            if (told) return;
            told = true;
            if (title != null) title.Text = NothingToShow;
            if (detail != null) detail.Text = "";
            return;
        }
        if (shown == named) return;
        named = shown;
        if (title != null) title.Text = shown.Name;
        if (detail != null && viewer != null)
            detail.Text = (kinds.TryGetValue(shown, out var kind) ? kind + " · " : "") + "model " + (viewer.ShownPosition + 1) + " of " + viewer.Count;
    }
}
