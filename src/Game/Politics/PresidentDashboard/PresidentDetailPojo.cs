using Game.Core;

namespace Game.Politics;

/// <summary>
/// The player's profile as the president dashboard receives it. The reply may also carry the player's token, phone
/// and e-mail; they are left out here, so they are never read into memory.
/// </summary>
public sealed class PresidentDetailPojo
{
    public long id;
    public string? fName;
    public string? lName;

    /// <summary>Shown as the president's name.</summary>
    public string? fullName;

    public bool verified;
    public Country? countryList;
    public State? state;
    public string? gender;

    /// <summary>Its name is the citizenship country's, which picks the flag.</summary>
    public CitizenshipListResponse? citizenship;

    public string? imageUrl;
}
