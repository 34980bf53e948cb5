using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Words the failed panel's message after the way the run was lost: the too-many-civilians
/// banner is up when the tenth civilian car ended it, otherwise the truck crashed (traffic or a bomb).
/// </summary>
public sealed class FailedPanelReason : Behaviour
{
    public const string Crashed = "Your truck crashed.";
    public const string TooManyCivilians = "Ten civilian cars destroyed: spare the traffic.";

    public UiText? message;
    public SceneObject? civilianBanner;

    protected override void Frame()
    {
        if (message != null) message.Text = civilianBanner is { ActiveSelf: true } ? TooManyCivilians : Crashed;
    }
}
