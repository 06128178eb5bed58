using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game;

public sealed partial class SlicerManGameManager
{
    /// <summary>
    /// Spends coins from the one count the battle also keeps, stores it and shows it; false, nothing spent, when short.
    /// A stage's end stores this same count, so coins spent between stages stay spent.
    /// </summary>
    public bool SpendCoins(int coins)
    {
        if (coins < 0 || _coin < coins)
        {
            return false;
        }
        _coin -= coins;
        Settings.SetInt(COIN_KEY, _coin);
        Labels.Set(coinText, _coin.ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
