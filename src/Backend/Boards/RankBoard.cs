using System.Text.Json;

namespace Pellowick.Backend;

/// <summary>One configured board: its settings, its key in the database and its entries in rank order.</summary>
internal sealed class RankBoard(BoardSettings settings, long key)
{
    /// <summary>How the board is configured.</summary>
    public BoardSettings Settings { get; } = settings;

    /// <summary>The board's key in the database.</summary>
    public long Key { get; } = key;

    /// <summary>The entry columns as a JSON array, bound as one parameter when entries are read.</summary>
    public string EntryColumnsJson { get; } = JsonSerializer.Serialize(settings.EntryColumns);

    /// <summary>The entries in rank order.</summary>
    public RankOrder Order { get; } = new();

    /// <summary>Where an entry with this score, reached at this count, stands.</summary>
    public RankKey KeyOf(double score, long reached, long playerId) => new(Settings.Descending ? -score : score, reached, playerId);
}
