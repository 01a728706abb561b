namespace Desktop.Tests;

/// <summary>The desktop is where the window library comes in, under the name the game's layering check keeps out of the headless assemblies.</summary>
public sealed class DesktopLayeringTests
{
    [Fact]
    public void the_desktop_references_the_window_library_as_raylib_cs()
    {
        Assert.Contains(typeof(DesktopApp).Assembly.GetReferencedAssemblies(), r => r.Name == "Raylib-cs");
    }
}
