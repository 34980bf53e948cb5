using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.settings;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Shows the civilian cars blown up out of those that end the run, one past the rules' allowance
/// ("3/10"). Each new one flashes the card red (a soft tint with reduced flashes), and the count turns red once the run is close to its end.
/// </summary>
public sealed class CivilianLossLabel : Behaviour
{
    /// <summary>The count turns red this many short of the end.</summary>
    public const int WarnAhead = 3;
    public const float FlashSeconds = 0.6f;

    public static readonly Color Warning = Color.Hex(0xFF5A4A);
    public static readonly Color FlashColor = Color.Hex(0xC0392B, 235);

    public Gamemanager? manager;
    public UiText? label;
    public UiImage? card;

    private string[] texts = Array.Empty<string>();
    private int shown = -1;
    private float flash;
    private Color cardColor;
    private Color labelColor;

    /// <summary>The run ends at this many.</summary>
    public int Limit { get; private set; }

    public int WarnFrom => Limit - WarnAhead;

    protected override void Create()
    {
        Limit = GameRules.Of(World).CiviliansAllowed + 1;
        texts = Texts(Limit);
        if (card != null) cardColor = card.Color;
        if (label != null) labelColor = label.Color;
        Show(0);
    }

    protected override void Frame()
    {
        int count = manager?.CiviliansDestroyed ?? 0;
        if (count != shown)
        {
            Show(count);
            flash = FlashSeconds;
        }
        if (flash <= 0 || card == null) return;
        flash = MathF.Max(0, flash - Time.UnscaledFrameTime);
        float tint = PlayerSettings.Of(World).ReducedFlashes ? Comfort.SoftTint : 1;
        card.Color = Color.Lerp(cardColor, FlashColor, tint * flash / FlashSeconds);
    }

    private void Show(int count)
    {
        shown = count;
        if (label == null) return;
        label.Text = texts[Math.Clamp(count, 0, Limit)];
        label.Color = count >= WarnFrom ? Warning : labelColor;
    }

    private static string[] Texts(int limit)
    {
        var all = new string[limit + 1];
        for (int i = 0; i <= limit; i++) all[i] = i + "/" + limit;
        return all;
    }
}
