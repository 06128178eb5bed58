using System.Globalization;
using Pellowick.Platform;

namespace Pellowick.Desktop;

/// <summary>A replayable script of pointer events: "TIME down|move|up X Y" a line, in unscaled seconds since the first frame and design coordinates.</summary>
public sealed class InputScript
{
    /// <summary>The largest script file read: far beyond any hand-written or recorded script.</summary>
    public const long MAX_FILE_BYTES = 16L * 1024 * 1024;

    private readonly List<InputEvent> _events;
    private int _next;
    private Vector2 _position;
    private bool _held;

    private InputScript(List<InputEvent> events) => _events = events;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<InputEvent> events => _events;

    /// <summary>Reads a script file; an unreadable file, one that is not a regular file or too large, or a bad line is an option error naming the line.</summary>
    public static InputScript Load(string path)
    {
        string text;
        try
        {
            using var file = RegularFile.OpenRead(path);
            if (file.Length > MAX_FILE_BYTES)
            {
                throw new OptionException($"The input script {path} is {file.Length} bytes, more than a script may be ({MAX_FILE_BYTES}).");
            }
            using var reader = new StreamReader(file);
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException("Cannot read the input script " + path + ": " + e.Message);
        }
        return Parse(text.Split('\n'), path);
    }

    /// <summary>Reads script lines; blank lines and lines starting with '#' are skipped.</summary>
    public static InputScript Parse(IReadOnlyList<string> lines, string source = "input")
    {
        var events = new List<InputEvent>();
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            events.Add(ParseLine(line) ?? throw new OptionException($"{source}:{n + 1}: expected 'TIME down|move|up X Y', got '{line}'."));
        }
        return new InputScript(events.OrderBy(e => e.time).ToList());
    }

    /// <summary>The pointer state at a time of the script: presses and releases as they come, moves interpolated between lines.</summary>
    public IEnumerable<InputEvent> EventsUntil(double time)
    {
        while (_next < _events.Count && _events[_next].time <= time + 1e-9)
        {
            var e = _events[_next++];
            _position = e.position;
            _held = e.kind switch { EInputKind.Down => true, EInputKind.Up => false, _ => _held };
            yield return e;
        }
        if (_held && _next < _events.Count && _events[_next].kind == EInputKind.Move && _next > 0)
        {
            var from = _events[_next - 1];
            var to = _events[_next];
            var t = (float)((time - from.time) / Math.Max(1e-9, to.time - from.time));
            yield return new InputEvent(time, EInputKind.Move, Vector2.Lerp(_position, to.position, Math.Clamp(t, 0f, 1f)));
        }
    }

    private static InputEvent? ParseLine(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4
            || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0
            || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !float.IsFinite(x)
            || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) || !float.IsFinite(y))
        {
            return null;
        }
        EInputKind? kind = parts[1] switch { "down" => EInputKind.Down, "move" => EInputKind.Move, "up" => EInputKind.Up, _ => null };
        return kind is { } k ? new InputEvent(time, k, new Vector2(x, y)) : null;
    }

    /// <summary>What a script line does.</summary>
    public enum EInputKind
    {
        Down,
        Move,
        Up,
    }
}
