/*
 * Builds two decorations out of primitive shapes. The celebration is attached live to a parent,
 * with its pieces stacked at one point, so it shows no spread until something moves them. The
 * finish line is a template with no parent, and its sizes follow from the road's half width, so it
 * scales with the road.
 */
using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;

namespace ArmoredRun.Game.content;

/// <summary>The level-completion celebration and the finish line.</summary>
public static class Effects
{
    public const string ConfettiName = "confetti";
    public const string BurstName = "burst";
    public const string BurstSparkName = "spark";

    private const int ConfettiPieces = 28;
    private const int Bursts = 3;
    private const int SparksPerBurst = 8;

    /// <summary>
    /// Both loops wrap by this array's length, so colours can be added freely, but an empty array
    /// would make the remainder throw.
    /// </summary>
    private static readonly Color[] confetti =
        [Palette.ConfettiRed, Palette.ConfettiBlue, Palette.ConfettiGreen, Palette.ConfettiGold, Palette.ConfettiViolet];

    /// <summary>
    /// Confetti and firework bursts above the truck: pieces named <see cref="ConfettiName"/>, and
    /// groups named <see cref="BurstName"/> of sparks. A live child of parent, active when built.
    /// </summary>
    public static SceneObject BuildCelebration(World world, SceneObject parent)
    {
        var root = world.Create("celebration", parent);
        root.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        for (int i = 0; i < ConfettiPieces; i++)
            Prims.Glow(root, ConfettiName, confetti[i % confetti.Length], Vector3.Zero, new Vector3(0.32f, 0.04f, 0.2f));
        for (int b = 0; b < Bursts; b++)
        {
            var burst = Prims.Group(root, BurstName, Vector3.Zero);
            // Each burst starts two colours further on: red, green, then violet.
            for (int s = 0; s < SparksPerBurst; s++)
                Prims.Glow(burst, BurstSparkName, confetti[(b * 2 + s) % confetti.Length], Vector3.Zero, new Vector3(0.35f), Shape.Sphere);
        }
        return root;
    }

    /// <summary>A checkered banner on two posts across the road at local z 0, with a checkered line painted below it.</summary>
    public static SceneObject BuildFinishLineTemplate(World world)
    {
        const int columns = 10;
        // One cell is a tenth of the road's width; these being constants, RoadKit.HalfWidth must
        // stay one too.
        const float width = 2 * RoadKit.HalfWidth, cell = width / columns, bannerY = 6.4f;
        var root = world.CreateTemplate("finish line");
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Prims.Add(root, "finish_post", Shape.Cylinder, Palette.Chrome, new Vector3(side * (RoadKit.HalfWidth + 0.3f), 3.7f, 0), new Vector3(0.35f, 7.4f, 0.35f));
        Prims.Box(root, "finish_banner", Palette.CheckerWhite, new Vector3(0, bannerY, 0), new Vector3(width, cell, 0.12f));
        Prims.Box(root, "finish_stripe", Palette.CheckerWhite, new Vector3(0, 0.012f, 0), new Vector3(width, 0.024f, cell));
        for (int row = 0; row < 2; row++)
        {
            // Row 0 fills columns 0, 2, 4, 6, 8 and row 1 fills 1, 3, 5, 7, 9, leaving the white
            // base showing between.
            for (int col = row % 2; col < columns; col += 2)
            {
                float x = -RoadKit.HalfWidth + (col + 0.5f) * cell;
                // Gives minus or plus a quarter cell, the centre of each half; subtracted from the
                // banner's height, it puts row 0 on top.
                float offset = (row - 0.5f) * cell * 0.5f;
                // Being 0.04 deeper than the banner, a check stands out 0.02 on both faces and
                // reads from either side.
                Prims.Box(root, "finish_check", Palette.CheckerBlack, new Vector3(x, bannerY - offset, 0), new Vector3(cell, cell * 0.5f, 0.16f));
                // The top lies at 0.03, just above the stripe's 0.024, so the two surfaces don't
                // coincide and flicker.
                Prims.Box(root, "finish_check", Palette.CheckerBlack, new Vector3(x, 0.02f, offset), new Vector3(cell, 0.02f, cell * 0.5f));
            }
        }
        return root;
    }
}
