using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Spreads the words of a header text, as the game writes it, over labels that stand above their columns.</summary>
public sealed class HeaderColumns : Component
{
    /// <summary>The label the game writes; it is not drawn itself.</summary>
    public Text? source;

    /// <summary>One label a column, left to right.</summary>
    public List<Text> columns = [];

    private string? _shown;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (source is null || source.text == _shown)
        {
            return;
        }
        _shown = source.text;
        var words = _shown.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < columns.Count; i++)
        {
            columns[i].text = i < words.Length ? words[i] : "";
        }
    }
}
