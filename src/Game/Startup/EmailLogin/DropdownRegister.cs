/*
 * Completes an e-mail registration begun on an earlier page. Start copies the details already
 * entered from PlayerStaticUtilitty into registerPlayer and requests the countries; picking a
 * country requests its states, and the register button posts the whole object. Each dropdown is
 * backed by a name list, which turns an option's index into a name, and a map, which turns that
 * name into the country or state. Both are rebuilt together so that index and name stay in step.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The second page of the e-mail registration: country, then one of its states, then the registration request.
/// A new country clears the state chosen for the last one; registering needs both.
/// </summary>
public sealed class DropdownRegister : Behaviour
{
    public const string CountryPlaceholder = "Please enter your country";
    public const string StatePlaceholder = "Please select your state";
    public const string NeedsCountryAndState = "Select your country and state";
    public const string PictureFile = "pp.jpg";

    /// <summary>
    /// The live screen, set in Awake; a destroyed one is replaced by the next to wake.
    /// </summary>
    public static DropdownRegister? instance;

    public Dropdown? dropdowncountry;
    public Dropdown? dropdownstate;
    public List<string> countrylist = new();
    public List<string> statelist = new();
    public Dictionary<string, Country> countryObjectDictionary = new();
    public Dictionary<string, State> stateObjectDictionary = new();
    public PlayerRegistration registerPlayer = new();
    public PlayerData? playerData;

    /// <summary>The screen's own short message.</summary>
    public GameObject? messagePanel;

    public Text? messageText;

    protected override void Awake()
    {
        // A second live copy removes only its own component, not the game object, and leaves the
        // first in place.
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void Start() => Guard(() =>
    {
        var player = PlayerStaticUtilitty.Instance;
        registerPlayer.fName = player.fName;
        registerPlayer.lName = player.LName;
        registerPlayer.email = player.email;
        registerPlayer.phone = player.phone;
        registerPlayer.password = player.password;
        registerPlayer.gender = player.gender;
        registerPlayer.image = player.ppByteArray;
        StartRoutine(Rest.GetWebRequest<List<Country>>(Urls.urlForCountries, FillCountries));
    });

    void FillCountries(List<Country>? countries)
    {
        // The placeholder takes index 0, so real countries start at 1; the click handlers ignore 0
        // for that reason.
        countrylist = [CountryPlaceholder];
        countryObjectDictionary = new Dictionary<string, Country>(StringComparer.Ordinal);
        foreach (var country in countries ?? [])
        {
            // Entries without a name are left out of both the list and the map, so they do not
            // shift the indexes.
            if (country?.name is not { } name) continue;
            countrylist.Add(name);
            countryObjectDictionary[name] = country;
        }
        FillNames(dropdowncountry, countrylist);
    }

    public void CLICKCOUNTRYDROPDOWN(int index) => Guard(() =>
    {
        // Done before the index is checked, so going back to the placeholder also empties the
        // state options.
        ClearDropDownState();
        if (index <= 0 || index >= countrylist.Count) return;
        if (!countryObjectDictionary.TryGetValue(countrylist[index], out var country)) return;
        // The reply compares this copy with the country chosen by then: pick 3 and then 7, and the
        // states of 3 find 7 and are dropped.
        var id = country.id;
        registerPlayer.countryId = id;
        registerPlayer.citizenshipId = id;
        // Zero means no state chosen, and CallPostAllRegisterData refuses to register with it.
        // Without this the former country's state could be sent with the new country.
        registerPlayer.stateId = 0;
        StartRoutine(Rest.GetWebRequest<List<State>>(UrlBuilder.Append(Urls.urlForStates, id), states =>
        {
            // The states of a country the player has since left are not offered.
            if (registerPlayer.countryId != id) return;
            FillStates(states);
        }));
    });

    /// <summary>The state options and map, rebuilt from this reply alone.</summary>
    void FillStates(List<State>? states)
    {
        statelist = [StatePlaceholder];
        stateObjectDictionary = new Dictionary<string, State>(StringComparer.Ordinal);
        foreach (var state in states ?? [])
        {
            if (state?.name is not { } name) continue;
            statelist.Add(name);
            stateObjectDictionary[name] = state;
        }
        FillNames(dropdownstate, statelist);
    }

    public void CLICKSTATEDROPDOWN(int index)
    {
        if (index <= 0 || index >= statelist.Count) return;
        if (stateObjectDictionary.TryGetValue(statelist[index], out var state)) registerPlayer.stateId = state.id;
    }

    public void ClearDropDownState()
    {
        // Left without even a placeholder, so every index is out of range until FillStates runs.
        statelist = new List<string>();
        stateObjectDictionary = new Dictionary<string, State>(StringComparer.Ordinal);
        if (dropdownstate.IsAlive()) dropdownstate.ClearOptions();
    }

    /// <summary>The register button.</summary>
    public void CallPostAllRegisterData() => Guard(() =>
    {
        // Ids start at zero until something is picked, so zero in either one stops the request and
        // shows the message.
        if (registerPlayer.countryId == 0 || registerPlayer.stateId == 0)
        {
            ShowMessage(this, messagePanel, messageText, NeedsCountryAndState, 3f);
            return;
        }
        StartRoutine(Rest.PostWebRequestWithCallBack<PlayerData, PlayerRegistration>(
            Urls.urlForRegisterPlayers, registerPlayer, OnRegistered));
    });

    void OnRegistered(PlayerData reply)
    {
        // Throws before anything is stored, so a null reply neither changes the player data nor
        // moves to the next scene.
        ArgumentNullException.ThrowIfNull(reply);
        playerData = reply;
        var player = PlayerStaticUtilitty.Instance;
        player.id = reply.id;
        player.fName = reply.fName;
        player.LName = reply.lName;
        player.email = reply.email;
        player.gender = reply.gender;
        // The picture comes from the request, not the reply, and is written before the scene
        // changes; without one, no file is written.
        if (registerPlayer.image is { } picture) PersistentDataFolder.Write(PictureFile, picture);
        SceneManager.LoadScene("VerificationForm");
    }

    public void BackToLogin() => SceneManager.LoadScene("Register");
}
