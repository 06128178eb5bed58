using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The colourful pen's drift through a palette: towards entry 1 first, one entry a whole step.</summary>
internal struct ColourDrift
{
    private int _index;
    private float _time;

    public ColourDrift() => _index = 1;

    /// <summary>The pen colour moved towards the entry it drifts to by the frame's step; the target moves on after each whole step.</summary>
    public Color Advance(Color pen, Color[] palette, float step)
    {
        var next = Color.LerpUnclamped(pen, palette[_index % palette.Length], Mathf.Clamp01(step));
        _time += step;
        if (_time > 1f)
        {
            _index = (_index + 1) % palette.Length;
            _time = 0f;
        }
        return next;
    }
}
