using System.Collections;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Social;

/// <summary>
/// One daily mission or milestone: what to do, its keys, its progress in figures and on a bar, and its claim button
/// or the done marker. A tapped claim button stays locked until the world has answered, so a claim goes out once.
/// </summary>
public sealed class DailyMissionsPrefabScript : Behaviour
{
    // Set in the row template.
    public Text? info;
    public Text? progressTxt;
    public Text? reward;
    public Button? claimBtn;
    public GameObject? completedObj;
    public Slider? progressSlider;

    public void FillData(DailyMissionsPojo mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        SetText(info, mission.missionDetail);
        SetText(reward, Numbers.General(mission.reward));
        Progress(mission.currentCount, mission.goal);
        if (mission.completed && !mission.rewardClaimed) OfferClaim(() => ClainReward(mission.missionId));
        else if (mission.completed && mission.rewardClaimed) ShowDone();
    }

    public void FillMilestonesData(DailyMilestonesPojo milestone)
    {
        ArgumentNullException.ThrowIfNull(milestone);
        SetText(info, milestone.milestoneName);
        SetText(reward, Numbers.General(milestone.rewardKey));
        Progress(milestone.currentCount, milestone.finalGoal);
        if (milestone.canClaimReward)
            OfferClaim(() => ClaimMilestoneReward(milestone.milestoneId, milestone.milestoneLevel, milestone.claimableReward));
        else if (milestone.missionCompleted) ShowDone();
    }

    /// <summary>The row's claim was paid; it stays locked until the reload replaces it.</summary>
    public bool paid;

    public void ClainReward(int missionId) => Claim(TimedMissionsUI.instance?.ClaimMissionReward(missionId, Paid));

    public void ClaimMilestoneReward(int milestoneId, int level, int rewardAmount) =>
        Claim(TimedMissionsUI.instance?.ClaimMilestoneReward(milestoneId, level, rewardAmount, Paid));

    void Paid() => paid = true;

    void Progress(double current, int goal)
    {
        SetText(progressTxt, Numbers.General(current) + "/" + Numbers.General(goal));
        if (!progressSlider.IsAlive()) return;
        progressSlider.maxValue = goal;
        progressSlider.SetValueWithoutNotify((float)current);
    }

    void OfferClaim(Action claim)
    {
        if (!claimBtn.IsAlive()) return;
        claimBtn.gameObject.SetActive(true);
        SetClick(claimBtn, () => Guard(claim));
    }

    void ShowDone()
    {
        if (completedObj.IsAlive()) completedObj.SetActive(true);
    }

    void Claim(IEnumerator? claiming)
    {
        if (claiming is null) return;
        SetUsable(claimBtn, false);
        StartRoutine(Unlocked(claiming));
    }

    IEnumerator Unlocked(IEnumerator claiming)
    {
        yield return claiming;
        // A refused claim leaves the row for another try; a paid one waits locked for the reload to replace it.
        if (!paid) SetUsable(claimBtn, true);
    }
}
