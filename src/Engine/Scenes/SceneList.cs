using ArmoredRun.Engine.Core;

namespace ArmoredRun.Engine.Scenes;

/// <summary>The game's scenes by position and name; each is built in code into the world.</summary>
public sealed class SceneList
{
    private readonly List<(string Name, Action<World> Build)> scenes = new();

    public int Count => scenes.Count;

    public void Register(string name, Action<World> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException("A scene named " + name + " is already registered");
        scenes.Add((name, build));
    }

    /// <summary>
    /// Adds to a registered scene: <paramref name="build"/> runs after the scene's own builder each
    /// time the scene loads. Developer tools put their aids into a game's scenes this way.
    /// </summary>
    public void Extend(string name, Action<World> build)
    {
        int i = IndexOf(name);
        if (i < 0) throw new ArgumentException("No scene named " + name + " to extend");
        scenes[i] = (name, scenes[i].Build + build);
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i].Name == name) return i;
        return -1;
    }

    public string NameAt(int position) => scenes[position].Name;

    internal Action<World> BuilderAt(int position) => scenes[position].Build;
}

/// <summary>A scene being loaded in the background; poll <see cref="IsDone"/> once per frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int position, string name, long readyFrame) { Position = position; Name = name; ReadyFrame = readyFrame; }

    public int Position { get; }
    public string Name { get; }
    public bool IsDone { get; internal set; }
    internal long ReadyFrame { get; }
}
