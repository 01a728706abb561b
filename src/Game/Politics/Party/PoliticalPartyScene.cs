/*
 * Lays out the party scenes from the two constructor settings, which decide the dashboard's
 * heading, the election views and the election dialogs. Build creates the screen and its manager,
 * then the panels, then the dialogs, and fills the fields of each panel's script. Which panel
 * opens is not decided here: PoliticalPartyManager asks the server on Start and opens one by the
 * answer and the same two settings.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>
/// The party scenes "PoliticalParty" and "PartyElection": the no-party form, the founding form, the join list and
/// the party dashboard share the screen below the header, one in front at a time; the member list and the dialogs
/// sit above them. The election scenes ("PartyElection", "PresidentElection") add their election view to the
/// dashboard, and the presidential one a view of its own for a player without a party.
/// </summary>
public sealed partial class PoliticalPartyScene(bool isPolitician, bool isPresident = false) : SceneBuilder
{
    /// <summary>What founding a party costs, as the world charges it.</summary>
    public const string FoundingPrice = "Founding a party costs 10 Gold";

    public override void Build()
    {
        var screen = Kit.Screen(null, withHeader: true);
        var manager = screen.AddController<PoliticalPartyManager>();
        // The manager's Start reads both settings through Route to choose what happens with the
        // server's answer, so they are set while the scene is still being built.
        manager.isPolitician = isPolitician;
        manager.isPresident = isPresident;
        manager.bgForPoliticalpartyManager = Kit.Backdrop(screen);

        var panels = new GameObject("Panels", screen.Body);
        // A height of 0 with a weight of 1: the panels ask for no height of their own and take
        // what the body has left.
        Kit.Size(panels, height: 0, flexibleHeight: 1);
        NoPartyPanel(panels);
        CreationPanel(panels, manager);
        JoinPanel(panels, manager);
        // Party leadership comes first here as in the manager's Route: were both settings true,
        // the heading would be "Party Election" and Route would take the politician's way, though
        // both election views would be built.
        var dashboard = DashboardPanel(panels, isPolitician ? "Party Election" : isPresident ? "President Election" : "My Party");
        if (isPolitician) PartyElectionView(dashboard);
        if (isPresident)
        {
            PresidentElectionView(dashboard);
            NoPartyPresidentElectionView(panels);
        }

        MembersDialog(screen);
        LeaveDialog(screen);
        CandidacyDialogs(screen);
        if (isPolitician || isPresident) ElectionDialogs(screen);
    }

    // Without a party.

    static void NoPartyPanel(GameObject panels)
    {
        var panel = Kit.Panel(panels, "NoParty");
        var form = panel.AddComponent<NoPartyFoundForm>();
        Kit.Banner(panel, PixelIcon.Star, "No party yet",
            "You belong to no political party. Found one of your own, or join one of the parties of your country.");
        var buttons = Kit.ButtonRow(panel);
        form.createPartyButton = Kit.PrimaryButton(buttons, "Found a party", name: "CreatePartyButton");
        form.joinPartyButton = Kit.SecondaryButton(buttons, "Join a party", name: "JoinPartyButton");
    }

    static void CreationPanel(GameObject panels, PoliticalPartyManager manager)
    {
        var panel = Kit.Panel(panels, "CreateParty");
        var form = panel.AddComponent<PartyCreationForm>();
        // The same handler serves the join list's Back: it closes both panels and opens the
        // no-party form, so it need not know which one was in front.
        Kit.TopLine(panel, "Found a party", "Back", manager.OnClickBackToParty);
        var content = Kit.ScrollArea(panel, "Scroll").Content;

        var card = Kit.Card(content, "Form");
        form.partyName = Kit.FormField(card, "Party name", "Name your party", name: "PartyName");
        form.partyDescription = Kit.FormField(card, "Description", "What your party stands for", name: "PartyDescription");

        var symbol = Kit.Line(card, "Symbol", Theme.Spacing.IconGap);
        var viewer = Kit.Picture(symbol, "ImageViewer", 240, 240);
        // Tints the empty frame. PartyCreationForm.ShowPicture sets the colour to white together
        // with the sprite, or the tint would colour the chosen picture.
        viewer.color = Theme.Field;
        viewer.preserveAspect = true;
        form.imageViewer = viewer.gameObject;
        var side = Kit.Stack(symbol, "Side", Theme.Cards.Spacing);
        Kit.Label(side, "The party's symbol, from your pictures. A party may go without one.", Theme.Small, Theme.TextSecondary, "SymbolHint");
        form.browsePartyIconButton = Kit.SecondaryButton(side, "Choose symbol", name: "BrowseButton");

        var price = Kit.Line(card, "Price", 16);
        form.goldImg = Kit.Picture(price, "GoldImg", 56);
        // Display only: the founding request carries no price, so changing this text changes
        // nothing in what is sent.
        Kit.Value(price, "PriceText", Theme.Small, Theme.Gold).text = FoundingPrice;

        form.createPartyButton = Kit.PrimaryButton(content, "Found party", name: "FoundButton");
    }

    static void JoinPanel(GameObject panels, PoliticalPartyManager manager)
    {
        var panel = Kit.Panel(panels, "JoinParty");
        var menu = panel.AddComponent<JoinPartyMenu>();
        Kit.TopLine(panel, "Parties of your country", "Back", manager.OnClickBackToParty);
        var list = Kit.ScrollList(panel, PartyRow, name: "List");
        menu.tableRowParent = list.Content;
        menu.tableRowPrefab = list.RowTemplate;
    }

    /// <summary>
    /// The join button has no action in the template; FillRowData sets it for each party, along
    /// with the id, name and member count. "MEMBERS" is a fixed caption, and script.members is the
    /// number beside it.
    /// </summary>
    static GameObject PartyRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "PartyRow", color: Theme.Surface, lip: true);
        var script = row.AddComponent<PlayersCountrySpecificPoliticalPartyTableRowPrefabScript>();
        var words = Kit.Stack(row, "Words", 4);
        script.partyName = Kit.Value(words, "PartyName");
        script.members = Kit.Figure(Kit.Line(words, "Members", Theme.Rows.Spacing), "MEMBERS", "MemberCount", Theme.Keys, bold: true);
        script.joinButton = Kit.RowButton(row, "Join", "JoinButton", 190, primary: true);
        return row;
    }
}
