/*
 * Builds the election views and their dialogs for the scenes that hold an election. Build passes
 * the dashboard's column to PartyElectionView or PresidentElectionView, and the panels to
 * NoPartyPresidentElectionView, which makes a screen of its own. Each view is put together from
 * the same pieces: winner and message lines, a countdown, a table header and two row templates,
 * all stored in the view script's fields. Header and rows share their column widths, so a width
 * changed in one has to change in the others.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Game.Politics;

public sealed partial class PoliticalPartyScene
{
    // The election views: a card with its countdown, the table and, for results, the winner.

    static void PartyElectionView(GameObject dashboard)
    {
        // Index 1 puts the card second in the dashboard's column: party, details, elections,
        // buttons becomes party, this election, details, elections, buttons. Without it the card
        // would stay last, below the buttons.
        var card = ElectionCard(dashboard, "PartyElectionUI", 1);
        var view = card.AddComponent<PartyElectionUI>();
        Kit.CardHeading(card, "PARTY LEADER ELECTION");
        var banner = Kit.Stack(card, "ElectionResultWInnerUI", Theme.Spacing.Stack);
        Kit.Folding(banner);
        var winner = banner.AddComponent<ElectionResultWInnerUI>();
        Kit.Caption(banner, "WINNER", "Caption");
        winner.winnerTxt = Kit.Title(banner, "", "WinnerTxt");
        (view.winnerText, view.msgTxt) = Words(card);
        view.timerText = Countdown<PartyElectionTimer>(card, "PartyElectionTimer");
        view.tableHeaderVoteText = TableHeader(card, withParty: false);
        var (rows, template) = Kit.RowList(card, "Rows", PartyCandidateRow);
        view.prefabParent = rows;
        view.partyLeadershipElectionTableRow = template;
        // RowList makes a single template, so the one for results is built beside it, under the
        // same parent. The view can then fill one list with either kind of row: candidates with a
        // vote button, or results with a vote count.
        view.partyElectionResutlTableRow = PartyResultRow(template.parent!);
    }

    static void PresidentElectionView(GameObject dashboard)
    {
        var card = ElectionCard(dashboard, "PresidentElectionUI", 1);
        var view = card.AddComponent<PresidentElectionUI>();
        Kit.CardHeading(card, "PRESIDENTIAL ELECTION");
        var country = Kit.Line(card, "Country", 16);
        view.flagImg = Kit.Flag(country, "FlagImg");
        view.countryName = Kit.Value(country, "CountryName", Theme.Small, Theme.TextSecondary);
        (view.winnerText, view.msgTxt) = Words(card);
        view.timerText = Countdown<PresidentElectionTimer>(card, "PresidentElectionTimer");
        view.tableHeaderVoteText = TableHeader(card, withParty: true);
        var (rows, template) = Kit.RowList(card, "Rows", PresidentCandidateRow);
        view.prefabParent = rows;
        view.presidentalLeadershipElectionTableRow = template;
        view.partyElectionResutlTableRow = PresidentResultRow(template.parent!);
    }

    /// <summary>Without a party the presidential election is the whole screen.</summary>
    static void NoPartyPresidentElectionView(GameObject panels)
    {
        var panel = Kit.Panel(panels, "PresidentElectionNormalUI");
        var view = panel.AddComponent<PresidentElectionNormalUI>();
        Kit.TopLine(panel, "President Election");
        var content = Kit.ScrollArea(panel, "Scroll").Content;
        // The only card of its panel, so it needs neither the sibling index nor the folding that
        // ElectionCard gives a card living among the dashboard's.
        var card = Kit.Card(content, "Election");
        Kit.CardHeading(card, "PRESIDENTIAL ELECTION");
        (view.winnerText, view.msgTxt) = Words(card);
        // The presidential scene builds this view as well as PresidentElectionView, so each has a
        // timer type of its own.
        view.timerText = Countdown<PresidentElectionNormalTimer>(card, "PresidentElectionNormalTimer");
        view.tableHeaderVoteText = TableHeader(card, withParty: true);
        var (rows, template) = Kit.RowList(card, "Rows", PresidentCandidateRow);
        view.prefabParent = rows;
        view.presidentalLeadershipElectionTableRow = template;
        view.partyElectionResutlTableRow = PresidentResultRow(template.parent!);
    }

    static GameObject ElectionCard(GameObject dashboard, string name, int siblingIndex)
    {
        var card = Kit.Card(dashboard, name);
        card.SetSiblingIndex(siblingIndex);
        Kit.Folding(card);
        return card;
    }

    /// <summary>
    /// Both lines start empty and fold away while they are, so they take no room in the card until
    /// the view writes to them. Callers unpack the pair in this order, winner first.
    /// </summary>
    static (Text winner, Text message) Words(GameObject card)
    {
        var winner = Kit.FoldingWhenEmpty(Kit.Label(card, "", Theme.Body, Theme.Gold, "WinnerText", TextAnchor.MiddleCenter));
        var message = Kit.FoldingWhenEmpty(Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "MsgTxt", TextAnchor.MiddleCenter));
        return (winner, message);
    }

    /// <summary>The countdown panel; the label above its clock is the view's.</summary>
    static Text Countdown<T>(GameObject card, string name) where T : ElectionTimer<T>, new()
    {
        // Two texts with two owners: the clock goes to the timer script's own field, while the
        // label is returned and becomes the view's timerText. The label is added first and so
        // stands above the clock.
        var panel = Kit.Stack(card, name, Theme.Spacing.Stack);
        Kit.Folding(panel);
        var timer = panel.AddComponent<T>();
        var label = Kit.Label(panel, "", Theme.Small, Theme.TextSecondary, "TimerText", TextAnchor.MiddleCenter);
        timer.timer = Kit.CountdownText(panel, "", "Timer");
        return label;
    }

    /// <summary>
    /// The name columns have a weight of 1 each, the votes column a fixed width. With a party
    /// column the two names share the spare width equally; without it the candidate takes it all.
    /// The rows use the same sizes, which keeps captions above their values.
    /// </summary>
    static Text TableHeader(GameObject card, bool withParty)
    {
        var line = Kit.Line(card, "TableHeader", Theme.Spacing.Line);
        Size(Kit.Caption(line, "CANDIDATE", "CandidateCaption"));
        if (withParty) Size(Kit.Caption(line, "PARTY", "PartyCaption"));
        // Left empty and returned, because the view chooses the caption for this column.
        var votes = Kit.Caption(line, "", "TableHeaderVoteText", TextAnchor.MiddleRight);
        // The minimum equals the width, so long names cannot squeeze this column.
        Kit.Size(votes.gameObject, width: Theme.Rows.VoteColumnWidth, minWidth: Theme.Rows.VoteColumnWidth);
        return votes;
    }

    static void Size(Text text) => Kit.Size(text.gameObject, flexibleWidth: 1);

    static GameObject PartyCandidateRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "CandidateRow", color: Theme.Surface);
        var script = row.AddComponent<PartyLeadershipElectionTableRowPrefabScript>();
        script.candidateName = Flexible(Kit.Value(row, "CandidateName"));
        script.voteButton = Kit.RowButton(row, "Vote", "VoteButton", Theme.Rows.VoteColumnWidth, primary: true);
        return row;
    }

    static GameObject PresidentCandidateRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "CandidateRow", color: Theme.Surface);
        var script = row.AddComponent<PresidentLeadershipElectionTableRowPrefabScript>();
        script.candidateName = Flexible(Kit.Value(row, "CandidateName"));
        script.partyName = Flexible(Kit.Value(row, "PartyName", Theme.Small, Theme.TextSecondary));
        script.voteButton = Kit.RowButton(row, "Vote", "VoteButton", Theme.Rows.VoteColumnWidth, primary: true);
        return row;
    }

    static GameObject PartyResultRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "ResultRow", color: Theme.Surface);
        var script = row.AddComponent<PartyElectionResutlTableRowPrefabScript>();
        script.candidateName = Flexible(Kit.Value(row, "CandidateName"));
        script.candidateVote = Votes(row);
        return row;
    }

    static GameObject PresidentResultRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "ResultRow", color: Theme.Surface);
        var script = row.AddComponent<PresidentalElectionResutlTableRowPrefabScript>();
        script.candidateName = Flexible(Kit.Value(row, "CandidateName"));
        script.partyName = Flexible(Kit.Value(row, "PartyName", Theme.Small, Theme.TextSecondary));
        script.candidateVote = Votes(row);
        return row;
    }

    /// <summary>
    /// Hands the text back so that a row can size a cell and store it in one expression.
    /// </summary>
    static Text Flexible(Text text)
    {
        Size(text);
        return text;
    }

    /// <summary>
    /// The result rows' counterpart of the vote button: the same column width, so both kinds of row
    /// fit under one header.
    /// </summary>
    static Text Votes(GameObject row)
    {
        var votes = Kit.Value(row, "CandidateVote", Theme.Body, Theme.Keys, TextAnchor.MiddleRight);
        Kit.Size(votes.gameObject, width: Theme.Rows.VoteColumnWidth, minWidth: Theme.Rows.VoteColumnWidth);
        return votes;
    }

    static void ElectionDialogs(KitScreen screen)
    {
        var none = Kit.Dialog(screen, "No result yet", "", "ElectionNoResultUI");
        var noneUi = none.Root.AddComponent<ElectionNoResultUI>();
        // The dialog's own message, created empty, serves as the script's text; the winner's line
        // is added to the content separately.
        noneUi.msgTxt = none.Message;
        noneUi.winnerTxt = Kit.Value(none.Content, "WinnerTxt", Theme.Body, Theme.Gold);
        Kit.PrimaryButton(none.Buttons, "OK", noneUi.Close, "CloseButton");

        var voted = Kit.Dialog(screen, "Vote cast", "Your vote has been counted.", "VotedSuccessfullyUI");
        var votedUi = voted.Root.AddComponent<VotedSuccessfullyUI>();
        votedUi.acceptButton = Kit.PrimaryButton(voted.Buttons, "OK", name: "AcceptButton");
    }
}
