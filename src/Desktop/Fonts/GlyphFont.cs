using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>One font file loaded at a base size with the characters in use; new characters reload it with the larger set.</summary>
internal sealed class GlyphFont : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled when drawn.</summary>
    public const int BASE_SIZE = 64;

    private readonly string? _path;
    private readonly HashSet<int> _codepoints = [];
    private bool _stale = true;
    private Font _font;
    private bool _loaded;

    /// <summary>A font from a file, or raylib's built-in font (ASCII only) when there is no file.</summary>
    public GlyphFont(string? path)
    {
        _path = path;
        for (var c = 32; c < 127; c++)
        {
            _codepoints.Add(c);
        }
    }

    /// <summary>The loaded raylib font, holding every character asked for so far.</summary>
    public Font font
    {
        get
        {
            if (_stale)
            {
                Reload();
            }
            return _font;
        }
    }

    /// <summary>Makes sure the characters of a text will draw; reloads the font before the next use when some are new.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (_path is null)
        {
            return;
        }
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && _codepoints.Add(rune.Value))
            {
                _stale = true;
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_loaded && _path is not null)
        {
            Raylib.UnloadFont(_font);
        }
        _loaded = false;
    }

    private void Reload()
    {
        _stale = false;
        // Text already queued in raylib's batch still points at the old atlas: draw it before that atlas goes.
        Rlgl.DrawRenderBatchActive();
        Dispose();
        if (_path is null)
        {
            _font = Raylib.GetFontDefault();
            return;
        }
        var set = _codepoints.Order().ToArray();
        _font = Raylib.LoadFontEx(_path, BASE_SIZE, set, set.Length);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _loaded = true;
    }
}
