/*
 * Reads the checkout's C# sources as text and fails when a file or a test is out of place. The
 * first check runs FileRule over src: TopLevelTypes finds the declarations by regex, and FileRule
 * yields a reason for each breach, so an empty sequence means the file passes. The second check
 * walks Mirrors and compares each test file's folder and declared namespace with the code folder
 * at the same relative path. Both gather their breaches before asserting, so one run lists them
 * together.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Layering;

/// <summary>
/// Where a type is found: one type a file, named after it (a partial's aspects as "Type.Aspect.cs"), or plain records
/// of one feature together in a "...Records.cs"; and each test sits in the folder and namespace of the code it tests.
/// </summary>
public sealed partial class FileLayoutTests
{
    [Fact]
    public void every_source_file_holds_one_type_named_after_it_or_plain_records_of_one_feature()
    {
        var found = SourceFiles(Path.Combine(Root, "src")).SelectMany(f => FileRule(Path.GetFileName(f), File.ReadAllText(f))
            .Select(why => Path.GetRelativePath(Root, f) + ": " + why)).ToList();
        Assert.True(found.Count == 0, "files out of the rule:\n" + string.Join('\n', found));
    }

    /// <summary>
    /// The last value is true when FileRule must yield nothing. The sources keep their declarations
    /// at the start of a line, since Declaration matches only there.
    /// </summary>
    public static TheoryData<string, string, bool> Cases => new()
    {
        { "Work.cs", "namespace G;\n\npublic sealed class Work\n{\n}\n", true },
        { "Kit.Tiles.cs", "namespace G;\n\npublic static partial class Kit\n{\n}\n", true },
        { "UiEvent.cs", "namespace G;\n\npublic class UiEvent\n{\n}\n\npublic class UiEvent<T>\n{\n}\n", true },
        { "WorkRecords.cs", "namespace G;\n\npublic sealed class A\n{\n    public int x;\n}\n\npublic enum B { One }\n", true },
        { "Work.cs", "namespace G;\n\npublic sealed class Worker\n{\n}\n", false },
        { "Work.cs", "namespace G;\n\npublic sealed class Work\n{\n}\n\npublic sealed class WorkRow\n{\n}\n", false },
        { "Kit.Tiles.cs", "namespace G;\n\npublic static class Kit\n{\n}\n", false },
        { "WorkRecords.cs", "namespace G;\n\npublic sealed class WorkMain : Singleton<WorkMain>\n{\n}\n", false },
        { "WorkRecords.cs", "namespace G;\n\ninternal static class WorkText\n{\n}\n", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void the_rule_tells_a_file_in_it_from_one_out_of_it(string name, string source, bool inRule) =>
        Assert.Equal(inRule, !FileRule(name, source).Any());

    [Fact]
    public void every_test_folder_and_namespace_mirrors_the_code_it_tests()
    {
        var found = new List<string>();
        foreach (var (tests, code, ns) in Mirrors)
        {
            var testRoot = Path.Combine(Root, tests);
            foreach (var file in SourceFiles(testRoot))
            {
                // A file directly in the test root gives "." and is skipped. Markets/Hub under
                // tests/Game.Tests needs src/Game/Markets/Hub to exist and the namespace
                // Game.Tests.Markets.Hub.
                var folder = Path.GetRelativePath(testRoot, Path.GetDirectoryName(file)!);
                var top = folder.Split(Path.DirectorySeparatorChar)[0];
                if (folder == "." || OwnFolders.Contains(top)) continue;
                if (!Directory.Exists(Path.Combine(Root, code, folder)))
                    found.Add($"{Path.GetRelativePath(Root, file)}: no {code}/{folder.Replace('\\', '/')} beside it");
                var expected = ns + "." + folder.Replace(Path.DirectorySeparatorChar, '.');
                // Without a file-scoped namespace line the group is empty and the namespace goes
                // unchecked. This runs even after a missing folder was noted, so one file can give
                // two lines.
                var declared = NamespaceLine().Match(File.ReadAllText(file)).Groups[1].Value;
                if (declared.Length > 0 && declared != expected)
                    found.Add($"{Path.GetRelativePath(Root, file)}: namespace {declared}, not {expected}");
            }
        }
        Assert.True(found.Count == 0, "tests out of place:\n" + string.Join('\n', found));
    }

    /// <summary>Each test project, the code it tests, and its root namespace.</summary>
    static readonly (string tests, string code, string ns)[] Mirrors =
    [
        ("tests/Engine.Tests", "src/Engine", "Engine.Tests"),
        ("tests/Game.Tests", "src/Game", "Game.Tests"),
        ("tests/Desktop.Tests", "src/Desktop", "Desktop.Tests"),
    ];

    /// <summary>Folders of the test projects' own: their worlds and steps, these checks, the sandbox's tests, the window scripts.</summary>
    static readonly HashSet<string> OwnFolders = ["Support", "Layering", "Sandbox", "Scripts"];

    static IEnumerable<string> FileRule(string fileName, string source)
    {
        var types = TopLevelTypes(source).ToList();
        // A file with no type at the start of a line, such as one of global usings, keeps the
        // rule.
        if (types.Count == 0) yield break;
        var stem = fileName[..^".cs".Length];
        // This branch comes before the name checks because such a file may hold several types
        // under names of their own; only their kind matters here.
        if (stem.EndsWith("Records", StringComparison.Ordinal))
        {
            foreach (var t in types.Where(t => !t.IsPlainRecord)) yield return $"{t.Name} is not a plain record";
            yield break;
        }
        // Two names that differ only in letter case cannot have a file each on every file system.
        var names = types.Select(t => t.Name).Distinct(StringComparer.OrdinalIgnoreCase).ToList();
        // UiEvent and UiEvent<T> count as one name, because the captured name stops before the
        // "<".
        if (names.Count > 1)
        {
            yield return "holds " + string.Join(", ", names);
            yield break;
        }
        var type = types[0];
        var dot = stem.IndexOf('.', StringComparison.Ordinal);
        // Without a dot the whole stem must equal the type's name. With one, the part before the
        // first dot must equal it and the type must be partial, so Kit.Tiles.cs passes with a
        // partial Kit and fails with a plain one.
        if (dot < 0 ? stem != type.Name : stem[..dot] != type.Name || !type.Partial)
            yield return $"holds {type.Name}";
    }

    /// <summary>
    /// IsPlainRecord is wider than the C# keyword: a class, struct or enum counts too, unless it is
    /// static or names one of the bases in BehaviourBase.
    /// </summary>
    sealed record TopLevelType(string Name, bool Partial, bool IsPlainRecord);

    static IEnumerable<TopLevelType> TopLevelTypes(string source)
    {
        foreach (Match m in Declaration().Matches(source))
        {
            var modifiers = m.Groups["modifiers"].Value;
            // A file-local type belongs to its file.
            if (modifiers.Contains("file ", StringComparison.Ordinal)) continue;
            var kind = m.Groups["kind"].Value;
            var bases = m.Groups["bases"].Value;
            // The bases text runs from the name to the brace or line end, so ":
            // Singleton<WorkMain>" is caught by its whole word Singleton.
            var behaviour = kind == "interface" || modifiers.Contains("static", StringComparison.Ordinal) || BehaviourBase().IsMatch(bases);
            yield return new TopLevelType(m.Groups["name"].Value, modifiers.Contains("partial", StringComparison.Ordinal), !behaviour);
        }
    }

    // A type declared at the start of a line: the files use file-scoped namespaces, so top-level types are not indented.
    [GeneratedRegex(@"^(?<modifiers>(?:(?:public|internal|file|sealed|static|abstract|partial|readonly|ref|unsafe)\s+)*)(?<kind>class|record\s+struct|record\s+class|record|struct|interface|enum)\s+(?<name>[A-Za-z_]\w*)(?<bases>[^\n{]*)", RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b(Behaviour|Component|SceneBuilder|Singleton|SingletonUi|MonoBehaviour)\b")]
    private static partial Regex BehaviourBase();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Ordinal order keeps the failure list the same on each machine. A root that does not exist
    /// gives no files instead of an exception.
    /// </summary>
    static IEnumerable<string> SourceFiles(string root) =>
        Directory.Exists(root)
            ? Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories).Where(f => !IsBuildOutput(f)).Order(StringComparer.Ordinal)
            : [];

    static bool IsBuildOutput(string path) =>
        path.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    static string Root => Checkout.Root;
}
