using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core.Pickers;

/// <summary>
/// A scene with a REST client, its error panel, the overlay and every shared picker on its own dropdown, as a
/// screen would carry them, talking over loopback to a scripted server or to the sandbox world.
/// The screen's own change handlers record each index the dropdowns report.
/// </summary>
public sealed class PickerWorld : SceneWorld, IAsyncDisposable
{
    public const string Token = "tok-p1ck3r-55";
    public const int PlayerId = 42;

    public readonly ScriptedServer? server;

    public GameObject panel = null!;
    public Text panelText = null!;
    public ProductTypeDropdown types = null!;
    public ProductDropdown products = null!;
    public CountryDropdown countryDropdown = null!;
    public CountryDropdownPrefabScript countryPrefab = null!;
    public Countries? countries;
    public TaxScreen taxScreen = null!;

    public readonly List<int> typeChanges = new();
    public readonly List<int> productChanges = new();
    public readonly List<int> countryChanges = new();
    public readonly List<int> prefabChanges = new();

    /// <summary>Stands in for the president's tax screen: notes what the picker held when it was told.</summary>
    public sealed class TaxScreen : Behaviour, ITaxProductScreen
    {
        public readonly List<(int id, string? type)> told = new();
        public ProductDropdown? picker;

        public void OnClickOnProductDropDownValue() => told.Add((picker!.productId, picker.productType));
    }

    sealed class PickerScene(PickerWorld w, bool withCountries) : SceneBuilder
    {
        public override void Build()
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var rest = new GameObject("RestManager", canvas).AddComponent<RestManager>();
            w.panel = new GameObject("ErrorPanel", canvas);
            w.panelText = new GameObject("Text", w.panel).AddComponent<Text>();
            w.panel.SetActive(false);
            rest.ErrorMessagePanel = w.panel;
            rest.ErrorPaneltext = w.panelText.gameObject;
            rest.errorMessageInPanel = w.panelText;

            w.types = DropdownAt(canvas, "Types", 100, w.typeChanges).AddComponent<ProductTypeDropdown>();
            w.products = DropdownAt(canvas, "Products", 300, w.productChanges).AddComponent<ProductDropdown>();
            w.countryDropdown = DropdownAt(canvas, "Countries", 500, w.countryChanges).AddComponent<CountryDropdown>();
            w.countryPrefab = DropdownAt(canvas, "CountryPrefab", 700, w.prefabChanges).AddComponent<CountryDropdownPrefabScript>();
            if (withCountries) w.countries = new GameObject("CountryList", canvas).AddComponent<Countries>();
            w.taxScreen = new GameObject("Tax", canvas).AddComponent<TaxScreen>();
            w.taxScreen.picker = w.products;
            w.products.taxScreen = w.taxScreen;

            // Last, so it covers nothing while closed.
            var overlay = new GameObject("Loading", canvas);
            overlay.rectTransform.Stretch();
            overlay.AddComponent<FadeGroup>().alpha = 0;
            overlay.AddComponent<LoadingUI>();
        }

        static GameObject DropdownAt(GameObject canvas, string name, float y, List<int> changes)
        {
            var go = new GameObject(name, canvas);
            var rt = go.rectTransform;
            rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
            rt.pivot = new Vector2(0, 1);
            rt.anchoredPosition = new Vector2(100, -y);
            rt.sizeDelta = new Vector2(600, 90);
            go.AddComponent<Image>();
            var dropdown = go.AddComponent<Dropdown>();
            var caption = new GameObject("Label", go);
            caption.rectTransform.Stretch();
            var text = caption.AddComponent<Text>();
            text.raycastTarget = false;
            dropdown.captionText = text;
            dropdown.onValueChanged.AddListener(changes.Add);
            return go;
        }
    }

    PickerWorld(string baseUrl, ScriptedServer? scripted, bool withCountries) : base(baseUrl)
    {
        server = scripted;
        host.Scenes.Register("Pickers", () => new PickerScene(this, withCountries));
        SignIn(Token, PlayerId);
        driver.LoadScene("Pickers");
    }

    /// <summary>Against a scripted server; the country list is left out unless asked for, so it sends nothing unscripted.</summary>
    public static PickerWorld Scripted(bool withCountries = false, Action<ScriptedServer>? script = null)
    {
        var scripted = new ScriptedServer();
        script?.Invoke(scripted);
        return new PickerWorld(scripted.BaseUrl, scripted, withCountries);
    }

    public static PickerWorld Sandbox(Sandbox.SandboxWorld world) => new(world.BaseUrl, null, withCountries: true);

    public Dropdown TypeDropdown => types.productTypeDropdown!;
    public Dropdown ProductDropdownUi => products.productDropdown!;

    public static List<string> Options(Dropdown d) => d.options.Select(o => o.text).ToList();

    public bool PanelShown => panel.IsAlive() && panel.activeSelf;

    /// <summary>The requests the scripted server received on a path, as sent (path and query).</summary>
    public List<string> Targets(string path) =>
        server!.Requests.Where(r => r.Path == "/" + path).Select(r => r.Target).ToList();

    public async ValueTask DisposeAsync()
    {
        Dispose();
        if (server is not null) await server.DisposeAsync();
    }
}
