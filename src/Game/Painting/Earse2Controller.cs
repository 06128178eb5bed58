using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The erase-the-picture screen on a two-texture painter: while the pointer is held the painter erases and the checker
/// measures how much is gone, shown by the progress bar's width and the "Progress:" label.
/// </summary>
public sealed class Earse2Controller : Component
{
    /// <summary>The progress bar; its width follows the progress.</summary>
    public RectTransform? proBar;

    /// <summary>The progress label.</summary>
    public Text? proTex;

    /// <summary>The painter that erases the picture.</summary>
    public Painter? painter;

    /// <summary>The checker that measures the erasing.</summary>
    public PainterProgressChecker? checker;

    private bool _missingReported;

    /// <summary>Brings the whole picture back, restarts the measurement and erases again.</summary>
    public void OnClickReset()
    {
        if (!IsWired())
        {
            return;
        }
        painter!.isErase = false;
        painter.ShowScribbleComplete();
        checker!.Reset();
        painter.isErase = true;
        EraseProgressView.Clear(proBar, proTex);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsWired())
        {
            return;
        }
        if (Input.GetMouseButton(0))
        {
            var pointer = Input.mousePosition;
            painter!.Drawing(pointer, Camera.main, painter.m_rt, drawOutside: true);
            checker!.Drawing(pointer, Camera.main);
            EraseProgressView.Show(proBar, proTex, checker.Progress);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            painter!.EndDraw();
            checker!.EndDraw();
        }
    }

    private bool IsWired()
    {
        if (painter is not null && checker is not null)
        {
            return true;
        }
        if (!_missingReported)
        {
            _missingReported = true;
            Debug.LogError(nameof(Earse2Controller) + " \"" + name + "\" needs its painter and checker; it does nothing.");
        }
        return false;
    }
}
