namespace Pellowick.Game.Tests.Guards;

/// <summary>What a guard found wrong, asserted once so a failure lists every fault, not just the first.</summary>
internal sealed class Faults
{
    private readonly List<string> _found = [];

    /// <summary>Notes one fault.</summary>
    public void Add(string fault) => _found.Add(fault);

    /// <summary>Fails with every fault noted, one a line under the guard's rule, or passes when there is none.</summary>
    public void AssertNone(string rule)
    {
        if (_found.Count > 0)
        {
            Assert.Fail(rule + " (" + _found.Count + " fault" + (_found.Count == 1 ? "" : "s") + "):\n  " + string.Join("\n  ", _found));
        }
    }
}
