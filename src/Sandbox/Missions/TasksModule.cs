/*
 * Works out a player's tasks for the day and pays keys for finished packages of them. No task is
 * stored as done: each request rolls the player's MissionProgress to the world's day, and the task
 * list is rebuilt from the AccountsState tasks and the deeds counted today. Packages from the
 * MissionsSample are checked against that list, and only the claim itself is kept, in
 * PackagesClaimed, until the day rolls over.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Accounts;
using Sandbox.Players;

namespace Sandbox.Missions;

/// <summary>
/// The day's tasks of a player (the sample list, each done once he did its deed that day), the packages whose tasks
/// are all done and not yet paid, and their claim, which pays the package's keys once a day. The current tasks are
/// none (null) once every package of the day is paid.
/// </summary>
public sealed class TasksModule : ISandboxModule
{
    public const string CurrentPath = "mmorpg/common/player-task/get-current-task";
    public const string PackagesPath = "mmorpg/common/player-task/get-current-task-list";
    public const string ClaimPath = "mmorpg/common/player-task/claim-reward";

    public const string NoPackage = "Package not found";
    public const string NotFinished = "Finish every task of this package first";
    public const string AlreadyClaimed = "This reward has already been claimed";

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(state.Data.Load<MissionsSample>("missions/missions.json"));
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        app.MapGet(CurrentPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var progress = Deeds.Progress(state, p);
            var sample = state.Get<MissionsSample>();
            // All is also true of an empty list, so a sample without packages answers null too.
            return sample.packages.All(k => progress.PackagesClaimed.Contains(k.taskPackage))
                ? SandboxJson.Reply<List<PlayerTaskData>?>(null)
                : SandboxJson.Reply(Tasks(state, progress));
        }, ["playerId"], required: true));

        app.MapGet(PackagesPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var progress = Deeds.Progress(state, p);
            var tasks = Tasks(state, progress);
            return SandboxJson.Reply(state.Get<MissionsSample>().packages
                .Where(k => Claimable(k, tasks, progress))
                .Select(k => new ClaimRewardData { taskPackage = k.taskPackage, taskList = Of(k, tasks) })
                .ToList());
        }, ["playerId"], required: true));

        app.MapGet(ClaimPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var progress = Deeds.Progress(state, p);
            // NumberStyles.None takes digits only, so a missing, signed or spaced packageId
            // becomes 0 and is looked up as package 0.
            var id = long.TryParse(request.Query["packageId"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var sent) ? sent : 0;
            if (state.Get<MissionsSample>().packages.FirstOrDefault(k => k.taskPackage == id) is not { } package) return SandboxJson.Refuse(NoPackage);
            // Has to come before the Claimable check, which is false for a paid package as well
            // and would have it answered with NotFinished.
            if (progress.PackagesClaimed.Contains(id)) return SandboxJson.Refuse(AlreadyClaimed);
            if (!Claimable(package, Tasks(state, progress), progress)) return SandboxJson.Refuse(NotFinished);
            progress.PackagesClaimed.Add(id);
            p.Keys += package.keys;
            return SandboxJson.Reply((double)package.keys);
        }, ["playerId"], required: true));
    }

    /// <summary>The day's tasks as the player stands: done once their deed was done today; the first not done is current.</summary>
    static List<PlayerTaskData> Tasks(SandboxState state, MissionProgress progress)
    {
        // Fresh rows on each call keep one player's flags out of the shared task list. A task's
        // taskKey has to equal a deed name such as "Train", and one such deed finishes every task
        // with that key.
        var tasks = state.Get<AccountsState>().Tasks.Select(t => new PlayerTaskData
        {
            taskId = t.taskId,
            taskName = t.taskName,
            taskDetail = t.taskDetail,
            taskKey = t.taskKey,
            completed = progress.DoneToday(t.taskKey) > 0,
        }).ToList();
        // Null when all are completed, and then no row is current. With done, open, done, open,
        // the current flags come out f, t, f, f.
        var next = tasks.FirstOrDefault(t => !t.completed);
        foreach (var t in tasks)
        {
            t.isCompleted = t.completed ? "t" : "f";
            t.current = ReferenceEquals(t, next) ? "t" : "f";
        }
        return tasks;
    }

    /// <summary>
    /// Keeps the order of taskIds. Each id must be among the tasks, since First throws when none
    /// matches.
    /// </summary>
    static List<PlayerTaskData> Of(TaskPackageSample package, List<PlayerTaskData> tasks) =>
        package.taskIds.Select(id => tasks.First(t => t.taskId == id)).ToList();

    /// <summary>
    /// A package with no task ids counts as finished, since All holds for an empty list.
    /// </summary>
    static bool Claimable(TaskPackageSample package, List<PlayerTaskData> tasks, MissionProgress progress) =>
        !progress.PackagesClaimed.Contains(package.taskPackage) && Of(package, tasks).All(t => t.completed);
}
