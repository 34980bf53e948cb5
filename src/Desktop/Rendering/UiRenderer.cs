using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Desktop.Rendering.Icons;
using Raylib_cs;
using GameColor = ArmoredRun.Engine.Rendering.Color;
using static Raylib_cs.Raylib;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Draws the retained UI back to front, element by element: its image (shape, outline, icon),
/// slider, text and button key hint. A turned element is drawn about its centre; a positive
/// angle turns it counter-clockwise on screen.
/// </summary>
public sealed class UiRenderer
{
    private const int ChipSegments = 6;
    private static readonly Color HintBack = new(10, 14, 22, 170);
    private static readonly Color HintText = new(235, 240, 245, 255);
    private readonly TextPainter text;

    public UiRenderer(TextPainter text) { this.text = text; }

    public void Draw(World world, int width, int height)
    {
        world.Ui.Layout(width, height);
        var list = world.Ui.DrawList;
        for (int i = 0; i < list.Count; i++) DrawElement(list[i]);
        var focus = world.Ui.Focus;
        if (focus.Highlighted is { } button && button.Object.ActiveInHierarchy && button.Object.Get<UiRect>() is { } rect)
            DrawFocus(focus.Style, rect);
    }

    /// <summary>The focus ring over everything: a dark line under the coloured one keeps it clear on any button.</summary>
    private static void DrawFocus(FocusStyle style, UiRect element)
    {
        float scale = element.ScreenScale;
        float gap = style.Gap * scale, width = MathF.Max(2, style.Width * scale);
        var r = element.ScreenRect;
        var ring = new RectF(r.X - gap, r.Y - gap, r.Width + 2 * gap, r.Height + 2 * gap);
        float radius = style.CornerRadius * scale;
        UiShapes.Outline(ImageShape.Rounded, ring, radius, width + MathF.Max(2, 2 * scale), style.Shade.Ray());
        UiShapes.Outline(ImageShape.Rounded, ring, radius, width, style.Color.Ray());
    }

    private void DrawElement(UiRect element)
    {
        var o = element.Object;
        var screen = element.ScreenRect;
        float angle = element.Angle;
        bool turned = angle > 0.01f && angle < 359.99f;
        var rect = screen;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(screen.Center.X, screen.Center.Y, 0);
            Rlgl.Rotatef(-angle, 0, 0, 1);
            rect = RectF.FromCenter(Vector2.Zero, new Vector2(screen.Width, screen.Height));
        }
        float scale = element.ScreenScale;
        var button = o.Get<UiButton>();
        if (o.Get<UiImage>() is { } image) DrawImage(image, rect, scale, button);
        if (o.Get<UiSlider>() is { } slider) DrawSlider(slider, rect);
        if (o.Get<UiText>() is { } label)
            text.Draw(label.Text, rect, TextPixelSize(label, scale), label.Align, label.Color.Ray(), FontWeight.Bold, label.Shadow);
        if (button != null && button.KeyHint.Length > 0) DrawKeyHint(button.KeyHint, rect, scale);
        if (turned) Rlgl.PopMatrix();
    }

    private static void DrawImage(UiImage image, RectF rect, float scale, UiButton? button)
    {
        var fill = Tint(image.Color, button);
        var ray = fill.Ray();
        UiShapes.Fill(image.Shape, rect, image.CornerRadius * scale, ray);
        UiShapes.Outline(image.Shape, rect, image.CornerRadius * scale, MathF.Max(1, image.OutlineWidth * scale), image.Outline.Ray());
        if (image.Icon.IsEmpty) return;

        var ink = Tint(image.IconColor, button).Ray();
        // Holes in an icon show the panel behind it; over nothing they are a dark cut-out.
        var paper = fill.A >= 128 ? ray : new Color(18, 22, 30, (int)ink.A);
        IconPen pen;
        if (image.Icon.FillsRect)
        {
            pen = new IconPen(rect.Center, rect.Width, rect.Height, ink, paper);
        }
        else
        {
            float side = MathF.Min(rect.Width, rect.Height) * (fill.A == 0 ? 1f : 0.62f);
            pen = new IconPen(rect.Center, side, side, ink, paper);
        }
        IconPainter.Draw(image.Icon, pen);
    }

    /// <summary>Pressed buttons darken, hovered ones brighten a little.</summary>
    private static GameColor Tint(GameColor c, UiButton? button)
    {
        if (button == null || !button.Interactable) return c;
        if (button.IsPressed) return c.Scale(0.75f);
        if (button.IsHovered) return GameColor.Lerp(c, GameColor.White.WithAlpha(c.A), 0.15f);
        return c;
    }

    private static void DrawSlider(UiSlider slider, RectF rect)
    {
        float radius = rect.Height / 2;
        UiShapes.Fill(ImageShape.Rounded, rect, radius, slider.Back.Ray());
        if (slider.Value <= 0) return;
        var fill = new RectF(rect.X, rect.Y, MathF.Max(rect.Height, rect.Width * slider.Value), rect.Height);
        if (slider.Value < 1 && fill.Width > rect.Width) fill = rect;
        UiShapes.Fill(ImageShape.Rounded, fill, radius, slider.Fill.Ray());
    }

    private void DrawKeyHint(string hint, RectF rect, float scale)
    {
        var chip = KeyHintChip(hint, rect, scale);
        UiShapes.Rounded(new Rectangle(chip.X, chip.Y, chip.Width, chip.Height), MathF.Min(chip.Width, chip.Height) / 4, HintBack, ChipSegments);
        text.Draw(hint, chip, KeyHintTextSize(scale), TextAlign.Center, HintText, FontWeight.Regular, shadow: false);
    }

    /// <summary>Pixel size a label is drawn at: its font size scaled to the window, but not below its minimum.</summary>
    public static float TextPixelSize(UiText label, float scale) => MathF.Max(label.FontSize * scale, label.MinPixelSize);

    /// <summary>Pixel size of a key badge's text: it stays legible in small windows.</summary>
    public static float KeyHintTextSize(float scale) => MathF.Max(10, 15 * scale);

    /// <summary>Where a button's key badge goes: its top-right corner.</summary>
    public static RectF KeyHintChip(string hint, RectF button, float scale)
    {
        float size = KeyHintTextSize(scale);
        float w = MathF.Max(size * 1.4f, size * 0.62f * hint.Length + size * 0.7f);
        return new RectF(button.Right - w - 4 * scale, button.Y + 4 * scale, w, size * 1.35f);
    }
}
