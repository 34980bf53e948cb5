using System.Numerics;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>A stretch of <see cref="InstanceQueue.Instances"/> drawn with one mesh in one instanced call.</summary>
public readonly record struct InstanceRun(int Slot, int Start, int Count);

/// <summary>
/// One pass's objects, each an instance of a mesh slot with a sort key, put in drawing order
/// without allocating once its arrays have grown to the scene. Opaque passes sort nearest first
/// and gather each slot's instances into one run (the slot with the nearest instance drawn first),
/// so the depth test throws away hidden pixels early; see-through passes sort farthest first and
/// keep that order, so a run ends wherever the slot changes.
/// </summary>
public sealed class InstanceQueue
{
    /// <summary>Room for a busy road from the start (a fight draws about 500), so its arrays do not grow in the middle of a run.</summary>
    private const int StartSize = 1024;
    private readonly int[] rankOfSlot;
    private readonly int[] slotOfRank;
    private readonly int[] fillOfRank;
    private float[] keys = new float[StartSize];
    private int[] order = new int[StartSize];
    private int[] slots = new int[StartSize];
    private Matrix4x4[] items = new Matrix4x4[StartSize];
    private Matrix4x4[] arranged = new Matrix4x4[StartSize];
    private InstanceRun[] runs = new InstanceRun[StartSize];
    private int count;
    private int runCount;

    public InstanceQueue(int slotCount)
    {
        rankOfSlot = new int[slotCount];
        slotOfRank = new int[slotCount];
        fillOfRank = new int[slotCount];
    }

    public int Count => count;

    /// <summary>The instances in drawing order, after <see cref="Arrange"/>.</summary>
    public ReadOnlySpan<Matrix4x4> Instances => arranged.AsSpan(0, count);

    public ReadOnlySpan<InstanceRun> Runs => runs.AsSpan(0, runCount);

    public void Clear()
    {
        count = 0;
        runCount = 0;
    }

    public void Add(int slot, float key, in Matrix4x4 instance)
    {
        if (count == items.Length) Grow();
        slots[count] = slot;
        keys[count] = key;
        items[count] = instance;
        count++;
    }

    /// <summary>Sorts by key, smallest first; with <paramref name="bySlot"/> each slot's instances become one run.</summary>
    public void Arrange(bool bySlot)
    {
        for (int i = 0; i < count; i++) order[i] = i;
        Array.Sort(keys, order, 0, count);
        runCount = 0;
        if (bySlot) ArrangeBySlot();
        else ArrangeInOrder();
    }

    private void ArrangeInOrder()
    {
        for (int i = 0; i < count; i++)
        {
            int item = order[i];
            arranged[i] = items[item];
            int slot = slots[item];
            if (runCount > 0 && runs[runCount - 1].Slot == slot)
                runs[runCount - 1] = runs[runCount - 1] with { Count = runs[runCount - 1].Count + 1 };
            else
                runs[runCount++] = new InstanceRun(slot, i, 1);
        }
    }

    private void ArrangeBySlot()
    {
        Array.Fill(rankOfSlot, -1);
        int ranks = 0;
        for (int i = 0; i < count; i++)
        {
            int slot = slots[order[i]];
            if (rankOfSlot[slot] < 0)
            {
                rankOfSlot[slot] = ranks;
                slotOfRank[ranks] = slot;
                fillOfRank[ranks] = 0;
                ranks++;
            }
            fillOfRank[rankOfSlot[slot]]++;
        }
        int start = 0;
        for (int r = 0; r < ranks; r++)
        {
            runs[runCount++] = new InstanceRun(slotOfRank[r], start, fillOfRank[r]);
            start += fillOfRank[r];
            fillOfRank[r] = 0;
        }
        for (int i = 0; i < count; i++)
        {
            int item = order[i];
            int rank = rankOfSlot[slots[item]];
            arranged[runs[rank].Start + fillOfRank[rank]++] = items[item];
        }
    }

    private void Grow()
    {
        int size = items.Length * 2;
        Array.Resize(ref keys, size);
        Array.Resize(ref order, size);
        Array.Resize(ref slots, size);
        Array.Resize(ref items, size);
        Array.Resize(ref arranged, size);
        Array.Resize(ref runs, size);
    }
}
