using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Fills a result panel with the run's figures when it first shows: time, coins, civilian cars
/// spared and accuracy, each with the level's best (or what it is measured against). On the
/// level-complete panel the three stars then come up one by one, lit for the goals the run met,
/// and the figures that beat the level's bests get a "NEW BEST" tag with a chime (more stars than
/// before take over the panel's message line).
/// </summary>
public sealed class ResultFigures : Behaviour
{
    public const int TimeFigure = 0, CoinsFigure = 1, SparedFigure = 2, AccuracyFigure = 3, FigureCount = 4;

    public const string NewBestText = "NEW BEST";

    /// <summary>When the first star comes up after the panel, and the time between stars; the tags follow the last.</summary>
    public const float FirstStarAt = 0.35f;
    public const float StarStep = 0.35f;
    public const float PopSeconds = 0.3f;
    public const float PopScale = 1.8f;

    public static readonly Color StarLit = Color.Hex(0xF2B42C);
    public static readonly Color StarUnlit = Color.Hex(0x4A5568);

    public RunFigures? figures;
    public LevelRecord? record;

    /// <summary>The level-complete panel: stars and bests; otherwise the figures of a lost run.</summary>
    public bool won;

    /// <summary>By figure (<see cref="TimeFigure"/> to <see cref="AccuracyFigure"/>): the big value, the line under it and the tag over the tile.</summary>
    public UiText?[] values = new UiText?[FigureCount];
    public UiText?[] details = new UiText?[FigureCount];
    public SceneObject?[] tags = new SceneObject?[FigureCount];

    /// <summary>The panel's message line, which a new best of stars takes over.</summary>
    public UiText? message;

    public UiImage?[] stars = new UiImage?[StarRules.MaxStars];
    public UiText?[] goalTexts = new UiText?[StarRules.MaxStars];

    /// <summary>Plays a ping for every lit star and the chime of a new best.</summary>
    public SoundSource? voice;
    public AudioClip? starSound;
    public AudioClip? bestSound;

    private readonly bool[] lit = new bool[StarRules.MaxStars];
    private readonly bool[] better = new bool[FigureCount];
    private bool moreStars;
    private string starsText = "";
    private float clock;
    private int starsShown;
    private bool tagsShown;

    /// <summary>How many stars are up so far, lit or not.</summary>
    public int StarsShown => starsShown;

    protected override void Create()
    {
        if (figures == null || record == null) return;
        Fill(figures, record);
        foreach (var star in stars) star?.Object.SetActive(false);
        foreach (var tag in tags) tag?.SetActive(false);
    }

    /// <summary>The moment runs on real time: the panel's game time may stand still behind it.</summary>
    protected override void Frame()
    {
        float tagsAt = FirstStarAt + StarRules.MaxStars * StarStep;
        if (!won || clock > tagsAt + PopSeconds) return;
        clock += Time.UnscaledFrameTime;
        while (starsShown < StarRules.MaxStars && clock >= FirstStarAt + starsShown * StarStep) ShowStar(starsShown++);
        for (int i = 0; i < starsShown; i++) Pop(stars[i]?.Object, clock - FirstStarAt - i * StarStep);
        if (clock < tagsAt) return;
        if (!tagsShown) ShowTags();
        foreach (var tag in tags) Pop(tag, clock - tagsAt);
    }

    private void Fill(RunFigures f, LevelRecord r)
    {
        var before = r.Before;
        var aims = r.Goals;
        int tenths = RunResult.TenthsOf(f.Seconds);
        Set(TimeFigure, RunText.Time(tenths), before.IsEmpty ? "par " + RunText.WholeTime(aims.ParSeconds) : "best " + RunText.Time(before.Tenths));
        Set(CoinsFigure, NumberText.Of(f.Coins), before.IsEmpty ? "this run" : "best " + NumberText.Of(before.Coins));
        Set(SparedFigure, NumberText.Of(f.Spared), f.CiviliansLost == 0 ? "none destroyed" : NumberText.Of(f.CiviliansLost) + " destroyed");
        Set(AccuracyFigure, f.Shots == 0 ? "–" : NumberText.Percent(f.Accuracy / 100f), f.Shots == 0 ? "no shots" : NumberText.Of(f.Hits) + " of " + NumberText.Of(f.Shots) + " hit");
        if (!won) return;

        lit[0] = aims.BeatsPar(f.Seconds);
        lit[1] = aims.SparesTraffic(f.CiviliansLost);
        lit[2] = aims.HitsOften(f.Accuracy);
        Goal(0, "Within " + RunText.WholeTime(aims.ParSeconds));
        Goal(1, aims.CiviliansLost == 0 ? "No civilian lost" : "At most " + NumberText.Of(aims.CiviliansLost) + " lost");
        Goal(2, NumberText.Of(aims.Accuracy) + "% on target");
        better[TimeFigure] = (r.Better & NewBest.Time) != 0;
        better[CoinsFigure] = (r.Better & NewBest.Coins) != 0;
        better[SparedFigure] = (r.Better & NewBest.Spared) != 0;
        better[AccuracyFigure] = (r.Better & NewBest.Accuracy) != 0;
        moreStars = (r.Better & NewBest.Stars) != 0;
        starsText = "New best: " + NumberText.Of(r.Run.Stars) + " of " + NumberText.Of(StarRules.MaxStars) + " stars!";
    }

    private void Set(int figure, string value, string detail)
    {
        if (values[figure] is { } v) v.Text = value;
        if (details[figure] is { } d) d.Text = detail;
    }

    private void Goal(int star, string text)
    {
        if (goalTexts[star] is { } g) g.Text = text;
    }

    /// <summary>Whether the run met the star's goal (on the level-complete panel).</summary>
    public bool Lit(int star) => lit[star];

    /// <summary>Whether the figure beat the level's best.</summary>
    public bool Better(int figure) => better[figure];

    private void ShowStar(int i)
    {
        if (stars[i] is not { } star) return;
        star.IconColor = lit[i] ? StarLit : StarUnlit;
        star.Object.SetActive(true);
        if (lit[i]) voice?.PlayOneShot(starSound);
    }

    private void ShowTags()
    {
        tagsShown = true;
        bool any = false;
        for (int i = 0; i < FigureCount; i++)
        {
            if (!better[i] || tags[i] == null) continue;
            tags[i]!.SetActive(true);
            any = true;
        }
        if (moreStars && message != null)
        {
            message.Text = starsText;
            message.Color = StarLit;
            any = true;
        }
        if (any) voice?.PlayOneShot(bestSound);
    }

    /// <summary>Comes up large and settles to its size over <see cref="PopSeconds"/>.</summary>
    private static void Pop(SceneObject? o, float t)
    {
        if (o == null) return;
        float k = Math.Clamp(t / PopSeconds, 0, 1);
        float s = 1 + (PopScale - 1) * (1 - k) * (1 - k);
        o.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
    }
}
