using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A short text written in the world, one picture a character, centred on its object; it fades as one.</summary>
public sealed class GlyphLabel : Component
{
    /// <summary>The characters a label writes unless given others: a number's.</summary>
    public const string DIGITS = "0123456789-.";

    /// <summary>The characters it can write, in the order of <see cref="glyphs"/>.</summary>
    public string characters = DIGITS;

    /// <summary>One picture per character of <see cref="characters"/>.</summary>
    public Sprite[] glyphs = [];

    /// <summary>The distance from one character's middle to the next, in local units.</summary>
    public float advance = 24f;

    /// <summary>The drawing order of the characters.</summary>
    public int sortingOrder;

    private string _text = "";
    private float _alpha = 1f;

    /// <summary>The text shown; characters it cannot write are left out.</summary>
    public string text
    {
        get => _text;
        set
        {
            _text = value;
            Layout();
        }
    }

    /// <summary>The opacity of every character.</summary>
    public float alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            foreach (var character in transform)
            {
                if (character.GetComponent<SpriteRenderer>() is { } renderer)
                {
                    renderer.color = renderer.color.WithAlpha(value);
                }
            }
        }
    }

    private void Layout()
    {
        var shown = _text.Where(c => characters.Contains(c) && characters.IndexOf(c) < glyphs.Length).ToList();
        while (transform.childCount < shown.Count)
        {
            var character = new GameObject("Char");
            character.transform.SetParent(transform, worldPositionStays: false);
            character.AddComponent<SpriteRenderer>().sortingOrder = sortingOrder;
        }
        var left = -(shown.Count - 1) * advance / 2f;
        for (var i = 0; i < transform.childCount; i++)
        {
            var character = transform.GetChild(i);
            character.gameObject.SetActive(i < shown.Count);
            if (i < shown.Count && character.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.sprite = glyphs[characters.IndexOf(shown[i])];
                renderer.color = Color.white.WithAlpha(_alpha);
                character.localPosition = new Vector3(left + i * advance, 0f, 0f);
            }
        }
    }
}
