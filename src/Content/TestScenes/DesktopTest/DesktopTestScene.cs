using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>A small scene that shows what the window can do: sprites, Korean and English text, a button and a paint pad.</summary>
public static class DesktopTestScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "DesktopTestScene";

    /// <summary>The label showing one Hangul syllable, for checking that Korean glyphs draw.</summary>
    public const string GLYPH_PROBE_HANGUL = "GlyphProbeHangul";

    /// <summary>The label showing a question mark, what a missing glyph would look like.</summary>
    public const string GLYPH_PROBE_QUESTION = "GlyphProbeQuestion";

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, new Vector2(720, 1280), Build);

    private static void Build()
    {
        WorldBuild.MainCamera(new Vector2(720, 1280), Color.FromBytes(255, 248, 236));

        Sprite("Sky", TestArt.Sky(), new Vector2(360, 640), -10);
        Sprite("Sun", TestArt.Sun(), new Vector2(590, 1150), 0);
        Sprite("IceCream", TestArt.IceCream(), new Vector2(110, 1140), 0);
        RainbowHeart(new Vector2(360, 1160));

        // UI objects get their rectangle before any child is laid out against it.
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        Label(canvas.transform, "KoreanTitle", "안녕! 같이 그려 볼까?", new Vector2(360, 1010), 52);
        Label(canvas.transform, "EnglishTitle", "Hello! Let's draw together!", new Vector2(360, 930), 40);
        var pad = Pad(canvas.transform);
        ClearButton(canvas.transform, pad);
        // A Hangul syllable beside a question mark: if Hangul glyphs were missing, both would show the same '?'.
        Label(canvas.transform, GLYPH_PROBE_HANGUL, "한", new Vector2(70, 140), 64);
        Label(canvas.transform, GLYPH_PROBE_QUESTION, "?", new Vector2(650, 140), 64);
    }

    private static void Sprite(string name, Sprite sprite, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
    }

    /// <summary>Rainbow stripes seen only through a heart-shaped mask.</summary>
    private static void RainbowHeart(Vector2 at)
    {
        var mask = new GameObject("HeartMask");
        mask.transform.position = new Vector3(at, 0);
        mask.AddComponent<SpriteMask>().sprite = TestArt.Heart();
        var stripes = new GameObject("RainbowStripes");
        stripes.transform.position = new Vector3(at, 0);
        var renderer = stripes.AddComponent<SpriteRenderer>();
        renderer.sprite = TestArt.Stripes();
        renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(parent, worldPositionStays: false);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = size;
        rect.anchoredPosition = center;
        return rect;
    }

    private static void Label(Transform parent, string name, string words, Vector2 center, float size)
    {
        var width = words.Length <= 2 ? size * 1.5f : 680f;
        var text = Rect(parent, name, center, new Vector2(width, size * 1.5f)).gameObject.AddComponent<Text>();
        text.text = words;
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.FromBytes(74, 48, 36);
        text.raycastTarget = false;
    }

    private static PaintPad Pad(Transform parent)
    {
        var rect = Rect(parent, "PaintPad", new Vector2(360, 520), new Vector2(600, 600));
        var canvas = new RenderTexture(600, 600) { name = "PaintPad" };
        canvas.Clear(Color.white);
        rect.gameObject.AddComponent<RawImage>().texture = canvas;
        var pad = rect.gameObject.AddComponent<PaintPad>();
        pad.canvas = canvas;
        pad.pen = TestArt.PenDot();
        pad.ink = new Material(Shader.unlit) { color = Color.FromBytes(232, 60, 60) };
        return pad;
    }

    private static void ClearButton(Transform parent, PaintPad pad)
    {
        var rect = Rect(parent, "ClearButton", new Vector2(360, 140), new Vector2(300, 110));
        rect.gameObject.AddComponent<Image>().sprite = TestArt.RoundButton(new SKColor(110, 196, 245));
        rect.gameObject.AddComponent<Button>().onClick.AddListener(pad.Clear);
        var label = Rect(rect, "Label", new Vector2(150, 55), new Vector2(300, 110)).gameObject.AddComponent<Text>();
        label.text = "지우기 Clear";
        label.fontSize = 40;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        label.raycastTarget = false;
    }
}
