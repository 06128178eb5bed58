namespace Pellowick.Engine.Tests.Physics;

/// <summary>Writes the trigger and collision callbacks it gets into a journal ("Name.Kind(Other)"), and can act on a trigger enter.</summary>
internal sealed class EventRecorder : Component, ITriggerHandler2D, ICollisionHandler2D
{
    public List<string> journal = [];
    public Action<Collider2D>? onTriggerEnter;

    public void OnTriggerEnter2D(Collider2D other)
    {
        Write("Enter", other);
        onTriggerEnter?.Invoke(other);
    }

    public void OnTriggerStay2D(Collider2D other) => Write("Stay", other);

    public void OnTriggerExit2D(Collider2D other) => Write("Exit", other);

    public void OnCollisionEnter2D(Collider2D other) => Write("CollisionEnter", other);

    public void OnCollisionExit2D(Collider2D other) => Write("CollisionExit", other);

    /// <summary>The entries this recorder's object wrote, in order.</summary>
    public IEnumerable<string> Own() => journal.Where(line => line.StartsWith(name + ".", StringComparison.Ordinal));

    private void Write(string kind, Collider2D other) => journal.Add(name + "." + kind + "(" + other.name + ")");
}
