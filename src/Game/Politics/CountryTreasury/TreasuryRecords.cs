using Game.Markets;

namespace Game.Politics;

/// <summary>The country's pending events as the treasury reads them: the running campaign, or none.</summary>
public sealed class ResponseForFundRaiser
{
    public RaiseFund? raiseFund;
    public System.Text.Json.JsonElement? battleOrderList;
    public System.Text.Json.JsonElement? bombList;
}

/// <summary>A running raise-fund campaign: its goal and what has been donated so far.</summary>
public sealed class RaiseFund
{
    public long eventId;
    public string? eventName;
    public string? currency;
    public double goalAmout;
    public double collected_amount;
    public System.Text.Json.JsonElement? topDonators;
}

/// <summary>A new raise-fund campaign.</summary>
public sealed class ObjectToSendForSubmitRaiseFunds
{
    public long demandedCurrencyId;
    public double goalAmount;
    public long playerId;
    public string? programName;
}

/// <summary>The reply of a treasury exchange: what is left of the offer, and the treasury after it.</summary>
public sealed class ReturnObjectAfterBuy
{
    public CallBackObject? marketOffer;
    public List<PresidentResources>? treasuryList;
}
