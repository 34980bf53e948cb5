using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>The level map: its position for a handed-over level, the lock covers, the stage panels and the level buttons.</summary>
public sealed partial class ManMenueManager
{
    /// <summary>Moves the level map so that the handed-over level is in view (offsets from its scene position).</summary>
    private void fromNext()
    {
        if (panalStages == null) return;
        var t = panalStages.Transform;
        var p = t.Position;
        t.Position = new Vector3(p.X + MapShift(LEVEL_NEXT), p.Y, 0);
    }

    public static float MapShift(int levelNext) => levelNext switch
    {
        3 => -754,
        4 => -990,
        5 => -1277,
        6 => -1477,
        7 => -1874,
        8 => -2174,
        9 or 10 => -2390,
        _ => 0,
    };

    /// <summary>Hides the cover of every level up to "un_lock", all the way to the last level.</summary>
    private void LockOrUnlockCheck()
    {
        int unlocked = Store.Read(ProgressKeys.Unlocked);
        for (int k = 2; k <= GameRules.Of(World).LevelCount; k++)
            if (unlocked >= k) Cover(k)?.SetActive(false);
    }

    /// <summary>The lock cover of level <paramref name="k"/> (level 1 has none).</summary>
    public SceneObject? Cover(int k) => k switch
    {
        2 => load_2,
        3 => load_3,
        4 => load_4,
        5 => load_5,
        6 => load_6,
        7 => load_7,
        8 => load_8,
        9 => load_9,
        10 => load_10,
        11 => load_11,
        12 => load_12,
        13 => load_13,
        14 => load_14,
        15 => load_15,
        _ => null,
    };

    public void play()
    {
        Click();
        stage_panal?.SetActive(true);
        man_panal?.SetActive(false);
        menue = false;
        level = true;
    }

    public void click_stage_1()
    {
        Click();
        play_panal?.SetActive(true);
    }

    public void click_stage_2() => Click();

    public void click_stage_3() { }

    public void back_stage()
    {
        Click();
        man_panal?.SetActive(true);
        stage_panal?.SetActive(false);
    }

    public void back()
    {
        Click();
        play_panal?.SetActive(false);
        stage_panal?.SetActive(true);
    }

    public void level_1() => play_game(1);
    public void level_2() => play_game(2);
    public void level_3() => play_game(3);
    public void level_4() => play_game(4);
    public void level_5() => play_game(5);
    public void level_6() => play_game(6);
    public void level_7() => play_game(7);
    public void level_8() => play_game(8);
    public void level_9() => play_game(9);
    public void level_10() => play_game(10);
    public void level_11() => play_game(11);
    public void level_12() => play_game(12);
    public void level_13() => play_game(13);
    public void level_14() => play_game(14);
    public void level_15() => play_game(15);

    /// <summary>The level button of level <paramref name="k"/>: remembers it and opens the garage.</summary>
    private void play_game(int k)
    {
        Store.Write(ProgressKeys.Level, k);
        Time.TimeScale = 1;
        stage_panal?.SetActive(false);
        play_panal?.SetActive(true);
        newTRuck();
    }
}
