using Game.Core;

namespace Game.Politics;

/// <summary>The country whose report is shown; made inside the scene and ending with it, so each visit starts from 0.</summary>
public sealed class CountryIdRemainingWorkStaticUtility : Singleton<CountryIdRemainingWorkStaticUtility>
{
    public long countryId;
}
