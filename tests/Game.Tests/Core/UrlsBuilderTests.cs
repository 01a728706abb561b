using System.Globalization;
using Game.Core;

namespace Game.Tests.Core;

public sealed class UrlsBuilderTests
{
    const string Search = "http://world.test:8080/mmorpg/common/dashboard/name?name=";

    [Theory]
    [InlineData("hello world", "hello%20world")]
    [InlineData("a&b=c", "a%26b%3Dc")]
    [InlineData("who?", "who%3F")]
    [InlineData("#tag", "%23tag")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("100%", "100%25")]
    [InlineData("%41", "%2541")]
    [InlineData("../../etc/passwd", "..%2F..%2Fetc%2Fpasswd")]
    [InlineData("Zoë Åström", "Zo%C3%AB%20%C3%85str%C3%B6m")]
    [InlineData("名前", "%E5%90%8D%E5%89%8D")]
    [InlineData("😀", "%F0%9F%98%80")]
    [InlineData("x\r\nHost: evil", "x%0D%0AHost%3A%20evil")]
    [InlineData("plain-Name_1.~", "plain-Name_1.~")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_text_value_is_percent_encoded_whoever_typed_it(string? value, string onTheWire)
    {
        Assert.Equal(Search + onTheWire, UrlBuilder.Append(Search, value));
        Assert.Equal("http://w.test/a?k=" + onTheWire, UrlBuilder.Query("http://w.test/a", "k", value));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(42, "42")]
    [InlineData(-7, "-7")]
    [InlineData(int.MaxValue, "2147483647")]
    public void An_int_id_goes_as_plain_decimal(int id, string onTheWire)
    {
        using var _ = HostileCulture();
        Assert.Equal("u?player-id=" + onTheWire, UrlBuilder.Append("u?player-id=", id));
    }

    [Theory]
    [InlineData(9007199254740993L, "9007199254740993")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void A_long_id_goes_as_plain_decimal(long id, string onTheWire)
    {
        using var _ = HostileCulture();
        Assert.Equal("u?battleId=" + onTheWire, UrlBuilder.Append("u?battleId=", id));
    }

    [Theory]
    [InlineData(90.0, "90")]
    [InlineData(49.5, "49.5")]
    [InlineData(12.34, "12.34")]
    [InlineData(-0.25, "-0.25")]
    [InlineData(1234567.5, "1234567.5")]
    [InlineData(1e20, "1E%2B20")]
    [InlineData(1.5e-7, "1.5E-07")]
    public void A_floating_amount_goes_in_the_general_form_with_invariant_digits(double amount, string onTheWire)
    {
        using var _ = HostileCulture();
        Assert.Equal("u?amt=" + onTheWire, UrlBuilder.Append("u?amt=", amount));
    }

    [Fact]
    public void An_amount_keeps_at_most_fifteen_significant_digits()
    {
        using var _ = HostileCulture();
        Assert.Equal("0.3", UrlBuilder.Number(0.1 * 3));
        Assert.Equal("0.1", UrlBuilder.Number(0.1f));
        Assert.Equal("250", UrlBuilder.Number(250f));
    }

    [Theory]
    [InlineData("http://w.test/a", "http://w.test/a?k=5")]
    [InlineData("http://w.test/a?x=1", "http://w.test/a?x=1&k=5")]
    [InlineData("http://w.test/mmorpg/market/production-markets/product-taxes-calc?", "http://w.test/mmorpg/market/production-markets/product-taxes-calc?k=5")]
    [InlineData("http://w.test/a?x=1&", "http://w.test/a?x=1&k=5")]
    public void A_query_pair_starts_the_query_or_continues_it(string url, string expected)
    {
        Assert.Equal(expected, UrlBuilder.Query(url, "k", 5));
        Assert.Equal(expected, UrlBuilder.Query(url, "k", 5L));
        Assert.Equal(expected, UrlBuilder.Query(url, "k", 5.0));
        Assert.Equal(expected, UrlBuilder.Query(url, "k", "5"));
    }

    [Fact]
    public void The_tax_query_is_formed_from_its_three_pairs()
    {
        using var _ = HostileCulture();
        var url = "http://w.test/mmorpg/market/production-markets/product-taxes-calc?";
        url = UrlBuilder.Query(url, "product-type", "Finished goods");
        url = UrlBuilder.Query(url, "product-id", 12);
        url = UrlBuilder.Query(url, "amt", 2.5);

        Assert.Equal("http://w.test/mmorpg/market/production-markets/product-taxes-calc?product-type=Finished%20goods&product-id=12&amt=2.5", url);
    }

    [Theory]
    [InlineData("http://world.test:8080/mmorpg/market/job-markets/search-job-market?page=1&size=30", true)]
    [InlineData("HTTP://WORLD.test:8080/mmorpg/x?page=2", true)]
    [InlineData("http://world.test:8080", true)]
    [InlineData("http://other.test:8080/mmorpg/x?page=1", false)]
    [InlineData("http://world.test.evil.test:8080/mmorpg/x", false)]
    [InlineData("http://world.test:8080@evil.test/mmorpg/x", false)]
    [InlineData("http://someone@world.test:8080/mmorpg/x", false)]
    [InlineData("http://world.test:9090/mmorpg/x?page=1", false)]
    [InlineData("http://world.test/mmorpg/x?page=1", false)]
    [InlineData("https://world.test:8080/mmorpg/x?page=1", false)]
    [InlineData("ws://world.test:8080/mmorpg/x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/mmorpg/x?page=1", false)]
    [InlineData("mmorpg/x?page=1", false)]
    [InlineData("//world.test:8080/mmorpg/x", false)]
    [InlineData("?page=1", false)]
    [InlineData("http://", false)]
    [InlineData("not an address", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_paging_address_is_followed_only_inside_the_world(string? address, bool followed)
    {
        Assert.Equal(followed, UrlBuilder.IsSameOrigin(address, "http://world.test:8080/"));
    }

    [Theory]
    [InlineData("http://world.test/", "http://world.test:80/mmorpg/x", true)]
    [InlineData("https://world.test/", "https://world.test:443/mmorpg/x", true)]
    [InlineData("https://world.test/", "http://world.test:443/mmorpg/x", false)]
    [InlineData(null, "http://world.test/mmorpg/x", false)]
    [InlineData("", "http://world.test/mmorpg/x", false)]
    [InlineData("garbage", "http://world.test/mmorpg/x", false)]
    public void Default_ports_count_as_written_and_no_world_follows_nothing(string? world, string address, bool followed)
    {
        Assert.Equal(followed, UrlBuilder.IsSameOrigin(address, world));
    }

    // A culture with a decimal comma and a dot for grouping: invariant output must not notice it.
    static CultureScope HostileCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        culture.NumberFormat.NegativeSign = "~";
        return new CultureScope(culture);
    }

    sealed class CultureScope : IDisposable
    {
        readonly CultureInfo previous = CultureInfo.CurrentCulture;

        public CultureScope(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

        public void Dispose() => CultureInfo.CurrentCulture = previous;
    }
}
