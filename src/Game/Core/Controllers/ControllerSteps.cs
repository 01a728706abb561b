using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// What every screen controller does, in one place: the guarded handler, the REST client and the address catalogue,
/// texts, list rows, paging links, timed message panels, click listeners and the screen-view event.
/// Controllers take these through <c>using static Game.Core.ControllerSteps;</c> and keep none of their own.
/// </summary>
public static class ControllerSteps
{
    /// <summary>Runs a handler's step; what it throws goes to the one global handler and the screen carries on.</summary>
    public static void Guard(Action step)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(step);
            step();
        }
        catch (Exception e)
        {
            IconManager.ReportToGlobalHandler(e);
        }
    }

    /// <summary>The scene's REST client; a screen that asks without one is a fault of its scene, so it throws.</summary>
    public static RestManager Rest => RestManager.Live ?? throw new InvalidOperationException("this scene has no REST client");

    /// <summary>The address catalogue of the current world.</summary>
    public static UrlsForWholeGame Urls => UrlsForWholeGame.Instance;

    /// <summary>Sets a text that is there; none sets the empty text.</summary>
    public static void SetText(Text? text, string? value)
    {
        if (text.IsAlive()) text.text = value ?? "";
    }

    /// <summary>Sets an input field's text where the field is there; none empties it.</summary>
    public static void SetText(InputField? field, string? value)
    {
        if (field.IsAlive()) field.text = value ?? "";
    }

    /// <summary>Switches a button on or off where it is there.</summary>
    public static void SetUsable(Button? button, bool usable)
    {
        if (button.IsAlive()) button.interactable = usable;
    }

    /// <summary>A button's label, or nothing when there is none.</summary>
    public static string LabelOf(Button? button) => button.IsAlive() ? button.label?.text ?? "" : "";

    /// <summary>Replaces a button's run-time click listeners with this one; the scene's own stay.</summary>
    public static void SetClick(Button? button, Action action)
    {
        if (!button.IsAlive()) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    /// <summary>Clears a dropdown and lists the names in order; the first entry is selected without a change event.</summary>
    public static void FillNames(Dropdown? dropdown, IEnumerable<string?> names)
    {
        if (!dropdown.IsAlive()) return;
        dropdown.ClearOptions();
        dropdown.AddOptions(names.Select(n => n ?? "").ToList());
    }

    // Rows.

    /// <summary>Destroys every row under the list's content object.</summary>
    public static void DestroyRows(GameObject? parent)
    {
        if (!parent.IsAlive()) return;
        foreach (var row in parent.children.ToArray()) EngineObject.Destroy(row);
    }

    /// <summary>Makes a row from the template under the parent for every record there is; a missing record makes none.</summary>
    public static void AddRows<T>(GameObject? template, GameObject? parent, IEnumerable<T?> records, Action<GameObject, T> fill) where T : class
    {
        if (!parent.IsAlive() || !template.IsAlive()) return;
        foreach (var record in records)
        {
            if (record is null) continue;
            fill(EngineObject.Instantiate(template, parent), record);
        }
    }

    /// <summary>
    /// Makes an active row from the template for every record there is and the filter does not hide, handing it the
    /// record's place in the list (from 1); a missing or hidden record keeps its place.
    /// </summary>
    public static void AddPlacedRows<T>(GameObject? template, GameObject? parent, IReadOnlyList<T?> records, Action<GameObject, T, int> fill, Func<T, bool>? hidden = null) where T : class
    {
        if (!template.IsAlive() || !parent.IsAlive()) return;
        for (var p = 0; p < records.Count; p++)
        {
            if (records[p] is not { } record || hidden?.Invoke(record) == true) continue;
            var row = EngineObject.Instantiate(template, parent);
            row.SetActive(true);
            fill(row, record, p + 1);
        }
    }

    /// <summary>True when the list is there and holds no live row.</summary>
    public static bool NoRows(GameObject? parent) => parent.IsAlive() && parent.children.Count(c => c.IsAlive()) == 0;

    /// <summary>The entry at that position, or none when the position is outside the list.</summary>
    public static T? At<T>(IReadOnlyList<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>
    /// A request whose button is greyed from now until its road ends, answered or refused, so a second tap sends
    /// nothing while the first is out.
    /// </summary>
    public static IEnumerator Locking(Button? button, IEnumerator request)
    {
        ArgumentNullException.ThrowIfNull(request);
        SetUsable(button, false);
        return Unlocking(button, request);
    }

    static IEnumerator Unlocking(Button? button, IEnumerator request)
    {
        yield return request;
        SetUsable(button, true);
    }

    // Paging.

    /// <summary>The query of a list's first page, thirty rows, as every paged list asks for it.</summary>
    public const string PageQuery = "&page=0&page_size=30";

    /// <summary>A paging link as the world sent it, kept only when it points into the current world; else none.</summary>
    public static string PagingLink(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "";
        if (UrlBuilder.PagingAddress(address) is { } kept) return kept;
        Log.Warning("a paging link outside this world was dropped");
        return "";
    }

    /// <summary>A page's links as kept, with the paging buttons switched on only where a link is.</summary>
    public static PageLinks TakePaging(string? nextAddress, string? prevAddress, Button? nextButton, Button? prevButton)
    {
        var links = new PageLinks(PagingLink(nextAddress), PagingLink(prevAddress));
        SetUsable(nextButton, links.Next.Length > 0);
        SetUsable(prevButton, links.Previous.Length > 0);
        return links;
    }

    // Timed messages.

    /// <summary>Shows a panel for a while, then hides it; the wait ends with its owner.</summary>
    public static void ShowForSeconds(Behaviour owner, GameObject? panel, float seconds)
    {
        if (panel.IsAlive()) owner.StartRoutine(RestManager.HidePanel(panel, seconds));
    }

    /// <summary>Sets a message panel's text and shows it for a while.</summary>
    public static void ShowMessage(Behaviour owner, GameObject? panel, Text? text, string message, float seconds)
    {
        SetText(text, message);
        ShowForSeconds(owner, panel, seconds);
    }

    // Typed values.

    /// <summary>The answer to a typed number that is not a plain decimal ("1,5", "abc", ".").</summary>
    public const string NotANumber = "Please enter a valid number";

    /// <summary>
    /// A typed number. One that is not a plain decimal is never read as another number: false comes back and
    /// <see cref="NotANumber"/> is said, in the screen's own message where one is handed, else in the REST client's panel.
    /// </summary>
    public static bool ReadTyped(string? typed, out double value, Action<string>? say = null)
    {
        if (Numbers.TryReadTyped(typed, out value)) return true;
        SayWhy(NotANumber, say);
        return false;
    }

    /// <inheritdoc cref="ReadTyped(string?, out double, Action{string}?)"/>
    public static bool ReadTyped(InputField? field, out double value, Action<string>? say = null) =>
        ReadTyped(field.IsAlive() ? field.text : null, out value, say);

    /// <summary>True, after saying the message, when nothing is typed in the field (or there is no field).</summary>
    public static bool Missing(InputField? field, string message, Action<string>? say = null) =>
        Missing(field.IsAlive() ? field.text : null, message, say);

    /// <inheritdoc cref="Missing(InputField?, string, Action{string}?)"/>
    public static bool Missing(string? typed, string message, Action<string>? say = null)
    {
        if (!string.IsNullOrEmpty(typed)) return false;
        SayWhy(message, say);
        return true;
    }

    /// <summary>Says what is missing or wrong in a typed value: in the screen's own message where one is handed, else in the REST client's panel for 1.5 s.</summary>
    public static void SayWhy(string message, Action<string>? say = null)
    {
        if (say is not null) say(message);
        else RestManager.Live?.ShowMessage(message, 1.5f);
    }

    // Around the screen.

    /// <summary>Refetches the header's money, gold and keys after a purchase, a sale or an offer.</summary>
    public static void RefreshHeader()
    {
        if (HeaderPrefabScript.registered is { } header) header.RefreshHeadersFromMarket();
    }

    /// <summary>The screen-view event: the active scene's build index, name and loaded flag.</summary>
    public static void SendScreenView() => ScreenView.Send();
}
