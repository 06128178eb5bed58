/*
 * Walks the nested types of Strings by reflection, so a text pair added there is checked without
 * being listed here. Pairs yields the static text lists with their group and member names, and the
 * test turns each problem into a line in one Faults, so a single run reports them together at the
 * end.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellowick.Game.Tests.Guards;

public class StringPairTests
{
    private const BindingFlags STATIC_MEMBERS = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void EveryPairHasAKoreanAndAnEnglishText()
    {
        var pairs = Pairs().ToList();
        var faults = new Faults();
        foreach (var (name, texts) in pairs)
        {
            // The count is checked before indexing, as a list without its English entry would
            // throw below and hide the faults of later pairs.
            if (texts.Count != (int)Strings.ELanguage.Count)
            {
                faults.Add(name + " has " + texts.Count + " entries, not " + (int)Strings.ELanguage.Count);
                continue;
            }
            var korean = texts[(int)Strings.ELanguage.Korean];
            var english = texts[(int)Strings.ELanguage.English];
            if (string.IsNullOrWhiteSpace(korean))
            {
                faults.Add(name + " has no Korean text");
            }
            if (string.IsNullOrWhiteSpace(english))
            {
                faults.Add(name + " has no English text");
            }
            // Equal texts are a fault only if they hold a letter: "3/5" may be the same in both
            // languages, "OK" may not.
            if (korean is not null && korean == english && korean.Any(char.IsLetter))
            {
                faults.Add(name + " has one text in both languages: \"" + korean + "\"");
            }
        }
        // Without this, a reflection query that found nothing would pass with no faults.
        Assert.NotEmpty(pairs);
        faults.AssertNone("Every Strings pair must hold a Korean and an English text");
    }

    /// <summary>Every list of texts in the groups of Strings, by its group and member name.</summary>
    private static IEnumerable<(string name, IReadOnlyList<string?> texts)> Pairs()
    {
        foreach (var group in typeof(Strings).GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            // Backing fields of auto-properties are compiler-generated and left out, or their
            // lists would come up twice.
            var lists = group.GetProperties(STATIC_MEMBERS)
                .Where(p => IsTextList(p.PropertyType))
                .Select(p => (p.Name, p.GetValue(null)))
                .Concat(group.GetFields(STATIC_MEMBERS).Where(f => IsTextList(f.FieldType) && !f.IsDefined(typeof(CompilerGeneratedAttribute))).Select(f => (f.Name, f.GetValue(null))));
            foreach (var (member, value) in lists)
            {
                // A null list becomes an empty one, so it is reported as having 0 entries instead
                // of throwing.
                yield return (group.Name + "." + member, value is IEnumerable<string?> texts ? [.. texts] : []);
            }
        }
    }

    private static bool IsTextList(Type type) => type != typeof(string) && typeof(IEnumerable<string>).IsAssignableFrom(type);
}
