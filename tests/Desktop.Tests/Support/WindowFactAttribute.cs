namespace Desktop.Tests.Support;

/// <summary>A window test: skipped where no display can be had, except on CI, where it runs and fails without one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") == "true") return;
        Skip = VirtualDisplay.Unavailable();
    }
}
