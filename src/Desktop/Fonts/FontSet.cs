namespace Pellowick.Desktop;

/// <summary>The regular and bold faces the window draws text with.</summary>
internal sealed class FontSet : IDisposable
{
    private readonly GlyphFont _regular;
    private readonly GlyphFont _bold;

    /// <summary>Finds the faces through fontconfig (a rounded Hangul face when installed).</summary>
    public FontSet()
    {
        var path = FontLocator.FindKoreanFont();
        _bold = new GlyphFont(path);
        var regularPath = path?.Replace("RoundB.ttf", "RoundR.ttf", StringComparison.Ordinal);
        _regular = regularPath is not null && regularPath != path && File.Exists(regularPath) ? new GlyphFont(regularPath) : _bold;
    }

    /// <summary>The face for a run.</summary>
    public GlyphFont For(bool bold) => bold ? _bold : _regular;

    /// <inheritdoc />
    public void Dispose()
    {
        _bold.Dispose();
        _regular.Dispose();
    }
}
