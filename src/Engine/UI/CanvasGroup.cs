namespace Pellowick.Engine;

/// <summary>Fades, locks or lets touches through a whole UI subtree (this object's graphics included).</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below (0..1); 0 hides them.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>When false, buttons, toggles, sliders and fields below do not react.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, touches pass through the graphics below to whatever lies under them.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>True unless an enabled group on the object or above it switches interaction off.</summary>
    internal static bool AllowsInteraction(Transform from)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true, interactable: false })
            {
                return false;
            }
        }
        return true;
    }
}
