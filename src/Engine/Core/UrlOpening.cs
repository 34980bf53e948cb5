namespace ArmoredRun.Engine.Core;

public enum UrlOpenState { Pending, Opened, Failed }

/// <summary>
/// The answer to a request to open a web address. The system may give it a moment after the
/// request (a browser that cannot start is known only once its opener gives up), so the game
/// reads <see cref="State"/> until it is no longer pending.
/// </summary>
public class UrlOpening
{
    public static readonly UrlOpening Opened = new(UrlOpenState.Opened);
    public static readonly UrlOpening Failed = new(UrlOpenState.Failed);

    private readonly UrlOpenState state;

    protected UrlOpening(UrlOpenState state) { this.state = state; }

    /// <summary>Pending, or how the request went; a platform may look at the system when it is read.</summary>
    public virtual UrlOpenState State => state;
}
