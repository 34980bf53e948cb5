using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.gameplay;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The truck garage: one truck on show at a time with its information panel, browse buttons
/// hidden at the two ends, buy buttons that take coins, and select buttons that store the truck
/// and hand over to the menu's loading screen.
/// </summary>
public sealed class truck_selection : Behaviour
{
    public SceneObject?[] trucks = Array.Empty<SceneObject?>();
    public SceneObject?[] truckinfo = Array.Empty<SceneObject?>();
    public SceneObject? bye1, bye2, bye3, bye4, bye5, bye6;
    public SceneObject? selectbtn1, selectbtn2, selectbtn3, selectbtn4, selectbtn5, selectbtn6;
    private int i;
    public SceneObject? btnNext;
    public SceneObject? btnPre;
    public UiText? ScoreText;

    /// <summary>Index of the truck on show in <see cref="trucks"/>.</summary>
    public int Shown => i;

    protected override void Create()
    {
        ScoreText?.SetNumber(Store.Read(ProgressKeys.Coins));
        disablebye();
    }

    protected override void Frame()
    {
        btnPre?.SetActive(i != 0);
        btnNext?.SetActive(i + 1 != trucks.Length);
    }

    public void nextTruck()
    {
        if (i >= trucks.Length - 1) return;
        Swap(i, i + 1);
        i++;
    }

    /// <summary>Puts entry <paramref name="entry"/> of <see cref="trucks"/> on show at once (a way back into the garage); others are ignored.</summary>
    public void Show(int entry)
    {
        if (entry < 0 || entry >= trucks.Length || entry == i) return;
        Swap(i, entry);
        i = entry;
    }

    public void preTruck()
    {
        if (i <= 0) return;
        Swap(i, i - 1);
        i--;
    }

    private void Swap(int from, int to)
    {
        Entry(trucks, from)?.SetActive(false);
        Entry(truckinfo, from)?.SetActive(false);
        Entry(trucks, to)?.SetActive(true);
        Entry(truckinfo, to)?.SetActive(true);
    }

    public void btnBuy1() => Buy(1);
    public void btnBuy2() => Buy(2);
    public void btnBuy3() => Buy(3);
    public void btnBuy4() => Buy(4);
    public void btnBuy5() => Buy(5);

    /// <summary>The coin total needed and the price come from the world's rules; the balance needed is not always the price.</summary>
    private void Buy(int truck)
    {
        var truckRules = GameRules.Of(World).Truck(truck);
        if (Store.Read(ProgressKeys.Coins) < truckRules.Needed) return;
        Store.Write(ProgressKeys.Coins, Store.Read(ProgressKeys.Coins) - truckRules.Price);
        Store.Write(ProgressKeys.TruckOwned(truck), 1);
        disablebye();
    }

    public void select1() => Select(1);
    public void select2() => Select(2);
    public void select3() => Select(3);
    public void select4() => Select(4);
    public void select5() => Select(5);
    public void select6() => Select(6);

    private void Select(int truck)
    {
        Store.Write(ProgressKeys.TruckSelected, truck);
        play();
    }

    private void play()
    {
        Log.Write("play");
        World.Find(ObjectNames.MenuManager)?.Get<ManMenueManager>()?.play_level();
    }

    /// <summary>Refreshes the coin label and shows the select button of every owned truck.</summary>
    public void disablebye()
    {
        ScoreText?.SetNumber(Store.Read(ProgressKeys.Coins));
        for (int n = 1; n <= GameRules.Of(World).TruckCount; n++)
        {
            if (Store.Read(ProgressKeys.TruckOwned(n)) != 1) continue;
            BuyButton(n)?.SetActive(false);
            SelectButton(n)?.SetActive(true);
        }
    }

    public void btnBack() { }

    private SceneObject? BuyButton(int truck) => truck switch
    {
        1 => bye1,
        2 => bye2,
        3 => bye3,
        4 => bye4,
        5 => bye5,
        _ => bye6,
    };

    private SceneObject? SelectButton(int truck) => truck switch
    {
        1 => selectbtn1,
        2 => selectbtn2,
        3 => selectbtn3,
        4 => selectbtn4,
        5 => selectbtn5,
        _ => selectbtn6,
    };

    private static SceneObject? Entry(SceneObject?[] list, int index) => index >= 0 && index < list.Length ? list[index] : null;
}
