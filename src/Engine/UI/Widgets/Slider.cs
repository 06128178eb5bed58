namespace Pellowick.Engine;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the control's rectangle from left to right.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private float _grabOffset;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>Called with the new value whenever it changes.</summary>
    public UiEvent<float> onValueChanged { get; } = new();

    /// <summary>Stretched from the left to the value (its right anchor follows).</summary>
    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    /// <summary>Placed at the value (its anchors follow); pressing on it grabs it where it is.</summary>
    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    /// <summary>The value at the left end.</summary>
    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, true);
        }
    }

    /// <summary>The value at the right end.</summary>
    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    /// <summary>The value, kept between the minimum and the maximum.</summary>
    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float normalizedValue
    {
        get => _minValue == _maxValue ? 0f : Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    /// <summary>The control's rectangle, along which it is dragged.</summary>
    public RectTransform rectTransform => RectTransform.Ensure(gameObject);

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    /// <summary>Grabs the handle, or jumps to the pointer when pressed beside it.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }
        var design = ScreenFit.Of(Engine).ScreenToDesign(eventData.position);
        _grabOffset = _handleRect is not null && _handleRect.ContainsWorldPoint(design)
            ? LocalX(_handleRect.TransformPoint(Vector3.Zero)) - LocalX(new Vector3(design, 0f))
            : 0f;
        FollowPointer(design);
    }

    /// <summary>Follows the pointer.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            FollowPointer(ScreenFit.Of(Engine).ScreenToDesign(eventData.position));
        }
    }

    private void FollowPointer(Vector2 design)
    {
        var r = rectTransform.rect;
        if (r.width > 0f)
        {
            normalizedValue = (LocalX(new Vector3(design, 0f)) + _grabOffset - r.xMin) / r.width;
        }
    }

    private float LocalX(Vector3 world) => transform.InverseTransformPoint(world).X;

    private void Set(float newValue, bool notify)
    {
        var clamped = Mathf.Clamp(newValue, MathF.Min(_minValue, _maxValue), MathF.Max(_minValue, _maxValue));
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }
        if (clamped == _value)
        {
            return;
        }
        _value = clamped;
        ShowValue();
        if (notify)
        {
            onValueChanged.Invoke(_value);
        }
    }

    private void ShowValue()
    {
        var n = normalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.anchorMin = _fillRect.anchorMin with { X = 0f };
            _fillRect.anchorMax = _fillRect.anchorMax with { X = n };
        }
        if (_handleRect is not null)
        {
            _handleRect.anchorMin = _handleRect.anchorMin with { X = n };
            _handleRect.anchorMax = _handleRect.anchorMax with { X = n };
        }
    }
}
