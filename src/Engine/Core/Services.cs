namespace ArmoredRun.Engine.Core;

/// <summary>
/// What a world has one of, found by its type: set up by the host before the first scene (or
/// made on first use from a default), reached from any behaviour through <see cref="World.Services"/>.
/// Two worlds in one process never share an entry. A look-up is an array read: no allocation.
/// </summary>
public sealed class Services
{
    private static int nextSlot;
    private readonly World world;
    private object?[] slots = new object?[8];

    internal Services(World world) { this.world = world; }

    /// <summary>Sets this world's one <typeparamref name="T"/>, replacing any before it.</summary>
    public void Set<T>(T service) where T : class
    {
        int slot = Slot<T>.Index;
        if (slot >= slots.Length) Array.Resize(ref slots, Math.Max(slots.Length * 2, slot + 1));
        slots[slot] = service;
    }

    /// <summary>This world's <typeparamref name="T"/>; a clear error when the host set none.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException("This world has no " + typeof(T).Name + ": its host did not set one up");

    /// <summary>This world's <typeparamref name="T"/>, or null when none was set.</summary>
    public T? Find<T>() where T : class
    {
        int slot = Slot<T>.Index;
        return slot < slots.Length ? (T?)slots[slot] : null;
    }

    /// <summary>This world's <typeparamref name="T"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<World, T> make) where T : class
    {
        if (Find<T>() is { } found) return found;
        var made = make(world);
        Set(made);
        return made;
    }

    /// <summary>A number per service type, the same in every world, so look-ups need no dictionary.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref nextSlot) - 1;
    }
}
