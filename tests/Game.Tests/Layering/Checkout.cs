namespace Game.Tests.Layering;

/// <summary>The checkout the tests run from: the folder of the solution file, above the test's own.</summary>
internal static class Checkout
{
    public static string Root { get; } = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "GameClient.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the checkout's root (GameClient.slnx) is not above the test's folder");
    }
}
