/*
 * Checks the sound of the three result panels: one sting as the panel opens, then a looping bed
 * that rises to full volume and stays. The single theory ends a run, steps to just before and just
 * after the panel's opening, and then reads the panel's ResultSound. Stings are counted over all
 * three clips, so a wrong or repeated sting shows up as well as a missing one.
 */
using ArmoredRun.Engine.Audio;
using ArmoredRun.Game.content;
using ArmoredRun.Game.ui;

namespace ArmoredRun.Tests.Game.Teaching;

/// <summary>Each result panel opens with its own sting and keeps a quiet bed looping under it: the panel is never silent.</summary>
public class ResultSoundTests
{
    public enum Ending { Crash, Civilians, Complete }

    [Theory]
    [InlineData(Ending.Crash, "FailedSting", "FailedBed")]
    [InlineData(Ending.Civilians, "CiviliansSting", "CiviliansBed")]
    [InlineData(Ending.Complete, "CompleteSting", "CompleteBed")]
    public void A_result_panel_plays_its_sting_then_loops_its_bed_for_as_long_as_it_stays(Ending ending, string sting, string bed)
    {
        using var game = new GameplayHost().WithTilt();
        var m = game.Manager;
        switch (ending)
        {
            case Ending.Crash: m.gameover(); break;
            case Ending.Civilians: for (int i = 0; i < 10; i++) m.traficDestroied(); break;
            // Two destroyed enemy cars complete the level, so the same call is made twice.
            default: m.enemyDestroied(); m.enemyDestroied(); break;
        }
        var sheet = ending == Ending.Complete ? m.panal_compleate! : m.Panal_levelfaild!;
        // The failed panel opens about 2 s after the end and the completed one about 3 s after.
        // Waiting 1.9 or 2.9 s and then 0.2 s more brackets the opening: hidden and without a
        // sting before, shown with one after.
        game.Seconds(ending == Ending.Complete ? 2.9 : 1.9);
        Assert.False(sheet.ActiveSelf);
        Assert.Equal(0, Stings(game));
        game.Seconds(0.2);
        Assert.True(sheet.ActiveSelf);

        var sound = sheet.Get<ResultSound>()!;
        var source = sound.bed!;
        Assert.Equal(sting, OneShotOn(game, sound.voice!)?.Name);
        Assert.Equal(1, Stings(game));
        Assert.Equal(bed, source.Clip!.Name);
        Assert.True(source.IsPlaying && source.Loop);
        Assert.True(source.Volume < ResultSound.BedVolume / 2, "the bed comes up under the sting");
        // The engine falls silent as the rules say; the bed is what is heard then, as long as the panel stays.
        Assert.Equal(0, game.Engine.Volume);
        // Once the delay and the fade have both passed, the bed must sit at exactly BedVolume; the
        // extra 0.1 s clears the last step of the fade.
        game.Seconds(ResultSound.BedDelay + ResultSound.BedFade + 0.1);
        Assert.Equal(ResultSound.BedVolume, source.Volume);
        game.Seconds(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(ResultSound.BedVolume, source.Volume);
        // Still one after thirty seconds: the bed loops, the sting does not.
        Assert.Equal(1, Stings(game));
    }

    private static readonly AudioClip[] AllStings = [SoundSynth.FailedSting(), SoundSynth.CiviliansSting(), SoundSynth.CompleteSting()];

    /// <summary>
    /// Adds up the plays of all three stings, so a total of 1 also rules out a second panel's sting
    /// sounding alongside the expected one.
    /// </summary>
    private static int Stings(GameplayHost game) => AllStings.Sum(game.OneShots);

    /// <summary>
    /// Finds the pending one-shot by the identity of its source, which ties the sting to this
    /// panel's own voice. Null means nothing is pending there, and the name check then fails.
    /// </summary>
    private static AudioClip? OneShotOn(GameplayHost game, SoundSource source)
    {
        foreach (var shot in game.World.Audio.PendingOneShots)
            if (ReferenceEquals(shot.Source, source)) return shot.Clip;
        return null;
    }
}
