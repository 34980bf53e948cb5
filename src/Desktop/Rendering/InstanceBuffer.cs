using System.Numerics;
using Raylib_cs;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// GPU storage for one pass's instances. Two buffers take turns frame by frame, so a frame's upload
/// never writes into a buffer the previous frame's drawing may still read; each grows by doubling.
/// </summary>
public sealed unsafe class InstanceBuffer : IDisposable
{
    private readonly uint[] ids = new uint[2];
    private readonly int[] capacity = new int[2];
    private int turn;

    /// <summary>Uploads the instances and returns the buffer that holds them (0 when there are none).</summary>
    public uint Upload(ReadOnlySpan<Matrix4x4> instances)
    {
        if (instances.IsEmpty) return 0;
        turn ^= 1;
        int bytes = instances.Length * sizeof(Matrix4x4);
        fixed (Matrix4x4* data = instances)
        {
            if (bytes > capacity[turn])
            {
                if (ids[turn] != 0) Rlgl.UnloadVertexBuffer(ids[turn]);
                capacity[turn] = Math.Max(capacity[turn] * 2, Math.Max(bytes, 64 * sizeof(Matrix4x4)));
                ids[turn] = Rlgl.LoadVertexBuffer(null, capacity[turn], true);
            }
            Rlgl.UpdateVertexBuffer(ids[turn], data, bytes, 0);
        }
        return ids[turn];
    }

    public void Dispose()
    {
        foreach (var id in ids)
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
    }
}
