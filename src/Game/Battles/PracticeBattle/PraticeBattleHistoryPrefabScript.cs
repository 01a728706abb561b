using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Battles;

/// <summary>One session button of the practice report: "Round " and its number; a tap opens that session's report.</summary>
public sealed class PraticeBattleHistoryPrefabScript : Behaviour
{
    public const string LabelStart = "Round ";

    // Set in the row template.
    public Button? button;

    public long selectedPraticeBattleId;

    /// <summary>Opens the session's report as a running one.</summary>
    public void FillData(int label, long praticeBattleId) => Fill(label, praticeBattleId, ViewHistory);

    /// <summary>Opens the session's report as a finished one, with the next session's button.</summary>
    public void FillDataWithNextSession(int label, long praticeBattleId) => Fill(label, praticeBattleId, ViewHistoryWithNextSession);

    public void ViewHistory()
    {
        PracticeBattleManager.registered?.OnClickGetPracticeBattleReport(selectedPraticeBattleId);
        Tutorials.PractiseBattleTutorialManager.registered?.OnClickGetPracticeBattleReport(selectedPraticeBattleId);
    }

    public void ViewHistoryWithNextSession()
    {
        PracticeBattleManager.registered?.OnClickGetPracticeBattleReportWithNextSession(selectedPraticeBattleId);
        Tutorials.PractiseBattleTutorialManager.registered?.OnClickGetPracticeBattleReportWithNextSession(selectedPraticeBattleId);
    }

    void Fill(int label, long id, Action onClick)
    {
        selectedPraticeBattleId = id;
        button ??= GetComponent<Button>();
        BattleNumbers.Label(button, LabelStart + Numbers.General(label));
        SetClick(button, onClick);
    }
}
