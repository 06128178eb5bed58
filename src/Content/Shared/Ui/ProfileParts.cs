using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The homes' profile pieces: the name box a child taps to type a new name, and the experience bar.</summary>
public static class ProfileParts
{
    // Room for the longest default name.
    private const int NAME_LIMIT = 20;

    /// <summary>The name in a box the child taps to type a new one; the edit ends with Return or a press elsewhere and hands over the typed label.</summary>
    public static (InputField field, Text typed) NameField(RectTransform parent, Vector2 centre, Action<Text> changed)
    {
        var box = UiBuild.Picture(parent, "NameField", centre, DefenceUiArt.NameBox(), isTouchable: true);
        var size = box.rectTransform.sizeDelta;
        // The text keeps clear of the pencil at the box's right end.
        var typed = UiBuild.Label(box.rectTransform, "Text", new Vector2(size.X / 2f - 18f, size.Y / 2f), size - new Vector2(60f, 0f), 32f, UiBuild.ink);
        typed.gameObject.AddComponent<TextFit>().fullSize = typed.fontSize;
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = typed;
        field.characterLimit = NAME_LIMIT;
        field.onEndEdit.AddListener(_ => changed(typed));
        return (field, typed);
    }

    /// <summary>
    /// The experience bar centred on a point: a track and its fill, and the object the game moves right by the
    /// experience, starting a full length left of the centre; the fill shows how far it has gone.
    /// </summary>
    public static RectTransform ExpBar(RectTransform parent, Vector2 centre, float length)
    {
        UiBuild.Picture(parent, "ExpTrack", centre, DefenceUiArt.ExpTrack());
        var fill = UiBuild.Picture(parent, "ExpFill", centre, DefenceUiArt.ExpFill());
        fill.type = Image.EType.Filled;
        fill.fillMethod = Image.EFillMethod.Horizontal;
        var bar = UiBuild.Rect(parent, "ExpBar", new Vector2(centre.X - length, centre.Y), Vector2.Zero);
        var reveal = bar.gameObject.AddComponent<SlideFillBar>();
        reveal.fill = fill;
        reveal.length = length;
        return bar;
    }
}
