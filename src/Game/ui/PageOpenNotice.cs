using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Game.ui;

/// <summary>
/// A short note on the main menu after "More games" or "Rate us": the page is opening, is open,
/// or could not be opened (then with its address, to type in by hand). It hides itself a few
/// seconds after the answer.
/// </summary>
public sealed class PageOpenNotice : Behaviour
{
    public const float ShownSeconds = 4;
    public const float FailureShownSeconds = 7;
    public const string Opening = "Opening the maker's page in your browser…";
    public const string Opened = "The maker's page is open in your browser.";
    public const string NoBrowser = "No browser could be opened. The maker's page is at:\n";
    public const string NotAnAddress = "The maker's page is not set to a web address (setting maker.page).";

    /// <summary>The note's card (shown while there is something to say) and its text.</summary>
    public SceneObject? card;
    public UiText? label;

    private UrlOpening? answer;
    private string failureText = "";
    private float left;

    /// <summary>Follows the answer to a request to open <paramref name="address"/>.</summary>
    public void Follow(UrlOpening opening, string address)
    {
        answer = opening;
        failureText = NoBrowser + address;
        Say(Opening, float.MaxValue);
        Settle();
    }

    /// <summary>The setting holds no web address, so nothing was asked of the browser.</summary>
    public void NoAddress()
    {
        answer = null;
        Say(NotAnAddress, FailureShownSeconds);
    }

    protected override void Frame()
    {
        if (left <= 0) return;
        Settle();
        left -= Time.UnscaledFrameTime;
        if (left <= 0) card?.SetActive(false);
    }

    private void Settle()
    {
        if (answer == null) return;
        var state = answer.State;
        if (state == UrlOpenState.Pending) return;
        answer = null;
        if (state == UrlOpenState.Opened) Say(Opened, ShownSeconds);
        else Say(failureText, FailureShownSeconds);
    }

    private void Say(string text, float seconds)
    {
        if (label != null) label.Text = text;
        left = seconds;
        card?.SetActive(true);
    }
}
