/*
 * Shapes of the reply's rows, shared by the body's writer and the readers; the context at the end
 * has System.Text.Json generate metadata for the row list and the types it reaches.
 */
using System.Text.Json.Serialization;

namespace Benchmarks.Json;

/// <summary>One row of a market-style list reply, with the member kinds replies carry.</summary>
public class MarketRowPojo
{
    public long id;
    public int quantity;
    public double price;
    public bool verified;
    public string? productName;
    public int? level;
    public string? note;
    public RowOwnerPojo? owner;
    public List<string>? tags;
    public string? status;
    /// <summary>
    /// A property among fields, so both kinds of member are read.
    /// </summary>
    public string? City { get; set; }
}

public class RowOwnerPojo
{
    public long id;
    public string? fullName;
    public bool premium;
    public int countryId;
}

[JsonSerializable(typeof(List<MarketRowPojo>))]
internal sealed partial class BenchJsonContext : JsonSerializerContext;
