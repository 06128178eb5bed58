using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// Keeps the pad's painting from one visit to the next: loads it when the pad is first shown, and saves it when the pad
/// is hidden, when the scene ends, and a moment after a change once the finger is up, so that closing the window
/// mid-painting loses nothing.
/// </summary>
public sealed class WorkshopPadKeeper : Component
{
    /// <summary>The settings key the pad's painting is saved under.</summary>
    public const string PICTURE_KEY = "WorkshopPadPicture";

    /// <summary>Seconds of rest after a change before it is saved.</summary>
    public const float SAVE_DELAY = 1f;

    /// <summary>The pad.</summary>
    public Painter? painter;

    private bool _loaded;
    private bool _changed;
    private bool _unexported;
    private float _saveAt;

    /// <summary>The painting changed: it is saved after a rest, or when the pad is hidden.</summary>
    public void MarkChanged()
    {
        _changed = true;
        _saveAt = Time.unscaledTime + SAVE_DELAY;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        _loaded = true;
        if (painter?.m_rt is { } painting)
        {
            SavedPicture.Restore(painting, PICTURE_KEY);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_changed && Time.unscaledTime >= _saveAt && !Input.GetMouseButton(0))
        {
            Save();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_changed)
        {
            Save();
        }
        // Kept at every rest, copied out once the child leaves the pad: not a file a pause.
        if (_unexported && painter?.m_rt is { } painting)
        {
            _unexported = false;
            MyPictures.Add(painting, PICTURE_KEY, MyPictures.PAINTING_WORKSHOP);
        }
    }

    private void Save()
    {
        _changed = false;
        if (_loaded && painter?.m_rt is { } painting)
        {
            _unexported = SavedPicture.Save(painting, PICTURE_KEY);
        }
    }
}
