using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.content;
using ArmoredRun.Game.content.icons;
using ArmoredRun.Game.controls;
using ArmoredRun.Game.gameplay;
using ArmoredRun.Game.player;
using ArmoredRun.Game.ui;
using ArmoredRun.Game.ui.kit;

namespace ArmoredRun.Game.scenes;

/// <summary>
/// The garage panel: the truck on show stands on the turntable at the left, its information
/// card at the right carries its own buy and select buttons, the browse arrows sit either side
/// of the turntable's front, and the coin total sits at the top left next to the way back to the map.
/// </summary>
public static class GaragePanel
{
    public const float CardWidth = 440;
    public const float CardHeight = 540;

    private const float ShowcaseWidth = 230;

    /// <summary>The browse arrows flank the front of the turntable, below the mechanic standing beside it.</summary>
    private const float ArrowsY = 150;

    private const string DriveText = "Drive this truck";

    private static readonly Color CardBack = Color.Hex(0x141B26, 235);

    /// <summary>Builds the garage, hidden; returns its panel, which the garage's camera, the mechanic's button and the chosen-level panel go with.</summary>
    /// <param name="trucks">The turntable's truck models in the rules' garage order (<see cref="GameRules.GarageOrder"/>).</param>
    public static SceneObject Build(SceneObject canvas, ManMenueManager menu, SceneObject?[] trucks)
    {
        var rules = GameRules.Of(canvas.World);
        var garage = UiKit.Fill(canvas, "bacck_truck");
        menu.bacck_truck = garage;
        var selection = garage.Add<truck_selection>();
        var status = garage.Add<GarageStatus>();
        status.starterTruck = rules.StarterTruck;
        status.status = new UiText?[rules.TruckCount + 1];
        status.rule = new SceneObject?[rules.TruckCount + 1];
        status.buyFace = new UiImage?[rules.TruckCount + 1];
        var feedback = garage.Add<GarageBuyFeedback>();
        feedback.buy = new UiButton?[rules.TruckCount + 1];
        feedback.drive = new UiButton?[rules.TruckCount + 1];
        feedback.status = new UiText?[rules.TruckCount + 1];
        feedback.driveText = DriveText;
        feedback.driveColor = UiKit.Primary;
        feedback.boughtColor = UiKit.Go;
        selection.trucks = trucks;

        UiKit.Button(garage, "newTRuck_back", UiPlace.TopLeft(24, 22, UiKit.WayBackWidth, 64), UiKit.WayBack("Levels", Icon.ArrowLeft)).OnClick = menu.newTRuck_back;
        // Every model of the game, to look at from all sides; its way back returns here, to the truck on show. Below the turntable, clear of the title.
        UiKit.Button(garage, ObjectNames.ShowcaseButton, UiPlace.BottomLeft(24, 24, ShowcaseWidth, 64),
            new ButtonLook("Showcase", Icon.Eye, UiKit.Neutral, GameActions.Showcase) { FontSize = 24, Align = TextAlign.Left }).OnClick = () =>
        {
            GarageVisit.Of(canvas.World).ShownEntry = selection.Shown;
            canvas.World.LoadScene(SceneNames.Showcase);
        };

        var prev = UiKit.Button(garage, "btnPre", UiPlace.At(0, 0.5f, 80, 110, 70, ArrowsY), new ButtonLook("", Icon.ArrowLeft, UiKit.Neutral, GameActions.MenuLeft));
        prev.OnClick = selection.preTruck;
        prev.KeyRepeats = true;
        selection.btnPre = prev.Object;
        var next = UiKit.Button(garage, "btnNext", UiPlace.At(1, 0.5f, 80, 110, -CardWidth - 30 - 70, ArrowsY), new ButtonLook("", Icon.ArrowRight, UiKit.Neutral, GameActions.MenuRight));
        next.OnClick = selection.nextTruck;
        next.KeyRepeats = true;
        selection.btnNext = next.Object;

        var infos = new SceneObject?[trucks.Length];
        for (int e = 0; e < trucks.Length; e++)
        {
            int truck = rules.GarageOrder[e];
            var card = InfoCard(garage, selection, status, feedback, e, truck, rules.Truck(truck), trucks.Length);
            card.SetActive(e == 0);
            infos[e] = card;
        }
        selection.truckinfo = infos;
        // Over the cards, in the corner of whichever is shown.
        var coins = MenuUi.CoinChip(garage, "garage coins", UiPlace.TopRight(46, 114, 170, 46));
        selection.ScoreText = coins;
        feedback.coins = coins.Object.Parent;
        garage.SetActive(false);
        return garage;
    }

    private static SceneObject InfoCard(SceneObject garage, truck_selection selection, GarageStatus status, GarageBuyFeedback feedback, int entry, int truck, TruckRules truckRules, int count)
    {
        var info = TruckModels.Info(truck - 1);
        var card = UiKit.Panel(garage, "truckinfo" + truck, UiPlace.TopRight(30, 100, CardWidth, CardHeight), CardBack);
        float w = CardWidth - 56;
        UiKit.Label(card, "place", (entry + 1) + " of " + count, UiPlace.TopLeft(28, 22, w, 26), 18, TextAlign.Left, UiKit.Caption);
        UiKit.Label(card, "name", info.Name, UiPlace.TopLeft(28, 52, w, 50), 38, TextAlign.Left);
        UiKit.Label(card, "description", MenuUi.Wrap(info.Description, 38), UiPlace.TopLeft(28, 110, w, 80), 19, TextAlign.Left, UiKit.Caption);
        Rating(card, "speed", "Speed", info.SpeedRating, 206, info.Paint);
        Rating(card, "armour", "Armour", info.ArmourRating, 246, info.Paint);
        status.rule[truck] = Price(card, truckRules, w);
        var line = UiKit.Label(card, "status", "", UiPlace.TopLeft(28, 372, w, 30), 21, TextAlign.Left);
        status.status[truck] = line;
        feedback.status[truck] = line;

        var buttonPlace = UiPlace.BottomLeft(28, 28, w, 80);
        var buy = UiKit.Button(card, "bye" + truck, buttonPlace, new ButtonLook(BuyText(truckRules), Icon.Coin, GarageStatus.BuyLocked, GameActions.Buy) { FontSize = 28 });
        var select = UiKit.Button(card, "selectbtn" + truck, buttonPlace, new ButtonLook(DriveText, Icon.Play, UiKit.Primary, GameActions.Confirm) { FontSize = 28 });
        // A truck for sale offers its price first; an owned one offers Drive, the confirm key's.
        buy.FocusFirst = true;
        status.buyFace[truck] = buy.Object.Get<UiImage>();
        feedback.buy[truck] = buy;
        feedback.drive[truck] = select;
        Wire(selection, feedback, truck, truckRules, buy, select);
        return card;
    }

    private static void Rating(SceneObject card, string name, string text, int rating, float y, Color paint)
    {
        UiKit.Label(card, name + " label", text, UiPlace.TopLeft(28, y, 120, 30), 21, TextAlign.Left);
        MenuUi.Pips(card, name, UiPlace.TopLeft(150, y + 8, 200, 14), rating, UiKit.Accent);
    }

    /// <summary>The price, and the line with the balance needed to buy (returned; none for the starter truck).</summary>
    private static SceneObject? Price(SceneObject card, TruckRules truckRules, float w)
    {
        if (!truckRules.ForSale)
        {
            UiKit.Label(card, "price", "Starter truck · free", UiPlace.TopLeft(28, 292, w, 36), 28, TextAlign.Left, UiKit.Accent);
            return null;
        }
        int price = truckRules.Price, needed = truckRules.Needed;
        UiKit.Label(card, "price", "Price " + price + " coins", UiPlace.TopLeft(28, 292, w, 36), 28, TextAlign.Left, UiKit.Accent);
        string rule = needed > price ? "You need " + needed + " coins in hand to buy it" : "You need " + needed + " coins to buy it";
        return UiKit.Label(card, "rule", rule, UiPlace.TopLeft(28, 330, w, 26), 18, TextAlign.Left, UiKit.Caption).Object;
    }

    private static string BuyText(TruckRules truckRules) => truckRules.ForSale ? "Buy · " + truckRules.Price : "";

    /// <summary>
    /// Ties a card's buttons to its truck; after its handler, a buy button lets the feedback answer.
    /// A starter truck has no buy button and can be driven from the start.
    /// </summary>
    private static void Wire(truck_selection s, GarageBuyFeedback feedback, int truck, TruckRules truckRules, UiButton buy, UiButton select)
    {
        Action? handler = null;
        switch (truck)
        {
            case 1: s.bye1 = buy.Object; s.selectbtn1 = select.Object; handler = s.btnBuy1; select.OnClick = s.select1; break;
            case 2: s.bye2 = buy.Object; s.selectbtn2 = select.Object; handler = s.btnBuy2; select.OnClick = s.select2; break;
            case 3: s.bye3 = buy.Object; s.selectbtn3 = select.Object; handler = s.btnBuy3; select.OnClick = s.select3; break;
            case 4: s.bye4 = buy.Object; s.selectbtn4 = select.Object; handler = s.btnBuy4; select.OnClick = s.select4; break;
            case 5: s.bye5 = buy.Object; s.selectbtn5 = select.Object; handler = s.btnBuy5; select.OnClick = s.select5; break;
            default: s.bye6 = buy.Object; s.selectbtn6 = select.Object; select.OnClick = s.select6; break;
        }
        if (handler != null)
        {
            buy.OnClick = () =>
            {
                handler();
                feedback.AfterBuy(truck);
            };
        }
        buy.Object.SetActive(truckRules.ForSale);
        select.Object.SetActive(!truckRules.ForSale);
    }

    /// <summary>The button that lets the waving mechanic drop in a heap, above the showcase's: beside it, the banner's strip would cover it.</summary>
    public static void RagdollButton(SceneObject garage, ragdollscript mechanic) =>
        UiKit.Button(garage, "ragdoll", UiPlace.BottomLeft(24, 24 + 64 + 12, 270, 64), new ButtonLook("Drop the mechanic", Icon.ArrowDown, UiKit.Neutral) { FontSize = 20, Align = TextAlign.Left }).OnClick = mechanic.btnclick;
}
