using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The level map: a strip wider than the screen holding a button for every level of the rules
/// and the lock covers of all but the first. Levels 1 to 10 run along the top row, spaced so that
/// the menu's hand-over offsets bring the next level into view; the later ones (11 to 15) sit in
/// a second row at the strip's start, in view at its scene position, and stay in view while the
/// top row scrolls (so the lower half is never empty). The player scrolls it by dragging or with
/// the mouse wheel; the level cursor, moved with the arrow keys, brings its level into view.
/// </summary>
public static class LevelMap
{
    public const float StripWidth = 3700;
    public const float StripHeight = 500;
    public const float ButtonSize = 150;
    public const float FirstX = 220;
    public const float TopRowStep = 360;
    public const float BottomRowStep = 225;
    public const float TopRowY = -95;
    public const float BottomRowY = 150;

    /// <summary>The footer lines: the lower one's bottom edge (above the banner's strip) and each line's height.</summary>
    public const float FooterBottom = 64;
    public const float FooterLine = 32;

    private static readonly Color Road = Color.Hex(0x28354A);
    private static readonly Color TopRow = Color.Hex(0x2F6FD0);
    private static readonly Color BottomRow = Color.Hex(0x7B4BC4);
    private static readonly Color Cover = Color.Hex(0x1A2230);
    private static readonly Color LockInk = Color.Hex(0xC9D2DE);

    /// <summary>Centre of level <paramref name="k"/>'s button, from the strip's left end and its vertical centre.</summary>
    public static Vector2 ButtonCentre(int k) => k <= 10
        ? new Vector2(FirstX + (k - 1) * TopRowStep, TopRowY)
        : new Vector2(FirstX + (k - 11) * BottomRowStep, BottomRowY);

    public static void Build(SceneObject canvas, ManMenueManager menu)
    {
        int levels = GameRules.Of(canvas.World).LevelCount;
        var map = UiKit.Backdrop(canvas, "stage_panal", MenuUi.Sheet, modal: false);
        menu.stage_panal = map;
        var viewport = UiKit.Fill(map, "map viewport");
        var strip = UiKit.Element(viewport, "panalStages", UiPlace.At(0, 0.5f, StripWidth, StripHeight, StripWidth / 2, -12));
        menu.panalStages = strip;

        var scroller = map.Add<LevelMapScroller>();
        scroller.content = strip;
        scroller.viewport = viewport.Get<UiRect>();
        scroller.contentWidth = StripWidth;
        scroller.homeX = StripWidth / 2;
        var longHaul = UiKit.Element(strip, "long haul", UiPlace.At(0.5f, 0.5f, StripWidth, StripHeight));
        scroller.pinned = longHaul;

        Rows(strip, longHaul, levels);
        Action[] handlers =
        {
            menu.level_1, menu.level_2, menu.level_3, menu.level_4, menu.level_5, menu.level_6, menu.level_7, menu.level_8,
            menu.level_9, menu.level_10, menu.level_11, menu.level_12, menu.level_13, menu.level_14, menu.level_15,
        };
        var progress = map.Add<LevelMapProgress>();
        progress.faces = new UiImage?[levels + 1];
        progress.marks = new SceneObject?[levels + 1];
        var cursor = map.Add<LevelMapCursor>();
        cursor.menu = menu;
        cursor.scroller = scroller;
        cursor.buttons = new UiButton?[levels + 1];
        map.Add<SoundSource>();
        var note = map.Add<LockedLevelNote>();
        note.sound = SoundSynth.LevelLocked();
        note.scroller = scroller;
        note.covers = new SceneObject?[levels + 1];
        note.padlocks = new SceneObject?[levels + 1];
        cursor.lockedNote = note;
        for (int k = 1; k <= levels; k++) LevelButton(k <= 10 ? strip : longHaul, k, handlers[k - 1], scroller, progress, cursor);
        for (int k = 2; k <= levels; k++) LockCover(k <= 10 ? strip : longHaul, k, menu, scroller, note);
        cursor.ring = CursorRing(map);
        LevelMapStars.Build(map, strip, longHaul, levels);
        LockedNoteCard(map, note);

        UiKit.Button(map, "back_stage", UiPlace.TopLeft(24, 22, UiKit.WayBackWidth, 64), UiKit.WayBack("Menu", Icon.ArrowLeft)).OnClick = menu.back_stage;
        // Beside the way back, as the garage's title: the top-right corner is the top banner's.
        UiKit.Label(map, "title", "Choose a level", UiPlace.TopLeft(UiKit.WayBackWidth + 44, 22, 500, 60), 44, TextAlign.Left);
        // Two centred lines above the banner's strip: at their smallest legible size they still fit a narrow window.
        cursor.label = SmallPrint(map, "levels open", "", UiPlace.BottomCenter(FooterBottom + FooterLine, 1200, FooterLine));
        ControlBadges.Of(map).Line(SmallPrint(map, "scroll hint", "", UiPlace.BottomCenter(FooterBottom, 1200, FooterLine)), ControlHints.MapScroll);
        map.SetActive(false);
    }

    private static UiText SmallPrint(SceneObject map, string name, string text, UiPlace place)
    {
        var label = UiKit.Label(map, name, text, place, 20, TextAlign.Center, UiKit.Caption);
        label.MinPixelSize = UiKit.SmallPrintPixels;
        return label;
    }

    /// <summary>The road each row of buttons sits on, and the row captions.</summary>
    private static void Rows(SceneObject strip, SceneObject longHaul, int levels)
    {
        float topLength = ButtonCentre(10).X - FirstX;
        Bar(strip, "top road", new Vector2(FirstX + topLength / 2, TopRowY), topLength);
        float bottomLength = ButtonCentre(levels).X - FirstX;
        Bar(longHaul, "bottom road", new Vector2(FirstX + bottomLength / 2, BottomRowY), bottomLength);
        Caption(strip, "Levels 1–10", TopRowY - ButtonSize / 2 - 58);
        Caption(longHaul, "Levels 11–" + NumberText.Of(levels) + " · the long haul", BottomRowY - ButtonSize / 2 - 58);
    }

    private static void Bar(SceneObject strip, string name, Vector2 centre, float length)
    {
        var bar = UiKit.Element(strip, name, UiPlace.At(0, 0.5f, length, 16, centre.X, centre.Y));
        var image = bar.Add<UiImage>();
        image.Color = Road;
        image.CornerRadius = 8;
    }

    private static void Caption(SceneObject strip, string text, float y) =>
        UiKit.Label(strip, "row caption", text, UiPlace.At(0, 0.5f, 600, 30, FirstX - ButtonSize / 2 + 300, y), 22, TextAlign.Left, UiKit.Caption).MinPixelSize = UiKit.SmallPrintPixels;

    private static void LevelButton(SceneObject strip, int k, Action handler, LevelMapScroller scroller, LevelMapProgress progress, LevelMapCursor cursor)
    {
        var c = ButtonCentre(k);
        var look = new ButtonLook("", Icon.None, k <= 10 ? TopRow : BottomRow);
        var button = UiKit.Button(strip, LevelName(k), UiPlace.At(0, 0.5f, ButtonSize, ButtonSize, c.X, c.Y), look);
        // The caption sits low enough for the key badge of the level under the cursor above it, at any window size.
        UiKit.Label(button.Object, "caption", "LEVEL", UiPlace.At(0.5f, 0, ButtonSize, 22, 0, 60), 18, TextAlign.Center, UiKit.Caption);
        UiKit.Label(button.Object, "number", NumberText.Of(k), UiPlace.Center(0, 30, ButtonSize, 76), 60);
        progress.faces[k] = button.Object.Get<UiImage>();
        progress.marks[k] = NextMark(strip, c);
        cursor.buttons[k] = button;
        button.OnClick = () =>
        {
            if (scroller.SwallowsClick) return;
            cursor.MoveTo(k);
            handler();
        };
    }

    /// <summary>
    /// The cursor's ring: a crisp white edge with a soft halo round the button, clear of its face,
    /// so the level under the cursor shows by shape and motion (it pulses), not by colour alone.
    /// </summary>
    private static SceneObject CursorRing(SceneObject map)
    {
        var ring = UiKit.Element(map, "level cursor", UiPlace.Center(0, 0, ButtonSize + 38, ButtonSize + 38));
        Outline(ring, Color.Hex(0xFFFFFF, 70), 9, 32);
        Outline(UiKit.Element(ring, "edge", UiPlace.Center(0, 0, ButtonSize + 20, ButtonSize + 20)), Color.White, 5, 24);
        return ring;
    }

    private static void Outline(SceneObject o, Color color, float width, float radius)
    {
        var image = o.Add<UiImage>();
        image.Color = Color.Clear;
        image.Outline = color;
        image.OutlineWidth = width;
        image.CornerRadius = radius;
    }

    /// <summary>The note that says why a locked level is shut; it is moved above the cover of the level tried.</summary>
    private static void LockedNoteCard(SceneObject map, LockedLevelNote note)
    {
        var card = UiKit.Panel(map, "locked note", UiPlace.Center(0, 0, 400, 54), UiKit.Card);
        var image = card.Get<UiImage>()!;
        image.Outline = UiKit.Accent;
        image.OutlineWidth = 2;
        image.CornerRadius = 14;
        UiKit.Icon(card, "lock", Icon.Lock, UiPlace.At(0, 0.5f, 30, 30, 30), UiKit.Accent);
        note.text = UiKit.Label(card, "text", "", UiPlace.At(0, 0.5f, 346, 40, 222), 20, TextAlign.Center);
        note.card = card;
        card.SetActive(false);
    }

    /// <summary>The "next" tag above a level button, shown on the level to play next.</summary>
    private static SceneObject NextMark(SceneObject strip, Vector2 buttonCentre)
    {
        var mark = UiKit.Panel(strip, "next mark", UiPlace.At(0, 0.5f, 110, 30, buttonCentre.X, buttonCentre.Y - ButtonSize / 2 - 22), UiKit.Accent);
        var image = mark.Get<UiImage>()!;
        image.CornerRadius = 15;
        image.Outline = Color.Clear;
        UiKit.Label(mark, "text", "NEXT", UiPlace.Center(0, 0, 110, 30), 18, TextAlign.Center, Color.Hex(0x101826)).Shadow = false;
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// A dark cover with a padlock and the level's number; it keeps the pointer from the button under
    /// it, and a click on it says what opens the level.
    /// </summary>
    private static void LockCover(SceneObject strip, int k, ManMenueManager menu, LevelMapScroller scroller, LockedLevelNote note)
    {
        var c = ButtonCentre(k);
        var cover = UiKit.Panel(strip, CoverName(k), UiPlace.At(0, 0.5f, ButtonSize, ButtonSize, c.X, c.Y), Cover, modal: true);
        cover.Get<UiImage>()!.CornerRadius = 16; // rounded like the button it covers
        var padlock = UiKit.Icon(cover, "lock", Icon.Lock, UiPlace.Center(0, -14, 70, 70), LockInk);
        UiKit.Label(cover, "number", NumberText.Of(k), UiPlace.Center(0, 44, ButtonSize, 36), 28, TextAlign.Center, UiKit.Caption);
        cover.Add<UiButton>().OnClick = () =>
        {
            if (!scroller.SwallowsClick) note.Show(k);
        };
        note.covers[k] = cover;
        note.padlocks[k] = padlock.Object;
        AssignCover(menu, k, cover);
    }

    public static string LevelName(int k) => "level_" + k;

    public static string CoverName(int k) => "load_" + k;

    private static void AssignCover(ManMenueManager menu, int k, SceneObject cover)
    {
        switch (k)
        {
            case 2: menu.load_2 = cover; break;
            case 3: menu.load_3 = cover; break;
            case 4: menu.load_4 = cover; break;
            case 5: menu.load_5 = cover; break;
            case 6: menu.load_6 = cover; break;
            case 7: menu.load_7 = cover; break;
            case 8: menu.load_8 = cover; break;
            case 9: menu.load_9 = cover; break;
            case 10: menu.load_10 = cover; break;
            case 11: menu.load_11 = cover; break;
            case 12: menu.load_12 = cover; break;
            case 13: menu.load_13 = cover; break;
            case 14: menu.load_14 = cover; break;
            case 15: menu.load_15 = cover; break;
        }
    }
}
