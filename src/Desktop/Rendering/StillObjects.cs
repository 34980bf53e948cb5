using System.Numerics;

namespace ArmoredRun.Desktop.Rendering;

/// <summary>
/// Tells, object by object, which opaque objects of the main view stand still, so a picture of them
/// (<see cref="StillPicture"/>) can stand in for drawing them again: a menu's hangar behind its
/// turning truck, or a whole road frozen behind a card. An object counts as still once it has been
/// drawn the same (matrix, colour, detail level) for <see cref="SettleFrames"/> frames in a row;
/// anything else about the view (the camera, the look, the window's size, objects coming or going)
/// forgets them all. Pure bookkeeping, so it is checked without a window.
/// </summary>
public sealed class StillObjects
{
    /// <summary>Frames an object stays the same before it goes into the picture (half a second).</summary>
    public const int SettleFrames = 30;

    /// <summary>Frames at least between two pictures, so an object that stops and starts cannot make one every frame.</summary>
    public const int PictureGap = 30;

    public enum Kind { InPicture, Settled, Moving }

    public enum Plan { DrawAll, UsePicture, TakePicture }

    private Matrix4x4[] last = [];
    private int[] lastSlot = [];
    private int[] seenAt = [];
    private int[] stillFor = [];
    private int[] pictureOf = [];
    private int[] keep = [];
    private int keepCount;
    private int known;
    private int frame = 1;
    private int picture;
    private int picturedCount;
    private int picturedSeen;
    private int settled;
    private bool broken;
    private int sinceTaken = PictureGap;
    private SceneKey key;

    /// <summary>True while a picture stands for the objects it holds.</summary>
    public bool HasPicture { get; private set; }

    public void BeginFrame(int rendererCount, in SceneKey scene)
    {
        frame++;
        sinceTaken++;
        if (rendererCount != known || !scene.Equals(key)) Forget(rendererCount);
        key = scene;
        broken = false;
        picturedSeen = 0;
        settled = 0;
        keepCount = 0;
    }

    /// <summary>Notes a renderer the view draws this frame (by its place in the world's list) and says where it goes.</summary>
    public Kind Observe(int index, int slot, in Matrix4x4 instance, bool opaque)
    {
        bool same = seenAt[index] == frame - 1 && lastSlot[index] == slot && last[index] == instance;
        last[index] = instance;
        lastSlot[index] = slot;
        seenAt[index] = frame;
        stillFor[index] = same ? stillFor[index] + 1 : 0;
        bool pictured = HasPicture && pictureOf[index] == picture;
        if (pictured && !(same && opaque))
        {
            pictureOf[index] = 0;
            broken = true;
        }
        if (!opaque) return Kind.Moving;
        if (pictured && same)
        {
            picturedSeen++;
            keep[keepCount++] = index;
            return Kind.InPicture;
        }
        if (stillFor[index] < SettleFrames) return Kind.Moving;
        settled++;
        keep[keepCount++] = index;
        return Kind.Settled;
    }

    /// <summary>
    /// After every renderer was observed: use the picture while all it holds is unchanged (newly
    /// settled objects join at the next picture), take a new one when it is stale and there is something
    /// still to put in it, otherwise draw everything.
    /// </summary>
    public Plan Decide()
    {
        bool valid = HasPicture && !broken && picturedSeen == picturedCount;
        if (valid && (settled == 0 || sinceTaken < PictureGap)) return Plan.UsePicture;
        if (keepCount > 0 && sinceTaken >= PictureGap)
        {
            picture++;
            for (int i = 0; i < keepCount; i++) pictureOf[keep[i]] = picture;
            picturedCount = keepCount;
            HasPicture = true;
            sinceTaken = 0;
            return Plan.TakePicture;
        }
        if (valid) return Plan.UsePicture;
        Drop();
        return Plan.DrawAll;
    }

    private void Drop()
    {
        HasPicture = false;
        picture++;
        picturedCount = 0;
    }

    private void Forget(int count)
    {
        Drop();
        known = count;
        if (count > last.Length)
        {
            // Grows by doubling, so objects coming and going on the road settle into one size.
            int size = Math.Max(count, last.Length * 2);
            last = new Matrix4x4[size];
            lastSlot = new int[size];
            seenAt = new int[size];
            stillFor = new int[size];
            pictureOf = new int[size];
            keep = new int[size];
        }
        else
        {
            Array.Clear(seenAt, 0, count);
            Array.Clear(stillFor, 0, count);
        }
    }
}
