using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// A workshop card the finger works on until it is done: once its checker passes the mark, the card finishes itself,
/// stars and confetti fly, a happy tune plays and the big round button comes up; the button brings the next picture.
/// The twins differ in how a card finishes and how the next picture is laid out.
/// </summary>
public abstract class WorkshopCard : Component
{
    /// <summary>The happy tune of a finished card.</summary>
    public const string DONE_SOUND = "StageSuccessSnd";

    /// <summary>The sound of the button.</summary>
    public const string AGAIN_SOUND = "SelectBtnSnd";

    private const float BUTTON_POP_SECONDS = 0.35f;
    private const float BUTTON_START_SCALE = 0.4f;

    /// <summary>The painter of the card.</summary>
    public Painter? painter;

    /// <summary>The checker that measures the finger's work.</summary>
    public PainterProgressChecker? checker;

    /// <summary>The big round button that brings the next picture; shown while the card is done.</summary>
    public GameObject? againButton;

    /// <summary>The stars and confetti of a finished card, each played at its own origin.</summary>
    public Particles[] celebration = [];

    /// <summary>The progress at which the card counts as done and finishes the last bits itself.</summary>
    public float completeAt = 1f;

    private bool _missingReported;

    /// <summary>The card is done and waits for the button.</summary>
    public bool isComplete { get; private set; }

    /// <summary>The picture shown now, counted from the first.</summary>
    public int picture { get; private set; }

    /// <summary>The controller that drives the painter from the pointer; it rests while the card is done.</summary>
    protected abstract Component? driver { get; }

    /// <summary>How many pictures take turns.</summary>
    protected abstract int pictureCount { get; }

    /// <summary>Whether this card feeds its checker the pointer itself (its driver does not).</summary>
    protected virtual bool feedsChecker => false;

    /// <summary>On a done card: lays out the next picture, fresh, and lets the finger work again.</summary>
    public void OnClickAgain()
    {
        if (!isComplete || !IsWired())
        {
            return;
        }
        isComplete = false;
        againButton?.SetActive(false);
        picture = (picture + 1) % Math.Max(1, pictureCount);
        ShowPicture(picture);
        if (driver is not null)
        {
            driver.enabled = true;
        }
        ScreenTools.PlaySound(AGAIN_SOUND);
    }

    /// <summary>Shows the whole card done.</summary>
    protected abstract void Finish();

    /// <summary>Lays out a picture, nothing of it worked on yet.</summary>
    protected abstract void ShowPicture(int index);

    /// <inheritdoc />
    protected override void Update()
    {
        if (isComplete || !IsWired())
        {
            return;
        }
        if (feedsChecker)
        {
            FeedChecker(checker!);
        }
        if (checker!.Progress >= completeAt)
        {
            Complete();
        }
    }

    private static void FeedChecker(PainterProgressChecker checker)
    {
        if (Input.GetMouseButton(0))
        {
            checker.Drawing(Input.mousePosition, Camera.main);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            checker.EndDraw();
        }
    }

    private void Complete()
    {
        isComplete = true;
        // The finger may still be down: its stroke ends here, and the driver rests until the next picture.
        if (driver is not null)
        {
            driver.enabled = false;
        }
        painter!.EndDraw();
        checker!.EndDraw();
        Finish();
        foreach (var player in celebration)
        {
            player.StartAction(Vector2.Zero);
        }
        ScreenTools.PlaySound(DONE_SOUND);
        PopUp(againButton);
    }

    private static void PopUp(GameObject? button)
    {
        if (button is null)
        {
            return;
        }
        button.SetActive(true);
        button.transform.localScale = new Vector3(BUTTON_START_SCALE, BUTTON_START_SCALE, 1f);
        button.transform.TweenScale(1f, BUTTON_POP_SECONDS).SetEase(Ease.OutBack);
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
            Debug.LogError(GetType().Name + " \"" + name + "\" needs its painter and checker; it does nothing.");
        }
        return false;
    }
}
