using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Engine;

namespace Game.Tests.Layering;

/// <summary>
/// The README's "Not built yet" list and the build agree: every scene a screen loads by a fixed name that the
/// game's scene list refuses is named there, and every scene named there is still refused.
/// </summary>
public sealed partial class NotBuiltScenesTests
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
                                  | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly SceneRegistry Scenes = BuiltScenes();

    [Fact]
    public void the_readme_names_every_scene_a_screen_loads_that_this_build_refuses()
    {
        var named = NotBuiltInReadme();
        var missing = LoadedByName().Where(n => !Scenes.Contains(n) && !named.Contains(n)).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "refused, and not named in the README: " + string.Join(", ", missing));
    }

    [Fact]
    public void every_scene_the_readme_names_as_not_built_is_still_refused()
    {
        var built = NotBuiltInReadme().Where(Scenes.Contains).Order(StringComparer.Ordinal).ToList();
        Assert.True(built.Count == 0, "built, and still named in the README: " + string.Join(", ", built));
    }

    [Fact]
    public void the_check_sees_the_screens_loads_by_name()
    {
        // Without this the first test could pass by finding no load at all.
        Assert.Contains("RealBattleLobby", LoadedByName());
        Assert.Contains("Stock", LoadedByName());
    }

    static SceneRegistry BuiltScenes()
    {
        var host = new GameHost();
        GameScenes.RegisterAll(host.Scenes);
        return host.Scenes;
    }

    /// <summary>The quoted scene names of the README's "Not built yet" entry.</summary>
    static HashSet<string> NotBuiltInReadme()
    {
        var readme = File.ReadAllText(Path.Combine(Checkout.Root, "README.md"));
        var entry = NotBuiltEntry().Match(readme);
        Assert.True(entry.Success, "the README has a \"Not built yet\" entry");
        return QuotedName().Matches(entry.Value).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>Every name the game hands straight to a scene load: a text (or a constant) followed by the call.</summary>
    static HashSet<string> LoadedByName()
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(GameScenes).Assembly.GetTypes())
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                if (method.GetMethodBody()?.GetILAsByteArray() is { } il)
                    found.UnionWith(Loads(method.Module, il));
        return found;
    }

    static IEnumerable<string> Loads(Module module, byte[] il)
    {
        string? text = null;
        foreach (var (op, token) in TypeReferences.Instructions(il))
        {
            // An empty name stands for none chosen (a missing event target), not for a scene.
            if ((op == OpCodes.Call || op == OpCodes.Callvirt) && text is { Length: > 0 } && IsSceneLoad(module, token)) yield return text;
            text = op == OpCodes.Ldstr ? module.ResolveString(token) : null;
        }
    }

    static bool IsSceneLoad(Module module, int token)
    {
        try
        {
            return module.ResolveMethod(token) is { Name: "LoadScene" or "Load" } m && m.GetParameters() is [{ ParameterType: var p }] && p == typeof(string);
        }
        catch (ArgumentException)
        {
            return false; // a generic method this walk does not rebuild: not a scene load
        }
    }

    [GeneratedRegex(@"^- Not built yet.*?(?=^- |^#)", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex NotBuiltEntry();

    [GeneratedRegex("\"([A-Za-z0-9_-]+)\"")]
    private static partial Regex QuotedName();
}
