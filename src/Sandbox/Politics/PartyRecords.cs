/*
 * Holds the plain data that party and election code passes around, with no logic or checks of its
 * own. A field nobody sets keeps its default: 0, false or null, except the sample's name and
 * description, which start as empty text. Readers must therefore allow for null in the nullable
 * texts and the image.
 */
namespace Sandbox.Politics;

/// <summary>A party of the sample in "parties/parties.json".</summary>
public sealed class PartySample
{
    public long id;
    public int countryId;
    public string name = "";
    public string description = "";
    public string? picture;
}

public sealed class PlayerCountrySpecificParty
{
    public long partyId;
    public string? partyName;
    public int noOfMembers;
}

public sealed class CreatePoliticalParty
{
    public string? description;
    public long id;
    public byte[]? image;
    public string? name;
    public long ownerPlayerId;
    public string? imageUri;
}

public sealed class JoinPoliticalParty
{
    public long id;
    public bool leader;
    public long partyId;
    public string? partyName;
    public long playerId;
    public string? playerName;
}

public sealed class PlayerPartyDetail
{
    public long partyId;
    public int countryId;
    public long memberId;
    public string? partyName;
    public string? description;
    public string? leaderName;
    public string? position;
    public string? countryName;
    public string? leaderElectionDate;
    public string? presidentElectionDate;
    public string? imageUri;
}

/// <summary>
/// A row carries its own id beside partyId and playerId, so the three numbers must not be swapped
/// for one another.
/// </summary>
public sealed class PoliticalPartyMemberList
{
    public long id;
    public long partyId;
    public long playerId;
    public string? partyName;
    public string? playerName;
    public bool leader;
}

public sealed class CheckElectionPOJO
{
    public bool hasActiveElection;
    public bool voting;
}
