using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Words the failed panel's message after what lost the run: a mine, a car rammed too fast (with
/// the speed it was hit at), or the tenth civilian car. A crash that no contact reported keeps the
/// plain words, and without the run's figures the too-many-civilians banner still tells the two apart.
/// </summary>
public sealed class FailedPanelReason : Behaviour
{
    public const string Crashed = "Your truck crashed.";
    public const string HitMine = "You hit a mine.";
    public const string TooManyCivilians = "Ten civilian cars destroyed: spare the traffic.";

    public UiText? message;
    public SceneObject? civilianBanner;
    public RunFigures? figures;

    private int rammedAt = -1;
    private string rammed = "";

    protected override void Frame()
    {
        if (message != null) message.Text = Reason();
    }

    private string Reason()
    {
        switch (figures?.Loss ?? LossCause.None)
        {
            case LossCause.Mine: return HitMine;
            case LossCause.Civilians: return TooManyCivilians;
            case LossCause.RammedTraffic: return Rammed(NumberText.RoundEven(figures!.CrashSpeed));
            default: return civilianBanner is { ActiveSelf: true } ? TooManyCivilians : Crashed;
        }
    }

    /// <summary>Built once for the speed of the crash, not every frame.</summary>
    private string Rammed(int speed)
    {
        if (speed != rammedAt)
        {
            rammedAt = speed;
            rammed = RammedText(speed);
        }
        return rammed;
    }

    public static string RammedText(int speed) => "You rammed a car at " + NumberText.Of(speed) + ".";
}
