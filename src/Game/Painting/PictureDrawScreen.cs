using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// A screen for drawing the profile picture: colour swatches, eraser, pen tools and a gallery stamp around one painter,
/// saving the picture on completion. The profile and base screens differ only in what they do around that.
/// </summary>
public abstract class PictureDrawScreen : DrawingScreen, IDrawingScreen
{
    /// <summary>The painter.</summary>
    public RenderTexturePainter? painterCanvas;

    /// <inheritdoc />
    protected override RenderTexturePainter? currentPainter => painterCanvas;

    bool IDrawingScreen.IsOutsideDrawingArea(Vector3 p) => IsOutsideDrawingArea(p);

    /// <summary>Clears the painting, as a step the child can undo.</summary>
    public void CleanCanvas() => painterCanvas?.ClearCanvasAsStep();

    /// <summary>Picks a gallery picture as the pen stamp.</summary>
    public void GalleryImageLoad() => DrawingScreenTools.GalleryImageLoad(painterCanvas);

    /// <summary>Saves the picture.</summary>
    public void CompleteImage() => StartCoroutine(CSavedImage());

    /// <summary>Draws the saved profile picture into the painter.</summary>
    public void LoadImage() => painterCanvas?.LoadImage(ProfilePicture.KEY);

    /// <summary>Stores and sends the picture, then does what the screen does after it.</summary>
    public IEnumerator CSavedImage()
    {
        ProfilePicture.Save(painterCanvas);
        yield return new WaitForEndOfFrame();
        AfterSaved();
    }

    /// <summary>True where touches neither draw nor keep a stroke going.</summary>
    protected virtual bool IsOutsideDrawingArea(Vector3 p) => p.Y < DrawingScreenTools.DRAW_AREA_BOTTOM || p.Y > DrawingScreenTools.DRAW_AREA_TOP;

    /// <summary>What follows a saved picture.</summary>
    protected virtual void AfterSaved()
    {
    }

    /// <inheritdoc />
    protected override void OnEnable() => Input.multiTouchEnabled = false;

    /// <inheritdoc />
    protected override void OnDisable() => DrawingScreenTools.Stop(DrawingScreenTools.DRAW_BACKGROUND_SND);

    /// <inheritdoc />
    protected override void FixedUpdate() => DrawingScreenTools.ChooseColour(this);

    /// <inheritdoc />
    protected override void Update() => DrawingScreenTools.HandlePointer(this);
}
