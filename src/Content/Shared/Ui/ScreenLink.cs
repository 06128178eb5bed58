using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Shows and hides a UI panel together with the world screen it sits on, which cannot hold UI itself.</summary>
public sealed class ScreenLink : Component
{
    /// <summary>The panel that follows this object's activation.</summary>
    public GameObject? linked;

    /// <inheritdoc />
    protected override void OnEnable() => linked?.SetActive(true);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (linked.IsAlive())
        {
            linked!.SetActive(false);
        }
    }
}
