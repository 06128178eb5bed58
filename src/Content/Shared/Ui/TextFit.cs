using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Keeps a one-line label inside its box: a text too long for it is drawn smaller, never wrapped or cut.</summary>
public sealed class TextFit : Component
{
    /// <summary>The label's size when its text fits.</summary>
    public float fullSize = 32f;

    private Text? _label;
    private string? _fitted;

    /// <inheritdoc />
    protected override void Awake()
    {
        _label = GetComponent<Text>();
        if (_label is not null)
        {
            _label.wrap = false;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_label is null || _label.text == _fitted)
        {
            return;
        }
        _fitted = _label.text;
        _label.fontSize = fullSize;
        var width = _label.preferredWidth;
        var room = _label.rectTransform.rect.width;
        if (width > room)
        {
            _label.fontSize = fullSize * room / width;
        }
    }
}
