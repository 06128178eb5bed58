namespace Pellowick.Engine.Tests.Animation;

/// <summary>Stands in for a picture component and a game script: a sprite and a colour to animate, and event methods that note their calls.</summary>
internal sealed class Puppet : Component
{
    public readonly List<string> calls = [];

    public Action? onHit;

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    private void Hit()
    {
        calls.Add("Hit");
        onHit?.Invoke();
    }

    private void Count(int n) => calls.Add("Count " + n);

    private void Aim(float angle) => calls.Add("Aim " + angle);

    private void Say(string line) => calls.Add("Say " + line);
}
