/*
 * Carries a player's profile, its medals and a photo upload as plain data; nothing here computes
 * or checks a value, so whoever fills an object keeps it consistent. The detail object, the medal
 * list and the non-nullable names start as empty instances, so an unfilled profile can be walked
 * without a null check there.
 */
namespace Sandbox.Social;

/// <summary>A player's profile as the client reads it, his own or another's.</summary>
public sealed class PlayerProfileResponse
{
    public PlayerDetail playerDetail = new();
    public List<MedalList> medalList = new();
}

public sealed class PlayerDetail
{
    public string playerName = "";
    public float hp;
    public float strength;
    public float skill;
    public double totalDamage;
    public double todayDamage;
    public double nationalRankStrength;
    public double nationalRankDamage;
    public double globalRankStrength;
    public double globalRankDamage;
    /// <summary>
    /// Text from here to skin stays null until set, unlike playerName.
    /// </summary>
    public string? career;
    public string? level;
    public string? citizenship;
    public string? currentLocation;
    public string? maxMinDamageRange;
    public string? currentState;
    public string? profileImage;
    public string? skin;
    public int nameChangeCount;
    public int goldCharge;
}

public sealed class MedalList
{
    public int medalId;
    public int quantity;
    public string medalName = "";
}

/// <summary>The photo upload, and its reply.</summary>
public sealed class UpdatePlayerProfile
{
    public string? fName;
    public long id;
    public byte[]? image;
    public string? lName;
    public string? imageUrl;
}
