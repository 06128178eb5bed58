using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

/// <summary>
/// The parts every drawing screen stands on, for tests: a camera showing one world unit per design pixel (so board
/// points are design points), a sound bank of long silent sources, a 360 × 480 painter covering the drawing band at
/// two design pixels a canvas pixel, red and blue swatches, an eraser switch and the two cursors.
/// </summary>
internal static class DrawingRig
{
    public static readonly Vector2 design = new(720, 1280);

    public static readonly string[] sounds =
    [
        "DrawSnd", "EraseSnd", "PenDownBtnSnd", "ToolSelectSnd", "SelectBtnSnd", "DrawBackground", "BubbleSnd", "FadeDownSnd",
        "ScoreSnd", "ScoreUpSnd", "StampSnd", "DrawSuccessSnd0", "DrawSuccessSnd1",
    ];

    /// <summary>The panel whose local space touches are measured in; the screen's controller goes under it.</summary>
    public static Transform Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.orthographicSize = design.Y / 2f;
        camera.transform.position = new Vector3(design.X / 2f, design.Y / 2f, -10f);
        var bank = new GameObject("SoundGameManager");
        var sources = sounds.Select(n =>
        {
            var source = Child(bank.transform, n).AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = AudioClip.Create(n, new float[10_000], 1, 1000);
            return source;
        });
        bank.AddComponent<SoundGameManager>().soundList = [.. sources];
        return new GameObject("Panel").transform;
    }

    /// <summary>A line-mode painter with an 8 × 8 white square pen, centred on the drawing band.</summary>
    public static RenderTexturePainter Painter(Transform panel)
    {
        var painter = Child(panel, "Canvas").AddComponent<RenderTexturePainter>();
        painter.transform.localPosition = new Vector3(360f, 639f, 0f);
        painter.transform.localScale = new Vector3(200f, 200f, 1f);
        painter.m_canvasWidth = 360;
        painter.m_canvasHeight = 480;
        painter.paintType = RenderTexturePainter.PaintType.DrawLine;
        painter.penTex = PainterRig.SquarePen(8);
        // The line pen's opacity is fixed from the pen colour at set-up.
        painter.m_penColor = Color.black;
        painter.Init();
        return painter;
    }

    /// <summary>A group of swatch toggles, all off, named by colour and showing it.</summary>
    public static ToggleGroup Swatches(Transform panel)
    {
        var group = Child(panel, "RightBar").AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        foreach (var (name, colour) in new[] { ("Red", new Color(1f, 0f, 0f, 1f)), ("Blue", new Color(0f, 0f, 1f, 1f)) })
        {
            var swatch = Child(group.transform, name);
            swatch.AddComponent<Image>().color = colour;
            swatch.AddComponent<Toggle>().group = group;
        }
        return group;
    }

    /// <summary>An erase switch, off.</summary>
    public static Toggle EraseSwitch(Transform panel)
    {
        var eraser = Child(panel, "EraseBar");
        eraser.AddComponent<Image>();
        return eraser.AddComponent<Toggle>();
    }

    /// <summary>A hidden cursor; the pencil's child 0 is its tinted tip.</summary>
    public static GameObject Cursor(Transform panel, string name)
    {
        var cursor = Child(panel, name);
        Child(cursor.transform, "Tip").AddComponent<SpriteRenderer>();
        cursor.SetActive(false);
        return cursor;
    }

    /// <summary>Switches the swatch on and lets the fixed step take its colour.</summary>
    public static void Choose(SceneFixture f, ToggleGroup swatches, string name)
    {
        swatches.transform.Find(name)!.GetComponent<Toggle>()!.isOn = true;
        f.Step(3);
    }

    public static bool IsPlaying(string sound) => SoundGameManager.GetInstance!.isPlaySound(sound);

    /// <summary>How many pixels of the painting hold paint.</summary>
    public static int PaintedPixels(RenderTexturePainter painter)
    {
        var pixels = painter.renderTexture!.pixels;
        var count = 0;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            count += pixels[i] > 0 ? 1 : 0;
        }
        return count;
    }

    public static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name, typeof(RectTransform));
        child.transform.SetParent(parent, worldPositionStays: false);
        return child;
    }
}
