using Engine;
using Engine.Platform;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Politics.Party;

/// <summary>The party scenes in the headless host against a loopback world, the game's own scene list, and a signed-in player.</summary>
public sealed class PartyWorld : SceneWorld
{
    public const string Token = "tok-party-5ecret";
    public const int PlayerId = 1001;

    public const string Panels = "Canvas/Body/Panels/";
    public const string NoParty = Panels + "NoParty";
    public const string FoundPartyButton = NoParty + "/Buttons/CreatePartyButton";
    public const string JoinPartyButton = NoParty + "/Buttons/JoinPartyButton";

    public const string Create = Panels + "CreateParty";
    public const string CreateBack = Create + "/Top/BackButton";
    public const string NameField = Create + "/Scroll/Content/Form/PartyNameGroup/PartyName";
    public const string DescriptionField = Create + "/Scroll/Content/Form/PartyDescriptionGroup/PartyDescription";
    public const string BrowseButton = Create + "/Scroll/Content/Form/Symbol/Side/BrowseButton";
    public const string FoundButton = Create + "/Scroll/Content/FoundButton";

    public const string Join = Panels + "JoinParty";
    public const string JoinBack = Join + "/Top/BackButton";
    public const string JoinRows = Join + "/List/Content";

    public const string Dashboard = Panels + "Dashboard";
    const string Cards = Dashboard + "/Scroll/Content/";
    public const string PartyName = Cards + "Party/Line/Words/PartyName";
    public const string CountryName = Cards + "Party/Line/Words/Country/CountryName";
    public const string PartyName2 = Cards + "Details/PartyLine/Value";
    public const string Leader = Cards + "Details/LeaderLine/Value";
    public const string PlayerName = Cards + "Details/PlayerLine/PlayerName";
    public const string Position = Cards + "Details/PlayerLine/PartyPosition";
    public const string Description = Cards + "Details/PartyDescription";
    public const string Events = Cards + "Elections/Events";
    public const string MembersButton = Cards + "Actions/MembersButton";
    public const string ApplyButton = Cards + "Actions/ApplyButton";
    public const string LeaveButton = Cards + "Actions/LeaveButton";

    public const string Popups = "Canvas/Popups/";
    public const string PartyInfo = Popups + "PartyInfo";
    public const string MemberTable = PartyInfo + "/Card/Content/PartyMemberTable";
    public const string MemberRows = MemberTable + "/List/Content";
    public const string MembersText = MemberTable + "/Members";
    public const string LeaveDialog = Popups + "LeaveDialog";
    public const string ConfirmLeave = LeaveDialog + "/Card/Buttons/ConfirmButton";
    public const string CancelLeave = LeaveDialog + "/Card/Buttons/CancelButton";
    public const string ApplyLeaderDialog = Popups + "ApplyForPartyLeaderDialog";
    public const string ApplyPresidentDialog = Popups + "ApplyForPresidentDialog";
    public const string AppliedDialog = Popups + "AppliedDialog";

    public PartyWorld(string baseUrl, int playerId = PlayerId, string token = Token) : base(baseUrl)
    {
        SignIn(token, playerId, "Sandbox");
        MakeBackStack();
    }

    public HeadlessGalleryPicker Gallery => (HeadlessGalleryPicker)services.GalleryPicker;

    /// <summary>Enters the scene and waits until its first requests have ended.</summary>
    public PartyWorld Enter(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    public PartyWorld Click(string path)
    {
        driver.Click(path);
        Settle();
        return this;
    }

    /// <summary>The app goes to the background and comes back.</summary>
    public PartyWorld Resume()
    {
        host.SetApplicationPaused(true);
        driver.Frames(1);
        host.SetApplicationPaused(false);
        driver.Frames(1);
        Settle();
        return this;
    }

    public bool Open(string panel) => driver.PanelOpen(panel);

    public IReadOnlyList<string> RowTexts(string content) =>
        driver.Rows(content).Select(r => r.GetComponentInChildren<Engine.UI.Text>()!.text).ToList();

    public string ApplyLabel => driver.Text(ApplyButton + "/Text");
}
