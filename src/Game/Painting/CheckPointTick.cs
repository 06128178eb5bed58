using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A check point a stroke ticked off (hid) and counted: undo shows it again and takes the count back.</summary>
public sealed class CheckPointTick(GameObject point, Action<int> count) : IStepMarks
{
    /// <inheritdoc />
    public void Undo()
    {
        point.SetActive(true);
        count(-1);
    }

    /// <inheritdoc />
    public void Redo()
    {
        point.SetActive(false);
        count(1);
    }
}
