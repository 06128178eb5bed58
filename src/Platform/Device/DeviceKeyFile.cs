using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>
/// A file in the data folder that keeps one of the device's keys (its identifier, its password for a server): read and
/// checked, written whole and owner-only, moved aside when damaged. Its text is never logged.
/// </summary>
internal sealed class DeviceKeyFile(string path, string what, Func<string, bool> isKey)
{
    // A key is a short text; anything much longer is not one and is not read whole.
    private const int MAX_BYTES = 256;

    /// <summary>Where the file is.</summary>
    public string path { get; } = path;

    /// <summary>The key in the file; none when there is no file; otherwise what is wrong with it.</summary>
    public (string? Id, string? Damage) Read()
    {
        try
        {
            if (Directory.Exists(path))
            {
                return (null, "a folder");
            }
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return (null, null);
            }
            // A pipe or device has no length and is never opened, so it cannot block the start.
            if (file.Length == 0)
            {
                return (null, "empty");
            }
            var text = file.Length > MAX_BYTES ? "" : File.ReadAllText(path).Trim();
            return isKey(text) ? (text, null) : (null, "not a " + what);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "unreadable (" + e.Message + ")");
        }
    }

    /// <summary>Writes the key beside the file and moves it in, so a crash never leaves half a key; false, logged, when it cannot.</summary>
    public bool Keep(string key)
    {
        var temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Delete(temporary);
            using (var file = new FileStream(temporary, OwnerOnly()))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(key));
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("The " + what + " could not be kept in " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Moves the damaged file aside and says where it is kept, or why it is still in place.</summary>
    public string MoveAside()
    {
        try
        {
            return "the damaged file is kept as " + DamagedFileMover.MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the damaged file could not be moved aside (" + e.Message + ")";
        }
    }

    // The identifier and the password are the account's keys: only their owner may read them.
    private static FileStreamOptions OwnerOnly()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        return options;
    }
}
