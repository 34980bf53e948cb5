namespace ArmoredRun.Game.ui;

/// <summary>The button click, and the music and sound switches (the sound switch is kept in the progress store).</summary>
public sealed partial class ManMenueManager
{
    public void check_sound()
    {
        if (Store.Read(ProgressKeys.Sound) == 1) game_soundOn();
        if (Store.Read(ProgressKeys.Sound) == 2) game_soundOF();
    }

    private void Click() => Sound_Source?.PlayOneShot(button_sound);

    /// <summary>Handler of the "music on" face: silences the music.</summary>
    public void music_ON()
    {
        Click();
        if (Sound_game != null) Sound_game.Volume = 0;
        btn_musicOFF?.SetActive(true);
        btn_musicON?.SetActive(false);
    }

    /// <summary>Handler of the "music off" face: the music starts again from its beginning.</summary>
    public void music_Off()
    {
        Click();
        if (Sound_game != null) Sound_game.Volume = MusicVolume;
        if (Sound_Source != null) Sound_Source.Mute = false;
        Sound_game?.Play();
        btn_musicOFF?.SetActive(false);
        btn_musicON?.SetActive(true);
    }

    /// <summary>Handler of the settings switch: the settings screen over the main panel, which comes back when it closes.</summary>
    public void settings() => settingsScreen?.Open(man_panal);

    public void game_soundOn()
    {
        Store.Write(ProgressKeys.Sound, 1);
        World.Audio.Paused = false;
        btn_soundON?.SetActive(true);
        btn_soundOFF?.SetActive(false);
        Store.Write(ProgressKeys.Sound, 1);
    }

    public void game_soundOF()
    {
        Click();
        Store.Write(ProgressKeys.Sound, 2);
        World.Audio.Paused = true;
        btn_soundON?.SetActive(false);
        btn_soundOFF?.SetActive(true);
    }
}
