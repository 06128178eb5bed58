namespace Pellowick.Engine;

/// <summary>Tweens of a transform's position, rotation and scale; each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to the end.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 end, float duration) =>
        Start(transform, new Vector3Tween(() => transform.position, v => transform.position = v, end, duration));

    /// <summary>Moves the world x to the end.</summary>
    public static Tween TweenMoveX(this Transform transform, float x, float duration) =>
        Start(transform, new FloatTween(() => transform.position.X, v => transform.position = transform.position with { X = v }, x, duration));

    /// <summary>Moves the world y to the end.</summary>
    public static Tween TweenMoveY(this Transform transform, float y, float duration) =>
        Start(transform, new FloatTween(() => transform.position.Y, v => transform.position = transform.position with { Y = v }, y, duration));

    /// <summary>Moves the local position to the end.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        Start(transform, new Vector3Tween(() => transform.localPosition, v => transform.localPosition = v, end, duration));

    /// <summary>Moves the local x to the end.</summary>
    public static Tween TweenLocalMoveX(this Transform transform, float x, float duration) =>
        Start(transform, new FloatTween(
            () => transform.localPosition.X, v => transform.localPosition = transform.localPosition with { X = v }, x, duration));

    /// <summary>Moves the local y to the end.</summary>
    public static Tween TweenLocalMoveY(this Transform transform, float y, float duration) =>
        Start(transform, new FloatTween(
            () => transform.localPosition.Y, v => transform.localPosition = transform.localPosition with { Y = v }, y, duration));

    /// <summary>Scales to the end.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Start(transform, new Vector3Tween(() => transform.localScale, v => transform.localScale = v, end, duration));

    /// <summary>Scales evenly on every axis to the end.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>Scales x to the end.</summary>
    public static Tween TweenScaleX(this Transform transform, float x, float duration) =>
        Start(transform, new FloatTween(() => transform.localScale.X, v => transform.localScale = transform.localScale with { X = v }, x, duration));

    /// <summary>Scales y to the end.</summary>
    public static Tween TweenScaleY(this Transform transform, float y, float duration) =>
        Start(transform, new FloatTween(() => transform.localScale.Y, v => transform.localScale = transform.localScale with { Y = v }, y, duration));

    /// <summary>Turns the world euler angles to the end, the shortest way unless told to take the full way.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Start(transform, new RotationTween(() => transform.eulerAngles, v => transform.eulerAngles = v, euler, duration, mode));

    /// <summary>Turns the local euler angles to the end, the shortest way unless told to take the full way.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Start(transform, new RotationTween(() => transform.localEulerAngles, v => transform.localEulerAngles = v, euler, duration, mode));

    /// <summary>Shakes the local position by up to the strength on x and y; vibrato is shakes a second; Linear by default; ends where it began.</summary>
    public static Tween ShakePosition(
        this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position by up to the strength on each axis; vibrato is shakes a second; Linear by default; ends where it began.</summary>
    public static Tween ShakePosition(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Start(transform, new ShakeTween(
            () => transform.localPosition, v => transform.localPosition = v,
            duration, strength, vibrato, randomness, snapping, fadeOut, transform.Engine.random));

    /// <summary>Shakes the 2D rotation (z) by up to the strength in degrees; ends where it began.</summary>
    public static Tween ShakeRotation(
        this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local euler angles by up to the strength on each axis; ends where it began.</summary>
    public static Tween ShakeRotation(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Start(transform, new ShakeTween(
            () => transform.localEulerAngles, v => transform.localEulerAngles = v,
            duration, strength, vibrato, randomness, snapping, fadeOut, transform.Engine.random));

    /// <summary>Shakes the scale by up to the strength on x and y; ends where it began.</summary>
    public static Tween ShakeScale(
        this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakeScale(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the scale by up to the strength on each axis; ends where it began.</summary>
    public static Tween ShakeScale(
        this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Start(transform, new ShakeTween(
            () => transform.localScale, v => transform.localScale = v,
            duration, strength, vibrato, randomness, snapping, fadeOut, transform.Engine.random));

    /// <summary>Knocks the local position toward the punch and lets it swing back and settle; vibrato is the half-swings, elasticity how far back they go; Linear by default.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(transform, new PunchTween(() => transform.localPosition, v => transform.localPosition = v, punch, duration, vibrato, elasticity));

    /// <summary>Knocks the local euler angles by the punch and lets them swing back and settle.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(transform, new PunchTween(() => transform.localEulerAngles, v => transform.localEulerAngles = v, punch, duration, vibrato, elasticity));

    /// <summary>Knocks the scale by the punch and lets it swing back and settle.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Start(transform, new PunchTween(() => transform.localScale, v => transform.localScale = v, punch, duration, vibrato, elasticity));

    /// <summary>Jumps the world position to the end in that many hops of the given height (Linear by default).</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Start(transform, new JumpTween(() => transform.position, v => transform.position = v, end, jumpPower, numJumps, duration));

    /// <summary>Jumps the local position to the end in that many hops of the given height (Linear by default).</summary>
    public static Tween TweenLocalJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Start(transform, new JumpTween(() => transform.localPosition, v => transform.localPosition = v, end, jumpPower, numJumps, duration));

    private static Tween Start(Transform transform, Tween tween)
    {
        tween.target = transform;
        return transform.Engine.tweens.Start(tween);
    }
}
