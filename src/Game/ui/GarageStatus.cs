using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// Tells the player, on each truck's information panel, whether the truck is owned, can be bought
/// now or costs more coins than they have, colours its buy button to match and hides the line of
/// coins needed once the truck is owned. Texts are only rebuilt when the coin total or the trucks
/// owned change.
/// </summary>
public sealed class GarageStatus : Behaviour
{
    public static readonly Color Owned = Color.Hex(0x7ED99A);
    public static readonly Color Affordable = Color.Hex(0xF2B42C);
    public static readonly Color TooDear = Color.Hex(0xE87B6E);
    public static readonly Color BuyReady = Color.Hex(0x2E9E4E);
    public static readonly Color BuyLocked = Color.Hex(0x4A505C);

    /// <summary>The starter truck: free for everyone, not in the store. The garage sets it from the rules.</summary>
    public int starterTruck;

    /// <summary>By truck number (entry 0 unused), sized by the garage for the world's trucks: the status line, the buy button and the coins-needed line.</summary>
    public UiText?[] status = Array.Empty<UiText?>();
    public SceneObject?[] rule = Array.Empty<SceneObject?>();
    public UiImage?[] buyFace = Array.Empty<UiImage?>();

    private int shownCoins = -1;
    private int shownOwned = -1;

    protected override void Frame()
    {
        var rules = GameRules.Of(World);
        int coins = Store.Read(ProgressKeys.Coins);
        int owned = 0;
        for (int n = 1; n <= rules.TruckCount; n++)
            if (Store.Read(ProgressKeys.TruckOwned(n)) == 1) owned |= 1 << n;
        if (coins == shownCoins && owned == shownOwned) return;
        shownCoins = coins;
        shownOwned = owned;
        for (int n = 1; n <= rules.TruckCount; n++) Refresh(n, rules.Truck(n), coins, (owned & (1 << n)) != 0);
    }

    private void Refresh(int truck, TruckRules truckRules, int coins, bool owned)
    {
        rule[truck]?.SetActive(!owned);
        var line = status[truck];
        if (line == null) return;
        if (truck == starterTruck && !owned)
        {
            Show(line, "Yours from the start · ready to drive", Owned);
            return;
        }
        if (owned || !truckRules.ForSale)
        {
            Show(line, owned ? "Owned · ready to drive" : "Not for sale", Owned);
            return;
        }
        int needed = truckRules.Needed;
        bool canBuy = coins >= needed;
        if (canBuy) Show(line, "You can buy it now", Affordable);
        else Show(line, "Too dear: you have " + coins + ", need " + needed, TooDear);
        if (buyFace[truck] is { } face) face.Color = canBuy ? BuyReady : BuyLocked;
    }

    private static void Show(UiText line, string text, Color color)
    {
        line.Text = text;
        line.Color = color;
    }
}
