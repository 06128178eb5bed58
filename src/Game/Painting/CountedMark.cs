using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// One that a stroke added to a judge's count, with the check point it hid when there is one: undo shows the point again
/// and takes the one back, redo does both again.
/// </summary>
public sealed class CountedMark(Action<int> count, GameObject? point = null) : IStepMarks
{
    /// <inheritdoc />
    public void Undo()
    {
        point?.SetActive(true);
        count(-1);
    }

    /// <inheritdoc />
    public void Redo()
    {
        point?.SetActive(false);
        count(1);
    }
}
