namespace Pellowick.Game;

/// <summary>What a painting step did besides its pixels, such as a judge's ticked check point: given back on undo, done again on redo.</summary>
public interface IStepMarks
{
    /// <summary>Gives the mark back, as before the step.</summary>
    void Undo();

    /// <summary>Makes the mark again, as after the step.</summary>
    void Redo();
}
