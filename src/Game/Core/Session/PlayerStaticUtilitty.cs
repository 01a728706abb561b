using Engine;

namespace Game.Core;

/// <summary>The signed-in account's identity and the values of the registration forms.</summary>
public sealed class PlayerStaticUtilitty : ProcessWide<PlayerStaticUtilitty>
{
    public string? fName;
    public string? LName;
    public string? phone;
    public string? email;

    /// <summary>Held only until verification; registered with the log so no line can carry it.</summary>
    public string? password
    {
        get;
        set { field = value; Log.AddSecret(value); }
    }

    public string? gender;
    public string? macAddress;

    public string? verificationCode
    {
        get;
        set { field = value; Log.AddSecret(value); }
    }

    public string? fullName;
    public string? ppUrl;
    public long id;
    public int countryId;
    public int stateId;
    public int citizenshipId;
    public int companyId;
    public bool verified;
    public bool islogged;
    public byte[]? ppByteArray;
}
