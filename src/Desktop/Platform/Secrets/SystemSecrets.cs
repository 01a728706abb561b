using Engine;
using Engine.Platform;

namespace Desktop.Platform.Secrets;

/// <summary>
/// Where the protected settings live: on Windows, the owner-only file wrapped by the user's data protection;
/// on a Linux desktop, the Secret Service (the login keyring); elsewhere, and where no store answers (a bare
/// display server as in CI, a locked keyring), the owner-only file, said once in the log. A run given its own
/// data folder keeps them in that folder, as the folder option promises.
/// </summary>
public static class SystemSecrets
{
    public static IProtectedSettings Open(string dataDirectory, bool ownDataFolder)
    {
        if (OperatingSystem.IsWindows())
        {
            Log.Info("protected settings: kept in the owner-only file under Windows data protection");
            return new FileProtectedSettings(dataDirectory, new DpapiProtector());
        }
        string why;
        if (ownDataFolder) why = "a data folder was given";
        else if (OperatingSystem.IsLinux())
        {
            if (SecretServiceSettings.TryOpen(dataDirectory, out why) is { } keyring)
            {
                keyring.TakeOver(dataDirectory);
                Log.Info("protected settings: kept in the desktop's Secret Service");
                return keyring;
            }
        }
        else why = "no secret store is used on this system";
        Log.Info("protected settings: " + why + "; kept in the owner-only file");
        return new FileProtectedSettings(dataDirectory);
    }
}
