using System.Reflection;
using Engine;
using Game;
using Game.Battles;
using Game.Tests.Layering.Probe;

namespace Game.Tests.Layering;

/// <summary>
/// The engine and the game run headless: neither may reach the window library or the web server, directly or
/// through an assembly of their own that does. Inside the game, the core serves every feature and uses none.
/// </summary>
public sealed class DependencyDirectionTests
{
    static readonly string[] Forbidden = ["Raylib-cs", "Microsoft.AspNetCore"];

    public static TheoryData<string> HeadlessAssemblies => new() { "Engine", "Game" };

    [Theory]
    [MemberData(nameof(HeadlessAssemblies))]
    public void the_headless_assemblies_reference_neither_the_window_library_nor_asp_net_core(string name)
    {
        var found = ReachableReferences(Load(name)).Where(IsForbidden).ToList();
        Assert.Empty(found);
    }

    [Fact]
    public void the_check_sees_the_sandbox_web_server()
    {
        // Without this the test above could pass by looking at nothing; the desktop's tests see the window library.
        Assert.Contains(ReachableReferences(Load("Sandbox")), r => r.StartsWith("Microsoft.AspNetCore", StringComparison.Ordinal));
    }

    static Assembly Load(string name) => name switch
    {
        "Engine" => typeof(GameObject).Assembly,
        "Game" => typeof(GameSetup).Assembly,
        _ => Assembly.Load(name),
    };

    static bool IsForbidden(string reference) =>
        Forbidden.Any(f => reference == f || reference.StartsWith(f + ".", StringComparison.Ordinal));

    /// <summary>The names of every assembly the given one references, following the project's own assemblies.</summary>
    static HashSet<string> ReachableReferences(Assembly root)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<Assembly>([root]);
        while (queue.TryDequeue(out var assembly))
        {
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                var name = reference.Name ?? "";
                if (!seen.Add(name) || !IsOurs(name)) continue;
                queue.Enqueue(Assembly.Load(reference));
            }
        }
        return seen;
    }

    static bool IsOurs(string name) => name is "Engine" or "Game" or "Desktop" or "Sandbox";

    static readonly string[] Features =
        ["Game.Startup", "Game.Economy", "Game.Markets", "Game.Battles", "Game.Politics", "Game.War", "Game.Exchanges", "Game.Social", "Game.Tutorials"];

    [Fact]
    public void the_core_uses_no_type_of_a_feature()
    {
        var found = Uses(typeof(GameSetup).Assembly, "Game.Core", Features);
        Assert.True(found.Count == 0, "the core uses features:\n" + string.Join('\n', found));
    }

    [Fact]
    public void the_feature_check_sees_a_use_in_a_signature_and_one_in_a_method_body()
    {
        // Without these the test above could pass by reading nothing but names.
        var found = Uses(typeof(DependencyDirectionTests).Assembly, typeof(LayeringProbe).Namespace!, ["Game.Battles"]);
        Assert.Contains(Use(typeof(LayeringProbe.InASignature), typeof(FightDTO)), found);
        Assert.Contains(Use(typeof(LayeringProbe.InABody), typeof(FightDTO)), found);
    }

    /// <summary>"user uses used" for every type of the namespace that uses a type of one of the others.</summary>
    static List<string> Uses(Assembly assembly, string user, string[] others) =>
        assembly.GetTypes()
            .Where(t => TypeReferences.IsIn(t, user))
            .SelectMany(t => TypeReferences.Of(t).Where(u => others.Any(o => TypeReferences.IsIn(u, o))).Select(u => Use(t, u)))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

    static string Use(Type user, Type used) => user.FullName + " uses " + used.FullName;
}
