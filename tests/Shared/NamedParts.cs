namespace Engine.Testing;

/// <summary>
/// A control that no field holds, found by the name its builder gave it inside an object a field does hold, so a
/// test does not spell the whole path from the screen's root and a renamed wrapper in between changes nothing.
/// </summary>
public static class NamedParts
{
    /// <summary>The first object of this name inside <paramref name="owner"/>, active or not.</summary>
    public static GameObject Part(this GameObject owner, string name)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.FindDeep(name) ?? throw new HeadlessDriverException($"\"{owner.path}\" holds nothing named \"{name}\"");
    }

    /// <summary>The first object of this name inside the object that holds <paramref name="owner"/>, active or not.</summary>
    public static GameObject Part(this Component owner, string name)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.gameObject.Part(name);
    }

    /// <summary>The first object of this name anywhere on the screen that holds <paramref name="within"/>, active or not.</summary>
    public static GameObject OnScreen(this Component within, string name)
    {
        ArgumentNullException.ThrowIfNull(within);
        var top = within.gameObject;
        while (top.parent is { } up) top = up;
        return top.Part(name);
    }
}
