/*
 * Assembles the drawing book's mode once, leaving it hidden. Build creates the controller first,
 * because the world part, the screen part and the exit popup all either fill its fields or take
 * its methods as button actions. World objects hang under the mode's own object, while the screen
 * part hangs under the given root. Positions and sizes come from InfinityDrawBookLayout, and the
 * page templates are built inactive.
 */
using Pellowick.Engine;
using Pellowick.Game;
using static Pellowick.Content.InfinityDrawBookLayout;

namespace Pellowick.Content;

/// <summary>The drawing book's mode: the page-flip book, the painter over its page, the drawing tools, page buttons, stamp and exit popup.</summary>
public static class InfinityDrawBookBuilder
{
    /// <summary>
    /// Layers from back to front. The templates' own parts use 0 to 3, below the spine.
    /// </summary>
    private const int SPINE_ORDER = 5;
    private const int PICTURE_ORDER = 10;
    private const int CANVAS_ORDER = 20;
    private const int CURSOR_ORDER = 30;
    private const int STAMP_ORDER = 40;
    private const float CURSOR_SCALE = 1.6f;
    private const float EFFECT_SCALE = 1f;
    // Off the screen: the never-drawn painter is only read.
    private static readonly Vector2 _cleanCanvasPlace = new(-2000f, 639f);

    /// <summary>Builds the book mode with its <see cref="GameViewController"/>; returns the mode's object.</summary>
    public static GameObject Build(RectTransform root, Transform camera, InfinityDrawManager manager)
    {
        // The controller sits inside the panel, so it is inactive whenever the mode's object is.
        var mode = new GameObject("GameDrawMode");
        var panel = WorldBuild.Child(mode.transform, "DrawPanel").transform;
        var controller = WorldBuild.Child(panel, nameof(GameViewController)).AddComponent<GameViewController>();
        BuildWorld(mode.transform, panel, controller);
        var ui = UiBuild.Panel(root, "GameDrawUi", InfinityDrawScene.designSize);
        BuildUi(ui, controller);
        (controller.exitPopup, controller.exitPopupTxt) = InfinityDrawBookPopup.Build(root, manager.HomeComeback, controller.ExitBtnClosed);
        // The screen part is not a child of the mode, so the mode's object carries a link to it.
        // Both are switched off only after everything is attached.
        mode.AddComponent<ScreenLink>().linked = ui.gameObject;
        ui.gameObject.SetActive(false);
        mode.SetActive(false);
        return mode;
    }

    private static void BuildWorld(Transform mode, Transform panel, GameViewController controller)
    {
        controller.book = Book(panel);
        WorldBuild.Sprite(panel, "Spine", spine, BookPageArt.Spine((int)pageSize.Y), SPINE_ORDER);
        // The templates hang under the mode, beside the panel and not in it.
        controller.pageTemplate = PageTemplate(mode);
        controller.backTemplate = BackTemplate(mode);
        // Must agree with the page and canvas sizes: a page of 580 × 958 units at 0.5 gives the
        // 290 × 479 canvasPixels, and 290 / 100 * CANVAS_SCALE gives 580 again. Change one and the
        // painting no longer fits its page.
        controller.pagePixelsPerUnit = PAGE_PIXELS_PER_UNIT;
        var pictures = WorldBuild.Child(panel, "DrawObjTransform", pictureCentre);
        pictures.AddComponent<SortingGroup>().sortingOrder = PICTURE_ORDER;
        controller.drawObjTransform = pictures.transform;
        controller.painterCanvas = DrawingToolsUi.Canvas(panel, "PaintCanvas", pageCentre, canvasPixels, CANVAS_SCALE, CANVAS_ORDER);
        // Same pixel size and scale as the painting canvas, so a pixel index means the same spot
        // on both. It is 580 units wide around x -2000, so it ends near -1710, well left of the
        // screen.
        controller.cleanCanvas = DrawingToolsUi.Canvas(panel, "CleanCanvas", _cleanCanvasPlace, canvasPixels, CANVAS_SCALE, 0);
        // The cursors' holder is the screen's centre, where the controller puts them by the touch less half the screen.
        var cursors = WorldBuild.Child(panel, "Cursors", InfinityDrawScene.designSize / 2f).transform;
        (controller.pencil, controller.eraser) = DrawingToolsUi.Cursors(cursors, CURSOR_ORDER, CURSOR_SCALE);
        var stamp = WorldBuild.Sprite(panel, "Stamp", pictureCentre, StampArt.BigStamp(), STAMP_ORDER).GetComponent<SpriteRenderer>()!;
        // Hidden in two ways, zero scale and zero alpha, so both must change before the stamp
        // shows.
        stamp.transform.localScale = Vector3.Zero;
        stamp.color = Color.white.WithAlpha(0f);
        controller.stamp = stamp;
        controller.summonParticles =
        [
            DefenceBattlefield.Effect(panel, "SuccessStars", new Vector3(pictureCentre, 0f), Particles.EType.Spread, EffectArt.STAR, EFFECT_SCALE),
            DefenceBattlefield.Effect(panel, "SuccessSparkles", new Vector3(pictureCentre, 0f), Particles.EType.Twinkle, EffectArt.SPARKLE, EFFECT_SCALE),
        ];
    }

    private static BookView Book(Transform panel)
    {
        // The book's origin is the spine at x 16, not the page's centre. A page reaches right to x
        // 596, which puts pageCentre at x 306.
        var book = WorldBuild.Child(panel, "Book", spine).AddComponent<BookView>();
        book.pageSize = pageSize;
        return book;
    }

    /// <summary>A page's parts in the controller's order (painting, score label, stamps), then the paper under them; kept hidden, copied onto each paper.</summary>
    private static GameObject PageTemplate(Transform mode)
    {
        var template = WorldBuild.Child(mode, "PageTemplate");
        // Drawing order comes from sortingOrder, not from the order of the children: the paper is
        // added last yet lies at the back with 0, under the painting at 1, the score at 2 and the
        // stamps at 3.
        WorldBuild.Child(template.transform, "Page").AddComponent<SpriteRenderer>().sortingOrder = 1;
        var score = WorldBuild.Child(template.transform, "ScoreTxt").AddComponent<GlyphLabel>();
        score.characters = BookScoreArt.CHARACTERS;
        // Glyphs are matched to characters by position, and both come from CHARACTERS. '0' is at
        // index 7, so digit 4 uses picture 11.
        score.glyphs = BookScoreArt.Glyphs();
        score.advance = BookScoreArt.ADVANCE;
        score.sortingOrder = 2;
        score.transform.localPosition = GameViewController.scoreTxtHidden;
        score.transform.localScale = Vector3.Zero;
        var stamps = WorldBuild.Child(template.transform, "StampList", stampsOnPage);
        // The count comes from the controller, so the template has as many marks as the
        // controller's constant states. All start switched off.
        for (var i = 0; i < GameViewController.STAMP_CHILD_CNT; i++)
        {
            WorldBuild.Sprite(stamps.transform, "Stamp" + i, Vector2.Zero, StampArt.Mark(i), 3).SetActive(false);
        }
        WorldBuild.Sprite(template.transform, "Paper", Vector2.Zero, BookPageArt.Front((int)pageSize.X, (int)pageSize.Y), 0);
        template.SetActive(false);
        return template;
    }

    private static GameObject BackTemplate(Transform mode)
    {
        // A back carries only paper, with no painting, score or stamps.
        var template = WorldBuild.Child(mode, "BackTemplate");
        WorldBuild.Sprite(template.transform, "Paper", Vector2.Zero, BookPageArt.Back((int)pageSize.X, (int)pageSize.Y), 0);
        template.SetActive(false);
        return template;
    }

    /// <summary>The screen part: pens along the bottom, the tools and exit along the top, the page buttons down the right.</summary>
    private static void BuildUi(RectTransform ui, GameViewController controller)
    {
        controller.rightBar = DrawingToolsUi.PenRow(ui, controller.PenSelect);
        var (eraser, _) = DrawingToolsUi.ToolRow(ui, TOOL_ROW_Y, controller.EraseOnOff, controller.OnClickClearCanvas, controller.GalleryImageLoad, controller.CompleteImage);
        controller.isEarseBar = eraser;
        UiBuild.PictureButton(ui, "ExitButton", exitButton, DefenceUiArt.Icon("Exit"), controller.ExitBtnPressed);
        // Paired by index with pageButtons, so entry 0, "NextEndButton", runs PageEndMove.
        // Reordering or adding a button means changing the layout's list, this array and the
        // assignment after the loop together; a sixth button without an action would run past the
        // end of this array.
        Action[] actions = [controller.PageEndMove, controller.NextPage, controller.ReDrawPage, controller.PrevPage, controller.PageFisrtMove];
        var buttons = new GameObject[pageButtons.Length];
        for (var i = 0; i < pageButtons.Length; i++)
        {
            var (name, icon, y) = pageButtons[i];
            // The pictures are 110 high and the closest page buttons stand 125 apart, so they
            // don't overlap.
            buttons[i] = UiBuild.PictureButton(ui, name, new Vector2(PAGE_BUTTON_X, y), BookButtonArt.Button(icon), actions[i]).gameObject;
        }
        (controller.nextEndBtn, controller.nextBtn, controller.redrawBtn, controller.prevBtn, controller.prevFirstBtn) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
        // Redraw is the only page button that starts hidden.
        controller.redrawBtn.SetActive(false);
        // These share the page buttons' column, at 790 and 665, in the space between next at 925
        // and redraw at 500.
        controller.undoButtons = DrawingToolsUi.UndoPair(ui, undoButton, redoButton);
    }
}
