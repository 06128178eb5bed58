namespace Pellowick.Engine;

/// <summary>Starts and controls the current engine's tweens.</summary>
public static class Tweens
{
    private static TweenManager manager => GameEngine.Current.tweens;

    /// <summary>Tweens a float from its value when the tween starts to the end value.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        manager.Start(new FloatTween(getter, setter, end, duration));

    /// <summary>Tweens a whole number, rounding on the way.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        manager.Start(new IntTween(getter, setter, end, duration));

    /// <summary>Tweens a 2D vector.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        manager.Start(new Vector2Tween(getter, setter, end, duration));

    /// <summary>Tweens a 3D vector.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        manager.Start(new Vector3Tween(getter, setter, end, duration));

    /// <summary>Tweens a colour channel by channel.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        manager.Start(new ColorTween(getter, setter, end, duration));

    /// <summary>Reveals a text from nothing, letter by letter (Linear by default); rich-text tags appear whole.</summary>
    public static Tween ToText(Action<string> setter, string endText, float duration) =>
        manager.Start(new TextTween(setter, endText, duration));

    /// <summary>A new, empty sequence to fill with Append, Join, Insert and the rest.</summary>
    public static Sequence Sequence() => manager.Start(new Sequence());

    /// <summary>Kills the tweens with that target (completing them first when asked); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => manager.Kill(target, complete);

    /// <summary>Completes the tweens with that target; returns how many.</summary>
    public static int Complete(object target) => manager.Complete(target);

    /// <summary>Pauses the tweens with that target; returns how many.</summary>
    public static int Pause(object target) => manager.Pause(target);

    /// <summary>Resumes the paused tweens with that target; returns how many.</summary>
    public static int Play(object target) => manager.Play(target);

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll() => manager.KillAll();

    /// <summary>True while a tween with that target is active, paused or not.</summary>
    public static bool IsTweening(object target) => manager.IsTweening(target);
}
