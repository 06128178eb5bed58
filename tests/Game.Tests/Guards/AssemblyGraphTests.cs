/*
 * Guards the direction of dependencies between the solution's assemblies, and keeps Raylib to the
 * program itself. The rules are checked twice: against the project files under src, which say what
 * is declared, and against the compiled assemblies beside the tests, which say what is really
 * used. Both passes judge a reference by the closure that Reachable computes from the table of
 * allowed direct references. Faults are gathered throughout and asserted once at the end, so one
 * run lists them together.
 */
using System.Reflection;
using System.Xml.Linq;

namespace Pellowick.Game.Tests.Guards;

public class AssemblyGraphTests
{
    /// <summary>
    /// Compiled references starting with this prefix are held to the table; others are looked at
    /// only for Raylib.
    /// </summary>
    private const string OURS = "Pellowick";
    private const string RAYLIB_PACKAGE = "Raylib-cs";

    /// <summary>The assemblies of ours each assembly may reference directly; it may also reach whatever those may.</summary>
    private static readonly Dictionary<string, string[]> _allowed = new(StringComparer.Ordinal)
    {
        ["Pellowick"] = ["Pellowick.Platform"],
        ["Pellowick.Platform"] = ["Pellowick.Content", "Pellowick.Backend"],
        ["Pellowick.Content"] = ["Pellowick.Game"],
        ["Pellowick.Game"] = ["Pellowick.Engine"],
        ["Pellowick.Engine"] = [],
        ["Pellowick.Server"] = ["Pellowick.Backend"],
        ["Pellowick.Backend"] = [],
    };

    /// <summary>The only assemblies that may draw through Raylib: the program itself.</summary>
    private static readonly string[] _mayUseRaylib = ["Pellowick"];

    [Fact]
    public void EachProjectReferencesOnlyTheProjectsTheDesignAllows()
    {
        var faults = new Faults();
        var projects = SourceProjects();
        foreach (var project in projects.Values)
        {
            // A project missing from the table is reported once and skipped, as otherwise each of
            // its references would be reported too. A new project under src therefore needs its
            // own entry.
            if (!_allowed.ContainsKey(project.assemblyName))
            {
                faults.Add(project.file + " builds " + project.assemblyName + ", which the table of allowed references does not know");
                continue;
            }
            foreach (var reference in project.projectReferences)
            {
                // References are full paths, the same keys the projects are stored under. One that
                // leads outside src finds no project, keeps its path as its name and so fails the
                // check.
                var name = projects.TryGetValue(reference, out var referenced) ? referenced.assemblyName : reference;
                CheckReference(faults, project.file, project.assemblyName, name);
            }
            if (project.packages.Contains(RAYLIB_PACKAGE) && !_mayUseRaylib.Contains(project.assemblyName))
            {
                faults.Add(project.file + " takes the package " + RAYLIB_PACKAGE + "; only the program may");
            }
        }
        // The compiler records only references that code uses, including those reached through
        // another project, so this pass can find a use that no project file declares.
        foreach (var assembly in CompiledAssemblies())
        {
            foreach (var reference in assembly.GetReferencedAssemblies().Select(r => r.Name!))
            {
                if (reference.StartsWith(OURS, StringComparison.Ordinal))
                {
                    CheckReference(faults, assembly.GetName().Name + ".dll", assembly.GetName().Name!, reference);
                }
                else if (reference.StartsWith("Raylib", StringComparison.Ordinal) && !_mayUseRaylib.Contains(assembly.GetName().Name))
                {
                    faults.Add(assembly.GetName().Name + ".dll references " + reference + "; only the program may");
                }
            }
        }
        // Without this, a search that found no project would have nothing to fault and the guard
        // would pass.
        Assert.NotEmpty(projects);
        faults.AssertNone("Dependencies point one way (Desktop → Platform → Content → Game → Engine; Platform → Backend) and only the program uses Raylib");
    }

    private static void CheckReference(Faults faults, string where, string from, string to)
    {
        if (!Reachable(from).Contains(to))
        {
            faults.Add(where + ": " + from + " references " + to + ", which it may not (it may reach: " + string.Join(", ", Reachable(from).DefaultIfEmpty("nothing of ours")) + ")");
        }
    }

    /// <summary>Every assembly of ours the named one may use: its allowed references and, through them, theirs.</summary>
    private static SortedSet<string> Reachable(string from)
    {
        // The set doubles as the visited mark: a name's own references are pushed only when it is
        // first added, so a cycle in the table cannot loop for ever. Pellowick.Platform, for
        // example, reaches Backend, Content, Engine and Game. The starting assembly is not in its
        // own result, and an unknown one gives an empty set.
        var reached = new SortedSet<string>(StringComparer.Ordinal);
        var next = new Stack<string>(_allowed.GetValueOrDefault(from, []));
        while (next.TryPop(out var name))
        {
            if (reached.Add(name))
            {
                foreach (var further in _allowed.GetValueOrDefault(name, []))
                {
                    next.Push(further);
                }
            }
        }
        return reached;
    }

    /// <summary>The assemblies of the table that this test's build carries.</summary>
    private static IEnumerable<Assembly> CompiledAssemblies()
    {
        foreach (var name in _allowed.Keys)
        {
            // An assembly that was not copied beside the tests is passed over silently; its
            // project file is still checked by the first pass.
            var file = Path.Combine(AppContext.BaseDirectory, name + ".dll");
            if (File.Exists(file))
            {
                yield return Assembly.Load(name);
            }
        }
    }

    /// <summary>Every project under src/, by its full path: the assembly it builds, the projects and packages it takes.</summary>
    private static Dictionary<string, SourceProject> SourceProjects()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        return Directory.EnumerateFiles(src, "*.csproj", SearchOption.AllDirectories)
            .Select(Read)
            .ToDictionary(p => p.path, StringComparer.Ordinal);
    }

    private static SourceProject Read(string path)
    {
        var xml = XDocument.Load(path);
        var folder = Path.GetDirectoryName(path)!;
        // A project without an AssemblyName builds under its file name, which is the default of
        // the build tools.
        var assemblyName = xml.Descendants("AssemblyName").Select(e => e.Value).FirstOrDefault() ?? Path.GetFileNameWithoutExtension(path);
        // Includes are relative to the project's folder and may use backslashes, which are not
        // separators on every platform. Turning them round and collapsing the ".." parts gives the
        // form of path used as a key in SourceProjects.
        var references = xml.Descendants("ProjectReference")
            .Select(e => Path.GetFullPath(Path.Combine(folder, e.Attribute("Include")!.Value.Replace('\\', '/'))))
            .ToList();
        var packages = xml.Descendants("PackageReference").Select(e => e.Attribute("Include")!.Value).ToList();
        return new SourceProject(path, Path.GetRelativePath(RepositoryRoot(), path), assemblyName, references, packages);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test output folder to the first one holding the solution file. Parent is
        // null above the root, which ends the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Pellowick.sln")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new DirectoryNotFoundException("no Pellowick.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The full path identifies the project and is matched against other projects' references; file
    /// is the path relative to the repository, used in messages.
    /// </summary>
    private sealed record SourceProject(string path, string file, string assemblyName, IReadOnlyList<string> projectReferences, IReadOnlyList<string> packages);
}
