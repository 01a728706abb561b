using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;
using Sandbox.Startup;

namespace Sandbox.Story;

/// <summary>
/// The ended world's heroes, and the before-dashboard check's variants: while a switch of <see cref="StoryState"/> is
/// on (a break not yet over, an announcement, an ended world) the start-up module's check answers them on every
/// world, with the world's own times; with all off it answers its plain reply. A local run sets the switches from
/// the environment variable "SANDBOX_STORY", a comma-separated list of "maintenance[=SECONDS]" (a break from the
/// world's start), "announcement[=KEYWORD]" (the story picture's keyword) and "ended[=SECONDS]" (play resumes that
/// long after the start, in a fresh world) and "doomsday=SECONDS" (the doomsday clock's end, that long after the start).
/// </summary>
public sealed class StoryModule : ISandboxModule
{
    public const string HerosPath = "mmorpg/common/test/get-server-heros";
    public const string DoomsdayPath = "mmorpg/common/test/dooms-day-timer";
    public const string SwitchVariable = "SANDBOX_STORY";

    public const string DoomsdayComing = "Doomsday: the warheads launch in";
    public const string DoomsdayCome = "Doomsday has come: the warheads have launched";

    public static readonly TimeSpan DefaultBreak = TimeSpan.FromSeconds(7);
    public static readonly TimeSpan DefaultResume = TimeSpan.FromMinutes(2);
    public static readonly TimeSpan DefaultDoomsday = TimeSpan.FromDays(30);

    /// <summary>The sample texts and heroes, every switch off but those the environment turns on; play resumes in two minutes once the world ends.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var samples = state.Data.Load<StorySamples>("story/story.json");
        var now = Whole(state.Clock.GetUtcNow());
        var story = new StoryState
        {
            MaintenanceMessage = samples.maintenanceMessage,
            FeaturedImageUrl = samples.featuredImageUrl,
            ImageText = samples.imageText,
            HasAnnouncement = samples.hasAnnouncement,
            ResumeAt = now + DefaultResume,
            Doomsday = now + DefaultDoomsday,
            ResumeMessage = samples.resumeMessage,
            Heroes = new ServerHeroInitPojo { heading = samples.heading, playerList = samples.playerList, newServerURL = samples.newServerURL },
        };
        Switch(story, Environment.GetEnvironmentVariable(SwitchVariable), now);
        state.Set(story);
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(HerosPath, () => SandboxJson.Reply(Heros(state)));
        app.MapGet(DoomsdayPath, (HttpRequest request) => Caller.SignedIn(state, request) ?? SandboxJson.Reply(Doomsday(state)));
    }

    /// <summary>Turns switches on from their words; an unknown word or a bad number is refused, so a typo is seen.</summary>
    public static void Switch(StoryState story, string? words, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(story);
        if (string.IsNullOrWhiteSpace(words)) return;
        foreach (var word in words.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = word.IndexOf('=');
            var name = (eq < 0 ? word : word[..eq]).ToLowerInvariant();
            var value = eq < 0 ? null : word[(eq + 1)..];
            switch (name)
            {
                case "maintenance":
                    story.MaintenanceTill = now + Seconds(value, DefaultBreak, word);
                    break;
                case "announcement":
                    story.Announcement = true;
                    if (!string.IsNullOrEmpty(value)) story.FeaturedImageUrl = "{baseUrl}images/featured/" + Uri.EscapeDataString(value) + ".png";
                    break;
                case "ended":
                    story.GameEnded = true;
                    story.ResumeAt = now + Seconds(value, DefaultResume, word);
                    break;
                case "doomsday":
                    story.Doomsday = now + Seconds(value, DefaultDoomsday, word);
                    break;
                default:
                    throw new ArgumentException($"{SwitchVariable}: unknown switch \"{word}\"");
            }
        }
    }

    static TimeSpan Seconds(string? value, TimeSpan otherwise, string word)
    {
        if (value is null) return otherwise;
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || !double.IsFinite(s))
            throw new ArgumentException($"{SwitchVariable}: \"{word}\" needs a number of seconds");
        return TimeSpan.FromSeconds(s);
    }

    /// <summary>The before-dashboard check's variant due now, or none when every switch is off or the break is over.</summary>
    public static BeforeDashboardPojo? BeforeDashboard(SandboxState state)
    {
        var now = state.Clock.GetUtcNow();
        ResumeWhenDue(state, now);
        return state.Read<StoryState, BeforeDashboardPojo?>(s =>
        {
            var inBreak = s.MaintenanceTill is { } till && now <= till;
            if (!inBreak && !s.Announcement && !s.GameEnded) return null;
            return new BeforeDashboardPojo
            {
                featuredImageUrl = s.Announcement ? Fill(s.FeaturedImageUrl, state) : null,
                imageText = s.Announcement ? s.ImageText : null,
                hasServerMaintenance = inBreak,
                serverManintenanceTillDate = inBreak ? Text(s.MaintenanceTill!.Value) : null,
                systemCurrentDate = Text(now),
                hasAnnouncement = s.HasAnnouncement,
                msgOnMaintenanceBreak = inBreak ? s.MaintenanceMessage : null,
                gameEnded = s.GameEnded,
            };
        });
    }

    /// <summary>The doomsday clock: its end, and a caption that says whether it has come.</summary>
    static DoomsDatTimerPojo Doomsday(SandboxState state)
    {
        var now = state.Clock.GetUtcNow();
        return state.Read<StoryState, DoomsDatTimerPojo>(s => new DoomsDatTimerPojo
        {
            caption = now < s.Doomsday ? DoomsdayComing : DoomsdayCome,
            doomsDayStartIn = Text(s.Doomsday),
        });
    }

    static ServerHeroInitPojo Heros(SandboxState state)
    {
        var now = state.Clock.GetUtcNow();
        ResumeWhenDue(state, now);
        return state.Read<StoryState, ServerHeroInitPojo>(s => new ServerHeroInitPojo
        {
            heading = s.Heroes.heading,
            playerList = s.Heroes.playerList.Select(p => new ServerHeroPlayerList { playerId = p.playerId, playerName = p.playerName, damage = p.damage }).ToList(),
            newServerURL = s.Heroes.newServerURL.Select(u => new ServerHeroNewUrl { serverName = u.serverName, url = Fill(u.url, state) }).ToList(),
            newGamePlayResumeIn = Text(s.ResumeAt),
            currentTime = Text(now),
            message = s.ResumeMessage,
        });
    }

    /// <summary>
    /// Once the resume time of an ended world has come, play goes on in a fresh world: the check no longer says the
    /// world has ended, and every player, company and offer starts again from the sample (registered players as newcomers).
    /// </summary>
    /// <summary>What a fresh world starts again from its sample, beside the players.</summary>
    static readonly ISandboxModule[] FreshWorld = [new Companies.CompaniesModule(), new JobMarket.JobMarketModule(), new Travel.TravelModule()];

    static void ResumeWhenDue(SandboxState state, DateTimeOffset now)
    {
        lock (state.Sync)
        {
            var story = state.Get<StoryState>();
            if (!story.GameEnded || now < story.ResumeAt) return;
            story.GameEnded = false;
            state.Get<Players.PlayersState>().Refresh();
            foreach (var module in FreshWorld) module.Reset(state);
        }
    }

    /// <summary>The world's time as it sends it: to the second, in the start-up service's pattern.</summary>
    public static string Text(DateTimeOffset time) =>
        time.UtcDateTime.ToString(Startup.StartupModule.TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Deadlines are whole seconds, as the world sends them.</summary>
    static DateTimeOffset Whole(DateTimeOffset t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Offset);

    static string? Fill(string? address, SandboxState state) => address?.Replace("{baseUrl}", state.BaseUrl, StringComparison.Ordinal);
}
