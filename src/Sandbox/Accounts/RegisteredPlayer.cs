using System.Security.Cryptography;
using System.Text;

namespace Sandbox.Accounts;

/// <summary>A player who registered here, by either road: home country and state, gender, picture.</summary>
public sealed class RegisteredPlayer
{
    public long playerId;
    public string email = "";
    public string? fName;
    public string? lName;
    public string? phone;
    public string? gender;
    public int countryId;
    public int stateId;
    public string? imageUrl;

    /// <summary>The e-mail road only: the salted password hash, never the password.</summary>
    public byte[]? passwordHash;

    public byte[]? salt;
    public bool verified;

    /// <summary>The code sent "by e-mail" (written to the world's log); null once used.</summary>
    public string? verificationCode;

    /// <summary>The picture sent with the registration, as JPEG.</summary>
    public byte[]? image;

    public bool ByEmail => passwordHash is not null;

    public bool PasswordIs(string? password)
    {
        if (passwordHash is null || salt is null || string.IsNullOrEmpty(password)) return false;
        return CryptographicOperations.FixedTimeEquals(passwordHash, Hash(password, salt));
    }

    public void SetPassword(string password)
    {
        salt = RandomNumberGenerator.GetBytes(16);
        passwordHash = Hash(password, salt);
    }

    static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, 10_000, HashAlgorithmName.SHA256, 32);
}
