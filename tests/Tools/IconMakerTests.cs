/*
 * Runs the icon maker's Main into a temporary folder and checks its exit code, the exact set of
 * files and their pixels. Decode unpacks each sized PNG without the production code's help, using
 * BitwiseCrc for the checksums, and the result is compared with what IconRaster draws for the same
 * size and sample count.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using ArmoredRun.Desktop.Rendering.Icons;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Tools.IconMaker;

namespace ArmoredRun.Tests.Tools;

/// <summary>
/// The icon maker writes the files the desktop entry and the archives take, each a PNG any reader
/// accepts (signature, chunk checksums, one RGBA image) holding exactly the picture the window gets.
/// </summary>
public sealed class IconMakerTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps runs apart; the folder is not created here.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "armored-run-icons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The usage test never passes this folder to Main, so it may not exist.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void It_writes_every_size_as_a_valid_png_of_the_games_picture()
    {
        Assert.Equal(0, ArmoredRun.Tools.IconMaker.Program.Main([folder]));

        string[] expected = [.. IconFiles.Sizes.Select(n => Path.Combine("icons", n + "x" + n, "armored-run.png")), "armored-run.png"];
        string[] found = [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f))];
        // Both lists are sorted because directory order is not guaranteed; a stray extra file
        // fails as surely as a missing one.
        Assert.Equal(expected.Order(), found.Order());
        foreach (int size in IconFiles.Sizes)
        {
            var (width, height, pixels) = Decode(File.ReadAllBytes(Path.Combine(folder, "icons", size + "x" + size, "armored-run.png")));
            Assert.Equal((size, size), (width, height));
            Assert.Equal(IconRaster.Rgba(GameIcon.Layers, size, IconFiles.SamplesFor(size)), pixels);
        }
        // The top-level icon must be byte for byte the 512 one, so it needs no decoding of its
        // own.
        Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "icons", "512x512", "armored-run.png")), File.ReadAllBytes(Path.Combine(folder, "armored-run.png")));
    }

    [Theory]
    [InlineData()]
    [InlineData("--help")]
    [InlineData("a", "b")]
    public void Without_one_folder_it_says_how_to_use_it(params string[] args) =>
        Assert.Equal(2, ArmoredRun.Tools.IconMaker.Program.Main(args));

    /// <summary>A PNG reader of its own, for 8-bit RGBA without interlacing: checks the signature, every chunk's CRC and the row filters.</summary>
    private static (int Width, int Height, byte[] Pixels) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int width = 0, height = 0;
        using var data = new MemoryStream();
        bool ended = false;
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC. A 13-byte IHDR at
        // 8 thus puts the next chunk at 8 + 12 + 13 = 33.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            // The CRC covers the type and body but not the length.
            var typedBody = png.AsSpan(at + 4, 4 + length);
            Assert.Equal(BitwiseCrc(typedBody), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            var body = typedBody[4..];
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Bit depth 8, colour type 6 (RGBA), then default compression and filtering and no
                // interlacing; the comparison also fixes the header at 13 bytes.
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, body[8..].ToArray());
            }
            else if (type == "IDAT") data.Write(body);
            else if (type == "IEND") ended = true;
            at += 12 + length;
        }
        Assert.True(ended, "no IEND chunk");
        // The IDAT bodies form one zlib stream, so they are inflated only once joined and rewound.
        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        var raw = inflated.ToArray();
        int row = width * 4;
        // Each row has one filter byte before its pixels: at 48 x 48 that is 48 * (192 + 1) = 9264
        // bytes.
        Assert.Equal(height * (row + 1), raw.Length);
        var pixels = new byte[height * row];
        for (int y = 0; y < height; y++)
        {
            // Only filter 0 is accepted, which leaves the row's bytes as plain pixels to copy.
            Assert.Equal(0, raw[y * (row + 1)]);
            raw.AsSpan(y * (row + 1) + 1, row).CopyTo(pixels.AsSpan(y * row));
        }
        return (width, height, pixels);
    }

    private static uint BitwiseCrc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            // The mask is all ones when the low bit is 1 and zero otherwise, so the polynomial is
            // applied only when a 1 is shifted out.
            for (int k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }
}
