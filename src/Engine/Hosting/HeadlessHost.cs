using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Scenes;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Engine.Hosting;

/// <summary>
/// Runs the whole frame loop with no window and no audio device, for tests, benchmarks and bots:
/// load a scene, set the next frame's input, run frames, press on-screen buttons, look around.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <param name="registerScenes">Adds the game's scenes to the scene list.</param>
    /// <param name="dataFolder">Where the progress store lives; null keeps it in memory.</param>
    /// <param name="notSavingReason">When set, the store loads <paramref name="dataFolder"/> but does not save, for this reason.</param>
    public HeadlessHost(Action<SceneList> registerScenes, string? dataFolder = null, int seed = 1, GameLog? log = null, string? notSavingReason = null)
    {
        Log = log ?? new GameLog();
        Store = new ProgressStore(dataFolder, Log, saves: notSavingReason == null, notSavingReason);
        Platform = new RecordingPlatform();
        World = new World(Store, Log, seed, Platform);
        registerScenes(World.Scenes);
    }

    public World World { get; }
    public GameLog Log { get; }
    public ProgressStore Store { get; }
    public RecordingPlatform Platform { get; }
    public Input.InputState Input => World.Input;

    public float TimeScale { get => World.Time.TimeScale; set => World.Time.TimeScale = value; }

    public void Load(string name)
    {
        int position = World.Scenes.IndexOf(name);
        if (position < 0) throw new ArgumentException("No scene named " + name);
        World.LoadSceneNow(position);
    }

    public void Load(int position) => World.LoadSceneNow(position);

    /// <summary>Runs one frame of the given length (real seconds, before the time scale).</summary>
    public void Step(float seconds = DefaultFrameTime) => World.RunFrame(seconds);

    public void Run(int frames, float seconds = DefaultFrameTime)
    {
        for (int i = 0; i < frames; i++) World.RunFrame(seconds);
    }

    /// <summary>Runs frames of 1/60 s until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / DefaultFrameTime - 1e-6);
        Run(frames);
    }

    public SceneObject? Find(string name) => World.Find(name);

    public SceneObject Get(string name) => World.Find(name) ?? throw new InvalidOperationException("No active object named " + name + " in " + World.SceneName);

    public T Behaviour<T>() where T : Behaviour => World.FindBehaviour<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " in " + World.SceneName);

    /// <summary>The button on the named active object.</summary>
    public UiButton Button(string objectName) =>
        Get(objectName).Get<UiButton>() ?? throw new InvalidOperationException(objectName + " has no button");

    /// <summary>Presses the named on-screen button down (handlers run at once, as between frames).</summary>
    public void Press(string objectName)
    {
        var b = Button(objectName);
        b.OnPress?.Invoke();
    }

    public void Release(string objectName)
    {
        var b = Button(objectName);
        b.OnRelease?.Invoke();
    }

    /// <summary>A full tap: press, release and click.</summary>
    public void Click(string objectName) => Button(objectName).Tap();

    public void Dispose()
    {
        Store.Flush();
        Log.Dispose();
    }
}
