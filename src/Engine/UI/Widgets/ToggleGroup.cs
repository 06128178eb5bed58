namespace Pellowick.Engine;

/// <summary>Keeps at most one of its toggles on; with allowSwitchOff false, also at least one once it has started.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool allowSwitchOff { get; set; }

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToArray();

    /// <summary>True when any toggle of the group is on.</summary>
    public bool AnyTogglesOn() => _toggles.Exists(t => t.isOn);

    /// <summary>Switches every toggle off, allowed or not.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            toggle.Set(false, sendCallback, force: true);
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>A toggle came on: every other one goes off.</summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != on)
            {
                toggle.Set(false, notify, force: true);
            }
        }
    }

    internal bool IsLastOn(Toggle toggle) => toggle.isOn && !_toggles.Exists(t => t != toggle && t.isOn);

    /// <inheritdoc />
    protected override void Start()
    {
        var firstOn = _toggles.Find(t => t.isOn);
        if (firstOn is not null)
        {
            NotifyToggleOn(firstOn, true);
        }
        else if (!allowSwitchOff && _toggles.Count > 0)
        {
            _toggles[0].isOn = true;
        }
    }
}
