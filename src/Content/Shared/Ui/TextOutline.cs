using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>
/// A dark rim round a label, so a bright text (yellow, green) reads on pale paper: copies of the label in the rim colour,
/// nudged all round, drawn before it and kept in step with its text, size and fading.
/// </summary>
public sealed class TextOutline : Component
{
    /// <summary>The rim's colour.</summary>
    public Color rimColor = Color.FromBytes(60, 40, 36);

    /// <summary>How far the rim reaches out, in the label's units.</summary>
    public float width = 5f;

    private static readonly Vector2[] _directions =
        [new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    private readonly List<Text> _rim = [];
    private Text? _label;

    /// <inheritdoc />
    protected override void Start()
    {
        _label = GetComponent<Text>();
        if (_label is null || transform.parent is not { } parent)
        {
            return;
        }
        var rect = _label.rectTransform;
        foreach (var direction in _directions)
        {
            var copy = new GameObject(name + "Rim", typeof(RectTransform));
            var copyRect = (RectTransform)copy.transform;
            copyRect.SetParent(parent, worldPositionStays: false);
            copyRect.anchorMin = rect.anchorMin;
            copyRect.anchorMax = rect.anchorMax;
            copyRect.pivot = rect.pivot;
            copyRect.sizeDelta = rect.sizeDelta;
            copyRect.anchoredPosition = rect.anchoredPosition + direction * width;
            copyRect.SetSiblingIndex(transform.GetSiblingIndex());
            var text = copy.AddComponent<Text>();
            text.raycastTarget = false;
            _rim.Add(text);
        }
        LateUpdate();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_label is null)
        {
            return;
        }
        foreach (var copy in _rim)
        {
            copy.text = _label.text;
            copy.fontSize = _label.fontSize;
            copy.alignment = _label.alignment;
            copy.wrap = _label.wrap;
            copy.color = rimColor.WithAlpha(rimColor.a * _label.color.a);
            copy.enabled = _label.enabled && _label.gameObject.activeInHierarchy;
        }
    }

    /// <inheritdoc />
    /// <remarks>The rim lies beside the label, not under it, so hiding the label must hide the rim too.</remarks>
    protected override void OnDisable()
    {
        foreach (var copy in _rim)
        {
            copy.enabled = false;
        }
    }
}
