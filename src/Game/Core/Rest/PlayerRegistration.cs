namespace Game.Core;

/// <summary>The e-mail registration; the verification sends it with only the e-mail and the code filled.</summary>
public sealed class PlayerRegistration
{
    public int id;
    public string? fName;
    public string? lName;
    public string? phone;
    public string? email;
    public string? password;
    public int countryId;
    public int stateId;
    public string? gender;

    /// <summary>The chosen country again.</summary>
    public int citizenshipId;

    public int companyId;
    public string? macAddress;
    public string? verificationCode;

    /// <summary>The picked picture as JPEG (Base64 in the body), or null.</summary>
    public byte[]? image;
}
