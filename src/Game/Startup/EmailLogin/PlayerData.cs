namespace Game.Startup;

/// <summary>The login request, and the reply of login, registration and token requests.</summary>
public sealed class PlayerData
{
    public long id;
    public string? fName;
    public string? lName;
    public string? fullName;
    public string? email;

    /// <summary>Only in the login request.</summary>
    public string? password;

    /// <summary>"Male" or "Female".</summary>
    public string? gender;

    public bool verified;

    /// <summary>The player's login token, in replies.</summary>
    public string? token;
}
