using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The undo and redo buttons of a drawing screen, with the keys of desktop painting programs (Ctrl+Z undo, Ctrl+Y or
/// Ctrl+Shift+Z redo) while the screen is shown. They act on the painting the screen draws on now, and stand greyed
/// while there is nothing to undo or redo, while the screen takes no drawing, and while a popup is open.
/// </summary>
public sealed class PaintingUndoButtons : Component
{
    /// <summary>The sound of a step undone: a slide down.</summary>
    public const string UNDO_SND = "DownJumpSnd";

    /// <summary>The sound of a step done again: a hop up.</summary>
    public const string REDO_SND = "ItemJumpSnd";

    /// <summary>The undo button.</summary>
    public Button? undoButton;

    /// <summary>The redo button.</summary>
    public Button? redoButton;

    /// <summary>The history of the painting the screen draws on now; none while there is none.</summary>
    public Func<PaintingHistory?> history = () => null;

    /// <summary>Whether the screen takes drawing now (its judge is not scoring, its page is not turning).</summary>
    public Func<bool> isOffered = () => true;

    /// <summary>Told after each step undone or redone, so that the screen keeps what it stores in step.</summary>
    public event Action? stepped;

    /// <summary>Serves a screen: the buttons act on the history of the painter it draws on now, while it offers them.</summary>
    public void Serve(Func<RenderTexturePainter?> painter, Func<bool> offered)
    {
        history = () => painter()?.KeepHistory();
        isOffered = offered;
    }

    /// <summary>Undoes the newest step of the painting, when offered.</summary>
    public void Undo()
    {
        if (Usable() is { } kept && kept.Undo())
        {
            ScreenTools.PlaySound(UNDO_SND);
            stepped?.Invoke();
        }
    }

    /// <summary>Does the newest undone step again, when offered.</summary>
    public void Redo()
    {
        if (Usable() is { } kept && kept.Redo())
        {
            ScreenTools.PlaySound(REDO_SND);
            stepped?.Invoke();
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        undoButton?.onClick.AddListener(Undo);
        redoButton?.onClick.AddListener(Redo);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        ReadKeys();
        var kept = Usable();
        SetUsable(undoButton, kept?.canUndo == true);
        SetUsable(redoButton, kept?.canRedo == true);
    }

    private void ReadKeys()
    {
        if (!(Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl)))
        {
            return;
        }
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.Y) || (shift && Input.GetKeyDown(KeyCode.Z)))
        {
            Redo();
        }
        else if (Input.GetKeyDown(KeyCode.Z))
        {
            Undo();
        }
    }

    private PaintingHistory? Usable() => Util.GetInstance.IsPopup || !isOffered() ? null : history();

    private static void SetUsable(Button? button, bool usable)
    {
        if (button is not null)
        {
            button.interactable = usable;
        }
    }
}
