namespace ArmoredRun.Tests;

/// <summary>Managed bytes a piece of code allocates on this thread, robust to the runtime's own one-off work.</summary>
internal static class Allocations
{
    /// <summary>
    /// The least allocated by <paramref name="work"/> over a few runs: an allocation the code makes
    /// every time shows in each run, a one-off of the runtime warming up (tiering, type loading) in one at most.
    /// </summary>
    public static long LeastOf(Action work, int runs = 3)
    {
        long least = long.MaxValue;
        for (int run = 0; run < runs; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
