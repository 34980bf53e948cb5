namespace ArmoredRun.Game.gameplay;

/// <summary>
/// What one garage truck costs, and where its cockpit wheel sits in the gameplay manager's wheel
/// list. A starter truck is every player's from the start and is not for sale.
/// </summary>
/// <param name="ForSale">Bought in the garage; otherwise a starter.</param>
/// <param name="Price">Coins taken when it is bought.</param>
/// <param name="Needed">The coin total needed to buy it, not always the price.</param>
/// <param name="SteeringEntry">Its entry in the manager's wheel list.</param>
public sealed record TruckRules(bool ForSale, int Price, int Needed, int SteeringEntry)
{
    public static TruckRules OnSale(int price, int needed, int steeringEntry) => new(true, price, needed, steeringEntry);

    public static TruckRules Starter(int steeringEntry) => new(false, 0, 0, steeringEntry);
}
