using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A delayed call on the tween clock.</summary>
public static class ExtensionsUtility
{
    /// <summary>Calls the action after that many seconds of scaled game time; without an action nothing happens.</summary>
    public static void Invoke(Action? action, float time)
    {
        if (action is null)
        {
            return;
        }
        Tweens.Sequence().AppendInterval(time).AppendCallback(action);
    }
}
