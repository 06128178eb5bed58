using System.Text;

namespace Pellowick.Tests.Shared;

/// <summary>Seeded, repeatable damage to good inputs: the bit flips, cuts, splices and boundary numbers that broken files and hostile senders produce.</summary>
internal sealed class InputMutator(int seed)
{
    private static readonly byte[] _edgeBytes = [0x00, 0x01, 0x7F, 0x80, 0xFF];
    private static readonly uint[] _edgeWords = [0, 1, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF, 0x00004000, 0x00010000];
    private static readonly string[] _edgeTokens =
    [
        "", " ", "NaN", "-NaN", "Infinity", "-Infinity", "∞", "1e309", "-1e309", "-1", "0", "-0", "2147483648", "-2147483649",
        "99999999999999999999999999", "0x7fffffff", "null", "true", "{}", "[]", "\"", "\\", "\0", "'", "; DROP TABLE x;--",
        "../../etc/passwd", new string('9', 5000), new string('a', 70000), "한글", "\uD800", "\u202E",
    ];

    private readonly Random _random = new(seed);

    /// <summary>A damaged copy of the bytes: one to four edits.</summary>
    public byte[] Mutate(ReadOnlySpan<byte> original)
    {
        var bytes = new List<byte>(original.ToArray());
        var edits = _random.Next(1, 5);
        for (var i = 0; i < edits; i++)
        {
            Edit(bytes);
        }
        return bytes.ToArray();
    }

    /// <summary>A damaged copy of the text: byte edits of its UTF-8, or a number or word swapped for an edge token.</summary>
    public string Mutate(string original)
    {
        if (_random.Next(3) == 0)
        {
            return SwapToken(original);
        }
        return Encoding.UTF8.GetString(Mutate(Encoding.UTF8.GetBytes(original)));
    }

    /// <summary>One of the edge tokens: boundary numbers, quotes, huge and odd texts.</summary>
    public string EdgeToken() => _edgeTokens[_random.Next(_edgeTokens.Length)];

    /// <summary>A random whole number below the bound.</summary>
    public int Next(int bound) => _random.Next(bound);

    private string SwapToken(string text)
    {
        var words = text.Split(' ');
        words[_random.Next(words.Length)] = EdgeToken();
        return string.Join(' ', words);
    }

    private void Edit(List<byte> bytes)
    {
        if (bytes.Count == 0)
        {
            bytes.Add(_edgeBytes[_random.Next(_edgeBytes.Length)]);
            return;
        }
        var at = _random.Next(bytes.Count);
        switch (_random.Next(7))
        {
            case 0:
                bytes[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1:
                bytes[at] = _edgeBytes[_random.Next(_edgeBytes.Length)];
                break;
            case 2:
                WriteWord(bytes, at, _edgeWords[_random.Next(_edgeWords.Length)]);
                break;
            case 3:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + _random.Next(64)));
                break;
            case 4:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 5:
                bytes.InsertRange(at, Enumerable.Range(0, 1 + _random.Next(16)).Select(_ => (byte)_random.Next(256)));
                break;
            default:
                var from = _random.Next(bytes.Count);
                var length = Math.Min(bytes.Count - from, 1 + _random.Next(256));
                bytes.InsertRange(at, bytes.GetRange(from, length));
                break;
        }
    }

    // Big-endian, as PNG sizes and chunk lengths are.
    private static void WriteWord(List<byte> bytes, int at, uint word)
    {
        for (var i = 0; i < 4 && at + i < bytes.Count; i++)
        {
            bytes[at + i] = (byte)(word >> (24 - 8 * i));
        }
    }
}
