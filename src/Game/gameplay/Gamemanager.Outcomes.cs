using ArmoredRun.Engine.Core;
using ArmoredRun.Game.combat;

namespace ArmoredRun.Game.gameplay;

/// <summary>How a run ends: enemy and civilian kills, coins, crashes, failure and completion.</summary>
public sealed partial class Gamemanager
{
    public void enemyDestroied()
    {
        enemyDestroiedCount++;
        enrmyleft--;
        enemyText?.SetNumber(enrmyleft);
        if (!Rules.IsLevel(level_loaded) || enemyDestroiedCount < Rules.Level(level_loaded).Enemies) return;
        if (!Rules.Level(level_loaded).Celebrates) levelCompleat();
        else playerSControl?.gameCompleat();
    }

    /// <summary>Enemy cars destroyed so far this run.</summary>
    public int EnemiesDestroyed => enemyDestroiedCount;

    /// <summary>Civilian cars blown up so far this run.</summary>
    public int CiviliansDestroyed => traficDestroiedCount;

    /// <summary>Coins collected this run, as the HUD counts them.</summary>
    public int CoinsThisRun => scorepoint;

    /// <summary>The run is lost: the failed panel follows.</summary>
    public bool Failed => game_over;

    /// <summary>The level is won: the complete panel follows.</summary>
    public bool Completed => game_compleat;

    public void traficDestroied()
    {
        Log.Write("trafic ko damaka huwa ha");
        traficDestroiedCount++;
        if (traficDestroiedCount <= Rules.CiviliansAllowed) return;
        if (playerSControl != null) playerSControl.gameover = true;
        gameoverCivilin();
    }

    public void scorAdd()
    {
        scorepoint++;
        ScoreText?.SetNumber(scorepoint);
        Store.Add(ProgressKeys.Coins, 1);
    }

    /// <summary>A crash: the truck hit traffic too fast or drove into a bomb.</summary>
    public void gameover()
    {
        World.Find(ObjectNames.Truck)?.Get<blutfire>()?.fireOf();
        ChosenBody()?.SetActive(false);
        if (game_compleat) return;
        if (!soundCrash)
        {
            soundCrash = true;
            hit_sound?.PlayOneShot(crashSound);
        }
        broken_glass?.SetActive(true);
        Fail();
    }

    /// <summary>Too many civilian cars destroyed: fails like a crash, without the crash sound or the broken glass.</summary>
    public void gameoverCivilin()
    {
        RunFigures.Of(World)?.Lost(LossCause.Civilians);
        ChosenBody()?.SetActive(false);
        if (game_compleat) return;
        soundCrash = true;
        tomanycivilindestory?.SetActive(true);
        Fail();
    }

    /// <summary>
    /// A run fails once: a bomb reports its blast twice and more crashes may follow, and each
    /// later report only repeats what is already on screen.
    /// </summary>
    private void Fail()
    {
        gamPlay_panal?.SetActive(false);
        if (game_over) return;
        game_over = true;
        Log.Write("game over");
        StartRoutine(gameover1());
    }

    private IEnumerator<Wait> gameover1()
    {
        yield return Wait.ForSeconds(FailedPanelDelay);
        Panal_levelfaild?.SetActive(true);
        if (hit_sound != null) hit_sound.Volume = 0;
        if (playerSControl != null) playerSControl.Enabled = false;
    }

    public void levelCompleat()
    {
        gamPlay_panal?.SetActive(false);
        game_compleat = true;
        int unlocked = Store.Read(ProgressKeys.Unlocked);
        if (level_loaded >= unlocked) Store.Write(ProgressKeys.Unlocked, unlocked + 1);
        StartRoutine(gamfinish());
    }

    private IEnumerator<Wait> gamfinish()
    {
        yield return Wait.ForSeconds(CompletePanelDelay);
        if (playerSControl != null) playerSControl.Enabled = false;
        panal_compleate?.SetActive(true);
        if (hit_sound != null) hit_sound.Volume = 0;
        playerSControl?.offSound();
    }
}
