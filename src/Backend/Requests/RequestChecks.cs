using System.Globalization;
using System.Text.RegularExpressions;

namespace Pellowick.Backend;

/// <summary>Shape and size checks of request fields. Each refuses with a message that names the field, never its value.</summary>
internal static partial class RequestChecks
{
    /// <summary>
    /// The device id of a new account: 10 to 128 letters, digits, hyphens and underscores, as hosted services take them
    /// (the game's own ids are GUID texts).
    /// </summary>
    public static void NewDeviceId(string? deviceId)
    {
        if (deviceId is null || deviceId.Length is < ServiceLimits.DEVICE_ID_MIN_CHARS or > ServiceLimits.KEY_MAX_CHARS || !DeviceIdPattern().IsMatch(deviceId))
        {
            throw RequestRefusedException.BadParameter($"the device id must be {ServiceLimits.DEVICE_ID_MIN_CHARS} to {ServiceLimits.KEY_MAX_CHARS} letters, digits, hyphens and underscores");
        }
    }

    /// <summary>A device id to log in with: 1 to 128 visible characters, no spaces, so accounts made before ids were shaped still log in.</summary>
    public static void DeviceId(string? deviceId)
    {
        if (Key(deviceId, "device id").Any(char.IsWhiteSpace))
        {
            throw RequestRefusedException.BadParameter("the device id holds white space");
        }
    }

    /// <summary>A password: 1 to 128 characters of well-formed text.</summary>
    public static void Password(string? password) => Key(password, "password");

    /// <summary>A nickname: 1 to 32 visible characters, no space at either end.</summary>
    public static void Nickname(string? nickname)
    {
        var name = Bounded(nickname, "nickname", ServiceLimits.NICKNAME_MAX_CHARS);
        if (name.Any(char.IsControl) || char.IsWhiteSpace(name[0]) || char.IsWhiteSpace(name[^1]))
        {
            throw RequestRefusedException.BadParameter("the nickname holds control characters or edge spaces");
        }
    }

    /// <summary>A short key text (board id, inDate, search text): 1 to 128 characters, no control characters; returns it.</summary>
    public static string Key(string? text, string field)
    {
        var key = Bounded(text, field, ServiceLimits.KEY_MAX_CHARS);
        if (key.Any(char.IsControl))
        {
            throw RequestRefusedException.BadParameter($"the {field} holds control characters");
        }
        return key;
    }

    /// <summary>A column name: a letter or underscore, then letters, digits or underscores, at most 64 in all.</summary>
    public static void ColumnName(string? column)
    {
        if (!IsColumnName(column))
        {
            throw RequestRefusedException.BadParameter("a column name is empty, too long or not letters, digits and underscores");
        }
    }

    /// <summary>True for a name of a letter or underscore, then letters, digits or underscores, at most 64 in all.</summary>
    public static bool IsColumnName(string? name) =>
        name is not null && name.Length <= ServiceLimits.COLUMN_NAME_MAX_CHARS && ColumnPattern().IsMatch(name);

    /// <summary>Column values to write: 1 to 32 columns, valid names, no service-kept column, each value well-formed and within its bound.</summary>
    public static void Values(IReadOnlyDictionary<string, ServiceValue>? values, bool allowEmpty)
    {
        if (values is null || (values.Count == 0 && !allowEmpty) || values.Count > ServiceLimits.COLUMNS_PER_ROW_MAX)
        {
            throw RequestRefusedException.BadParameter($"a write needs 1 to {ServiceLimits.COLUMNS_PER_ROW_MAX} columns");
        }
        long total = 0;
        foreach (var (column, value) in values)
        {
            ColumnName(column);
            if (column == TableColumns.IN_DATE)
            {
                throw RequestRefusedException.BadParameter("the inDate column is kept by the service");
            }
            Value(value);
            total += value.Text.Length;
        }
        if (total > ServiceLimits.ROW_MAX_CHARS)
        {
            throw RequestRefusedException.BadParameter("the values are larger than a row may be");
        }
    }

    /// <summary>A limit between 1 and the given most.</summary>
    public static void Limit(int limit, int most)
    {
        if (limit < 1 || limit > most)
        {
            throw RequestRefusedException.BadParameter($"the limit must be 1 to {most}");
        }
    }

    /// <summary>An offset of zero or more.</summary>
    public static void Offset(int offset)
    {
        if (offset < 0)
        {
            throw RequestRefusedException.BadParameter("the offset is negative");
        }
    }

    /// <summary>The number a number value stands for.</summary>
    public static double NumberOf(ServiceValue value) => double.Parse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static void Value(ServiceValue value)
    {
        if (value.Text is null)
        {
            throw RequestRefusedException.BadParameter("a value is missing");
        }
        if (value.Kind == ServiceValueKind.Number)
        {
            Number(value.Text);
            return;
        }
        if (value.Kind != ServiceValueKind.Text || value.Text.Length > ServiceLimits.TEXT_VALUE_MAX_CHARS)
        {
            throw RequestRefusedException.BadParameter("a text value is longer than a value may be");
        }
        WellFormed(value.Text, "text value");
    }

    private static void Number(string text)
    {
        if (text.Length > ServiceLimits.NUMBER_MAX_CHARS || !NumberPattern().IsMatch(text)
            || !double.IsFinite(double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)))
        {
            throw RequestRefusedException.BadParameter("a number value is not a finite decimal number");
        }
    }

    private static string Bounded(string? text, string field, int most)
    {
        if (string.IsNullOrEmpty(text) || text.Length > most)
        {
            throw RequestRefusedException.BadParameter($"the {field} must be 1 to {most} characters");
        }
        WellFormed(text, field);
        return text;
    }

    // A lone surrogate or a NUL would not survive the trip through the database's UTF-8 text unchanged.
    private static void WellFormed(string text, string field)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\0' || char.IsLowSurrogate(c) || (char.IsHighSurrogate(c) && (++i == text.Length || !char.IsLowSurrogate(text[i]))))
            {
                throw RequestRefusedException.BadParameter($"the {field} is not well-formed text");
            }
        }
    }

    [GeneratedRegex(@"^[A-Za-z_][A-Za-z0-9_]*\z")]
    private static partial Regex ColumnPattern();

    [GeneratedRegex(@"^[A-Za-z0-9_-]+\z")]
    private static partial Regex DeviceIdPattern();

    [GeneratedRegex(@"^-?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?\z")]
    private static partial Regex NumberPattern();
}
