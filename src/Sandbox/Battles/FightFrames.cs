using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Sandbox.Battles;

/// <summary>Reading the fight frames both battle feeds receive.</summary>
static class FightFrames
{
    /// <summary>The frame in a received text; none when it is not one.</summary>
    public static FightFrame? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<FightFrame>(text, SandboxJson.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The frame's key is the feed's token, compared in constant time.</summary>
    public static bool SameKey(string? sent, string token) =>
        sent is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(sent), Encoding.UTF8.GetBytes(token));
}
