using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Shows the level the player chose ("level") in a label, e.g. "Level 3 · choose your truck". It
/// sits on an object that is always there (the canvas), not on the sheet it labels, so the label
/// is already right in the frame its sheet first shows, and it looks after the frame's routines.
/// </summary>
public sealed class ChosenLevelLabel : Behaviour
{
    public UiText? label;
    /// <summary>
    /// Prefix and suffix are read only in Create; later changes don't show.
    /// </summary>
    public string prefix = "Level ";
    public string suffix = "";

    private string[] texts = Array.Empty<string>();
    private int shown = -1;
    private int expected;

    protected override void Create()
    {
        var rules = GameRules.Of(World);
        texts = new string[rules.LevelCount + 1];
        for (int k = 1; k <= rules.LevelCount; k++) texts[k] = prefix + NumberText.Of(k) + suffix;
    }

    /// <summary>
    /// Names <paramref name="level"/> from now on, before the store holds it (going on shows the
    /// next level while "level" still holds the one just won), and the stored level again once it does.
    /// </summary>
    public void Expect(int level)
    {
        expected = level;
        Refresh();
    }

    protected override void AfterFrame() => Refresh();

    private void Refresh()
    {
        int stored = Store.Read(ProgressKeys.Level);
        if (stored == expected) expected = 0;
        int k = expected != 0 ? expected : stored;
        if (k == shown || label == null || texts.Length == 0) return;
        shown = k;
        label.Text = k < texts.Length && k >= 1 ? texts[k] : "";
    }
}
