using ArmoredRun.Engine.Core;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.ui;

/// <summary>
/// "How to play" from the pause panel: the guide's cards on a sheet over the paused game, one at
/// a time, stepped on by Next and closed by Back, the back key or after the last card. It belongs to
/// the pause: resuming closes it.
/// </summary>
public sealed class HowToPlay : Behaviour
{
    public SceneObject? pausePanel;
    public GuideFace? face;

    private GuideCard[] cards = Array.Empty<GuideCard>();
    private int index;

    /// <summary>The card up now, or -1 while the sheet is closed.</summary>
    public int Showing => Object.ActiveSelf ? index : -1;

    /// <summary>The sheet's button runs this in the frame's input step, before the sheet's own creation step can.</summary>
    public void Open()
    {
        if (cards.Length == 0)
        {
            cards = GuideCards.For(World, Store.Read(ProgressKeys.Level));
            face?.Prepare(cards.Length);
        }
        index = 0;
        face?.Show(cards[0], 0);
        Object.SetActive(true);
    }

    public void Next()
    {
        if (++index >= cards.Length)
        {
            Close();
            return;
        }
        face?.Show(cards[index], index);
    }

    public void Close() => Object.SetActive(false);

    /// <summary>The back key goes back to the pause panel too (the manager answers it as well, as it does on the pause panel).</summary>
    protected override void Frame()
    {
        if (pausePanel is not { ActiveSelf: true } || Time.TimeScale != 0 || World.Input.Down(GameActions.Back)) Close();
    }
}
