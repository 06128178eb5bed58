using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The label chores every screen shares: setting a text, setting a row of texts, fading a text in or out, reading and counting up a number.</summary>
public static class Labels
{
    /// <summary>Sets the label's text; no label, nothing to do.</summary>
    public static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }

    /// <summary>Sets labels and texts pairwise, as far as both go.</summary>
    public static void SetAll(Text[] labels, params string[] texts)
    {
        for (var i = 0; i < Math.Min(labels.Length, texts.Length); i++)
        {
            labels[i].text = texts[i];
        }
    }

    /// <summary>Fades the label's alpha to the given value, replacing a fade still running on it.</summary>
    public static void Fade(Text label, float alpha, float seconds)
    {
        Tweens.Kill(label);
        Tweens.To(() => label.color.a, a => label.color = label.color.WithAlpha(a), alpha, seconds).SetTarget(label);
    }

    /// <summary>Shows the label from clear and fades it in.</summary>
    public static void FadeIn(Text label, float seconds)
    {
        label.gameObject.SetActive(true);
        label.color = label.color.WithAlpha(0f);
        Fade(label, 1f, seconds);
    }

    /// <summary>A number label's value; 0 for no label or no number.</summary>
    public static int Value(Text? label) => int.TryParse(label?.text, out var value) ? value : 0;

    /// <summary>Adds to a number label's value (a label without a number counts as 0).</summary>
    public static void Add(Text? label, int amount) => Set(label, (Value(label) + amount).ToString());
}
