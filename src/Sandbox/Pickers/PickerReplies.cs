/*
 * Shapes the country and state lists that PickersModule sends: it copies the sample's CountryData
 * and StateData into these, and fields it leaves unset keep the defaults given here.
 */
namespace Sandbox.Pickers;

public sealed class CountryReply
{
    public int id;
    public string name = "";
    public bool deleted;
}

public sealed class CountryWithCurrentReply
{
    public int id;
    public string name = "";
    public bool current;
}

public sealed class StateReply
{
    public int id;
    public string name = "";
    public CountryWithCurrencyReply country = new();
    /// <summary>
    /// PickersModule.State puts the same object here as in country.
    /// </summary>
    public CountryWithCurrencyReply nativeCountry = new();
    public bool capital;
    public bool deleted;
    public string status = "";
    public bool noMansLand;
    public object? loserCountry;
}

public sealed class CountryWithCurrencyReply
{
    public int id;
    public string name = "";
    public string currency = "";
    public bool deleted;
}
