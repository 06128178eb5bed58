/*
 * Checks that each string in the code that looks like a sound name can be played. The names that
 * count as known are gathered first, from the sound bank and from the audio sources of the built
 * scenes. The string literals of the game and content assemblies are then read from their compiled
 * files, filtered by the shape of a sound name and looked up. The scenes must be visited before
 * that scan, because they add names to the known set.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Guards;

public partial class SoundNameTests
{
    [Fact]
    public void EverySoundTheGamesPlayIsInTheBank()
    {
        var faults = new Faults();
        var known = new HashSet<string>(SoundBank.names, StringComparer.Ordinal);
        EveryScene.Visit((scene, f) =>
        {
            foreach (var source in EngineObject.FindObjectsOfType<AudioSource>(includeInactive: true))
            {
                // A source can be asked for by its object's name as well as its clip's, so both
                // are known; the object's name counts even when the clip is missing, which is a
                // fault of its own.
                known.Add(source.name);
                if (source.clip is { } clip)
                {
                    known.Add(clip.name);
                }
                else
                {
                    faults.Add(scene + ": the audio source " + source.name + " has no clip");
                }
            }
            // Catches sound trouble that the scene only logged while it was built, whatever the
            // case of the word.
            foreach (var error in f.errors.Where(e => e.Contains("sound", StringComparison.OrdinalIgnoreCase)))
            {
                faults.Add(scene + " logged while building: " + error);
            }
        });
        foreach (var assembly in new[] { typeof(Util).Assembly, typeof(SoundBank).Assembly })
        {
            foreach (var name in Literals(assembly).Where(IsSoundName).Distinct().Order(StringComparer.Ordinal))
            {
                // "AttackSnd_" passes if "AttackSnd_12" is known, but not on the strength of
                // "AttackSnd_a", as only digits may follow.
                if (!known.Contains(name) && !IsNumberedFamily(name, known))
                {
                    faults.Add(assembly.GetName().Name + " plays \"" + name + "\", which is no sound of the bank and no audio source of a scene");
                }
            }
        }
        faults.AssertNone("Every sound name the games play must be a sound of the bank (" + nameof(SoundBank) + ") or an audio source a scene creates");
    }

    /// <summary>A name the code completes with a number ("DrawSuccessSnd" + 0 or 1), when the bank holds such numbered sounds.</summary>
    private static bool IsNumberedFamily(string prefix, IEnumerable<string> known) =>
        known.Any(k => k.Length > prefix.Length && k.StartsWith(prefix, StringComparison.Ordinal) && k[prefix.Length..].All(char.IsAsciiDigit));

    /// <summary>Sound names end in "Snd", or carry it before a suffix ("FailSndTxt", "AttackSnd_" + n).</summary>
    private static bool IsSoundName(string literal) => SoundWord().IsMatch(literal);

    /// <summary>Every string literal the assembly's code holds: its user-string heap.</summary>
    private static IEnumerable<string> Literals(Assembly assembly)
    {
        // Reads the assembly's file from disk, since reflection does not list the strings used
        // inside method bodies. The reader owns the stream and closes it on leaving, by when the
        // list is complete.
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var metadata = pe.GetMetadataReader();
        var literals = new List<string>();
        // The heap opens with an empty entry at offset 0, so the walk starts at 1; a nil handle
        // marks its end. A constant turns up here only where code loads it.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            literals.Add(metadata.GetUserString(handle));
        }
        return literals;
    }

    /// <summary>
    /// The anchors make the whole literal match, so a sentence or a path with a slash that merely
    /// contains "Snd" is not taken for a sound.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_]*Snd[A-Za-z0-9_]*$")]
    private static partial Regex SoundWord();
}
