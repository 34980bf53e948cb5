using System.Numerics;

namespace ArmoredRun.Game.player;

/// <summary>The finish line ahead of the truck and the celebration of a won level.</summary>
public sealed partial class playerControler
{
    private void FinishLine()
    {
        if (distanceTravelled + FinishLineWarning <= MaxDistance || lastLevel || finishline) return;
        Log.Write("at finish point point");
        finishline = true;
        if (finishLine != null) World.Clone(finishLine, new Vector3(0, 0, Transform.Position.Z + FinishLineAhead));
    }

    /// <summary>The truck's side of a won level; only the first call completes it.</summary>
    public void gameCompleat()
    {
        fireEfect?.SetActive(true);
        StopGun();
        speed -= Time.FrameTime;
        if (gamecompleat) return;
        gamecompleat = true;
        hit_sound?.PlayOneShot(clapingSound);
        gamemanager?.levelCompleat();
    }

    public void offSound() => fireEfect?.SetActive(false);
}
