using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The painting test scene's buttons: erase switch, clear, save and load of every pad's picture.</summary>
public sealed class PaintingTestControls : Component
{
    /// <summary>The settings key a pad's picture is saved under: this prefix and the pad's name.</summary>
    public const string KEY_PREFIX = "PaintingTest.";

    /// <summary>The pads the buttons act on.</summary>
    public RenderTexturePainter[] painters = [];

    /// <summary>The picture to wipe away, brought back whole by Clear.</summary>
    public EarseController? eraseScreen;

    /// <summary>The erase button's label.</summary>
    public Text? eraseLabel;

    /// <summary>A line telling what the last button did.</summary>
    public Text? status;

    /// <summary>Switches erasing on or off on every pad.</summary>
    public void ToggleErase()
    {
        var erase = !painters.Any(p => p.isErase);
        SetErase(erase);
        Say(erase ? "Erasing" : "Painting");
    }

    /// <summary>Resets every pad to its start and brings the picture to wipe away back.</summary>
    public void Clear()
    {
        foreach (var painter in painters)
        {
            painter.ResetCanvas();
        }
        eraseScreen?.OnClickReset();
        Say("Cleared");
    }

    /// <summary>Saves every pad's picture, and says how many could not be kept.</summary>
    public void Save()
    {
        var pictures = painters.Where(p => p.renderTexture is not null).ToList();
        var saved = pictures.Count(p => SavedPicture.Save(p.renderTexture!, KEY_PREFIX + p.name));
        Say(saved == pictures.Count ? $"Saved {saved} pictures" : $"Not saved: {pictures.Count - saved} of {pictures.Count} pictures could not be written");
    }

    /// <summary>Clears every pad and draws its saved picture back, with the pens painting again (a picture loads through the pen).</summary>
    public void Load()
    {
        SetErase(false);
        foreach (var painter in painters)
        {
            painter.ClearCanvas();
            painter.LoadImage(KEY_PREFIX + painter.name);
        }
        Say("Loaded");
    }

    private void SetErase(bool erase)
    {
        foreach (var painter in painters)
        {
            painter.isErase = erase;
        }
        if (eraseLabel is not null)
        {
            eraseLabel.text = erase ? "Paint" : "Erase";
        }
    }

    private void Say(string what)
    {
        if (status is not null)
        {
            status.text = what;
        }
    }
}
