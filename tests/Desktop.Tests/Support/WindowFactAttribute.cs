namespace Desktop.Tests.Support;

/// <summary>A window test: skipped where no display can be had, except on CI, where it runs and fails without one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CI") == "true") return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        if (!OperatingSystem.IsLinux()) Skip = "no display: DISPLAY is not set";
        else if (!(Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':').Any(d => File.Exists(Path.Combine(d, "Xvfb"))))
            Skip = "no display: DISPLAY is not set and Xvfb is not installed";
    }
}
