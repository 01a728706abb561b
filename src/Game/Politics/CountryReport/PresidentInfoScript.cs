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

    protected override void OnEnable() => PoliticsHandlers.Guard(() =>
    {
        var country = CountryReportRequests.Chosen;
        var url = CountryReportRequests.For(UrlsForWholeGame.Instance.urlForRemainingInit, PlayerSession.Instance.playerId,
            country != 0 ? country : CountryReportRequests.DefaultCountry);
        StartRoutine(PoliticsHandlers.Rest.GetWebRequestWithTokenWithErrorHandling<RemainingPojoMain>(url, SetPresidentDetails));
    });

    public void SetPresidentDetails(RemainingPojoMain reply) => PoliticsHandlers.Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(reply);
        Write(reply.presidentDetail ?? throw new InvalidDataException("no president"), currentPresident, partyOfPresident, presidentStrength, totalDamageLevel);
    });

    internal static void Write(PresidentDetail president, Text? name, Text? party, Text? strength, Text? damage)
    {
        if (name.IsAlive()) name.text = president.name ?? "";
        if (party.IsAlive()) party.text = president.partyName ?? "";
        if (strength.IsAlive()) strength.text = Numbers.Format(president.strength, "#.##");
        if (damage.IsAlive()) damage.text = Numbers.Format(president.totalDamage, "00");
    }
}
