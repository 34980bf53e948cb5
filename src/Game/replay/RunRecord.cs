using System.Text;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.replay;

/// <summary>
/// One recorded run, as a replay file holds it: the build and version that played it, the seed its scene
/// started from, the clock and saved progress it found, the settings that touch the rules, the
/// input of every frame and the state it ended in. <see cref="ToBytes"/> and <see cref="Read"/>
/// are the file's format; a file of another format version or build, or one with a single byte
/// changed (a checksum covers it all), is refused with the reason.
/// </summary>
public sealed class RunRecord
{
    public const string FileName = "last-run.replay";
    /// <summary>2 names the game's version after the build; format 1 files (without it) come from builds before it.</summary>
    public const ushort FormatVersion = 2;
    public const int MaxFileBytes = 32 * 1024 * 1024;

    private static ReadOnlySpan<byte> Magic => "ARREPLAY"u8;

    public Guid Build { get; init; }

    /// <summary>The game's version that played the run ("1.0.0"), for the reason a replay is refused on another.</summary>
    public string Version { get; init; } = GameVersion.Number;
    public int Seed { get; init; }
    public double GameTime { get; init; }
    public double UnscaledTime { get; init; }
    public long FrameCount { get; init; }
    public bool PauseOnFocusLoss { get; init; }

    /// <summary>The saved progress as the run found it (level, truck, coins, the steering choice...), by key.</summary>
    public required KeyValuePair<string, int>[] Progress { get; init; }

    /// <summary>The input of every frame, an <see cref="Engine.Input.InputTape"/>'s bytes.</summary>
    public required byte[] Input { get; init; }

    public RunEnd End { get; init; }

    public byte[] ToBytes()
    {
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(Build.ToByteArray());
            w.Write(Version);
            w.Write(Seed);
            w.Write(GameTime);
            w.Write(UnscaledTime);
            w.Write(FrameCount);
            w.Write((byte)(PauseOnFocusLoss ? 1 : 0));
            w.Write(Progress.Length);
            foreach (var (key, value) in Progress)
            {
                w.Write(key);
                w.Write(value);
            }
            w.Write((byte)End.Outcome);
            w.Write((byte)End.Cause);
            w.Write(End.Level);
            w.Write(End.Frames);
            w.Write(End.Seconds);
            w.Write(End.Kills);
            w.Write(End.Coins);
            w.Write(End.Civilians);
            w.Write(End.Rockets);
            w.Write(Input.Length);
            w.Write(Input);
        }
        ulong sum = Checksum(memory.GetBuffer().AsSpan(0, (int)memory.Length));
        memory.Write(BitConverter.GetBytes(sum));
        return memory.ToArray();
    }

    /// <summary>The record in <paramref name="bytes"/>, or null with why it cannot be played on the build <paramref name="build"/>.</summary>
    public static RunRecord? Read(byte[] bytes, Guid build, out string problem)
    {
        problem = "";
        if (bytes.Length < Magic.Length + 2 + 16 + 8 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            problem = "it is not an Armored Run replay";
            return null;
        }
        ushort version = BitConverter.ToUInt16(bytes, Magic.Length);
        if (version != FormatVersion)
        {
            problem = "it was recorded in replay format " + version + ", and this version of the game plays format " + FormatVersion + " only";
            return null;
        }
        var recordedBuild = new Guid(bytes.AsSpan(Magic.Length + 2, 16));
        if (recordedBuild != build)
        {
            problem = "it was recorded by another version of the game (" + VersionNamed(bytes) + ", build " + recordedBuild.ToString("N")[..12]
                + "; this is " + GameVersion.Text + ", build " + build.ToString("N")[..12] + "); a run replays only on the version that played it";
            return null;
        }
        int body = bytes.Length - 8;
        if (Checksum(bytes.AsSpan(0, body)) != BitConverter.ToUInt64(bytes, body))
        {
            problem = "it is damaged (its checksum does not match)";
            return null;
        }
        try
        {
            return Parse(bytes, body, build);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException or InvalidDataException)
        {
            problem = "it is damaged (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>"Armored Run 0.9.0" from the version the file names, read before its checksum is checked (so only shown, never trusted).</summary>
    private static string VersionNamed(byte[] bytes)
    {
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, Magic.Length + 2 + 16, bytes.Length - Magic.Length - 2 - 16), Encoding.UTF8);
            string version = r.ReadString();
            if (version.Length is > 0 and <= 40 && !version.AsSpan().ContainsAnyInRange('\0', ' ')) return GameVersion.Name + " " + version;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or DecoderFallbackException)
        {
        }
        return "an unnamed version";
    }

    private static RunRecord Parse(byte[] bytes, int body, Guid build)
    {
        using var r = new BinaryReader(new MemoryStream(bytes, 0, body), Encoding.UTF8);
        r.ReadBytes(Magic.Length + 2 + 16);
        string version = r.ReadString();
        int seed = r.ReadInt32();
        double gameTime = r.ReadDouble(), unscaled = r.ReadDouble();
        long frameCount = r.ReadInt64();
        bool pause = r.ReadByte() == 1;
        int keys = r.ReadInt32();
        if (keys < 0 || keys > 10_000) throw new InvalidDataException("too many progress values");
        var progress = new KeyValuePair<string, int>[keys];
        for (int i = 0; i < keys; i++) progress[i] = new(r.ReadString(), r.ReadInt32());
        var end = new RunEnd((RunOutcome)r.ReadByte(), (LossCause)r.ReadByte(), r.ReadInt32(), r.ReadInt32(), r.ReadSingle(),
            r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
        int length = r.ReadInt32();
        if (length < 0 || length > body) throw new InvalidDataException("the input's length is out of range");
        var input = r.ReadBytes(length);
        if (input.Length != length || r.BaseStream.Position != body) throw new InvalidDataException("the file's length does not add up");
        if (Engine.Input.InputTapeReader.CountFrames(input) != end.Frames) throw new InvalidDataException("the input holds another number of frames than the run");
        return new RunRecord
        {
            Build = build, Version = version, Seed = seed, GameTime = gameTime, UnscaledTime = unscaled, FrameCount = frameCount,
            PauseOnFocusLoss = pause, Progress = progress, Input = input, End = end,
        };
    }

    /// <summary>FNV-1a over 64 bits: any changed byte changes it.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
