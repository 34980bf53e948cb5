using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>The few menu pieces the general UI kit does not have: the coin chip, rating pips and word wrapping.</summary>
public static class MenuUi
{
    public static readonly Color Sheet = Color.Hex(0x111824);
    public static readonly Color PipOff = Color.Hex(0xFFFFFF, 40);

    /// <summary>A dark chip with a coin and the coin total; returns the number label.</summary>
    public static UiText CoinChip(SceneObject parent, string name, UiPlace place)
    {
        var chip = UiKit.Panel(parent, name, place, UiKit.Card);
        chip.Get<UiImage>()!.CornerRadius = place.Size.Y / 2;
        float h = place.Size.Y;
        UiKit.Icon(chip, "coin", Icon.Coin, UiPlace.At(0, 0.5f, h * 0.7f, h * 0.7f, h * 0.55f), UiKit.Accent);
        return UiKit.Label(chip, "coins", "0", UiPlace.At(0, 0.5f, place.Size.X - h * 1.3f, h, h * 1.1f + (place.Size.X - h * 1.3f) / 2), h * 0.55f, TextAlign.Left);
    }

    /// <summary>Five pips in a row, the first <paramref name="rating"/> lit.</summary>
    public static void Pips(SceneObject parent, string name, UiPlace place, int rating, Color lit)
    {
        var row = UiKit.Element(parent, name, place);
        float w = place.Size.X / 5;
        for (int p = 0; p < 5; p++)
        {
            var pip = UiKit.Element(row, "pip", UiPlace.At(0, 0.5f, w - 6, place.Size.Y, w * p + w / 2));
            var image = pip.Add<UiImage>();
            image.Color = p < rating ? lit : PipOff;
            image.CornerRadius = place.Size.Y / 2;
        }
    }

    /// <summary>Breaks a sentence into lines of at most about <paramref name="width"/> characters (labels draw each line on its own).</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new System.Text.StringBuilder(text.Length + 8);
        int lineLength = 0;
        foreach (var word in text.Split(' '))
        {
            if (lineLength > 0 && lineLength + 1 + word.Length > width)
            {
                lines.Append('\n');
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                lines.Append(' ');
                lineLength++;
            }
            lines.Append(word);
            lineLength += word.Length;
        }
        return lines.ToString();
    }
}
