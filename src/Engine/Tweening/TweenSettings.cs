namespace Pellowick.Engine;

/// <summary>The chainable settings of tweens and sequences; each returns the tween it was given.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease (OutQuad unless a tween says otherwise; sequences ease their whole timeline, Linear by default).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Plays the tween that many times (−1 forever, below 1 once) in the given way.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = type;
        return tween;
    }

    /// <summary>Waits that many seconds before the tween first plays (not before each loop).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = seconds;
        return tween;
    }

    /// <summary>Makes a tween's end value an offset from its start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.isRelative = relative;
        return tween;
    }

    /// <summary>Reads a tween's duration argument as units (letters for text) per second; the duration is fixed from the distance when it starts.</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        tween.isSpeedBased = speedBased;
        return tween;
    }

    /// <summary>Runs the tween on real time, ignoring the time scale, when asked.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.ignoresTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Ties the tween to an object: it can be killed or paused with it, and dies silently when it is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Sets what runs when the tween reaches its end.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Sets what runs each time the tween has moved.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>Sets what runs when the tween stops, completed or killed (not when its target was destroyed).</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.onKill = action;
        return tween;
    }
}
