namespace Pellowick.Engine;

/// <summary>An on/off control: a click flips it; in a group, at most one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    /// <summary>Called with the new state whenever it changes.</summary>
    public UiEvent<bool> onValueChanged { get; } = new();

    /// <summary>The check mark, shown (enabled) only while on.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>On or off; turning one on in a group turns the others off, and the last one on stays on unless the group allows none.</summary>
    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>The group it belongs to, or null.</summary>
    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
            {
                _group?.NotifyToggleOn(this, true);
            }
        }
    }

    /// <summary>Sets the state without calling the listeners (the group still keeps one on).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>Flips, when interactable.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isOn = !_isOn;
        }
    }

    /// <summary>Sets the state; force skips the group's refusal to switch its last toggle off.</summary>
    internal void Set(bool value, bool notify, bool force = false)
    {
        if (value == _isOn || (!value && !force && _group is { allowSwitchOff: false } g && g.IsLastOn(this)))
        {
            return;
        }
        _isOn = value;
        ShowGraphic();
        if (value)
        {
            _group?.NotifyToggleOn(this, notify);
        }
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        // A copy keeps the original's group, which has not heard of it yet.
        _group?.Register(this);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => _group?.Unregister(this);

    private void ShowGraphic()
    {
        if (_graphic is not null)
        {
            _graphic.enabled = _isOn;
        }
    }
}
