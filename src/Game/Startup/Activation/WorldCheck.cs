using System.Net;
using Game.Economy;
using Game.Tutorials;

namespace Game.Startup;

/// <summary>
/// What a world of the list must be before the client stores it: its name and socket address become keys of the
/// stored settings, so a name may not be one of the client's own keys, and names and addresses are kept short;
/// its addresses must be https and wss, except on this machine's loopback addresses, where a local world runs.
/// </summary>
internal static class WorldCheck
{
    public const int MaxNameLength = 64;
    public const int MaxAddressLength = 2048;

    public const string ReservedName = "This world's name cannot be used by this client.";
    public const string NameTooLong = "This world's name is too long.";
    public const string AddressTooLong = "This world's address is too long.";
    public const string AddressNotSecure = "This world's address is not secure: only https and wss are used.";
    public const string AddressInvalid = "This world's address is not valid.";

    // The keys the client stores under its own names; a world named so would overwrite one of them.
    static readonly HashSet<string> ClientKeys = new(StringComparer.Ordinal)
    {
        WorldActivation.PlayerIdKey,
        ServerSelectionPrefabScript.LastServerKey,
        RegisterOptionManager.TokenKey,
        LoginManager.EmailRememberKey,
        LoginManager.PasswordRememberKey,
        LoginScene.DefaultServerUrlKey,
        LoginScene.DefaultSocketUrlKey,
        VerificationFormScene.ServiceAccountEmailKey,
        VerificationFormScene.ServiceAccountPasswordKey,
        HubWork.FirstTimeWorkKey,
        WorkNewTutorialManager.FirstTimeWorkKey,
        TrainInitialScript.FirstTimeTrainKey,
        Battles.PracticeBattleManager.FirstTimeBattleKey,
        TrainNewTutorialManager.FirstTimeTrainKey,
        WorkReport.GrossSalaryKey,
        WorkReport.NetSalaryKey,
        WorkReport.IncomeTaxKey,
        WorkReport.CurrencyKey,
        WorkReport.ProductivityKey,
        WorkReport.ProductionNameKey,
        WorkReport.HighSkillBoostKey,
        WorkReport.TotProductivityKey,
        WorkReport.NewSkillKey,
        WorkReport.BusinessManBoostKey,
        WorkReport.OwnerKey,
    };

    // The desktop host keeps its own values under this prefix.
    const string HostKeyPrefix = "desktop.";

    /// <summary>Why this world cannot be used, as the world list shows it; null when it can.</summary>
    public static string? Refusal(ServerListPojo world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var name = world.serverName ?? "";
        if (name.Length > MaxNameLength) return NameTooLong;
        if (name.Trim().Length == 0 || IsClientKey(name) || IsClientKey(name + WorldActivation.TokenSuffix)
            || IsClientKey(name + WorldActivation.EmailSuffix))
            return ReservedName;
        return AddressRefusal(world.mainApiUrl, Uri.UriSchemeHttps, Uri.UriSchemeHttp)
               ?? AddressRefusal(world.socketUrl, Uri.UriSchemeWss, Uri.UriSchemeWs);
    }

    /// <summary>
    /// Whether this world's name is another listed world's name with a key suffix ("Alpha" and "Alphaemail"):
    /// the longer one's address would overwrite the other's stored e-mail or token.
    /// </summary>
    public static bool ClashesWithAnother(ServerListPojo world, IEnumerable<ServerListPojo> others)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(others);
        var name = world.serverName ?? "";
        return others.Any(o => !ReferenceEquals(o, world) && o.serverName is { Length: > 0 } other
            && (name == other + WorldActivation.TokenSuffix || name == other + WorldActivation.EmailSuffix));
    }

    static bool IsClientKey(string key) => ClientKeys.Contains(key) || key.StartsWith(HostKeyPrefix, StringComparison.Ordinal);

    static string? AddressRefusal(string? address, string secure, string local)
    {
        if (string.IsNullOrEmpty(address)) return AddressInvalid;
        if (address.Length > MaxAddressLength) return AddressTooLong;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return AddressInvalid;
        if (uri.Scheme == secure) return null;
        return uri.Scheme == local && IsLoopback(uri) ? null : AddressNotSecure;
    }

    static bool IsLoopback(Uri uri) =>
        uri.IsLoopback && (string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase)
                           || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip)));
}
