/*
 * Serves each player's daily missions and milestones and pays their rewards in keys. The handlers
 * take the player's MissionProgress from Deeds.Progress, which first clears the day's counts and
 * claims if the world's date has moved on, and compare it with the goals in the MissionsSample.
 * TasksModule.Reset loads that sample, so it has to run before these routes can answer. The claim
 * routes write to the same MissionProgress that the list routes read, so a paid reward shows in
 * the next list.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;
using Sandbox.Stores;

namespace Sandbox.Missions;

/// <summary>
/// The daily missions, counted from the deeds of the world's day and reset at its midnight (UTC), and the
/// milestones, counted from all deeds and paid level by level. Each claim pays what the world's sample says, once;
/// the amount a client sends is not read.
/// </summary>
public sealed class MissionsModule : ISandboxModule
{
    public const string MissionsPath = "mmorpg/mission/daily-mission/get-mission-status";
    public const string MissionClaimPath = "mmorpg/mission/daily-mission/claim-reward";
    public const string MilestonesPath = "mmorpg/mission/milestone/get-milestone";
    public const string MilestoneClaimPath = "mmorpg/mission/milestone/claim-reward";

    public const string NoMission = "Mission not found";
    public const string NotReached = "This goal is not reached yet";
    public const string AlreadyClaimed = "This reward has already been claimed";

    /// <summary>The sample is the tasks module's.</summary>
    public void Reset(SandboxState state) => ArgumentNullException.ThrowIfNull(state);

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        app.MapGet(MissionsPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(Missions(state, p)), ["playerId"], required: true));

        // A claim is a GET that changes state, so a repeated request must not pay twice: the
        // second one finds the id in MissionsClaimed and is refused.
        app.MapGet(MissionClaimPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var progress = Deeds.Progress(state, p);
            var id = StoreTimes.Id(request, "missionId");
            if (state.Get<MissionsSample>().missions.FirstOrDefault(m => m.missionId == id) is not { } mission) return SandboxJson.Refuse(NoMission);
            if (progress.MissionsClaimed.Contains(mission.missionId)) return SandboxJson.Refuse(AlreadyClaimed);
            if (progress.DoneToday(mission.deed) < mission.goal) return SandboxJson.Refuse(NotReached);
            // RollTo empties this set with the day's counts, so the mission can be earned and paid
            // again the next day.
            progress.MissionsClaimed.Add(mission.missionId);
            p.Keys += mission.reward;
            return SandboxJson.Reply(mission.reward);
        }, ["playerId"], required: true));

        app.MapGet(MilestonesPath, (HttpRequest request) => Caller.Answer(request, state, p =>
            SandboxJson.Reply(new DailyMilestonesMainPojo { list = state.Get<MissionsSample>().milestones.Select(m => Milestone(m, Deeds.Progress(state, p))).ToList() }),
            ["playerId"], required: true));

        app.MapGet(MilestoneClaimPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var progress = Deeds.Progress(state, p);
            var id = StoreTimes.Id(request, "milestoneId");
            if (state.Get<MissionsSample>().milestones.FirstOrDefault(m => m.milestoneId == id) is not { } milestone) return SandboxJson.Refuse(NoMission);
            // Levels paid so far, and so also the zero-based index of the next one. With 1 of 3
            // levels paid, only currenLevel 2 passes and levels[1] is paid; with 3 paid, every
            // claim is refused.
            var paid = progress.LevelsClaimed.GetValueOrDefault(milestone.milestoneId);
            // Only the level the player is on is claimed; a level paid before is refused however it is named.
            if (paid >= milestone.levels.Count || StoreTimes.Id(request, "currenLevel") != paid + 1) return SandboxJson.Refuse(AlreadyClaimed);
            var level = milestone.levels[paid];
            // The count is of all time and paying takes nothing off it: with goals 5 and 10, a
            // player with 12 deeds can claim both levels, one request after the other.
            if (progress.DoneEver(milestone.deed) < level.goal) return SandboxJson.Refuse(NotReached);
            progress.LevelsClaimed[milestone.milestoneId] = paid + 1;
            p.Keys += level.keys;
            return SandboxJson.Reply(level.keys);
        }, ["playerId"], required: true));
    }

    static List<DailyMissionsPojo> Missions(SandboxState state, PlayerState player)
    {
        var progress = Deeds.Progress(state, player);
        var now = StoreTimes.Now(state);
        var reset = StoreTimes.Text(now.Date.AddDays(1));
        // The count shown stops at the goal while completed tests the full count, as the claim
        // route does: with goal 3 and 5 deeds, the reply says 3 and completed.
        return state.Get<MissionsSample>().missions.Select(m => new DailyMissionsPojo
        {
            missionId = m.missionId,
            missionDetail = m.missionDetail,
            reward = m.reward,
            goal = m.goal,
            currentCount = Math.Min(progress.DoneToday(m.deed), m.goal),
            rewardClaimed = progress.MissionsClaimed.Contains(m.missionId),
            missionResetIn = reset,
            currentDateTime = StoreTimes.Text(now),
            completed = progress.DoneToday(m.deed) >= m.goal,
        }).ToList();
    }

    static DailyMilestonesPojo Milestone(MilestoneSample milestone, MissionProgress progress)
    {
        var paid = progress.LevelsClaimed.GetValueOrDefault(milestone.milestoneId);
        var done = paid >= milestone.levels.Count;
        // Once all levels are paid the index stays on the last one, so a finished milestone still
        // shows its goal and keys. The sample must give each milestone at least one level, as an
        // empty list would make the index -1.
        var level = milestone.levels[Math.Min(paid, milestone.levels.Count - 1)];
        var count = progress.DoneEver(milestone.deed);
        // With goals 5 and 10, 1 level paid and 7 deeds, this gives level 2, goal 10, count 7 and
        // nothing to claim yet.
        return new DailyMilestonesPojo
        {
            milestoneLevel = done ? paid : paid + 1,
            milestoneId = milestone.milestoneId,
            milestoneName = milestone.milestoneName,
            finalGoal = level.goal,
            currentCount = Math.Min(count, level.goal),
            claimableReward = done ? 0 : level.keys,
            canClaimReward = !done && count >= level.goal,
            missionCompleted = done,
            rewardKey = level.keys,
        };
    }
}
