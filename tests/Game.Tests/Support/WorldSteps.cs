using Engine;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Support;

/// <summary>
/// What a test does to a control a controller's field or a row's script names, on any test world: the same hit test
/// as a path, and a click or a choice lets what it sent answer before the test reads on.
/// </summary>
public static class WorldSteps
{
    /// <summary>Clicks the control where a player would and lets the click answer.</summary>
    public static T Click<T>(this T w, Component control) where T : SceneWorld
    {
        ArgumentNullException.ThrowIfNull(w);
        w.driver.Click(control);
        w.Settle();
        return w;
    }

    /// <summary>Clicks the object where a player would and lets the click answer.</summary>
    public static T Click<T>(this T w, GameObject target) where T : SceneWorld
    {
        ArgumentNullException.ThrowIfNull(w);
        w.driver.Click(target);
        w.Settle();
        return w;
    }

    /// <summary>Rests the pointer on the picture as a player would to read its hover text, and reads it (null: none shows).</summary>
    public static string? HoverText<T>(this T w, Component picture) where T : SceneWorld
    {
        ArgumentNullException.ThrowIfNull(w);
        w.driver.Hover(picture);
        w.Step(HoverTips.restSeconds);
        return w.driver.HoverText;
    }

    /// <summary>Types into the field as a player would; the text replaces what was there.</summary>
    public static T Type<T>(this T w, InputField field, string text) where T : SceneWorld
    {
        ArgumentNullException.ThrowIfNull(w);
        w.driver.Type(field, text);
        return w;
    }

    /// <summary>Picks the option by its text and lets the choice answer.</summary>
    public static T Choose<T>(this T w, Dropdown dropdown, string option) where T : SceneWorld
    {
        ArgumentNullException.ThrowIfNull(w);
        w.driver.Choose(dropdown, option);
        w.Settle();
        return w;
    }

    /// <summary>The text a player reads on the control: a field's value, a text, a dropdown's caption.</summary>
    public static string Text(this SceneWorld w, Component control)
    {
        ArgumentNullException.ThrowIfNull(w);
        return w.driver.Text(control);
    }

    /// <summary>The text a player reads on the object, as for a control: its own text or the first one inside.</summary>
    public static string Text(this SceneWorld w, GameObject target)
    {
        ArgumentNullException.ThrowIfNull(w);
        return w.driver.Text(target);
    }

    /// <summary>The panel is open: active, fully opaque and taking touches.</summary>
    public static bool PanelOpen(this SceneWorld w, Component panel)
    {
        ArgumentNullException.ThrowIfNull(w);
        return w.driver.PanelOpen(panel);
    }

    /// <summary>Active and not faded out; a destroyed or missing object is not shown.</summary>
    public static bool Shown(this SceneWorld w, GameObject? target) => target.IsAlive() && HeadlessDriver.IsVisible(target);

    /// <summary>Active and not faded out; a destroyed or missing control is not shown.</summary>
    public static bool Shown(this SceneWorld w, Component? control) => control.IsAlive() && HeadlessDriver.IsVisible(control.gameObject);

    /// <summary>The texts of the dropdown's options, in order.</summary>
    public static IReadOnlyList<string> Options(this Dropdown dropdown)
    {
        ArgumentNullException.ThrowIfNull(dropdown);
        return dropdown.options.Select(o => o.text).ToList();
    }
}
