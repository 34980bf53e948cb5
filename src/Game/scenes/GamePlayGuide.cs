using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.scenes.tuning;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;
using static ArmoredRun.Game.scenes.tuning.GuideTuning;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// What teaches the rules on the road: the first-run guide's card over the bottom of the driving
/// view (between the pedals and the steering buttons, above the banner's strip), the speed card's
/// warning, and "How to play" on the pause panel with its sheet of the same cards. Built after the
/// panels, so the sheet lies over the pause panel, and before the steering choice, which lies over the road card. Its sizes are in <see cref="GuideTuning"/>.
/// </summary>
internal static class GamePlayGuide
{
    /// <summary>Returns the guide on the road, which other cards at the bottom of the HUD wait for.</summary>
    public static FirstRunGuide Build(HudParts hud, Gamemanager manager)
    {
        var guide = RoadCard(hud.DrivingPanel, hud.Controls);
        SpeedWarning(manager);
        if (manager.panal_pause is { } pause) HowToPlay(hud.Canvas, pause);
        return guide;
    }

    private static FirstRunGuide RoadCard(SceneObject drivingPanel, InGameOnclickCanves controls)
    {
        var holder = UiKit.Fill(drivingPanel, "first run guide");
        var guide = holder.Add<FirstRunGuide>();
        var card = UiKit.Panel(holder, "guide card", UiPlace.BottomCenter(HudTuning.PedalBottom, RoadCardWidth, RoadCardHeight), UiKit.Card);
        guide.card = card;
        guide.controls = controls;
        guide.face = GuideFace.Build(card, RoadCardWidth - 86 - NextWidth - 24, "");
        // The guide gives Next its keys: on the road the pad's confirm button is the gun's.
        var next = UiKit.Button(card, "guideNext", UiPlace.TopRight(12, 12, NextWidth, NextHeight),
            new ButtonLook("Next", Icon.Next, UiKit.Primary) { FontSize = 22 });
        next.Focusable = false;
        next.OnClick = guide.Next;
        guide.nextButton = next;
        guide.timer = UiKit.Slider(card, "guide timer", UiPlace.At(0.5f, 1, RoadCardWidth - 48, 6, 0, -12), UiKit.Accent);
        return guide;
    }

    /// <summary>The warning on the speed card, and the sign it shows left of the number.</summary>
    private static void SpeedWarning(Gamemanager manager)
    {
        var number = manager.speedText;
        var card = number?.Object.Parent;
        if (number == null || card == null) return;
        var warning = card.Add<SpeedWarning>();
        warning.truck = card.World.Find(ObjectNames.Truck)?.Get<playerControler>();
        warning.card = card.Get<UiImage>();
        warning.number = number;
        warning.caption = card.FindChild("caption")?.Get<UiText>();
        warning.sign = UiKit.Icon(card, "warning sign", Icon.Warning, UiPlace.At(0, 0, 26, 26, 8 + 13, 48), ui.SpeedWarning.NumberWarning);
    }

    /// <summary>The pause card's "How to play" button and the sheet it opens over the pause panel.</summary>
    private static void HowToPlay(SceneObject canvas, SceneObject pause)
    {
        var sheet = UiKit.Backdrop(canvas, "howToPlay sheet", UiKit.Dim);
        var howTo = sheet.Add<HowToPlay>();
        howTo.pausePanel = pause;
        // Opaque and a little larger than the pause card, so nothing of it shows through.
        var card = UiKit.Panel(sheet, "card", UiPlace.Center(0, PauseCardDrop, SheetWidth, SheetHeight), UiKit.Card.WithAlpha(255), modal: true);
        UiKit.Label(card, "title", "How to play", UiPlace.TopCenter(16, SheetWidth - 40, 48), 36);
        var page = UiKit.Element(card, "page", UiPlace.TopLeft(0, SheetPageTop, SheetWidth, RoadCardHeight));
        howTo.face = GuideFace.Build(page, SheetWidth - 110, "");
        float dx = (SheetButtonWidth + PanelTuning.ButtonGap) / 2;
        var back = UiKit.Button(card, "howToPlayBack", UiPlace.At(0.5f, 1, SheetButtonWidth, PanelTuning.ButtonHeight, -dx, -24 - PanelTuning.ButtonHeight / 2),
            new ButtonLook("Back", Icon.ArrowLeft, UiKit.Neutral, GameActions.WayBack) { FontSize = 26 });
        back.OnClick = howTo.Close;
        var next = UiKit.Button(card, "howToPlayNext", UiPlace.At(0.5f, 1, SheetButtonWidth, PanelTuning.ButtonHeight, dx, -24 - PanelTuning.ButtonHeight / 2),
            new ButtonLook("Next", Icon.Next, UiKit.Primary, GameActions.Confirm) { FontSize = 26 });
        next.OnClick = howTo.Next;
        sheet.SetActive(false);

        var pauseCard = pause.FindChild("card");
        if (pauseCard == null) return;
        var open = UiKit.Button(pauseCard, "howToPlay", UiPlace.TopRight(16, 16, OpenWidth, OpenHeight),
            new ButtonLook("How to play", Icon.Question, UiKit.Neutral, GameActions.HowToPlay) { FontSize = 20 });
        open.OnClick = howTo.Open;
    }
}
