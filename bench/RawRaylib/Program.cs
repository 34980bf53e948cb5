using System.Diagnostics;
using System.Globalization;
using ArmoredRun.Bench.RawRaylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

// What raw raylib costs on this machine: a road scene drawn with no engine in between, uncapped
// unless --fps is given, with frame-time figures at the end. --objects and --vertices make it draw
// as many objects and vertices as another scene (the game's --stats counts), so the two compare.
// It says when its first frame was drawn, the reference for the game's start-up.
const string Usage = "usage: RawRaylib [--mode immediate|mesh|mesh-lit] [--frames 600] [--width 1280] [--height 720] [--fps N]\n"
    + "                 [--objects N --vertices N] [--msaa] [--shot out.png] [--shot-frame 300]";
string mode = "immediate";
int frames = 600, width = 1280, height = 720, shotFrame = 300, fps = 0, objects = -1, vertices = -1;
bool msaa = false;
string? shot = null;
try
{
    for (int i = 0; i < args.Length; i++)
    {
        string Next() => i + 1 < args.Length ? args[++i] : throw new FormatException(args[i] + " needs a value");
        int Number() => int.Parse(Next(), CultureInfo.InvariantCulture);
        switch (args[i])
        {
            case "--mode": mode = Next(); break;
            case "--frames": frames = Number(); break;
            case "--width": width = Number(); break;
            case "--height": height = Number(); break;
            case "--fps": fps = Number(); break;
            case "--objects": objects = Number(); break;
            case "--vertices": vertices = Number(); break;
            case "--msaa": msaa = true; break;
            case "--shot": shot = Next(); break;
            case "--shot-frame": shotFrame = Number(); break;
            default: throw new FormatException("unknown argument " + args[i]);
        }
    }
    if (mode is not ("immediate" or "mesh" or "mesh-lit")) throw new FormatException("--mode is immediate, mesh or mesh-lit");
    if ((objects < 0) != (vertices < 0)) throw new FormatException("--objects and --vertices go together");
    if (frames < 1) throw new FormatException("--frames must be at least 1");
}
catch (FormatException e)
{
    Console.Error.WriteLine("RawRaylib: " + e.Message);
    Console.Error.WriteLine(Usage);
    return 2;
}

// Matching: the fixed road scene when it fits in the counts, the rest as extra spheres sharing the vertices left.
bool withBase = objects < 0 || (objects > RawScene.BaseObjects && vertices > RawScene.BaseVertices);
int extra = objects < 0 ? 0 : objects - (withBase ? RawScene.BaseObjects : 0);
int extraVertices = extra > 0 ? vertices - (withBase ? RawScene.BaseVertices : 0) : 0;

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
InitWindow(width, height, "RawRaylib");
SetTargetFPS(fps);
var gl = GlInfo.Read();
var scene = new RawScene(mode, withBase, extra, extraVertices);
var times = new double[frames];
var submit = new double[frames];
long previous = Stopwatch.GetTimestamp();
int drawn = 0;
for (int f = 0; f < frames && !WindowShouldClose(); f++)
{
    float t = f / 60f; // a fixed step: every run draws the same frames
    BeginDrawing();
    ClearBackground(new Color(120, 170, 230, 255));
    scene.Draw(t);
    RawScene.DrawHud(t, f);
    if (shot != null && f == shotFrame)
    {
        // Read back before the swap: after it the back buffer is undefined.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        ExportImage(image, shot);
        UnloadImage(image);
    }
    long beforeEnd = Stopwatch.GetTimestamp();
    EndDrawing();
    long now = Stopwatch.GetTimestamp();
    // The moment a launcher compares with the moment it started the program (bench/run-startup).
    if (f == 0) Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "First frame drawn at {0:0.000000} (Unix seconds)", (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds));
    times[f] = Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds;
    submit[f] = Stopwatch.GetElapsedTime(previous, beforeEnd).TotalMilliseconds;
    previous = now;
    drawn++;
}
scene.Dispose();
CloseWindow();

// The first frames carry shader compiling and the first upload; leave them out like the game's --stats does.
int skip = drawn > 60 ? 30 : 0;
var steady = times.AsSpan(skip, drawn - skip).ToArray();
Array.Sort(steady);
double Percentile(double p) => steady[Math.Clamp((int)Math.Ceiling(p / 100.0 * steady.Length) - 1, 0, steady.Length - 1)];
double mean = steady.Average();
double submitMean = submit.AsSpan(skip, drawn - skip).ToArray().Average();
var inv = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(inv, "Raw raylib ({0}): {1} objects, {2} vertices, {3}x{4}{5}, renderer \"{6}\", samples {7}, swap interval {8}",
    mode, scene.Objects, scene.Vertices, width, height, fps > 0 ? ", " + fps + " fps cap" : ", uncapped", gl.Renderer, gl.Samples, gl.SwapInterval));
Console.WriteLine(string.Format(inv,
    "Raw frame stats: {0} frames, average {1:0.0} fps; frame time mean {2:0.000} ms, p50 {3:0.000} ms, p99 {4:0.000} ms, max {5:0.000} ms (submit {6:0.000} ms, EndDrawing {7:0.000} ms)",
    steady.Length, 1000.0 / mean, mean, Percentile(50), Percentile(99), steady[^1], submitMean, mean - submitMean));
return 0;
