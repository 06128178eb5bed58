namespace Pellowick.Backend;

/// <summary>Size bounds of requests; anything beyond them is refused before it reaches storage.</summary>
public static class ServiceLimits
{
    /// <summary>Longest device id, password, nickname search text, board id or inDate.</summary>
    public const int KEY_MAX_CHARS = 128;

    /// <summary>Shortest device id of a new account.</summary>
    public const int DEVICE_ID_MIN_CHARS = 10;

    /// <summary>Longest service nickname.</summary>
    public const int NICKNAME_MAX_CHARS = 32;

    /// <summary>Longest column name.</summary>
    public const int COLUMN_NAME_MAX_CHARS = 64;

    /// <summary>Most columns one row may hold, and one request may write.</summary>
    public const int COLUMNS_PER_ROW_MAX = 32;

    /// <summary>Longest text value: room for a profile picture as Base64 PNG text.</summary>
    public const int TEXT_VALUE_MAX_CHARS = 4 * 1024 * 1024;

    /// <summary>Longest decimal text of a number value.</summary>
    public const int NUMBER_MAX_CHARS = 32;

    /// <summary>Most characters of all values of one row together.</summary>
    public const int ROW_MAX_CHARS = 8 * 1024 * 1024;

    /// <summary>Most rows a player may hold in one table.</summary>
    public const int ROWS_PER_PLAYER_MAX = 10;

    /// <summary>Most rows one row query returns.</summary>
    public const int ROWS_LIMIT_MAX = 10;

    /// <summary>Most entries one board page returns.</summary>
    public const int BOARD_LIMIT_MAX = 100;
}
