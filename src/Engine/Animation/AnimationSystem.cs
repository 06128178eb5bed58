namespace Pellowick.Engine;

/// <summary>Advances one engine's animators each frame, after tweens and before LateUpdate.</summary>
public sealed class AnimationSystem
{
    private readonly ComponentList _animators = new();
    private readonly Action<Component> _tick;
    private float _deltaTime;

    internal AnimationSystem() => _tick = c => ((Animator)c).Tick(_deltaTime);

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Update(float deltaTime)
    {
        _deltaTime = deltaTime;
        _animators.ForEachRunnable(_tick);
    }
}
