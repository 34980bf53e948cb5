using ArmoredRun.Engine.Core;
using ArmoredRun.Game.controls;

namespace ArmoredRun.Game.gameplay;

/// <summary>The running HUD: the back key and pause, the engine sound, the sound switch.</summary>
public sealed partial class Gamemanager
{
    private void BackKey()
    {
        if (!World.Input.Down(GameActions.Back) || IsShown(loading_img) || IsShown(panal_compleate) || IsShown(Panal_levelfaild)) return;
        // The settings screen answers the back key itself while it is open over the pause panel.
        if (settingsScreen is { IsOpen: true }) return;
        if (escape)
        {
            Resume();
            escape = false;
        }
        else
        {
            pause();
            escape = true;
        }
    }

    private void EngineSound()
    {
        if (playerSControl == null || game_over || game_compleat) return;
        if (!playerSControl.accaratorDn)
        {
            acclerator_up();
            return;
        }
        if (hit_sound != null)
        {
            hit_sound.Pitch += EnginePitchStep;
            hit_sound.Volume = 1;
        }
        if (!volume_1)
        {
            StartRoutine(volume());
            volume_1 = true;
        }
    }

    public void pause()
    {
        if (playerSControl != null)
        {
            speed_1 = playerSControl.speed;
            playerSControl.speed = 0;
        }
        hit_sound?.PlayOneShot(button_sound);
        gamPlay_panal?.SetActive(false);
        panal_pause?.SetActive(true);
        Time.TimeScale = 0;
    }

    /// <summary>The pause panel's Settings button: the settings screen in its place; the run stays paused.</summary>
    public void settings() => settingsScreen?.Open(panal_pause);

    public void Resume()
    {
        hit_sound?.PlayOneShot(button_sound);
        gamPlay_panal?.SetActive(true);
        panal_pause?.SetActive(false);
        Time.TimeScale = 1;
        if (playerSControl != null) playerSControl.speed = speed_1;
    }

    public void acclerator_dwn() => Log.Write("downnnn");

    public void acclerator_up()
    {
        if (hit_sound == null) return;
        hit_sound.Pitch = 1;
        hit_sound.Volume = EngineRestVolume;
    }

    /// <summary>Braking belongs to the control panel and the truck; the brake button's own handlers stay empty.</summary>
    public void Break_dwn() { }

    public void Break_up() { }

    /// <summary>Started every few seconds while the accelerator is held, so it is one kept object started again rather than a new one each time.</summary>
    private IEnumerator<Wait> volume() => (volumeSteps ??= new DelayedStep(EngineResetSeconds, EndVolume)).Again();

    private void EndVolume()
    {
        acclerator_up();
        volume_1 = false;
    }

    public void btnRing()
    {
        soundon?.SetActive(false);
        soundOFF?.SetActive(true);
    }

    public void btnRingOFF()
    {
        soundon?.SetActive(true);
        soundOFF?.SetActive(false);
    }
}
