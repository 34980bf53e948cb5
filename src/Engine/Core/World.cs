using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Diagnostics;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.Physics;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.Scenes;
using ArmoredRun.Engine.Storage;
using ArmoredRun.Engine.UI;

namespace ArmoredRun.Engine.Core;

/// <summary>
/// The running game: the current scene's objects plus those kept across loads, and the frame loop.
///
/// One frame, in order:
///  1. creation steps of behaviours that have not had one (objects cloned during this phase are
///     created in it too; objects cloned later in a frame get theirs at the start of the next);
///  2. the physics step, with contact and trigger entry events;
///  3. UI input: button presses, releases and clicks;
///  4. frame steps;
///  5. delayed routines whose wait is over (a routine runs at once up to its first wait when started);
///  6. after-frame steps;
///  7. the GUI pass;
///  8. destructions asked for during the frame (children and routines go too), then a requested
///     scene load, then saving the progress store if it changed.
/// Inactive objects and disabled behaviours get no steps.
/// </summary>
public sealed class World
{
    private const float MaxFrameTime = 0.1f;

    private readonly List<SceneObject> roots = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<SceneObject> reusedTemplates = new();
    private readonly List<SceneObject> readying = new();
    private bool building;
    private bool renderersRemoved;
    private int pendingLoad = -1;
    private SceneLoad? backgroundLoad;

    public World(ProgressStore store, GameLog log, int seed, IPlatform platform)
    {
        Store = store;
        Log = log;
        Random = new GameRandom(seed);
        Platform = platform;
        Routines = new RoutineRunner(Time);
        Services = new Services(this);
        Services.Set(store);
    }

    public Clock Time { get; } = new();
    public RoutineRunner Routines { get; }
    public ObjectIndex Index { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public AudioModel Audio { get; } = new();
    public UiSystem Ui { get; } = new();
    public GuiPass Gui { get; } = new();
    public InputState Input { get; } = new();
    public SceneList Scenes { get; } = new();
    public ProgressStore Store { get; }
    public GameLog Log { get; }
    public GameRandom Random { get; }
    public IPlatform Platform { get; }

    /// <summary>What this world has one of beyond the engine's own parts (the progress store among them), by type.</summary>
    public Services Services { get; }
    public SceneLook Look { get; set; } = new();

    /// <summary>While active, frames run only the modal (see <see cref="IModal"/>).</summary>
    public IModal? Modal { get; set; }

    /// <summary>Frames that ran only the modal so far (the game's clock does not count them).</summary>
    public long ModalFrames { get; private set; }

    /// <summary>Watches scene loads and the input of every frame the world runs (a recorder or a replay), or none.</summary>
    public IFrameTap? Tap { get; set; }

    /// <summary>Presses actions at the start of each frame that runs the scene, beside the devices, or none.</summary>
    public IInputFeed? Feed { get; set; }

    public float ScreenWidth { get; set; } = 1280;
    public float ScreenHeight { get; set; } = 720;

    public string SceneName { get; private set; } = "";
    public int ScenePosition { get; private set; } = -1;

    /// <summary>Scenes loaded so far (a reload counts too), so a frame loop can tell the frames that built one.</summary>
    public int SceneLoads { get; private set; }

    public ReadOnlyItems<SceneObject> Roots => new(roots);
    public ReadOnlyItems<MeshRenderer> Renderers => new(renderers);
    public ReadOnlyItems<Camera> Cameras => new(cameras);
    public int BehaviourCount => behaviours.Count;

    /// <summary>The templates this scene reuses the clones of, in the order it asked (tests check every one starts again cleanly).</summary>
    internal ReadOnlyItems<SceneObject> ReusedTemplates => new(reusedTemplates);

    // ---- objects ----

    /// <summary>A new live object in the current scene (under <paramref name="parent"/> when given).</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        if (parent != null && parent.IsTemplate) return CreateIn(parent, name);
        var o = new SceneObject(this, name, false);
        Index.Add(o);
        if (parent == null) roots.Add(o);
        else parent.AttachChildRaw(o);
        return o;
    }

    /// <summary>A new spawn template: kept out of the scene, only cloned.</summary>
    public SceneObject CreateTemplate(string name) => new(this, name, true);

    private static SceneObject CreateIn(SceneObject templateParent, string name)
    {
        var o = new SceneObject(templateParent.World, name, true);
        templateParent.AttachChildRaw(o);
        return o;
    }

    /// <summary>Clones a template (or a live object) at a world position and rotation. The clone lives on its own.</summary>
    public SceneObject Clone(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = template.Pool is { } pool ? pool.Take() ?? pool.Adopt(Cloner.Copy(this, template)) : Cloner.Copy(this, template);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        roots.Add(copy);
        Register(copy);
        return copy;
    }

    public SceneObject Clone(SceneObject template, Vector3 position) => Clone(template, position, Quaternion.Identity);

    /// <summary>
    /// From now on a clone of this template that is destroyed whole is kept and handed out again
    /// by <see cref="Clone(SceneObject, Vector3, Quaternion)"/>, reset to start exactly as a fresh
    /// clone would (a new object for every purpose but its identity), so steady cloning and clearing
    /// allocates nothing. Copies are made until the template has <paramref name="ready"/> of them, so
    /// that as many clones alive at once never need a new one: at once, or, asked by a scene's builder,
    /// over the frames after the scene starts (<see cref="ReadyObjectsPerFrame"/> objects a frame,
    /// a template's copies together), so no frame makes a whole scene's worth; a clone asked for
    /// before then is made fresh, as it would be without reuse. Only for templates whose parts can
    /// all start again: engine parts, and behaviours that say so and put their own state back (their
    /// creation step runs again).
    /// </summary>
    public void ReuseClonesOf(SceneObject template, int ready = 0)
    {
        bool first = template.Pool == null;
        var pool = ClonePool.Of(template);
        if (first) reusedTemplates.Add(template);
        if (building)
        {
            if (pool.Ready == 0) readying.Add(template);
            pool.Ready = Math.Max(pool.Ready, ready);
            return;
        }
        if (pool.FreeCount >= ready) return;
        MakeCopies(template, ready - pool.FreeCount);
        RemoveDestroyed();
    }

    /// <summary>Objects of ready copies a frame makes for the templates a scene's builder readied (about 1 ms).</summary>
    public const int ReadyObjectsPerFrame = 80;

    /// <summary>Makes <paramref name="count"/> copies of the template, leaving them destroyed for the lists' next sweep; the objects made.</summary>
    private int MakeCopies(SceneObject template, int count)
    {
        var pool = template.Pool!;
        var made = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var copy = pool.Adopt(Cloner.Copy(this, template));
            Register(copy);
            made.Add(copy);
        }
        // The copies join the scene's lists all at once and leave again the way a cleared clone
        // does, so those lists already have room for as many alive together.
        foreach (var copy in made) MarkDestroyed(copy);
        return count * ObjectsIn(template);
    }

    private static int ObjectsIn(SceneObject o)
    {
        int n = 1;
        foreach (var child in o.Children) n += ObjectsIn(child);
        return n;
    }

    /// <summary>Makes the next readied templates' copies, whole templates at a time, until the frame's share is made.</summary>
    private bool MakeReadyCopies()
    {
        int objects = 0, done = 0;
        while (done < readying.Count && objects < ReadyObjectsPerFrame)
        {
            // A template whose reuse was switched off since (its pool let go) gets no copies.
            if (readying[done].Pool is { } pool)
            {
                objects += MakeCopies(readying[done], Math.Max(0, pool.Ready - pool.Owned));
                pool.Ready = 0;
            }
            done++;
        }
        readying.RemoveRange(0, done);
        return done > 0;
    }

    private void Register(SceneObject o)
    {
        Index.Add(o);
        foreach (var c in o.Components) Attach(c);
        foreach (var child in o.Children) Register(child);
    }

    internal void Attach(Component c)
    {
        if (c is Behaviour b) behaviours.Add(b);
        c.OnAttached();
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal void AddRenderer(MeshRenderer r) => renderers.Add(r);
    /// <summary>The renderer's object is being destroyed: it leaves the list with the others at the end of the frame.</summary>
    internal void RemoveRenderer(MeshRenderer r) => renderersRemoved |= r.Object.IsDestroyed;
    internal void AddCamera(Camera c) => cameras.Add(c);
    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>Asks for the object (with its children and routines) to be removed at the end of the frame.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o == null || o.IsDestroyRequested || o.IsDestroyed) return;
        if (o.IsTemplate) throw new InvalidOperationException("Templates are not destroyed: " + o.Name);
        o.IsDestroyRequested = true;
        destroyQueue.Add(o);
    }

    /// <summary>Keeps a root object when another scene is loaded.</summary>
    public void KeepAcrossLoads(SceneObject o)
    {
        if (o.Parent != null) o.SetParent(null);
        o.SurvivesSceneLoads = true;
    }

    public SceneObject? Find(string name) => Index.Find(name);
    public SceneObject? FindWithTag(string tag) => Index.FindWithTag(tag);
    public int FindAllWithTag(string tag, List<SceneObject> results) => Index.FindAllWithTag(tag, results);

    /// <summary>The first live behaviour of a kind (tests and tools; game code finds objects by name).</summary>
    public T? FindBehaviour<T>() where T : Behaviour
    {
        foreach (var b in behaviours)
            if (b is T t && !b.Object.IsDestroyed) return t;
        return null;
    }

    /// <summary>The active whole-window camera with the highest depth, or null; inset cameras never are.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (c.Viewport == null && c.Object.ActiveInHierarchy && (best == null || c.Depth > best.Depth)) best = c;
            return best;
        }
    }

    // ---- scenes ----

    /// <summary>Loads a scene at the end of this frame. An unknown position is logged and ignored.</summary>
    public bool LoadScene(int position)
    {
        if (position < 0 || position >= Scenes.Count)
        {
            Log.Message("Scene position " + position + " is not in the scene list; staying in " + SceneName);
            return false;
        }
        pendingLoad = position;
        return true;
    }

    public bool LoadScene(string name)
    {
        int position = Scenes.IndexOf(name);
        if (position < 0)
        {
            Log.Message("Scene \"" + name + "\" is not in the scene list; staying in " + SceneName);
            return false;
        }
        pendingLoad = position;
        return true;
    }

    /// <summary>Starts loading a scene in the background; it replaces this one at the end of the next frame.</summary>
    public SceneLoad? LoadSceneInBackground(string name)
    {
        int position = Scenes.IndexOf(name);
        if (position < 0)
        {
            Log.Message("Scene \"" + name + "\" is not in the scene list; staying in " + SceneName);
            return null;
        }
        backgroundLoad = new SceneLoad(position, name, Time.FrameCount + 1);
        return backgroundLoad;
    }

    /// <summary>Replaces the current scene at once (start-up and tests).</summary>
    public void LoadSceneNow(int position)
    {
        if (position < 0 || position >= Scenes.Count) throw new ArgumentOutOfRangeException(nameof(position), "No scene at position " + position);
        Tap?.SceneLoading(this, position);
        foreach (var o in destroyQueue) MarkDestroyed(o);
        destroyQueue.Clear();
        for (int i = roots.Count - 1; i >= 0; i--)
            if (!roots[i].SurvivesSceneLoads) MarkDestroyed(roots[i]);
        RemoveDestroyed();
        Physics.Clear();
        Ui.Reset();
        foreach (var template in readying)
            if (template.Pool is { } pool) pool.Ready = 0;
        readying.Clear();
        reusedTemplates.Clear();
        pendingLoad = -1;
        backgroundLoad = null;
        Look = new SceneLook();
        SceneName = Scenes.NameAt(position);
        ScenePosition = position;
        SceneLoads++;
        building = true;
        try
        {
            Scenes.BuilderAt(position)(this);
        }
        finally
        {
            building = false;
        }
    }

    // ---- the frame ----

    public void RunFrame(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0) seconds = 0;
        if (Modal is { IsActive: true } modal)
        {
            ModalFrames++;
            Ui.Layout(ScreenWidth, ScreenHeight);
            Ui.ProcessPointerAndFocus(Input, MathF.Min(seconds, MaxFrameTime));
            modal.Update(Input, MathF.Min(seconds, MaxFrameTime));
            Store.Flush();
            Input.EndFrame();
            return;
        }
        Feed?.Fill(this);
        Tap?.FrameStarting(this);
        Time.BeginFrame(MathF.Min(seconds, MaxFrameTime));
        RunCreationSteps();
        Physics.Step(Time.FrameTime);
        RunPhysicsSteps();
        Ui.Layout(ScreenWidth, ScreenHeight);
        Ui.ProcessInput(Input, Time.UnscaledFrameTime);
        RunFrameSteps();
        Routines.Resume();
        RunAfterFrameSteps();
        RunGuiPass();
        Audio.Advance(Time.UnscaledFrameTime);
        FinishFrame();
        Input.EndFrame();
    }

    private void RunCreationSteps()
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.Created || !b.IsLive) continue;
            b.Created = true;
            b.Create();
        }
    }

    private void RunFrameSteps()
    {
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.Created && b.IsLive) b.Frame();
        }
    }

    private void RunPhysicsSteps()
    {
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.Created && b.IsLive) b.PhysicsStep();
        }
    }

    private void RunAfterFrameSteps()
    {
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.Created && b.IsLive) b.AfterFrame();
        }
    }

    private void RunGuiPass()
    {
        Gui.Begin(Input, ScreenWidth, ScreenHeight);
        int n = behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.Created && b.IsLive) b.OnGui(Gui);
        }
    }

    private void FinishFrame()
    {
        bool made = readying.Count > 0 && MakeReadyCopies();
        if (destroyQueue.Count > 0 || made)
        {
            for (int i = 0; i < destroyQueue.Count; i++)
            {
                var o = destroyQueue[i];
                if (o.Parent is { IsDestroyed: false } parent) parent.DetachChildRaw(o);
                MarkDestroyed(o);
            }
            destroyQueue.Clear();
            RemoveDestroyed();
        }
        if (backgroundLoad != null && Time.FrameCount >= backgroundLoad.ReadyFrame)
        {
            backgroundLoad.IsDone = true;
            pendingLoad = backgroundLoad.Position;
        }
        if (pendingLoad >= 0) LoadSceneNow(pendingLoad);
        Store.Flush();
    }

    private void MarkDestroyed(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.IsDestroyed = true;
        Index.Remove(o);
        foreach (var c in o.Components) c.OnDetached();
        foreach (var child in o.Children) MarkDestroyed(child);
        if (o.Reuse is { IsWhollyDestroyed: true } copy) copy.Pool.Return(copy);
    }

    /// <summary>Drops destroyed objects from every list in one pass each, keeping the order of the rest.</summary>
    private void RemoveDestroyed()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var r = roots[i];
            if (r.IsDestroyed) roots.RemoveAt(i);
        }
        behaviours.RemoveAll(static b => b.Object.IsDestroyed);
        if (renderersRemoved) renderers.RemoveAll(static r => r.Object.IsDestroyed);
        renderersRemoved = false;
        Index.RemoveDestroyed();
        Physics.RemoveDestroyed();
        Routines.EndDestroyed();
        Audio.ForgetDestroyedSources();
    }
}
