using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>Shows the level the player chose ("level") in a label, e.g. "Level 3 · choose your truck".</summary>
public sealed class ChosenLevelLabel : Behaviour
{
    public UiText? label;
    public string prefix = "Level ";
    public string suffix = "";

    private string[] texts = Array.Empty<string>();
    private int shown = -1;

    protected override void Create()
    {
        var rules = GameRules.Of(World);
        texts = new string[rules.LevelCount + 1];
        for (int k = 1; k <= rules.LevelCount; k++) texts[k] = prefix + NumberText.Of(k) + suffix;
    }

    protected override void Frame()
    {
        int k = Store.Read(ProgressKeys.Level);
        if (k == shown || label == null) return;
        shown = k;
        label.Text = GameRules.Of(World).IsLevel(k) ? texts[k] : "";
    }
}
