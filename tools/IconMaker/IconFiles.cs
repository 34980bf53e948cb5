using ArmoredRun.Desktop.Rendering.Icons;
using ArmoredRun.Game.content.icons;

namespace ArmoredRun.Tools.IconMaker;

/// <summary>
/// The game's icon as the PNG files a desktop entry and the archives take: OUTDIR/icons/NxN/armored-run.png
/// at every size the freedesktop icon theme looks for, and OUTDIR/armored-run.png at 512 pixels.
/// </summary>
public static class IconFiles
{
    public const string Name = "armored-run.png";
    public const int Largest = 512;

    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, Largest];

    /// <summary>Samples a pixel across and down: more for small icons, whose edges are most of what shows.</summary>
    public static int SamplesFor(int size) => size <= 64 ? 8 : 4;

    /// <summary>Writes every file under <paramref name="folder"/> and returns their paths.</summary>
    public static List<string> Write(string folder)
    {
        var written = new List<string>();
        byte[]? largest = null;
        foreach (int size in Sizes)
        {
            var png = PngFile.Encode(IconRaster.Rgba(GameIcon.Layers, size, SamplesFor(size)), size, size);
            written.Add(Save(Path.Combine(folder, "icons", size + "x" + size, Name), png));
            if (size == Largest) largest = png;
        }
        written.Add(Save(Path.Combine(folder, Name), largest!));
        return written;
    }

    private static string Save(string path, byte[] png)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
        return path;
    }
}
