/*
 * Keeps two separately declared lists of backend error codes in step: the one the engine expects
 * and the one the service answers with. Both are read by reflection into maps from constant name
 * to value, which are then compared in both directions.
 */
using System.Reflection;
using Pellowick.Backend;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Guards;

public class BackendErrorCodeTests
{
    [Fact]
    public void TheEnginesCodesAreTheServicesCodes()
    {
        var engine = Codes(typeof(BackendErrors));
        var service = Codes(typeof(ServiceErrorCodes));
        var faults = new Faults();
        foreach (var (name, value) in engine)
        {
            // A name missing from the service and a name with another value are told apart, so the
            // message says which side to look at.
            if (!service.TryGetValue(name, out var answered))
            {
                faults.Add(nameof(BackendErrors) + "." + name + " = \"" + value + "\" has no code in " + nameof(ServiceErrorCodes));
            }
            else if (answered != value)
            {
                faults.Add(name + ": the engine expects \"" + value + "\", the service answers \"" + answered + "\"");
            }
        }
        // The loop above cannot see codes that only the service has; values need no second
        // comparison.
        foreach (var (name, value) in service.Where(c => !engine.ContainsKey(c.Key)))
        {
            faults.Add(nameof(ServiceErrorCodes) + "." + name + " = \"" + value + "\" has no code in " + nameof(BackendErrors));
        }
        Assert.NotEmpty(engine);
        faults.AssertNone("The engine's backend error codes must be the service's, name for name and value for value");
    }

    /// <summary>
    /// Only public string constants are read, so a static read-only field would escape the
    /// comparison.
    /// </summary>
    private static Dictionary<string, string> Codes(Type codes) =>
        codes.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);
}
