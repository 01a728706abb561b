using Game.Core;

namespace Game.War;

/// <summary>The attack screen's opening reply: the countdowns to attacks, the dropdown's countries (one of id 0) and the server's time.</summary>
public sealed class AttackARegionInitial
{
    public List<DeclaredOnYouCountryList>? declaredOnYouCountryList;
    public List<Country>? countryList;
    public string? systemCurrentTime;
}
