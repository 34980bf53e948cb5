using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.ui.kit;

/// <summary>
/// Builds retained UI from a few plain pieces (canvas, panel, label, icon, button, slider) with
/// one look for the whole game: rounded dark cards, white shadowed text, coloured buttons.
/// </summary>
public static class UiKit
{
    public static readonly Color Card = Color.Hex(0x141B26, 225);
    public static readonly Color CardOutline = Color.Hex(0xFFFFFF, 40);
    public static readonly Color Dim = Color.Hex(0x05080C, 170);
    public static readonly Color Caption = Color.Hex(0xB8C4D4);
    public static readonly Color Accent = Color.Hex(0xF2B42C);
    public static readonly Color Go = Color.Hex(0x2E9E4E);
    public static readonly Color Stop = Color.Hex(0xC0392B);
    public static readonly Color Neutral = Color.Hex(0x3A4A60);
    public static readonly Color Primary = Color.Hex(0x2F6FD0);
    public static readonly Color Disabled = Color.Hex(0x3A3F48, 200);

    /// <summary>The focus highlight: an amber ring round the button, as the level map's cursor ring.</summary>
    public static readonly FocusStyle Focus = new(Accent, Color.Hex(0x05080C, 190), 4, 6, 20);

    public static SceneObject Canvas(World world, string name, int sortOrder = 0)
    {
        var o = world.Create(name);
        o.Add<Canvas>().SortOrder = sortOrder;
        world.Ui.Focus.Style = Focus;
        world.Ui.Focus.Use(GameActions.MenuUp, GameActions.MenuDown, GameActions.MenuLeft, GameActions.MenuRight, GameActions.Confirm);
        return o;
    }

    /// <summary>Keeps the focus off every button under <paramref name="root"/> (a driving screen's, worked by holding keys).</summary>
    public static void KeepFocusOff(SceneObject root)
    {
        if (root.Get<UiButton>() is { } button) button.Focusable = false;
        foreach (var child in root.Children) KeepFocusOff(child);
    }

    /// <summary>An element with a placement and nothing drawn: groups others.</summary>
    public static SceneObject Element(SceneObject parent, string name, UiPlace place)
    {
        var o = parent.World.Create(name, parent);
        var rect = o.Add<UiRect>();
        rect.Anchor = place.Anchor;
        rect.Size = place.Size;
        o.Transform.LocalPosition = new Vector3(place.Offset, 0);
        return o;
    }

    /// <summary>An element covering its whole parent, less a margin.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float margin = 0)
    {
        var o = parent.World.Create(name, parent);
        var rect = o.Add<UiRect>();
        rect.Stretch = true;
        rect.Margin = margin;
        return o;
    }

    /// <summary>A rounded card; a modal one keeps the pointer from the buttons under it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, UiPlace place, Color color, bool modal = false)
    {
        var o = Element(parent, name, place);
        var image = o.Add<UiImage>();
        image.Color = color;
        image.Outline = CardOutline;
        image.CornerRadius = 18;
        image.BlocksPointer = modal;
        return o;
    }

    /// <summary>A full-screen sheet, by default modal.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name, Color color, bool modal = true)
    {
        var o = Fill(parent, name);
        var image = o.Add<UiImage>();
        image.Color = color;
        image.Shape = ImageShape.Rect;
        image.BlocksPointer = modal;
        return o;
    }

    public static UiText Label(SceneObject parent, string name, string text, UiPlace place, float fontSize, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var o = Element(parent, name, place);
        var label = o.Add<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Align = align;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>A bare icon (no card behind it).</summary>
    public static UiImage Icon(SceneObject parent, string name, IconDrawing icon, UiPlace place, Color color)
    {
        var o = Element(parent, name, place);
        var image = o.Add<UiImage>();
        image.Color = Color.Clear;
        image.Icon = icon;
        image.IconColor = color;
        return image;
    }

    /// <summary>Width of a top-left way-back button: room for its text and, right of it, its key badge, which grows relatively in small windows.</summary>
    public const float WayBackWidth = 250;

    /// <summary>Smallest pixel size of small print (hints, footers).</summary>
    public const float SmallPrintPixels = 12;

    /// <summary>A button that leads back a screen, worked by the way-back key (the back key has rules of its own); its text keeps left, clear of the badge.</summary>
    public static ButtonLook WayBack(string text, IconDrawing icon) =>
        new(text, icon, Neutral, GameActions.WayBack) { FontSize = 24, Align = TextAlign.Left };

    /// <summary>Buttons up to this tall and wide enough are bars, with the icon left of the text.</summary>
    public const float BarHeight = 96;

    /// <summary>
    /// A button: a coloured card with its icon and text. Bars put the icon left of the text, other
    /// buttons above it; without text the icon fills the card.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, UiPlace place, ButtonLook look)
    {
        var o = Element(parent, name, place);
        var image = o.Add<UiImage>();
        image.Color = look.Color;
        image.Outline = CardOutline;
        image.CornerRadius = 16;
        var button = o.Add<UiButton>();
        button.Actions = look.Actions;
        ShowBadge(button, look);
        AddContent(o, place.Size, look);
        return button;
    }

    /// <summary>
    /// The badge names the keys (or pad buttons) of the action it shows and follows the device used
    /// last; a badge of another piece's action names the button's own where that device has none.
    /// </summary>
    private static void ShowBadge(UiButton button, ButtonLook look)
    {
        ActionId? first = look.Actions.Length > 0 ? look.Actions[0] : null;
        if ((look.Shows ?? first) is not { } shown) return;
        ControlBadges.Of(button.Object).Badge(button, shown, look.Shows != null ? first : null);
    }

    /// <summary>A label written from the controls table, rewritten when the player changes between keyboard and pad.</summary>
    public static UiText HintLabel(SceneObject parent, string name, Func<ControlsTable, string> write, UiPlace place, float fontSize, TextAlign align = TextAlign.Center, Color? color = null) =>
        ControlBadges.Of(parent).Line(Label(parent, name, "", place, fontSize, align, color), write);

    private static void AddContent(SceneObject button, Vector2 size, ButtonLook look)
    {
        bool hasText = look.Text.Length > 0;
        bool hasIcon = !look.Icon.IsEmpty;
        if (!hasText)
        {
            if (hasIcon) Icon(button, "icon", look.Icon, UiPlace.Center(0, 0, size.Y * 0.6f, size.Y * 0.6f), look.TextColor);
            return;
        }
        if (hasIcon && size.Y <= BarHeight && size.X >= size.Y * 1.6f)
        {
            float icon = MathF.Min(size.Y * 0.55f, 48);
            Icon(button, "icon", look.Icon, UiPlace.At(0, 0.5f, icon, icon, 18 + icon / 2), look.TextColor);
            float textLeft = 26 + icon;
            TextBlock(button, look, UiPlace.At(0, 0.5f, size.X - textLeft - 12, size.Y, textLeft + (size.X - textLeft - 12) / 2));
            return;
        }
        if (hasIcon)
        {
            float icon = MathF.Min(size.X * 0.5f, size.Y * 0.45f);
            Icon(button, "icon", look.Icon, UiPlace.At(0.5f, 0.08f, icon, icon, 0, icon / 2), look.TextColor);
            float top = size.Y * 0.08f + icon + 4;
            TextBlock(button, look, UiPlace.At(0.5f, 0, size.X - 16, size.Y - top - 8, 0, top + (size.Y - top - 8) / 2));
            return;
        }
        TextBlock(button, look, UiPlace.Center(0, 0, size.X - 16, size.Y));
    }

    private static void TextBlock(SceneObject button, ButtonLook look, UiPlace place)
    {
        if (look.Detail.Length == 0)
        {
            Label(button, "text", look.Text, place, look.FontSize, look.Align, look.TextColor);
            return;
        }
        var block = Element(button, "texts", place);
        float h = place.Size.Y;
        Label(block, "text", look.Text, UiPlace.At(0.5f, 0.5f, place.Size.X, h * 0.5f, 0, -h * 0.18f), look.FontSize, TextAlign.Center, look.TextColor);
        Label(block, "detail", look.Detail, UiPlace.At(0.5f, 0.5f, place.Size.X, h * 0.4f, 0, h * 0.25f), look.FontSize * 0.72f, TextAlign.Center, Caption);
    }

    public static UiSlider Slider(SceneObject parent, string name, UiPlace place, Color? fill = null)
    {
        var o = Element(parent, name, place);
        var slider = o.Add<UiSlider>();
        if (fill is { } f) slider.Fill = f;
        return slider;
    }
}
