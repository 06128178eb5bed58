using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The picture to wipe away: a cover picture over a world picture behind it, erased by the finger through the erase
/// screen. Done, the last bits vanish and the bar stands full; the button brings the next cover and what lies behind it.
/// </summary>
public sealed class WorkshopEraseCard : WorkshopCard
{
    /// <summary>The erase screen that wipes the cover and fills the bar.</summary>
    public Earse2Controller? eraser;

    /// <summary>Shows what lies behind the cover.</summary>
    public SpriteRenderer? behind;

    /// <summary>The cover pictures, in turn; each has the painting's size and the card's shape.</summary>
    public Texture[] covers = [];

    /// <summary>What lies behind each cover.</summary>
    public Sprite[] behinds = [];

    /// <inheritdoc />
    protected override Component? driver => eraser;

    /// <inheritdoc />
    protected override int pictureCount => covers.Length;

    /// <inheritdoc />
    protected override void Finish()
    {
        painter!.ShowScribbleComplete();
        EraseProgressView.Show(eraser?.proBar, eraser?.proTex, 1f);
    }

    /// <inheritdoc />
    protected override void ShowPicture(int index)
    {
        if (index < covers.Length)
        {
            painter!.sourceTex = covers[index];
        }
        if (behind is not null && index < behinds.Length)
        {
            behind.sprite = behinds[index];
        }
        eraser?.OnClickReset();
    }
}
