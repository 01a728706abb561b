/*
 * Pins down the shape and starting state of four holder classes that keep session, player, token
 * and scene-switch data. The Members table drives two checks: a new instance has the listed types
 * and values, and the holder has no public instance member beyond those listed. A separate test
 * writes secrets into holders and follows one log line to see that they do not come out. Adding,
 * removing or retyping a holder member therefore means changing the table as well.
 */
using System.Reflection;
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SessionHoldersTests
{
    // Holder, member, type and initial value, in each holder's declaration order.
    public static readonly TheoryData<Type, string, Type, object?> Members = new()
    {
        { typeof(PlayerSession), "playerId", typeof(long), 0L },
        { typeof(PlayerSession), "token", typeof(string), null },
        { typeof(PlayerSession), "strength", typeof(float), 0f },
        { typeof(PlayerSession), "strengthArrived", typeof(bool), false },
        { typeof(PlayerSession), "notificationCount", typeof(int), 0 },
        { typeof(PlayerSession), "fcmToken", typeof(string), null },
        { typeof(PlayerSession), "PreviousSceneName", typeof(string), null },
        { typeof(PlayerSession), "currentSceneName", typeof(string), null },
        { typeof(PlayerSession), "tutorial", typeof(bool), false },
        { typeof(PlayerSession), "tutorialLocation", typeof(string), null },
        { typeof(PlayerSession), "firstOpenOfTheDay", typeof(bool), true },
        { typeof(PlayerSession), "shareLink", typeof(string), "" },
        { typeof(PlayerSession), "featuredImageUrl", typeof(string), "" },
        { typeof(PlayerSession), "imageText", typeof(string), null },
        { typeof(PlayerSession), "gameEnded", typeof(bool), false },
        { typeof(PlayerSession), "serverName", typeof(string), null },
        { typeof(PlayerSession), "newApiUrl", typeof(string), null },
        { typeof(PlayerSession), "newApiUrlName", typeof(string), null },
        { typeof(PlayerSession), "newSocketUrl", typeof(string), null },
        { typeof(PlayerSession), "serverKey", typeof(string), null },
        { typeof(PlayerSession), "deviceId", typeof(string), null },
        { typeof(PlayerSession), "isRewardCompleted", typeof(bool), false },
        { typeof(PlayerSession), "hasAnnouncement", typeof(bool), false },

        { typeof(PlayerStaticUtilitty), "fName", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "LName", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "phone", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "email", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "password", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "gender", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "macAddress", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "verificationCode", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "fullName", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "ppUrl", typeof(string), null },
        { typeof(PlayerStaticUtilitty), "id", typeof(long), 0L },
        { typeof(PlayerStaticUtilitty), "countryId", typeof(int), 0 },
        { typeof(PlayerStaticUtilitty), "stateId", typeof(int), 0 },
        { typeof(PlayerStaticUtilitty), "citizenshipId", typeof(int), 0 },
        { typeof(PlayerStaticUtilitty), "companyId", typeof(int), 0 },
        { typeof(PlayerStaticUtilitty), "verified", typeof(bool), false },
        { typeof(PlayerStaticUtilitty), "islogged", typeof(bool), false },
        { typeof(PlayerStaticUtilitty), "ppByteArray", typeof(byte[]), null },

        { typeof(TokenStaticUtility), "Token", typeof(string), null },

        { typeof(SceneSwitchData), "sceneName", typeof(string), null },
        { typeof(SceneSwitchData), "battleId", typeof(long), 0L },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void A_new_holder_starts_from_its_initial_values(Type holder, string member, Type type, object? initial)
    {
        // The declared type comes from reflection and not from the value, because many members
        // start as null and a null carries no type.
        var value = Read(Activator.CreateInstance(holder)!, member, out var actualType);

        Assert.Equal(type, actualType);
        Assert.Equal(initial, value);
    }

    [Theory]
    [InlineData(typeof(PlayerSession))]
    [InlineData(typeof(PlayerStaticUtilitty))]
    [InlineData(typeof(TokenStaticUtility))]
    [InlineData(typeof(SceneSwitchData))]
    public void A_holder_has_exactly_the_listed_members_all_writable(Type holder)
    {
        // Both sides are sorted by name because reflection promises no member order, so moving a
        // declaration does not fail the test. The comparison works both ways: an unlisted public
        // member fails it just as a missing one does.
        var listed = Members.Where(row => (Type)row[0] == holder).Select(row => (string)row[1]!).Order();
        // Only public instance members are seen, so a listed member that became static or private
        // would count as missing.
        var fields = holder.GetFields(BindingFlags.Public | BindingFlags.Instance);
        var properties = holder.GetProperties(BindingFlags.Public | BindingFlags.Instance);

        Assert.Equal(listed, fields.Select(f => f.Name).Concat(properties.Select(p => p.Name)).Order());
        // IsInitOnly is the readonly flag of a field; the name passed along shows up in the
        // failure message.
        Assert.All(fields, f => Assert.False(f.IsInitOnly, f.Name));
        Assert.All(properties, p => Assert.True(p.CanWrite, p.Name));
    }

    [Fact]
    public void The_session_opens_the_day_once_and_reads_empty_links_rather_than_missing_ones()
    {
        var session = new PlayerSession();

        Assert.True(session.firstOpenOfTheDay);
        Assert.Equal("", session.shareLink);
        Assert.Equal("", session.featuredImageUrl);
        Assert.Equal("", session.shareLink + session.featuredImageUrl);
    }

    /// <summary>
    /// Each member named here must be a property, since the test reaches it through GetProperty,
    /// which returns null for a field.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlayerSession), "token")]
    [InlineData(typeof(PlayerSession), "fcmToken")]
    [InlineData(typeof(PlayerStaticUtilitty), "password")]
    [InlineData(typeof(PlayerStaticUtilitty), "verificationCode")]
    [InlineData(typeof(TokenStaticUtility), "Token")]
    public void A_secret_written_to_a_holder_never_reaches_the_log(Type holder, string member)
    {
        // The secret and the marker are separate random values. The marker finds this test's own
        // line again even after the secret has been taken out of it.
        var secret = "s3cr3t-" + Guid.NewGuid().ToString("N");
        var marker = Guid.NewGuid().ToString("N");
        var target = Activator.CreateInstance(holder)!;
        holder.GetProperty(member)!.SetValue(target, secret);

        var lines = new List<string>();
        // Sinks see lines from the whole process, so lines without the marker are ignored, and the
        // lock guards the list should lines arrive on several threads.
        void Sink(string line) { if (line.Contains(marker, StringComparison.Ordinal)) lock (lines) lines.Add(line); }
        Log.AddSink(Sink);
        try
        {
            // The secret is placed as a path segment between real-battle/ and /fight/7, and the
            // holder itself is appended, which adds its ToString. Both routes into the log are
            // tried in one line.
            Log.Info(marker + " GET mmorpg/real-battle/" + secret + "/fight/7 " + target);
        }
        finally
        {
            // Removed in a finally because the log is static and would otherwise keep calling this
            // sink after the test.
            Log.RemoveSink(Sink);
        }

        // The holder must still return the full secret: hiding it concerns the output, not the
        // stored value.
        Assert.Equal(secret, holder.GetProperty(member)!.GetValue(target));
        // Exactly one line must arrive, so dropping the whole message would not pass as hiding the
        // secret.
        var line = Assert.Single(lines);
        Assert.DoesNotContain(secret, line, StringComparison.Ordinal);
        Assert.DoesNotContain(secret, target.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Looks for a public instance field first and then for a property, so the table need not say
    /// which kind a member is. The out parameter gives the declared type. A name that is neither
    /// raises an xUnit failure naming the holder and the member.
    /// </summary>
    static object? Read(object target, string member, out Type type)
    {
        var holder = target.GetType();
        if (holder.GetField(member, BindingFlags.Public | BindingFlags.Instance) is { } field)
        {
            type = field.FieldType;
            return field.GetValue(target);
        }
        var property = holder.GetProperty(member, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new Xunit.Sdk.XunitException(holder.Name + " has no member " + member);
        type = property.PropertyType;
        return property.GetValue(target);
    }
}
