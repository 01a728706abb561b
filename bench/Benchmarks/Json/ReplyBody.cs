/*
 * Makes the JSON reply that the readers are compared on, and reduces the rows read back to one
 * number. Make serialises seeded random rows to bytes; Digest lets the readers' check compare
 * results without walking two lists side by side.
 */
using Engine.Json;

namespace Benchmarks.Json;

/// <summary>A reply of about 1 MB: 5,000 rows, some members null, made the same way on every run.</summary>
public static class ReplyBody
{
    public const int Rows = 5_000;

    static readonly string[] Words = ["wheat", "iron", "oil", "gold", "steel", "bread", "cotton", "wood", "stone", "salt"];

    public static byte[] Make()
    {
        // The fixed seed repeats the rows only while the draws keep their order. Members draw in
        // the order written and a null member draws nothing, so moving or adding one changes
        // everything after it.
        var random = new Random(42);
        var rows = new List<MarketRowPojo>(Rows);
        for (var i = 0; i < Rows; i++)
        {
            rows.Add(new MarketRowPojo
            {
                id = 1_000_000_000L + i,
                quantity = random.Next(1, 100_000),
                price = Math.Round(random.NextDouble() * 10_000, 2),
                verified = random.Next(2) == 0,
                productName = $"{Word(random)} {random.Next(1, 6)}",
                level = i % 4 == 0 ? null : random.Next(1, 50),
                note = i % 3 == 0 ? null : $"lot {random.Next(1000)} at {Word(random)}",
                owner = i % 5 == 0 ? null : new RowOwnerPojo
                {
                    id = random.Next(1, 1_000_000),
                    fullName = $"{Word(random)} {random.Next(10_000)}",
                    premium = random.Next(3) == 0,
                    countryId = random.Next(1, 200),
                },
                tags = i % 6 == 0 ? null : [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => Word(random))],
                status = i % 2 == 0 ? "OPEN" : null,
                City = i % 7 == 0 ? null : $"City {random.Next(500)}",
            });
        }
        return new JsonCodec().Write(rows);
    }

    static string Word(Random random) => Words[random.Next(Words.Length)];

    /// <summary>A digest of what was read, so every reader can be checked against the others.</summary>
    public static double Digest(List<MarketRowPojo> rows)
    {
        double sum = 0;
        foreach (var r in rows)
        {
            // Null counts as -1 and an empty text as 0 where the difference matters. In row 0,
            // level, note, City, owner and tags are null and status is "OPEN", so together they
            // add -5 + 4 = -1.
            sum += r.id % 1000 + r.quantity + r.price + (r.verified ? 1 : 0) + (r.level ?? -1)
                + (r.productName?.Length ?? 0) + (r.note?.Length ?? -1) + (r.status?.Length ?? -1) + (r.City?.Length ?? -1)
                + (r.owner is { } o ? o.id % 1000 + o.countryId + (o.premium ? 1 : 0) + (o.fullName?.Length ?? 0) : -1)
                + (r.tags?.Sum(t => t.Length) ?? -1);
        }
        return sum;
    }
}
