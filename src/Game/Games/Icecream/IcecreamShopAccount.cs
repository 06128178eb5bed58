using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>What the ice-cream shop's account does differently: its money board and its store names.</summary>
public static class IcecreamShopAccount
{
    /// <summary>What a typed store name is followed by.</summary>
    public const string STORE_SUFFIX = " Store";

    /// <summary>The shop's account set-up: the money board, refreshed when the rank popup opens, no profile row.</summary>
    public static AccountSetup Setup() => new()
    {
        boardName = "MoneyRankIcecreamShop",
        ranking = new AccountColumn("money", IcecreamShopManager.MONEY_KEY),
        refreshesOnPopupOpen = true,
        typedNameSuffix = STORE_SUFFIX,
        defaultUserName = DefaultStoreName,
    };

    /// <summary>A first store name: "User", a whole number 1–999 and " Store".</summary>
    public static string DefaultStoreName() => "User" + Random.Range(1, 1000) + STORE_SUFFIX;
}
