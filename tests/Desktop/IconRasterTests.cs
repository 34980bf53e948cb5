using ArmoredRun.Desktop.Rendering.Icons;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;

namespace ArmoredRun.Tests.Desktop;

/// <summary>
/// The processor's painting of icons (the window's icon, the desktop entry's PNGs) follows the
/// conventions the window's drawing of the same parts uses: y down, angles clockwise on screen,
/// a star's first tip up, paper cutting its own layer only.
/// </summary>
public sealed class IconRasterTests
{
    private const int Size = 64;
    private static readonly Color Ink = Color.Hex(0xF2B42C);

    public static TheoryData<string, IconDrawing, float, float, bool> Points() => new()
    {
        // Rect(x, y, w, h): the upper-left quarter.
        { "rect inside", new IconDrawing().Rect(-0.5f, -0.5f, 0.5f, 0.5f), -0.25f, -0.25f, true },
        { "rect below", new IconDrawing().Rect(-0.5f, -0.5f, 0.5f, 0.5f), -0.25f, 0.25f, false },
        // An arc from 0 to 90 degrees runs from the right down to the bottom, clockwise on screen.
        { "arc lower right", new IconDrawing().Arc(0, 0, 0.2f, 0.45f, 0, 90), 0.22f, 0.22f, true },
        { "arc upper right", new IconDrawing().Arc(0, 0, 0.2f, 0.45f, 0, 90), 0.22f, -0.22f, false },
        { "arc inside the ring", new IconDrawing().Arc(0, 0, 0.2f, 0.45f, 0, 90), 0.05f, 0.05f, false },
        { "arc across 0 degrees", new IconDrawing().Arc(0, 0, 0.2f, 0.45f, 300, 420), 0.3f, 0, true },
        // A tall bar turned 45 degrees clockwise leans its top to the right.
        { "turned bar upper right", new IconDrawing().TurnedRect(0, 0, 0.1f, 0.9f, 45), 0.25f, -0.25f, true },
        { "turned bar upper left", new IconDrawing().TurnedRect(0, 0, 0.1f, 0.9f, 45), -0.25f, -0.25f, false },
        { "star's first tip up", new IconDrawing().Star(0, 0, 0.45f, 0.15f), 0, -0.3f, true },
        { "no tip straight down", new IconDrawing().Star(0, 0, 0.45f, 0.15f), 0, 0.3f, false },
        { "star's middle", new IconDrawing().Star(0, 0, 0.45f, 0.15f), 0, 0, true },
        { "round corner cut", new IconDrawing().RoundRect(-0.5f, -0.5f, 1, 1, 0.5f), -0.48f, -0.48f, false },
        { "round rect edge", new IconDrawing().RoundRect(-0.5f, -0.5f, 1, 1, 0.5f), 0, -0.48f, true },
        { "stroke's round end", new IconDrawing().Stroke(-0.3f, 0, 0.3f, 0, 0.2f), 0.37f, 0, true },
        { "hairline has no round end", new IconDrawing().Hairline(-0.3f, 0, 0.3f, 0, 0.2f, 1), 0.37f, 0, false },
        { "triangle in either turn", new IconDrawing().Triangle(-0.4f, 0.4f, 0.4f, 0.4f, 0, -0.4f), 0, 0.2f, true },
        { "quad's second half", new IconDrawing().Quad(-0.4f, -0.4f, 0.4f, -0.4f, 0.4f, 0.4f, -0.4f, 0.4f), -0.3f, 0.3f, true },
        { "ellipse's long side", new IconDrawing().Ellipse(0, 0, 0.45f, 0.1f), 0.4f, 0, true },
        { "ellipse's short side", new IconDrawing().Ellipse(0, 0, 0.45f, 0.1f), 0, 0.2f, false },
        { "paper cuts a hole", new IconDrawing().Rect(-0.5f, -0.5f, 1, 1).Circle(0, 0, 0.2f, paper: true), 0, 0, false },
        { "ink after paper fills it", new IconDrawing().Rect(-0.5f, -0.5f, 1, 1).Circle(0, 0, 0.2f, paper: true).Circle(0, 0, 0.1f), 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_part_covers_the_pixels_the_window_would_draw_it_over(string what, IconDrawing drawing, float x, float y, bool covered)
    {
        var pixels = IconRaster.Rgba([new IconLayer(Ink, drawing)], Size, 4);
        int px = (int)((x + 0.5f) * Size), py = (int)((y + 0.5f) * Size);
        byte alpha = pixels[(py * Size + px) * 4 + 3];
        Assert.True(covered ? alpha == 255 : alpha == 0, what + ": alpha " + alpha + " at (" + x + ", " + y + ")");
    }

    [Fact]
    public void Paper_uncovers_only_its_own_layer_and_edges_keep_their_colour()
    {
        var under = Color.Hex(0x1B2533);
        var pixels = IconRaster.Rgba([new IconLayer(under, new IconDrawing().Circle(0, 0, 0.45f)),
            new IconLayer(Ink, new IconDrawing().Rect(-0.3f, -0.3f, 0.6f, 0.6f).Circle(0, 0, 0.15f, paper: true))], Size, 4);

        Assert.Equal(new byte[] { under.R, under.G, under.B, 255 }, Pixel(pixels, Size / 2, Size / 2));
        Assert.Equal(new byte[] { Ink.R, Ink.G, Ink.B, 255 }, Pixel(pixels, Size / 2, (int)(0.25f * Size)));
        Assert.Equal(0, Pixel(pixels, 0, 0)[3]);
        // A pixel half over the circle's rim against the clear outside is partly clear, not darker.
        var rim = Pixel(pixels, Size / 2, (int)(0.05f * Size));
        Assert.InRange(rim[3], 1, 254);
        Assert.Equal(new byte[] { under.R, under.G, under.B }, rim[..3]);
    }

    /// <summary>The game's icon: a rounded square, clear in its corners, solid inside, the title's yellow truck reading even at 16 pixels.</summary>
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(256)]
    public void The_games_icon_is_a_solid_rounded_square_with_the_yellow_truck(int size)
    {
        var pixels = IconRaster.Rgba(GameIcon.Layers, size, 4);
        int yellow = 0;
        float clear = 0;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            clear += (255 - pixels[i + 3]) / 255f;
            if (pixels[i + 3] == 255 && pixels[i] > 200 && pixels[i + 1] > 140 && pixels[i + 2] < 90) yellow++;
        }
        // At 16 pixels the corner's curve still touches the corner pixel a little.
        Assert.InRange(Pixel(pixels, 0, 0)[3], 0, 40);
        Assert.InRange(Pixel(pixels, size - 1, size - 1)[3], 0, 40);
        Assert.Equal(255, Pixel(pixels, 1, size / 2)[3]);
        Assert.Equal(255, Pixel(pixels, size / 2, 1)[3]);
        // Four corners cut round by 0.18 of the side leave 4 * 0.18² * (1 - π/4) of the square clear.
        Assert.InRange(clear / (size * size), 0.022f, 0.034f);
        Assert.InRange(yellow, size * size / 6, size * size / 2);
    }

    private static byte[] Pixel(byte[] pixels, int x, int y) => pixels.AsSpan((y * SideOf(pixels) + x) * 4, 4).ToArray();

    private static int SideOf(byte[] pixels) => (int)Math.Sqrt(pixels.Length / 4);
}
