/*
 * Builds a complete WAV file in native memory from a clip's float samples. Of converts them
 * through Pcm16, writes the header and copies the samples after it. The caller owns the result and
 * must dispose it, since the garbage collector does not free this memory, and must not use Data
 * afterwards.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using ArmoredRun.Engine.Audio;

namespace ArmoredRun.Desktop.Audio;

/// <summary>A clip as a 16-bit mono WAV file image (little-endian, as the desktops we run on) in native memory, which does not move while raylib reads it.</summary>
public sealed unsafe class WavImage : IDisposable
{
    /// <summary>
    /// The RIFF header takes 12 bytes, the format chunk 24 and the data chunk's header 8.
    /// </summary>
    private const int HeaderBytes = 44;

    private WavImage(byte* data, int length)
    {
        Data = data;
        Length = length;
    }

    public byte* Data { get; private set; }
    public int Length { get; }

    /// <summary>The clip's samples as 16-bit integers, clamped to -1..1 first.</summary>
    public static short[] Pcm16(AudioClip clip)
    {
        var samples = clip.Samples;
        var pcm = new short[samples.Length];
        // The cast drops the fraction: 0.5 becomes 16383, and -1 becomes -32767. Clamping keeps
        // louder samples from overflowing a short.
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public static WavImage Of(AudioClip clip)
    {
        var pcm = Pcm16(clip);
        int dataBytes = pcm.Length * 2;
        int length = HeaderBytes + dataBytes;
        // This memory is not zeroed, so the writes below must cover every byte.
        var data = (byte*)NativeMemory.Alloc((nuint)length);
        var image = new Span<byte>(data, length);
        "RIFF"u8.CopyTo(image);
        // The RIFF size leaves out its own 8-byte header: 1000 samples give 2000 data bytes, a
        // length of 2044 and 2036 here.
        BinaryPrimitives.WriteInt32LittleEndian(image[4..], length - 8);
        "WAVEfmt "u8.CopyTo(image[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(image[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(image[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(image[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(image[24..], clip.SampleRate);
        // Bytes per second: one channel at two bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(image[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(image[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(image[34..], 16);
        "data"u8.CopyTo(image[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(image[40..], dataBytes);
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(image[HeaderBytes..]);
        return new WavImage(data, length);
    }

    public void Dispose()
    {
        NativeMemory.Free(Data);
        // Makes a second Dispose harmless, as freeing null does nothing.
        Data = null;
    }
}
