namespace Engine.Tests.Core;

public sealed class LogScrubTests
{
    // Characters no other test writes into a log line, so registering them for the whole run harms nothing.
    [Theory]
    [InlineData("¤")]
    [InlineData("¤¦")]
    [InlineData("p¤1")]
    [InlineData("p¤1§")]
    public void A_registered_secret_never_reaches_a_log_line_whatever_its_length(string secret)
    {
        Log.AddSecret(secret);
        var lines = new List<string>();
        void Sink(string line) { lock (lines) lines.Add(line); }
        Log.AddSink(Sink);
        try { Log.Info("login with " + secret + " failed"); }
        finally { Log.RemoveSink(Sink); }

        var line = Assert.Single(lines, l => l.StartsWith("login with ", StringComparison.Ordinal));
        Assert.DoesNotContain(secret, line, StringComparison.Ordinal);
        Assert.Equal("login with *** failed", line);
    }

    [Fact]
    public void A_short_secret_inside_a_longer_one_leaves_nothing_of_the_longer_one_readable()
    {
        Log.AddSecret("¶");
        Log.AddSecret("code¶x9");

        Assert.Equal("sent *** and ***", Log.Scrub("sent code¶x9 and ¶"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_value_is_no_secret(string? secret)
    {
        Log.AddSecret(secret);
        Assert.Equal("plain line", Log.Scrub("plain line"));
    }
}
