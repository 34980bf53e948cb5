using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The first-run guide on the road: once the steering choice is made, its cards come up one after
/// another over the bottom of the driving view, each stepping on by itself after a few seconds of
/// game time (a pause holds it) or at once with its Next button. It never covers the road ahead
/// or takes a key the truck needs, so the first level plays as fairly as any other. It is shown
/// through once: the progress store remembers it from its last card on. With a pad its Next button
/// leaves the confirm button alone, since that is the pad's gun on the road.
/// </summary>
public sealed class FirstRunGuide : Behaviour
{
    public const float CardSeconds = 4;

    /// <summary>The card, a child of this object, hidden between and after its showings.</summary>
    public SceneObject? card;

    /// <summary>Holds the steering choice that opens the run: the guide waits until it is gone.</summary>
    public InGameOnclickCanves? controls;

    /// <summary>Drains while a card is up, showing when the next comes.</summary>
    public UiSlider? timer;

    public GuideFace? face;

    /// <summary>The card's Next button: the confirm keys work it, the pad's confirm button does not.</summary>
    public UiButton? nextButton;

    private GuideCard[] cards = Array.Empty<GuideCard>();
    private int index = -1;
    private float shown;
    private bool done;
    private ActionId[] nextActions = [];
    private InputDevice? keysFor;

    /// <summary>The card up now, or -1 when none is.</summary>
    public int Showing => done || index < 0 ? -1 : index;

    public int CardCount => cards.Length;

    /// <summary>From the start of a run that shows the guide until its last card has gone.</summary>
    public bool Running => !done;

    protected override void Create()
    {
        nextActions = [GameActions.Confirm];
        KeepOffTheGun();
        card?.SetActive(false);
        if (Store.Read(ProgressKeys.GuideSeen) == 1)
        {
            done = true;
            return;
        }
        cards = GuideCards.For(World, Store.Read(ProgressKeys.Level));
        face?.Prepare(cards.Length);
        // The key is there from the start, so marking the guide seen mid-run adds no entry to the store.
        if (!Store.Exists(ProgressKeys.GuideSeen)) Store.Write(ProgressKeys.GuideSeen, 0);
    }

    /// <summary>Gives Next the confirm keys (and their badge) while keys are in use, and nothing of the pad's.</summary>
    private void KeepOffTheGun()
    {
        var table = ControlsTable.Of(World);
        if (nextButton == null || table.ShownDevice == keysFor) return;
        keysFor = table.ShownDevice;
        bool pad = keysFor == InputDevice.Pad;
        nextButton.Actions = pad ? [] : nextActions;
        nextButton.KeyHint = pad ? "" : table.Badge(GameActions.Confirm);
    }

    protected override void Frame()
    {
        KeepOffTheGun();
        if (done || controls?.selectControlpanal is { ActiveSelf: true }) return;
        if (index < 0) Next();
        shown += Time.FrameTime;
        if (timer != null) timer.Value = 1 - shown / CardSeconds;
        if (shown >= CardSeconds) Next();
    }

    /// <summary>The next card, or the end of the guide after the last.</summary>
    public void Next()
    {
        if (done) return;
        index++;
        shown = 0;
        if (index >= cards.Length)
        {
            done = true;
            card?.SetActive(false);
            return;
        }
        card?.SetActive(true);
        face?.Show(cards[index], index);
        if (index == cards.Length - 1) Store.Write(ProgressKeys.GuideSeen, 1);
    }
}
