namespace Pellowick.Backend;

/// <summary>One rank board as the settings file configures it.</summary>
internal sealed class BoardSettings
{
    /// <summary>The name games know the board by, such as "MoneyRankIcecreamShop".</summary>
    public string Name { get; init; } = "";

    /// <summary>The board's identifier: a 36-character UUID text.</summary>
    public string Id { get; init; } = "";

    /// <summary>The table whose rows give the scores.</summary>
    public string Table { get; init; } = "";

    /// <summary>The column of those rows that holds the score.</summary>
    public string ScoreColumn { get; init; } = "";

    /// <summary>"descending" (highest first) or "ascending".</summary>
    public string Order { get; init; } = "";

    /// <summary>Columns of the player's row that each entry shows beside rank, score and nickname.</summary>
    public string[] EntryColumns { get; init; } = [];

    /// <summary>The lowest score the board takes; with <see cref="MaxScore"/>, or both null for any finite score.</summary>
    public double? MinScore { get; set; }

    /// <summary>The highest score the board takes.</summary>
    public double? MaxScore { get; set; }

    /// <summary>True when the highest score ranks first.</summary>
    public bool Descending => Order == "descending";
}
