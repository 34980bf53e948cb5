using ArmoredRun.Engine.Physics;
using ArmoredRun.Game.combat;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.player;

/// <summary>Hard hits on traffic and bombs, which end the run.</summary>
public sealed partial class playerControler
{
    protected override void OnContact(in Contact contact)
    {
        if (contact.OtherTag != Tags.Traffic || gamecompleat || speed <= CrashSpeed) return;
        Log.Write(speed);
        Log.Write("SALAM LA");
        RunFigures.Of(World)?.Lost(LossCause.RammedTraffic, speed);
        StopGun();
        gameover = true;
        gamemanager?.gameover();
    }

    /// <summary>Lets go of the gun's fire on the truck: a lost or won run shoots no more.</summary>
    private void StopGun() => World.Find(ObjectNames.Truck)?.Get<blutfire>()?.fireOf();

    /// <summary>Drove into a bomb.</summary>
    public void collisionBomb()
    {
        gameover = true;
        Log.Write("mar dia ha aag");
        RunFigures.Of(World)?.Lost(LossCause.Mine);
        gamemanager?.gameover();
    }
}
