namespace ArmoredRun.Game.ui;

/// <summary>Quit with its confirmation, and the maker's page behind "More games" and "Rate us".</summary>
public sealed partial class ManMenueManager
{
    public void quit()
    {
        Click();
        World.Platform.Quit();
    }

    public void no_quit()
    {
        Click();
        btn_quit?.SetActive(false);
        panal_menur_btn?.SetActive(true);
    }

    public void more()
    {
        Click();
        OpenMakerPage();
    }

    public void rateUS()
    {
        Click();
        OpenMakerPage();
    }

    /// <summary>Only absolute http and https addresses go to the browser; the player sees how it went.</summary>
    private void OpenMakerPage()
    {
        if (Uri.TryCreate(makerPage.Trim(), UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0)
        {
            var answer = World.Platform.OpenUrl(uri.AbsoluteUri);
            pageNotice?.Follow(answer, uri.AbsoluteUri);
            return;
        }
        Log.Write("Not opening the maker's page: \"" + makerPage + "\" is not an http or https address (setting maker.page)");
        pageNotice?.NoAddress();
    }
}
