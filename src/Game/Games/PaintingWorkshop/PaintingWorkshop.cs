using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The painting workshop: one corner shown at a time, picked by its tab. A hidden corner keeps its painting as it was,
/// so a child can come back to it.
/// </summary>
public sealed class PaintingWorkshop : Component
{
    /// <summary>The scene's name.</summary>
    public const string SCENE_NAME = "PaintingWorkshopScene";

    /// <summary>The tune that plays while the workshop is open.</summary>
    public const string MUSIC = "DrawBackground1";

    private const float RAISED_TAB = 1.15f;

    /// <summary>Each corner's world objects (paintings), by tab.</summary>
    public GameObject[] cornerWorlds = [];

    /// <summary>Each corner's controls, by tab.</summary>
    public GameObject[] cornerPanels = [];

    /// <summary>The tabs; the shown corner's tab stands larger.</summary>
    public Transform[] tabs = [];

    /// <summary>The title over the corner.</summary>
    public Text? title;

    /// <summary>The corner shown now.</summary>
    public int current { get; private set; } = -1;

    /// <summary>Shows one corner and hides the others; a tap on the shown corner's tab does nothing.</summary>
    public void ShowCorner(int index)
    {
        if (index == current || index < 0 || index >= cornerPanels.Length)
        {
            return;
        }
        if (current >= 0)
        {
            ScreenTools.PlaySound("ToolSelectSnd");
        }
        current = index;
        for (var i = 0; i < cornerPanels.Length; i++)
        {
            SetShown(i, i == index);
        }
        var titles = Strings.PaintingWorkshop.CornerTitles;
        Labels.Set(title, titles[Math.Min(index, titles.Count - 1)][Util.GetInstance.language]);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        ShowCorner(0);
        ScreenTools.PlaySound(MUSIC);
    }

    private void SetShown(int corner, bool shown)
    {
        if (corner < cornerWorlds.Length)
        {
            cornerWorlds[corner].SetActive(shown);
        }
        cornerPanels[corner].SetActive(shown);
        if (corner < tabs.Length)
        {
            var scale = shown ? RAISED_TAB : 1f;
            tabs[corner].localScale = new Vector3(scale, scale, 1f);
        }
    }
}
