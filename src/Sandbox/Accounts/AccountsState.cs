namespace Sandbox.Accounts;

/// <summary>The players registered in this run and the sample task list. Game-services accounts also go into the start-up state, so the validation knows them.</summary>
public sealed class AccountsState
{
    public List<PlayerTaskData> Tasks = new();

    /// <summary>By player id.</summary>
    public Dictionary<long, RegisteredPlayer> Players = new();

    public RegisteredPlayer? ByEmail(string? email) =>
        email is null ? null : Players.Values.FirstOrDefault(p => p.ByEmail && string.Equals(p.email, email, StringComparison.OrdinalIgnoreCase));

    /// <summary>The code a test reads instead of the mailbox.</summary>
    public string? CodeFor(string email) => ByEmail(email)?.verificationCode;

    public void Clear() => Players.Clear();
}
