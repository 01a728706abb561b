using System.Text;
using Engine.Json;
using Newtonsoft.Json;
using NewtonsoftSerializer = Newtonsoft.Json.JsonSerializer;

namespace Benchmarks.Json;

/// <summary>The readers compared, each set up once as a client would keep it.</summary>
public sealed class ReplyReaders
{
    static readonly JsonSerializerSettings SkippingSettings = new() { NullValueHandling = NullValueHandling.Ignore };
    static readonly JsonSerializerSettings AssigningSettings = new() { NullValueHandling = NullValueHandling.Include };

    readonly JsonCodec reflection = new();
    readonly NewtonsoftSerializer newtonsoftSkipping = NewtonsoftSerializer.Create(SkippingSettings);
    readonly NewtonsoftSerializer newtonsoftAssigning = NewtonsoftSerializer.Create(AssigningSettings);

    public ReplyReaders() => GameJson.Register(BenchJsonContext.Default);

    /// <summary>Our layer with the source-generated metadata registered by the game.</summary>
    public static List<MarketRowPojo> Generated(byte[] body, JsonReadMode mode) =>
        GameJson.Read<List<MarketRowPojo>>(body, mode)!;

    /// <summary>Our layer with reflection metadata only.</summary>
    public List<MarketRowPojo> Reflection(byte[] body, JsonReadMode mode) =>
        reflection.Read<List<MarketRowPojo>>(body, mode)!;

    /// <summary>Newtonsoft.Json at its best: one serializer kept, reading straight from the bytes.</summary>
    public List<MarketRowPojo> NewtonsoftJson(byte[] body, JsonReadMode mode)
    {
        using var text = new StreamReader(new MemoryStream(body, writable: false), Encoding.UTF8);
        using var json = new JsonTextReader(text);
        var serializer = mode == JsonReadMode.NullsSkipped ? newtonsoftSkipping : newtonsoftAssigning;
        return serializer.Deserialize<List<MarketRowPojo>>(json)!;
    }

    /// <summary>Newtonsoft.Json as replies are usually read with it: the body decoded to text, then converted.</summary>
    public static List<MarketRowPojo> NewtonsoftFromText(byte[] body, JsonReadMode mode) =>
        JsonConvert.DeserializeObject<List<MarketRowPojo>>(
            Encoding.UTF8.GetString(body), mode == JsonReadMode.NullsSkipped ? SkippingSettings : AssigningSettings)!;

    /// <summary>Fails unless every reader reads the body into the same rows in both modes.</summary>
    public void Check(byte[] body)
    {
        foreach (var mode in new[] { JsonReadMode.NullsSkipped, JsonReadMode.NullsAssigned })
        {
            var expected = ReplyBody.Digest(NewtonsoftJson(body, mode));
            if (ReplyBody.Digest(Generated(body, mode)) != expected || ReplyBody.Digest(Reflection(body, mode)) != expected
                || ReplyBody.Digest(NewtonsoftFromText(body, mode)) != expected)
                throw new InvalidOperationException($"readers disagree with nulls {mode}");
        }
    }
}
