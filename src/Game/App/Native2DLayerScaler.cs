using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Gives a layer of 2D scene objects the scale of a reference UI canvas.</summary>
public sealed class Native2DLayerScaler : Component
{
    private const float UNITS_PER_CANVAS_SCALE = 100f;

    /// <summary>The canvas whose scale the layer takes.</summary>
    public Canvas? referenceCanvas;

    /// <inheritdoc />
    protected override void Start()
    {
        if (referenceCanvas.IsAlive())
        {
            transform.localScale = referenceCanvas.transform.localScale * UNITS_PER_CANVAS_SCALE;
        }
    }
}
