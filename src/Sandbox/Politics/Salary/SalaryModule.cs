using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;
using Sandbox.Politics.Treasury;

namespace Sandbox.Politics.Salary;

/// <summary>
/// The president's salary: his country's population, the salary percentage and treasury, and the withdrawal of
/// one salary in one of the treasury's currencies, paid from the treasury into his money. After a withdrawal
/// the next salary is due a sample number of hours later. The treasury itself is the treasury module's.
/// </summary>
public sealed class SalaryModule : ISandboxModule
{
    public const string ResourcesPath = "mmorpg/president-dashboard/salary-withdraw/get-resource-population";
    public const string WithdrawPath = "mmorpg/president-dashboard/salary-withdraw/withdraw-salary";

    /// <summary>The holdings that are currencies: what they are exchanged for is gold.</summary>
    public const string Currency = "GOLD";

    const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ResourcesPath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
        {
            var s = state.Get<SalaryState>();
            var country = TreasuryModule.Treasury(state, president.CitizenshipId);
            var now = state.Clock.GetUtcNow();
            var due = s.DueAt(president.Id);
            return SandboxJson.Reply(new PresidentCurrencyTreasury
            {
                treasure = country.Treasure.Select(TreasuryModule.Copy).ToList(),
                people = s.Sample.people,
                salaryPercentage = s.Sample.salaryPercentage,
                isAvailable = due <= now,
                nextSalaryAvailableDate = Time(due <= now ? now : due),
                systemCurrentDate = Time(now),
                countryName = country.Name,
            });
        }));

        app.MapGet(WithdrawPath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
        {
            if (!int.TryParse(request.Query["currencyId"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var currencyId))
                return SandboxJson.Refuse("Currency not found");
            var s = state.Get<SalaryState>();
            var now = state.Clock.GetUtcNow();
            var country = TreasuryModule.Treasury(state, president.CitizenshipId);
            var holding = country.Treasure.FirstOrDefault(h => h.currencyId == currencyId && h.exchangeWith == Currency);
            var salary = s.Sample.salaryPercentage * s.Sample.people / 100;
            // Not due yet, or not a currency the treasury can pay in: nothing happens.
            if (s.DueAt(president.Id) > now || holding is null || holding.resource < salary) return SandboxJson.Reply(false);
            holding.resource -= salary;
            var name = holding.currencyName ?? "";
            president.Money[name] = president.Money.GetValueOrDefault(name) + salary;
            s.NextSalary[president.Id] = now.AddHours(s.Sample.salaryHours);
            return SandboxJson.Reply(true);
        }));
    }

    /// <summary>Back to the sample: every president's salary due now.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(new SalaryState { Sample = state.Data.Load<SalarySample>("politics/salary.json") });
    }

    static string Time(DateTimeOffset t) => t.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture);
}
