using System.Text.Json;

namespace Pellowick.Backend;

/// <summary>
/// The settings file beside the database: written once from the project's defaults on first start, read on every start.
/// Only its owner may read it, since it holds the account password. Its values are never put into a message.
/// </summary>
internal static class ServiceSettingsFile
{
    /// <summary>The file's name inside the service folder.</summary>
    public const string FILE_NAME = "service-settings.json";

    private const string DEFAULTS_RESOURCE = "Pellowick.Backend.default-settings.json";
    private const int MIN_ITERATIONS = 1000;
    private const int UUID_CHARS = 36;

    private static readonly JsonSerializerOptions _json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Reads the folder's settings file, creating it from the defaults when there is none or it is not JSON at all (that one moved aside and logged).</summary>
    public static ServiceSettings LoadOrCreate(string folder, Action<string> log)
    {
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            if (!File.Exists(path))
            {
                WriteDefaults(path);
            }
            var bytes = File.ReadAllBytes(path);
            if (Damage(bytes) is { } damage)
            {
                var aside = DamagedServiceFile.MoveAside(path);
                log($"The game service settings file {path} {damage}; moved it to {aside} and wrote the project's settings in its place");
                WriteDefaults(path);
                bytes = File.ReadAllBytes(path);
            }
            return WithProjectRanges(Check(Parse(bytes, path), path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException($"The game service settings file {path} cannot be read or written: {failure.GetType().Name}", failure);
        }
    }

    // Text that is not a JSON object is damage, and the file is replaced; a JSON object with wrong settings is an operator's to fix.
    private static string? Damage(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.ValueKind == JsonValueKind.Object ? null : "is not a JSON object";
        }
        catch (JsonException)
        {
            return bytes.Length == 0 ? "is empty" : "is not JSON";
        }
    }

    private static void WriteDefaults(string path)
    {
        var temporary = path + ".new";
        using (var defaults = Defaults())
        using (var file = new FileStream(temporary, OwnerOnly()))
        {
            defaults.CopyTo(file);
            file.Flush(flushToDisk: true);
        }
        // Renaming a whole file into place means a crash never leaves a half-written settings file.
        File.Move(temporary, path);
    }

    private static Stream Defaults() => typeof(ServiceSettingsFile).Assembly.GetManifestResourceStream(DEFAULTS_RESOURCE)!;

    // A file written before boards had score ranges: each board takes the project's range for a board of its name.
    private static ServiceSettings WithProjectRanges(ServiceSettings settings)
    {
        var unranged = settings.Boards.Where(b => !b.MinScore.HasValue).ToList();
        if (unranged.Count == 0)
        {
            return settings;
        }
        using var defaults = Defaults();
        var project = JsonSerializer.Deserialize<ServiceSettings>(defaults, _json)!;
        foreach (var board in unranged)
        {
            if (project.Boards.FirstOrDefault(b => b.Name == board.Name) is { } known)
            {
                board.MinScore = known.MinScore;
                board.MaxScore = known.MaxScore;
            }
        }
        return settings;
    }

    private static FileStreamOptions OwnerOnly()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        return options;
    }

    private static ServiceSettings Parse(byte[] bytes, string path)
    {
        try
        {
            return JsonSerializer.Deserialize<ServiceSettings>(bytes, _json) ?? throw Invalid(path, "it is empty");
        }
        catch (JsonException failure)
        {
            // The parser's own message may quote the text it stopped at, which could be the password.
            throw Invalid(path, $"it is not settings JSON (line {failure.LineNumber + 1})");
        }
    }

    private static ServiceSettings Check(ServiceSettings settings, string path)
    {
        if (settings.AccountPassword.Length is 0 or > ServiceLimits.KEY_MAX_CHARS)
        {
            throw Invalid(path, "the account password must be 1 to 128 characters");
        }
        if (settings.PasswordIterations < MIN_ITERATIONS)
        {
            throw Invalid(path, $"passwordIterations must be at least {MIN_ITERATIONS}");
        }
        if (settings.SignUpsPerMinute < 1)
        {
            throw Invalid(path, "signUpsPerMinute must be at least 1");
        }
        if (settings.Tables.Length == 0 || settings.Tables.Any(t => !IsName(t)) || settings.Tables.Distinct().Count() != settings.Tables.Length)
        {
            throw Invalid(path, "tables must be distinct names of letters, digits and underscores");
        }
        if (settings.Boards.Any(b => b is null))
        {
            throw Invalid(path, "a board is null");
        }
        for (var i = 0; i < settings.Boards.Length; i++)
        {
            CheckBoard(settings.Boards[i], settings, path, i);
        }
        if (settings.Boards.Select(b => b.Id).Distinct().Count() != settings.Boards.Length
            || settings.Boards.Select(b => b.Name).Distinct().Count() != settings.Boards.Length)
        {
            throw Invalid(path, "two boards share a name or an id");
        }
        return settings;
    }

    private static void CheckBoard(BoardSettings board, ServiceSettings settings, string path, int index)
    {
        var where = $"board {index + 1}";
        if (!IsName(board.Name) || board.Id.Length != UUID_CHARS || !Guid.TryParseExact(board.Id, "D", out _))
        {
            throw Invalid(path, $"{where} needs a name and a 36-character UUID id");
        }
        if (!settings.Tables.Contains(board.Table) || !IsName(board.ScoreColumn) || board.EntryColumns.Any(c => !IsName(c) || c == TableColumns.ACCOUNT_ID))
        {
            throw Invalid(path, $"{where} needs one of the tables and column names of letters, digits and underscores, and may not show \"id\"");
        }
        if (board.Order is not ("descending" or "ascending"))
        {
            throw Invalid(path, $"{where} needs the order \"descending\" or \"ascending\"");
        }
        if (board.MinScore.HasValue != board.MaxScore.HasValue
            || (board.MinScore is { } min && board.MaxScore is { } max && !(double.IsFinite(min) && double.IsFinite(max) && min <= max)))
        {
            throw Invalid(path, $"{where} needs both minScore and maxScore, finite and in order, or neither");
        }
    }

    private static bool IsName(string? name) => RequestChecks.IsColumnName(name);

    private static ServiceStartException Invalid(string path, string reason) =>
        new($"The game service settings file {path} is not valid: {reason}");
}
