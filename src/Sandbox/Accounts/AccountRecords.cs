namespace Sandbox.Accounts;

/// <summary>The short registration of a game-services account, as the client sends it.</summary>
public sealed class GoogleRegistration
{
    public int countryId;
    public string? email;
    public string? userName;
    public string? gender;
    public int stateId;
    public string? imageUrl;
    public string? firebaseToken;
}

public sealed class RegisterNewLogicPOJO
{
    public long playerId;
    public string? email;
    public string? jwtToken;
}

/// <summary>The e-mail road's player record: the login request and the replies.</summary>
public sealed class PlayerData
{
    public long id;
    public string? fName;
    public string? lName;
    public string? fullName;
    public string? email;
    public string? password;
    public string? gender;
    public bool verified;
    public string? token;
}

/// <summary>The e-mail registration, and the verification with only the e-mail and the code.</summary>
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
    public int citizenshipId;
    public int companyId;
    public string? macAddress;
    public string? verificationCode;
    public byte[]? image;
}

public sealed class PlayerToken
{
    public string? email;
    public string? password;
}

public sealed class ConectGooglePojo
{
    public string? email;
    public string? imageUri;
    public string? userName;
}

public sealed class ConnectGoogleResponsePojo
{
    public string? email;
    public string? jwt;
}

/// <summary>One daily task of the sample list.</summary>
public sealed class PlayerTaskData
{
    public long taskId;
    public string? taskName;
    public string? taskDetail;
    public string? current;
    public string? isCompleted;
    public bool completed;
    public string? taskKey;
}
