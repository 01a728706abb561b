/*
 * Asks for the president whenever the panel is shown and writes the reply into four texts. The hub
 * reloads it by hiding and showing it after a country is picked, and calls Write itself for the
 * opening reply.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Politics;

/// <summary>The report's president panel: each time it is shown it asks for the president of the report's country.</summary>
public sealed class PresidentInfoScript : Behaviour
{
    // Set in the scene.
    public Text? currentPresident;
    public Text? partyOfPresident;
    public Text? presidentStrength;
    public Text? totalDamageLevel;

    protected override void OnEnable() => Guard(() =>
    {
        var country = CountryReportRequests.Chosen;
        // A country id of 0 counts as none chosen and is sent as -1, the default country; an id of
        // 5 is sent as 5.
        var url = CountryReportRequests.For(Urls.urlForRemainingInit, PlayerSession.Instance.playerId,
            country != 0 ? country : CountryReportRequests.DefaultCountry);
        StartRoutine(Rest.GetWebRequestWithTokenWithErrorHandling<RemainingPojoMain>(url, SetPresidentDetails));
    });

    public void SetPresidentDetails(RemainingPojoMain reply) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        Write(reply.presidentDetail ?? throw new InvalidDataException("no president"), currentPresident, partyOfPresident, presidentStrength, totalDamageLevel);
    });

    internal static void Write(PresidentDetail president, Text? name, Text? party, Text? strength, Text? damage)
    {
        SetText(name, president.name);
        SetText(party, president.partyName);
        SetText(strength, Numbers.Format(president.strength, "#.##"));
        // The pattern pads to at least two digits, so 7 reads "07", and drops decimals.
        SetText(damage, Numbers.Format(president.totalDamage, "00"));
    }
}
