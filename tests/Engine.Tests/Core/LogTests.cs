using Engine.Tests.Platform;

namespace Engine.Tests.Core;

public class LogTests
{
    [Theory]
    [InlineData("closed (1000) bye\r\nerror: forged line", "closed (1000) bye\\r\\nerror: forged line")]
    [InlineData("reason\nwarning: fake", "reason\\nwarning: fake")]
    [InlineData("tab\there, bell\u0007, nul\0, sep\u2028", "tab\\there, bell\\u0007, nul\\u0000, sep\\u2028")]
    [InlineData("GET http://user:pass@world.example:47555/mmorpg/a 200", "GET http://world.example:47555/mmorpg/a 200")]
    [InlineData("socket wss://only-user@host/x closed", "socket wss://host/x closed")]
    [InlineData("mail player@sandbox.local at https://host/a?next=b@c", "mail player@sandbox.local at https://host/a?next=b@c")]
    [InlineData("plain line", "plain line")]
    public void a_line_is_written_as_one_line_and_without_the_user_of_an_address(string line, string written)
    {
        using var log = new LogCapture();
        Log.Info(line);
        Assert.Contains(written, log.Lines);
        Assert.DoesNotContain(log.Lines, l => l.Contains("user:pass", StringComparison.Ordinal) || l.Contains("forged", StringComparison.Ordinal) && l.Contains('\n'));
    }

    [Fact]
    public void a_huge_line_is_cut_and_says_how_long_it_was()
    {
        using var log = new LogCapture();
        Log.Info("date: " + new string('9', 10 * 1024 * 1024));
        var line = Assert.Single(log.Lines);
        Assert.True(line.Length < 10_000);
        Assert.StartsWith("date: 999", line);
        Assert.EndsWith("... (cut, 10485766 characters in all)", line);
    }

    [Fact]
    public void a_secret_at_the_cut_is_scrubbed_before_the_line_is_cut()
    {
        using var log = new LogCapture();
        Log.AddSecret("tok-cut-5ecret");
        Log.Info(new string('a', 8188) + "tok-cut-5ecret" + new string('b', 100));
        Assert.DoesNotContain(log.Lines, l => l.Contains("tok-", StringComparison.Ordinal));
    }
}
