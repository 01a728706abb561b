using Engine;
using Engine.UI;

namespace Game.Social;

/// <summary>A player's profile, the own one and another player's alike.</summary>
public sealed class PlayerProfileResponse
{
    public PlayerDetail? playerDetail;
    public List<MedalList>? medalList;
}

public sealed class PlayerDetail
{
    /// <summary>The gamer tag.</summary>
    public string? playerName;

    public float hp;
    public float strength;
    public float skill;
    public double totalDamage;
    public double todayDamage;
    public double nationalRankStrength;
    public double nationalRankDamage;
    public double globalRankStrength;
    public double globalRankDamage;
    public string? career;
    public string? level;

    /// <summary>A country's name, also its flag's key.</summary>
    public string? citizenship;

    public string? currentLocation;

    /// <summary>Two numbers joined by "-".</summary>
    public string? maxMinDamageRange;

    public string? currentState;
    public string? profileImage;

    /// <summary>The skin in use; a name outside the figure table shows no figure.</summary>
    public string? skin;

    /// <summary>While 0 or less the gamer-tag editor opens without the gold notice.</summary>
    public int nameChangeCount;

    public int goldCharge;
}

/// <summary>One medal kind and how many of it the player holds.</summary>
public sealed class MedalList
{
    public int medalId;
    public int quantity;
    public string? medalName;
}

/// <summary>The photo upload; its reply is read into it too and not used.</summary>
public sealed class UpdatePlayerProfile
{
    public string? fName;
    public long id;

    /// <summary>The photo as JPEG.</summary>
    public byte[]? image;

    public string? lName;
    public string? imageUrl;
}

/// <summary>The parts of a profile's page that its screen wires itself.</summary>
public readonly record struct ProfileParts(PlayerProfilePanelPrefabScript Panel, Image Photo, GameObject Actions, GameObject MedalTemplate, GameObject MedalContainer);
