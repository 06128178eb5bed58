using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The workshop's colouring page: big crayons, a light or a full strength, and a round button that goes on to the next
/// picture and round again. Each picture keeps its colouring, also while the corner is hidden.
/// </summary>
public sealed class WorkshopColouring : Component
{
    /// <summary>The strength of a light stroke; a full one lands at 1.</summary>
    public const float LIGHT_ALPHA = 0.4f;

    private const float PICKED_SCALE = 1.12f;

    /// <summary>The pictures, one shown at a time.</summary>
    public WorkshopColouringPage[] pages = [];

    /// <summary>The crayon swatches, each a button.</summary>
    public Transform[] crayons = [];

    /// <summary>The colour of each crayon, in the swatches' order.</summary>
    public Color[] crayonColours = [];

    /// <summary>The two strength buttons: light, then full.</summary>
    public Transform[] strengths = [];

    /// <summary>The blob on each strength button, shown in the picked crayon's colour at its strength.</summary>
    public Graphic[] strengthBlobs = [];

    /// <summary>The ring behind the picked crayon.</summary>
    public Transform? crayonMarker;

    /// <summary>The ring behind the picked strength.</summary>
    public Transform? strengthMarker;

    /// <summary>The picture shown now.</summary>
    public int page { get; private set; }

    /// <summary>The picked crayon.</summary>
    public int crayon { get; private set; }

    /// <summary>The picked strength: true for light.</summary>
    public bool isLight { get; private set; }

    private float penAlpha => isLight ? LIGHT_ALPHA : 1f;

    /// <summary>Picks a crayon: its colour goes to every picture, its swatch stands out.</summary>
    public void PickCrayon(int index)
    {
        if (index < 0 || index >= crayonColours.Length)
        {
            return;
        }
        ScreenTools.PlaySound("PenDownBtnSnd");
        crayon = index;
        ApplyPen();
    }

    /// <summary>Picks the light (true) or the full strength.</summary>
    public void PickStrength(bool light)
    {
        ScreenTools.PlaySound("SelectBtnSnd");
        isLight = light;
        ApplyPen();
    }

    /// <summary>Shows the next picture, after the last the first again.</summary>
    public void NextPicture()
    {
        if (pages.Length == 0)
        {
            return;
        }
        ScreenTools.PlaySound(DrawingScreenTools.TOOL_SELECT_SND);
        page = (page + 1) % pages.Length;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].gameObject.SetActive(i == page);
        }
    }

    /// <inheritdoc />
    protected override void Awake() => ApplyPen();

    private void ApplyPen()
    {
        var colour = crayonColours.Length > 0 ? crayonColours[crayon] : Color.white;
        foreach (var p in pages)
        {
            p.SetPen(colour, penAlpha);
        }
        Mark(crayons, crayon, crayonMarker);
        Mark(strengths, isLight ? 0 : 1, strengthMarker);
        for (var i = 0; i < strengthBlobs.Length; i++)
        {
            strengthBlobs[i].color = colour.WithAlpha(i == 0 ? LIGHT_ALPHA : 1f);
        }
    }

    private static void Mark(Transform[] buttons, int picked, Transform? marker)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var scale = i == picked ? PICKED_SCALE : 1f;
            buttons[i].localScale = new Vector3(scale, scale, 1f);
        }
        if (marker is not null && picked < buttons.Length)
        {
            marker.localPosition = buttons[picked].localPosition;
        }
    }
}
