using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Platform;

/// <summary>
/// A card the desktop host shows over the game, as the native side would show its own screens: while it is up it holds the
/// game's touches and its clock, so that whatever the game was showing goes on after the card, not hidden under it.
/// </summary>
public sealed class HostCard : Component
{
    private float _elapsed;
    private bool _done;
    private Util? _util;
    private bool _wasNotTouched;
    private TimeState? _clock;

    /// <summary>Real seconds after which the card closes by itself; 0 waits for a tap.</summary>
    public float seconds;

    /// <summary>Called once when the card goes: true when it ran its time, false when it was tapped away first.</summary>
    public Action<bool>? closed;

    /// <summary>Closes the card early.</summary>
    public void Dismiss() => Finish(completed: false);

    /// <summary>Closes the card without telling anyone (a button on it has done its own work).</summary>
    public void Close()
    {
        closed = null;
        Finish(completed: false);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        // The game polls the pointer itself; its touch lock keeps taps on the card from reaching the game below.
        _util = Util.GetInstance;
        _wasNotTouched = _util.IsNotTouched;
        _util.IsNotTouched = true;
        _clock = GameEngine.Current.time;
        _clock.Hold();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        _elapsed += Time.unscaledDeltaTime;
        if (seconds > 0f && _elapsed >= seconds)
        {
            Finish(completed: true);
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate() => transform.root.SetAsLastSibling();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (!_done)
        {
            _done = true;
            Unlock();
        }
    }

    private void Finish(bool completed)
    {
        if (_done)
        {
            return;
        }
        _done = true;
        Unlock();
        Destroy(gameObject);
        closed?.Invoke(completed);
    }

    private void Unlock()
    {
        _clock?.Release();
        if (_util.IsAlive())
        {
            _util.IsNotTouched = _wasNotTouched;
        }
    }
}
