using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Hosting;
using ArmoredRun.Game;
using ArmoredRun.Game.scenes;

namespace ArmoredRun.Tests.Game;

/// <summary>
/// The main menu's tune and the road's engine, each as its scene plays it, sit within about 3 dB
/// of each other, so going from the menu to a drive and back is no jump in loudness.
/// </summary>
public class MusicBalanceTests
{
    private static double Rms(SoundSource source)
    {
        var samples = source.Clip!.Samples;
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return source.Volume * Math.Sqrt(sum / samples.Length);
    }

    [Fact]
    public void The_menu_music_plays_about_as_loud_as_the_engine_with_the_gas_held()
    {
        using var menu = new HeadlessHost(GameScenes.Register);
        menu.Load(SceneNames.Menu);
        menu.Run(30);
        var music = menu.Get(ObjectNames.MenuCanvas).Get<SoundSource>()!;
        Assert.True(music.IsPlaying);

        using var road = new GameplayHost().WithTilt();
        road.Host.Press("acclarationbtn");
        road.Seconds(1);
        Assert.True(road.Engine.IsPlaying);

        double decibels = 20 * Math.Log10(Rms(music) / Rms(road.Engine));
        Assert.InRange(decibels, -3, 3);
    }
}
