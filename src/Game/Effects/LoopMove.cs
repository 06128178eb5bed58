using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>One image's move of a loop: a relative move over a time with the tween library's default ease, played at a speed
/// factor the loop can change while it runs (which engine tweens cannot), ending exactly on its target.</summary>
internal sealed class LoopMove
{
    private const Ease DEFAULT_EASE = Ease.OutQuad;

    private readonly Transform _target;
    private readonly Vector3 _start;
    private readonly Vector3 _end;
    private readonly float _duration;
    private float _elapsed;

    /// <summary>A move of the target's local position by the offset over the duration, from where it is now.</summary>
    public LoopMove(Transform target, Vector3 offset, float duration)
    {
        _target = target;
        _start = target.localPosition;
        _end = _start + offset;
        _duration = duration;
    }

    /// <summary>True once the target is on its end or gone.</summary>
    public bool isDone { get; private set; }

    /// <summary>Holds the move where it is.</summary>
    public bool isPaused { get; set; }

    /// <summary>Moves on by a time step.</summary>
    public void Advance(float deltaTime)
    {
        if (isDone || isPaused)
        {
            return;
        }
        if (!_target.IsAlive())
        {
            isDone = true;
            return;
        }
        _elapsed += deltaTime;
        var progress = _duration > 0f ? _elapsed / _duration : 1f;
        if (progress >= 1f)
        {
            _target.localPosition = _end;
            isDone = true;
            return;
        }
        _target.localPosition = Vector3.Lerp(_start, _end, Easing.Evaluate(DEFAULT_EASE, progress));
    }
}
