using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;
using static ArmoredRun.Game.scenes.tuning.ResultTuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The run's figures and the level's record on the gameplay manager, and what the result panels
/// show of them: the failed panel's words for the loss, a row of the run's figures on the failed
/// and complete cards (grown to hold them; their buttons keep to the cards' bottom edge) and the
/// complete card's three stars; each panel's sting and bed; and the too-many-civilians message stages the truck's stand-in
/// rolling to a stop. The sizes are in <see cref="tuning.ResultTuning"/>.
/// </summary>
internal static class GamePlayResults
{
    private static readonly Color Tile = Color.Hex(0x0C121B, 200);
    private static readonly Color TagInk = Color.Hex(0x101826);

    public static RunFigures Build(Gamemanager manager, SceneObject choice)
    {
        var figures = manager.Object.Add<RunFigures>();
        figures.manager = manager;
        figures.choice = choice;
        var record = manager.Object.Add<LevelRecord>();
        record.manager = manager;
        record.figures = figures;
        if (manager.Panal_levelfaild is { } failed)
        {
            if (failed.Get<FailedPanelReason>() is { } reason) reason.figures = figures;
            Figures(failed, FailedCardHeight, figures, record, won: false);
            var sound = Sound(failed, SoundSynth.FailedSting(), SoundSynth.FailedBed());
            sound.figures = figures;
            sound.civilianBanner = manager.tomanycivilindestory;
            sound.civiliansSting = SoundSynth.CiviliansSting();
            sound.civiliansBed = SoundSynth.CiviliansBed();
        }
        if (manager.panal_compleate is { } complete)
        {
            var shown = Figures(complete, CompleteCardHeight, figures, record, won: true);
            Stars(shown);
            shown.voice = Sound(complete, SoundSynth.CompleteSting(), SoundSynth.CompleteBed()).voice;
            shown.starSound = SoundSynth.StarPing();
            shown.bestSound = SoundSynth.NewBest();
        }
        manager.tomanycivilindestory?.Add<CivilianLossScene>();
        return figures;
    }

    private static ResultFigures Figures(SceneObject sheet, float height, RunFigures figures, LevelRecord record, bool won)
    {
        var shown = sheet.Add<ResultFigures>();
        shown.figures = figures;
        shown.record = record;
        shown.won = won;
        var card = sheet.FindChild("card")!;
        Grow(card, height);
        shown.message = card.FindChild("message")?.Get<UiText>();
        string[] captions = ["TIME", "COINS", "CIVILIANS SPARED", "ACCURACY"];
        float row = (TileWidths.Length - 1) * TileGap;
        foreach (float w in TileWidths) row += w;
        float left = -row / 2;
        float top = won ? TileTop : FailedTileTop;
        for (int i = 0; i < TileWidths.Length; i++)
        {
            float w = TileWidths[i];
            float x = left + w / 2;
            left += w + TileGap;
            var tile = UiKit.Panel(card, "figure " + i, UiPlace.At(0.5f, 0, w, TileHeight, x, top + TileHeight / 2), Tile);
            UiKit.Label(tile, "caption", captions[i], UiPlace.TopCenter(6, w - 8, 22), 16, TextAlign.Center, UiKit.Caption).MinPixelSize = UiKit.SmallPrintPixels;
            shown.values[i] = UiKit.Label(tile, "value", "", UiPlace.TopCenter(28, w - 8, 38), 30);
            shown.details[i] = UiKit.Label(tile, "detail", "", UiPlace.TopCenter(68, w - 8, 22), 16, TextAlign.Center, UiKit.Caption);
            shown.details[i]!.MinPixelSize = UiKit.SmallPrintPixels;
            if (!won) continue;
            var tag = UiKit.Panel(card, "new best " + i, UiPlace.At(0.5f, 0, w - 16, TagHeight, x, top - 2 - TagHeight / 2), UiKit.Accent);
            tag.Get<UiImage>()!.CornerRadius = TagHeight / 2;
            var tagText = UiKit.Label(tag, "text", ResultFigures.NewBestText, UiPlace.Center(0, 0, w - 16, TagHeight), 16, TextAlign.Center, TagInk);
            tagText.Shadow = false;
            tagText.MinPixelSize = UiKit.SmallPrintPixels;
            tag.SetActive(false);
            shown.tags[i] = tag;
        }
        return shown;
    }

    /// <summary>The panel's sting and the bed under it, from sources of its own.</summary>
    private static ResultSound Sound(SceneObject sheet, AudioClip sting, AudioClip bed)
    {
        var sound = sheet.Add<ResultSound>();
        sound.voice = sheet.World.Create("sting", sheet).Add<SoundSource>();
        sound.bed = sheet.World.Create("bed", sheet).Add<SoundSource>();
        sound.voice.IsMusic = sound.bed.IsMusic = true;
        sound.sting = sting;
        sound.bedClip = bed;
        return sound;
    }

    /// <summary>The complete card's stars, each over the goal it stands for.</summary>
    private static void Stars(ResultFigures shown)
    {
        var card = shown.Object.FindChild("card")!;
        for (int i = 0; i < shown.stars.Length; i++)
        {
            float x = (i - 1) * StarColumn;
            shown.stars[i] = UiKit.Icon(card, "star " + i, Icon.Star, UiPlace.At(0.5f, 0, StarSize, StarSize, x, StarTop + StarSize / 2), ResultFigures.StarUnlit);
            shown.goalTexts[i] = UiKit.Label(card, "goal " + i, "", UiPlace.At(0.5f, 0, StarColumn - 10, 24, x, StarTop + StarSize + 4 + 12), 17, TextAlign.Center, UiKit.Caption);
            shown.goalTexts[i]!.MinPixelSize = UiKit.SmallPrintPixels;
        }
    }

    /// <summary>Makes a result card taller and wider; its icon, title and message keep to its top, its buttons to its bottom.</summary>
    private static void Grow(SceneObject card, float height)
    {
        var rect = card.Get<UiRect>()!;
        rect.Size = new Vector2(MathF.Max(rect.Size.X, CardWidth), height);
        foreach (var child in card.Children)
            if (child.Name is "title" or "message" && child.Get<UiRect>() is { } line) line.Size = line.Size with { X = rect.Size.X - 40 };
    }
}
