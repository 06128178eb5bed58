using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The erase-the-picture screen: while the pointer is held the painter beside it erases and the checker measures how
/// much is gone, shown by the progress bar's width and the "Progress:" label.
/// </summary>
public sealed class EarseController : Component
{
    /// <summary>The progress bar's width when everything is erased.</summary>
    public const float BAR_FULL_WIDTH = EraseProgressView.BAR_FULL_WIDTH;

    /// <summary>The progress bar; its width follows the progress.</summary>
    public RectTransform? proBar;

    /// <summary>The progress label.</summary>
    public Text? proTex;

    private RenderTexturePainter? _painter;
    private PaintCompleteChecker? _checker;
    private bool _activated;

    /// <summary>Brings the whole picture back, restarts the measurement and erases again.</summary>
    public void OnClickReset()
    {
        if (_painter is null || _checker is null)
        {
            return;
        }
        _painter.isErase = false;
        _painter.ShowScribbleComplete();
        _checker.Reset();
        _painter.isErase = true;
        EraseProgressView.Clear(proBar, proTex);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_activated)
        {
            return;
        }
        _activated = true;
        _painter = GetComponent<RenderTexturePainter>();
        _checker = GetComponent<PaintCompleteChecker>();
        if (_painter is null || _checker is null)
        {
            Debug.LogError(nameof(EarseController) + " \"" + name + "\" needs a painter and a checker on its object; it does nothing.");
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_painter is null || _checker is null)
        {
            return;
        }
        if (Input.GetMouseButton(0))
        {
            var pointer = Input.mousePosition;
            _painter.Drawing(pointer, Camera.main, true);
            _checker.Drawing(pointer, Camera.main);
            EraseProgressView.Show(proBar, proTex, _checker.Progress);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            _painter.EndDraw();
            _checker.EndDraw();
        }
    }
}
