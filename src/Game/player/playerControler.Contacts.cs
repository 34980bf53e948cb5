using ArmoredRun.Engine.Physics;

namespace ArmoredRun.Game.Player;

/// <summary>Hard hits on traffic and bombs, which end the run.</summary>
public sealed partial class playerControler
{
    protected override void OnContact(in Contact contact)
    {
        if (contact.OtherTag != Tags.Traffic || gamecompleat || speed <= CrashSpeed) return;
        Log.Write(speed);
        Log.Write("SALAM LA");
        gameover = true;
        gamemanager?.gameover();
    }

    /// <summary>Drove into a bomb.</summary>
    public void collisionBomb()
    {
        gameover = true;
        Log.Write("mar dia ha aag");
        gamemanager?.gameover();
    }
}
