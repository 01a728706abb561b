using Sandbox.Pickers;

namespace Sandbox.War;

/// <summary>A war one country declared on another: from when it may attack, and until when the war stands.</summary>
public sealed class DeclaredWar
{
    public int Attacker;
    public int Defender;
    public DateTimeOffset AttackFrom;
    public DateTimeOffset Ends;
}

/// <summary>A state's phase that an attack, a resistance or their end put it in, until its end.</summary>
public sealed class StatePhase
{
    public string Status = "";
    public DateTimeOffset Ends;
    public int Attacker;
    public int Defender;
    public long BattleId;
}

/// <summary>The declare-war screen's opening reply.</summary>
public sealed class CountryWarStatus
{
    public List<WarDeclaredOnYourCounty> declaredOnYouCountryList = new();
    public List<DeclaredCountryList> declaredCountryList = new();
    public List<CountryReply> countryList = new();
    public string systemCurrentTime = "";
}

public sealed class WarDeclaredOnYourCounty
{
    public string name = "";
    public string timerEndDate = "";
}

public sealed class DeclaredCountryList
{
    public long id;
    public string name = "";
    public string timerEndDate = "";
}

/// <summary>A chosen country's states beside the caller's own, and what declaring war on it costs.</summary>
public sealed class DeclareWarMain
{
    public List<WarDetail> warDetails = new();
    public List<WarDeclaredOnYourCounty> warDeclaredAgainstYouList = new();
    public string systemCurrentTime = "";
    public double requiredGold;
    public double availableGold;
}

public sealed class WarDetail
{
    public long countryId;
    public string countryName = "";
    public List<StateStatusList> stateStatusList = new();
}

/// <summary>One state as the war screens see it; yes/no flags are "t" or "f".</summary>
public sealed class StateStatusList
{
    public long stateId;
    public long rank;
    public string stateName = "";
    public string isCapital = "f";
    public string currentCountry = "";
    public long currentCountryId;
    public string isInWar = "f";
    public string warWith = "";
    public string attack = "f";
    public string initiateResistance = "f";
    public List<ProductTypeList> productList = new();
    public double goldRequired;
    public string own = "f";
    public string status = "";
    public string timerEndDate = "";
}

public sealed class ProductTypeList
{
    public string name = "";
}

/// <summary>The attack screen's opening reply: the entry of id 0 first, then every country the caller's is at war with.</summary>
public sealed class AttackARegionInitial
{
    public List<WarDeclaredOnYourCounty> declaredOnYouCountryList = new();
    public List<CountryReply> countryList = new();
    public string systemCurrentTime = "";
}

public sealed class ResponseForStatesInAttackedCounty
{
    public List<DetailList> detailList = new();
    public long attackerCountryId;
    public List<DeclaredCountryList> declaredCountryList = new();
    public string currentDate = "";
}

public sealed class DetailList
{
    public long countryId;
    public string countryName = "";
    public List<StateStatusList> stateStatusList = new();
}

public sealed class AttackARegionStateDetailPojo
{
    public string message = "";
}

/// <summary>An attack (false) or a resistance (true) in a state, for the player named.</summary>
public sealed class ObjectToSendForinititateResistance
{
    public bool initiateResistance;
    public long playerId;
    public long stateId;
}

/// <summary>A peace treaty one country proposed to another, and its answer once given.</summary>
public sealed class TreatyProposal
{
    public int Id;
    public int From;
    public int To;
    public DateTimeOffset At;

    /// <summary>"Accept" or "Decline" once answered; none while it waits.</summary>
    public string? Answer;
}

/// <summary>The peace treaty screen's reply.</summary>
public sealed class PeaceTreatyInitialData
{
    public List<PossibleCountry> possibleCountries = new();
    public List<PendingCountry> pendingCountries = new();
    public int peaceTreatyTime;
    public double requiredGold;
    public List<string> peaceTreatyRequestByYouHistory = new();
    public List<string> peaceTreatyRequestToYouHistory = new();
}

public sealed class PossibleCountry
{
    public int id;
    public string name = "";
}

public sealed class PendingCountry
{
    public int id;
    public int countryId;
    public string countryName = "";
}

/// <summary>A proposal (no action, treaty 0) or an answer ("Accept" or "Decline", country 0).</summary>
public sealed class SendPeaceTreaty
{
    public string? action;
    public long countryId;
    public long peaceTreatyId;
    public long playerId;
}
