namespace Pellowick.Game;

/// <summary>What one game does differently with its account: its board, its ranking value, its profile row and its names.</summary>
public sealed class AccountSetup
{
    /// <summary>The board's name in the client's board identifiers ("MoneyRankIcecreamShop", ...).</summary>
    public string boardName { get; init; } = "";

    /// <summary>The ranking column of "RankTable" and the setting it comes from.</summary>
    public AccountColumn ranking { get; init; } = new("score", "Score");

    /// <summary>True when a stored value below 0 (no stage yet) goes to the service as 0.</summary>
    public bool sendsNegativeAsZero { get; init; }

    /// <summary>The profile columns of the "InfoTable" row made with a new account; none means the game keeps no profile row.</summary>
    public IReadOnlyList<AccountColumn> profileColumns { get; init; } = [];

    /// <summary>True when opening the rank popup refreshes the board.</summary>
    public bool refreshesOnPopupOpen { get; init; }

    /// <summary>Seconds after login before a board refresh writes and reads the board.</summary>
    public float refreshDelay { get; init; } = 2f;

    /// <summary>What a typed name is followed by before it is stored ("" or " Store").</summary>
    public string typedNameSuffix { get; init; } = "";

    /// <summary>The name stored when "UserName" is missing.</summary>
    public Func<string> defaultUserName { get; init; } = () => "";

    /// <summary>True when the game keeps a profile row in "InfoTable".</summary>
    public bool hasProfile => profileColumns.Count > 0;
}
