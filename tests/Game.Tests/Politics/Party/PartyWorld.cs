/*
 * Gives the party tests one object that hosts the game's scenes, signs a player in and names the
 * controls of the party screens. The constructor prepares the session and the back stack, Enter
 * then loads a scene and waits for its requests, and after that the static properties lead to its
 * panels. Those properties go through each controller's static instance, so they are of use only
 * once a scene holding that controller has been loaded. Enter and Resume return the world itself,
 * so that calls can be chained.
 */
using Engine;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Politics;
using Game.Tests.Support;

namespace Game.Tests.Politics.Party;

/// <summary>The party scenes in the headless host against a loopback world, the game's own scene list, and a signed-in player.</summary>
public sealed class PartyWorld : SceneWorld
{
    /// <summary>
    /// The sandbox tests register this token and player id with the server, and the constructor
    /// signs the client in with the same pair by default. The two sides have to agree for the
    /// requests to be answered as this player.
    /// </summary>
    public const string Token = "tok-party-5ecret";
    public const int PlayerId = 1001;

    // The party screen's controls, through the panels' fields; a panel is its controller's object.
    public static NoPartyFoundForm NoParty => NoPartyFoundForm.instance!;
    /// <summary>
    /// Looked up afresh at each access, so after a scene is loaded again it follows the
    /// controller's current instance. The exclamation marks only quiet the compiler; a missing
    /// panel or field surfaces as a null where it is used.
    /// </summary>
    public static Button FoundPartyButton => NoParty.createPartyButton!;
    public static Button JoinPartyButton => NoParty.joinPartyButton!;

    public static PartyCreationForm Create => PartyCreationForm.instance!;
    /// <summary>
    /// Found by the object's name in the scene rather than through a controller field, so renaming
    /// the object there breaks this lookup at run time, not at compile time.
    /// </summary>
    public static GameObject CreateBack => Create.Part("BackButton");
    public static InputField NameField => Create.partyName!;
    public static InputField DescriptionField => Create.partyDescription!;
    public static Button BrowseButton => Create.browsePartyIconButton!;
    public static Button FoundButton => Create.createPartyButton!;

    public static JoinPartyMenu Join => JoinPartyMenu.instance!;
    public static GameObject JoinBack => Join.Part("BackButton");
    public static GameObject JoinRows => Join.tableRowParent!;

    public static MyPartyDashboard Dashboard => MyPartyDashboard.instance!;
    public static Text PartyName => Dashboard.partyName!;
    public static Text CountryName => Dashboard.countryName!;
    public static Text PartyName2 => Dashboard.partyName2!;
    public static Text Leader => Dashboard.leaderName!;
    public static Text PlayerName => Dashboard.playerName!;
    public static Text Position => Dashboard.partyPosition!;
    public static Text Description => Dashboard.partyDescription!;
    public static GameObject Events => Dashboard.eventParent!;
    public static GameObject MembersButton => Dashboard.Part("MembersButton");
    public static Button ApplyButton => Dashboard.applyButton!;
    public static GameObject LeaveButton => Dashboard.Part("LeaveButton");

    public static PartyInfoUIParent PartyInfo => PartyInfoUIParent.instance!;
    public static GameObject PartyInfoClose => PartyInfo.Part("CloseButton");
    public static PartyMemberTable MemberTable => PartyMemberTable.instance!;
    public static GameObject MemberRows => MemberTable.politicalPartyMemberListTableRowParent!;
    public static Text MembersText => MemberTable.members!;
    public static BeforePartyLeaveUI LeaveDialog => BeforePartyLeaveUI.instance!;
    public static GameObject ConfirmLeave => LeaveDialog.Part("ConfirmButton");
    public static GameObject CancelLeave => LeaveDialog.Part("CancelButton");
    public static ApplyForPartyLeaderUI ApplyLeaderDialog => ApplyForPartyLeaderUI.instance!;
    public static ApplyForPresidentUI ApplyPresidentDialog => ApplyForPresidentUI.instance!;
    public static AppliedForElectionSuccessUI AppliedDialog => AppliedForElectionSuccessUI.instance!;

    /// <summary>What the scene's REST client says of a refusal or a failure.</summary>

    public PartyWorld(string baseUrl, int playerId = PlayerId, string token = Token) : base(baseUrl)
    {
        // Signing in happens before any scene is loaded, because a scene sends its first requests
        // as soon as it is entered.
        SignIn(token, playerId, "Sandbox");
        MakeBackStack();
    }

    /// <summary>
    /// The cast holds only while the host's services use the headless picker; any other picker
    /// makes it throw.
    /// </summary>
    public HeadlessGalleryPicker Gallery => (HeadlessGalleryPicker)services.GalleryPicker;

    /// <summary>Enters the scene and waits until its first requests have ended.</summary>
    public PartyWorld Enter(string scene)
    {
        driver.LoadScene(scene);
        Settle();
        return this;
    }

    /// <summary>The app goes to the background and comes back.</summary>
    public PartyWorld Resume()
    {
        host.SetApplicationPaused(true);
        // A frame runs while the app is paused so that the pause is seen as a state of its own.
        // The frame after the return lets the screens start reloading, and Settle waits for those
        // requests.
        driver.Frames(1);
        host.SetApplicationPaused(false);
        driver.Frames(1);
        Settle();
        return this;
    }

    public bool Open(Component panel) => driver.PanelOpen(panel);

    /// <summary>
    /// Takes the first text found in each row, so a row with several texts is represented by that
    /// one alone. The result is a fixed list in row order and does not follow later changes.
    /// </summary>
    public IReadOnlyList<string> RowTexts(GameObject content) =>
        HeadlessDriver.Rows(content).Select(r => r.GetComponentInChildren<Text>()!.text).ToList();

    public string ApplyLabel => driver.Text(ApplyButton);
}
