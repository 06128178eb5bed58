using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The behaviour every drawing screen shares: the pointer and cursors, colour choice, the erase switch, pen toggles,
/// tool taps and the gallery stamp. The screens call in from their own update steps and button operations.
/// </summary>
internal static class DrawingScreenTools
{
    /// <summary>A release within this distance of the tool image's press counts as a tap on it.</summary>
    public const float SELECT_IMAGE_COLLECT_AREA = 5.0f;

    /// <summary>Local y of a selected pen toggle.</summary>
    public const float PEN_SELECTED_HEIGHT = 7.5f;

    /// <summary>Local y of a deselected pen toggle.</summary>
    public const float PEN_DESELECTED_HEIGHT = -17.5f;

    /// <summary>Lowest touch y that still draws.</summary>
    public const float DRAW_AREA_BOTTOM = 160f;

    /// <summary>Highest touch y that still draws.</summary>
    public const float DRAW_AREA_TOP = 1118f;

    /// <summary>The longer side a gallery picture is shrunk to, at most.</summary>
    public const int GALLERY_MAX_SIDE = 512;

    /// <summary>The gallery's title.</summary>
    public const string GALLERY_TITLE = "Select a PNG image";

    /// <summary>The kind of file the gallery offers.</summary>
    public const string GALLERY_MIME_TYPE = "image/png";

    /// <summary>The sound of the pencil moving.</summary>
    public const string DRAW_SND = "DrawSnd";

    /// <summary>The sound of the eraser moving.</summary>
    public const string ERASE_SND = "EraseSnd";

    /// <summary>The click of a tool image tapped.</summary>
    public const string TOOL_SELECT_SND = "ToolSelectSnd";

    /// <summary>The music of the drawing screens.</summary>
    public const string DRAW_BACKGROUND_SND = "DrawBackground";

    private const string PEN_DOWN_SND = "PenDownBtnSnd";
    private const string SELECT_BTN_SND = "SelectBtnSnd";
    private const float PEN_SHAKE_TIME = 0.1f;
    private const int PEN_SHAKE_VIBRATO = 4;
    private static readonly Vector3 _eraserOffset = new(30f, 15f, 0f);
    private static readonly Vector3 _penShake = new(-1f, 1f, 0f);

    /// <summary>The touch position in the screen's touch space.</summary>
    public static Vector3 TouchPosition(IDrawingScreen screen) => Util.GetInstance.GetTouchLocalPosition(screen.touchSpace);

    /// <summary>The per-frame pointer handling: releases, leaving the drawing area, the press dab, the held stroke and its end.</summary>
    public static void HandlePointer(IDrawingScreen screen)
    {
        HandleRelease(screen);
        HandleStroke(screen);
    }

    /// <summary>A release anywhere: the cursor sounds stop, and a release on the tool image pressed is a tap on it. True when released.</summary>
    public static bool HandleRelease(IDrawingScreen screen)
    {
        if (!Input.GetMouseButtonUp(0))
        {
            return false;
        }
        var p = TouchPosition(screen);
        StopPencilSounds(screen);
        Stop(ERASE_SND);
        if (Vector2.Distance(new Vector2(p.X, p.Y), screen.selectImageTouchedPos) < SELECT_IMAGE_COLLECT_AREA)
        {
            screen.ToolTapped();
        }
        return true;
    }

    /// <summary>The stroke: leaving the drawing area ends it, a press starts it with a dab, holding draws, a release ends it.</summary>
    public static void HandleStroke(IDrawingScreen screen)
    {
        var p = TouchPosition(screen);
        if (screen.IsOutsideDrawingArea(p))
        {
            if (screen.isMouseDown)
            {
                EndStroke(screen);
            }
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            Press(screen, p);
        }
        else if (Input.GetMouseButton(0) && screen.isMouseDown)
        {
            Hold(screen, p);
        }
        if (Input.GetMouseButtonUp(0) && screen.isMouseDown)
        {
            EndStroke(screen);
        }
    }

    /// <summary>The fixed-step colour choice: a swatch that is on and not yet in the pen ends erasing and gives the pen its colour.</summary>
    public static void ChooseColour(IDrawingScreen screen)
    {
        if (screen.rightBar is not { } swatches)
        {
            return;
        }
        foreach (var swatch in swatches.ActiveToggles())
        {
            if (swatch.name == screen.currentPaintColor)
            {
                continue;
            }
            if (screen.isEarseBar is { } eraseToggle)
            {
                eraseToggle.isOn = false;
            }
            EraseOnOff(screen);
            if (screen.painterCanvas is { } painter && swatch.GetComponent<Image>() is { } image)
            {
                screen.ApplySwatch(painter, image);
            }
            screen.currentPaintColor = swatch.name;
        }
    }

    /// <summary>Applies the erase switch to the painter and puts it in line mode (after the switch, so the switch acts on the mode it was in).</summary>
    public static void EraseOnOff(IDrawingScreen screen)
    {
        ScreenTools.PlaySound(SELECT_BTN_SND);
        if (screen.painterCanvas is not { } painter)
        {
            return;
        }
        painter.isErase = screen.isEarseBar?.isOn ?? false;
        painter.paintType = RenderTexturePainter.PaintType.DrawLine;
    }

    /// <summary>Raises a pen toggle that is on, with a little wobble, and lowers one that is off.</summary>
    public static void PenSelect(Toggle pen)
    {
        var t = pen.transform;
        if (pen.isOn)
        {
            t.localPosition = new Vector3(t.localPosition.X, PEN_SELECTED_HEIGHT, 0f);
            t.ShakeScale(PEN_SHAKE_TIME, _penShake, PEN_SHAKE_VIBRATO, 0f);
        }
        else
        {
            t.localPosition = new Vector3(t.localPosition.X, PEN_DESELECTED_HEIGHT, 0f);
        }
    }

    /// <summary>Remembers the tool image pressed and where, so its release can be told apart from a drag.</summary>
    public static void ChangePenTexture(IDrawingScreen screen, int selectImageNum)
    {
        var p = TouchPosition(screen);
        screen.selectImageTouchedPos = new Vector2(p.X, p.Y);
        screen.selectImageNum = selectImageNum;
    }

    /// <summary>Asks the gallery for a PNG picture and makes it the painter's pen stamp; a cancel changes nothing, a bad file is logged.</summary>
    public static void GalleryImageLoad(RenderTexturePainter? painter)
    {
        if (GameEngine.Current.services.photoGallery is not { } gallery)
        {
            Debug.LogWarning("No photo gallery on this device.");
            return;
        }
        gallery.PickImage(GALLERY_TITLE, GALLERY_MIME_TYPE, path =>
        {
            if (path is null)
            {
                return;
            }
            if (LoadPicture(path) is not { } picture)
            {
                Debug.Log("Couldn't load texture from " + path);
                return;
            }
            if (painter.IsAlive())
            {
                painter.penTex = picture;
            }
        });
    }

    /// <summary>The picture in the file, shrunk to at most <see cref="GALLERY_MAX_SIDE"/> on its longer side; null when it cannot be read.</summary>
    public static Texture2D? LoadPicture(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        if (bytes.Length == 0 || ImageCodec.Decode(bytes) is not { } picture)
        {
            return null;
        }
        var longer = Math.Max(picture.width, picture.height);
        if (longer <= GALLERY_MAX_SIDE)
        {
            return picture;
        }
        var scale = GALLERY_MAX_SIDE / (float)longer;
        var shrunk = BoxFilter.Resize(picture, Math.Max(1, (int)MathF.Round(picture.width * scale)), Math.Max(1, (int)MathF.Round(picture.height * scale)));
        shrunk.name = Path.GetFileName(path);
        return shrunk;
    }

    /// <summary>Stops a sound of the scene's bank if it plays (a stop each frame would flood the log).</summary>
    public static void Stop(string sound)
    {
        if (SoundGameManager.GetInstance is { } bank && bank.isPlaySound(sound))
        {
            bank.StopSound(sound);
        }
    }

    /// <summary>Hides a cursor, leaving its sound alone.</summary>
    public static void Hide(GameObject? cursor) => cursor?.SetActive(false);

    private static void Press(IDrawingScreen screen, Vector3 p)
    {
        if (IsInDrawingBand(p))
        {
            ScreenTools.PlaySound(PEN_DOWN_SND);
        }
        StopPencilSounds(screen);
        Stop(ERASE_SND);
        screen.isMouseDown = true;
        screen.Pressed();
        if (screen.painterCanvas is not { } painter)
        {
            return;
        }
        painter.ClickDraw(Input.mousePosition, Camera.main, painter.penTex, painter.brushScale, painter.m_penMat, painter.m_rt);
        screen.Touched(p);
        if (screen.pencil is { transform.childCount: > 0 } pencil && pencil.transform.GetChild(0).GetComponent<SpriteRenderer>() is { } tip)
        {
            tip.color = painter.penColor;
        }
    }

    private static void Hold(IDrawingScreen screen, Vector3 p)
    {
        foreach (var sound in screen.pencilSounds)
        {
            KeepSoundWithCursor(screen.pencil, sound);
        }
        KeepSoundWithCursor(screen.eraser, ERASE_SND);
        if (!IsInDrawingBand(p))
        {
            Hide(screen.pencil);
            Hide(screen.eraser);
        }
        else if (screen.isEarseBar?.isOn == true)
        {
            ShowAt(screen, screen.eraser, p + _eraserOffset);
        }
        else
        {
            ShowAt(screen, screen.pencil, p);
        }
        if (screen.painterCanvas is { } painter)
        {
            painter.Drawing(Input.mousePosition, Camera.main, false);
            screen.Touched(p);
        }
    }

    /// <summary>Ends the stroke: the painter's, the flag, and both cursors with their sounds.</summary>
    public static void EndStroke(IDrawingScreen screen)
    {
        screen.painterCanvas?.EndDraw();
        screen.isMouseDown = false;
        Hide(screen.pencil);
        StopPencilSounds(screen);
        Hide(screen.eraser);
        Stop(ERASE_SND);
    }

    private static void StopPencilSounds(IDrawingScreen screen)
    {
        foreach (var sound in screen.pencilSounds)
        {
            Stop(sound);
        }
    }

    private static bool IsInDrawingBand(Vector3 p) => p.Y > DRAW_AREA_BOTTOM && p.Y < DRAW_AREA_TOP;

    /// <summary>A shown cursor keeps its sound going; a hidden one keeps it quiet.</summary>
    private static void KeepSoundWithCursor(GameObject? cursor, string sound)
    {
        if (cursor is null)
        {
            return;
        }
        if (!cursor.activeSelf)
        {
            Stop(sound);
        }
        else if (SoundGameManager.GetInstance is { } bank && !bank.isPlaySound(sound))
        {
            bank.PlaySound(sound);
        }
    }

    /// <summary>Shows a cursor over a point of the touch space, keeping the cursor's own depth.</summary>
    private static void ShowAt(IDrawingScreen screen, GameObject? cursor, Vector3 p)
    {
        if (cursor is null)
        {
            return;
        }
        var world = screen.CursorPlace(p);
        cursor.transform.position = new Vector3(world.X, world.Y, cursor.transform.position.Z);
        cursor.SetActive(true);
    }
}
