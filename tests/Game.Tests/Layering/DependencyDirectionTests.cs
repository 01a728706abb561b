using System.Reflection;
using Engine;
using Game;

namespace Game.Tests.Layering;

/// <summary>
/// The engine and the game run headless: neither may reach the window library or the web server, directly or
/// through an assembly of their own that does.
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
}
