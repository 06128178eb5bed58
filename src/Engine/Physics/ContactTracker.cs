namespace Pellowick.Engine;

/// <summary>The pairs in contact this step against the last one, turned into enter, stay and exit events.</summary>
internal sealed class ContactTracker
{
    private readonly PhysicsEvent.EKind _enter;
    private readonly PhysicsEvent.EKind? _stay;
    private readonly PhysicsEvent.EKind _exit;
    private Dictionary<long, ContactPair> _previous = [];
    private Dictionary<long, ContactPair> _current = [];

    public ContactTracker(PhysicsEvent.EKind enter, PhysicsEvent.EKind? stay, PhysicsEvent.EKind exit)
    {
        _enter = enter;
        _stay = stay;
        _exit = exit;
    }

    /// <summary>Notes that the two are in contact this step (once, whichever order they come in).</summary>
    public void Add(ColliderBinding a, ColliderBinding b)
    {
        var (low, high) = a.id < b.id ? (a, b) : (b, a);
        var key = ((long)low.id << 32) | (uint)high.id;
        _current.TryAdd(key, new ContactPair(low.collider, low.rigidbody, high.collider, high.rigidbody));
    }

    /// <summary>Exits for pairs gone since the last step, then enters for new pairs and stays for all of this step's.</summary>
    public void Finish(List<PhysicsEvent> events)
    {
        foreach (var (key, pair) in _previous)
        {
            if (!_current.ContainsKey(key))
            {
                events.Add(new PhysicsEvent(_exit, pair));
            }
        }
        foreach (var (key, pair) in _current)
        {
            if (!_previous.ContainsKey(key))
            {
                events.Add(new PhysicsEvent(_enter, pair));
            }
            if (_stay is { } stay)
            {
                events.Add(new PhysicsEvent(stay, pair));
            }
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }
}
