/*
 * Sends raw HTTP requests to the sandbox's profile endpoints, with no game client between, and
 * checks the status, the message and the stored player. The constructor resets the shared world,
 * so the sample player's name, gold and photo are known before each test. Refusal tests read that
 * player afterwards and expect the starting values. The accepted photo is followed the whole way,
 * from the upload through the address in the profile to the bytes served there.
 */
using System.Net;
using System.Text;
using Game.Tests.SandboxTests;
using Game.Tests.Support;
using Sandbox.Social;

namespace Game.Tests.Social.PlayerProfile;

/// <summary>The sandbox's profile endpoints on the wire: what the world refuses and what a refusal leaves as it was.</summary>
public sealed class ProfilesModuleTests : IClassFixture<SandboxFixture>
{
    readonly SandboxFixture sandbox;

    public ProfilesModuleTests(SandboxFixture sandbox)
    {
        this.sandbox = sandbox;
        sandbox.World.Reset();
    }

    /// <summary>
    /// Reads the body whatever the status is, because the refusal tests need its message. The
    /// request acts as player 1001: a photo for that id is accepted, one for 1002 is forbidden.
    /// Without json no content is attached, as for the GET calls.
    /// </summary>
    async Task<(HttpStatusCode status, string body)> Send(HttpMethod method, string path, string? json = null)
    {
        using var http = Http.Client();
        using var request = new HttpRequestMessage(method, sandbox.World.BaseUrl + path);
        request.Headers.Add("AUTHORIZATION", "tok");
        if (json is not null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var reply = await http.SendAsync(request, Http.Failsafe());
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>A whole small JPEG: its start, one frame of 2 by 1 pixels, and its end.</summary>
    static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x00, 0x01, 0x00, 0x02, 0x01, 0x01, 0x11, 0x00, 0xFF, 0xD9];

    /// <summary>
    /// A missing image is written as a bare null, a present one as a quoted Base64 string; Base64
    /// uses no character that JSON would have to escape.
    /// </summary>
    static string Upload(long id, byte[]? image) =>
        $$"""{"fName":null,"id":{{id}},"image":{{(image is null ? "null" : "\"" + Convert.ToBase64String(image) + "\"")}},"lName":null,"imageUrl":null}""";

    /// <summary>
    /// Apart from the missing and the plain-text picture, the rows break one rule at a time.
    /// Jpeg[..^2] cuts off the end of a whole picture. The large one puts 2 MiB of zeros before
    /// that end, so start and end are in order and only its size, 17 bytes above 2 MiB, is refused.
    /// The last row sends a good picture for another player's id.
    /// </summary>
    public static TheoryData<long, byte[]?, HttpStatusCode, string> RefusedPhotos => new()
    {
        { 1001, null, HttpStatusCode.BadRequest, "Choose a picture first" },
        { 1001, Encoding.ASCII.GetBytes("not a picture at all"), HttpStatusCode.BadRequest, "The picture must be a JPEG image" },
        { 1001, Jpeg[..^2], HttpStatusCode.BadRequest, "The picture must be a JPEG image" },
        { 1001, [.. Jpeg[..^2], .. new byte[2 * 1024 * 1024], 0xFF, 0xD9], HttpStatusCode.BadRequest, "The picture is too large" },
        { 1002, Jpeg, HttpStatusCode.Forbidden, "You can only do this for yourself" },
    };

    [Theory]
    [MemberData(nameof(RefusedPhotos))]
    public async Task a_photo_that_is_no_whole_jpeg_too_large_or_for_another_player_is_refused_and_the_old_one_stays(long id, byte[]? image, HttpStatusCode status, string message)
    {
        var reply = await Send(HttpMethod.Post, "/" + ProfilesModule.PhotoPath, Upload(id, image));
        Assert.Equal(status, reply.status);
        Assert.Contains(message, reply.body, StringComparison.Ordinal);
        // The default picture name and a null photo are the state after Reset, so nothing of the
        // refused upload was kept.
        Assert.Equal(("player.png", (byte[]?)null), sandbox.Read(1001, p => (p.Picture, p.Photo)));
    }

    [Fact]
    public async Task a_whole_jpeg_becomes_the_photo_the_profile_points_to()
    {
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Post, "/" + ProfilesModule.PhotoPath, Upload(1001, Jpeg))).status);
        var profile = await Send(HttpMethod.Get, "/" + ProfilesModule.OwnPath + "?playerId=1001");
        var address = Sandbox.SandboxJson.Read<PlayerProfileResponse>(Encoding.UTF8.GetBytes(profile.body))!.playerDetail.profileImage!;
        using var http = Http.Client();
        // Comparing the bytes shows that the world serves the upload as it came, without encoding
        // it again.
        Assert.Equal(Jpeg, await http.GetByteArrayAsync(new Uri(address), Http.Failsafe()));
    }

    /// <summary>
    /// The values go into the query as they stand. Two encoded spaces count as empty, the second
    /// name has 31 characters, one over the limit, and "li wei" meets the stored "Li Wei", so names
    /// are compared without regard to case.
    /// </summary>
    [Theory]
    [InlineData("%20%20", "Type a gamer tag")]
    [InlineData("Thirty-one characters long name", "A gamer tag has at most 30 characters")]
    [InlineData("li%20wei", "This gamer tag is taken")]
    public async Task a_gamer_tag_that_is_empty_too_long_or_taken_is_refused_and_nothing_is_charged(string sent, string message)
    {
        var reply = await Send(HttpMethod.Get, "/" + ProfilesModule.NamePath + "?profileName=" + sent);
        Assert.Equal((HttpStatusCode.BadRequest, true), (reply.status, reply.body.Contains(message, StringComparison.Ordinal)));
        Assert.Equal(("Sandbox Player", 128.5, 1), sandbox.Read(1001, p => (p.Name, p.Gold, p.NameChanges)));
    }

    [Fact]
    public async Task another_players_profile_is_found_by_his_id_and_an_unknown_id_is_not()
    {
        Assert.Contains("\"playerName\":\"Li Wei\"", (await Send(HttpMethod.Get, "/" + ProfilesModule.OtherPath + "?id=1234")).body, StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.NotFound, (await Send(HttpMethod.Get, "/" + ProfilesModule.OtherPath + "?id=987654")).status);
    }
}
