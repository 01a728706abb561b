/*
 * Builds the salary screen's objects and wires them to the scripts that run it; no data is asked
 * for here. Build adds SaleryWithdrawManager first, then hands it the texts and the list that the
 * card builders create. When a reply arrives, the manager fills the texts and passes it to the
 * list, which copies either the withdraw row or the timer row made here.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>
/// The scene "SaleryWithdrawal": the country's population and what the salary comes to, over the list of withdraw
/// rows (one per currency of the treasury) or the countdown to the next salary.
/// </summary>
public sealed class SaleryWithdrawalScene : SceneBuilder
{
    const float WithdrawButtonWidth = 230;

    public override void Build()
    {
        var screen = Kit.Screen("Salary", withHeader: true);
        var manager = screen.AddController<SaleryWithdrawManager>();
        manager.bgForSalaryWithDraw = Kit.Backdrop(screen);
        Population(screen.Body, manager);
        manager.treasuryList = Treasury(screen.Body);
    }

    static void Population(GameObject body, SaleryWithdrawManager manager)
    {
        var card = Kit.Card(body, "Population");
        Kit.CardHeading(card, "YOUR SALARY");
        var line = Kit.Line(card, "PeopleLine");
        Kit.Caption(line, "POPULATION", "Caption");
        manager.totalPopulationText = Kit.Value(line, "People", Theme.Heading, Theme.TextPrimary);
        // Starts empty: the manager writes the sentence only when the treasury has at least two
        // holdings, because it names the second one's currency.
        manager.withdrawInfoText = Kit.Label(card, "", Theme.Small, Theme.TextSecondary, "Info");
    }

    static PresidentSaleryWithdrawCurrencyTreasuryList Treasury(GameObject body)
    {
        var card = Kit.Card(body, "Treasury");
        Kit.CardHeading(card, "WITHDRAW FROM THE TREASURY");
        var (rows, template) = Kit.RowList(card, "Rows", WithdrawRow);
        // Sits on the rows object itself, so the FadeGroup that its Awake finds or adds there can
        // block taps on the rows after a withdrawal.
        var list = rows.AddComponent<PresidentSaleryWithdrawCurrencyTreasuryList>();
        list.tableRowParent = rows;
        list.tableRowPrefab = template;
        list.timerPrefab = TimerRow(template.parent!);
        return list;
    }

    static GameObject WithdrawRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "CurrencyRow");
        var script = row.AddComponent<CountryTreasuryCurrencyItemPrefabScript>();
        script.currencyIconImg = Kit.Flag(row, "CurrencyIcon");
        script.tortalCurrency = Kit.Value(row, "Amount", Theme.Body);
        Kit.Size(script.tortalCurrency.gameObject, flexibleWidth: 1);
        script.withdrawButton = Kit.RowButton(row, "Withdraw", "WithdrawButton", WithdrawButtonWidth, primary: true);
        return row;
    }

    static GameObject TimerRow(GameObject holder)
    {
        var row = Kit.RowCard(holder, "TimerRow");
        var text = Kit.Value(row, "Timer", Theme.Body, Theme.Accent);
        text.text = PresidentSaleryWihdrawTimer.Caption + "00:00:00";
        Kit.Size(text.gameObject, flexibleWidth: 1);
        // The row's Text must be among its children, since the timer's Awake finds it by searching
        // there.
        row.AddComponent<PresidentSaleryWihdrawTimer>();
        return row;
    }
}
