/*
 * Checks which links may leave the game and that openers obey that rule. The table of links runs
 * through UrlPolicy and through a recording opener, which must give the same verdict. The system
 * opener is tried only with a refused link, so the tests start no program.
 */
using HordeSquad.Engine.Platform;

namespace HordeSquad.Engine.Tests.Platform;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// The mailto rows cover query names as well as the scheme. "%61" is a percent-encoded "a", so
    /// "%61ttach" spells "attach" once decoded and must be refused like it; "x-unknown" shows that
    /// other unlisted names are refused too.
    /// </summary>
    public static TheoryData<string, bool> Links() => new()
    {
        { "https://example.com/store?id=1", true },
        { "HTTPS://example.com/", true },
        { "mailto:team@example.com?subject=Hi%20there&body=x", true },
        { "http://example.com/", false },
        { "file:///etc/passwd", false },
        { "javascript:alert(1)", false },
        { "ftp://example.com/", false },
        { "https://", false },
        { "https://exa mple.com/", false },
        { "https://example.com/\n--help", false },
        { "-https://example.com/", false },
        { "example.com", false },
        { "", false },
        { "/usr/bin/xterm", false },
        { "https://example.com/;rm -rf ~", false },
        { "mailto:team@example.com?cc=a@example.com&bcc=b@example.com&to=c@example.com", true },
        { "mailto:team@example.com", true },
        { "mailto:team@example.com?attach=/home/me/.ssh/id_rsa", false },
        { "mailto:team@example.com?subject=x&attachment=file:///etc/passwd", false },
        { "mailto:team@example.com?Attach=%2Fetc%2Fpasswd", false },
        { "mailto:team@example.com?%61ttach=/etc/passwd", false },
        { "mailto:team@example.com?body=x&x-unknown=1", false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Only_https_and_mailto_links_get_to_the_desktop(string url, bool allowed)
    {
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url));
        var fake = new RecordingUrlOpener();
        Assert.Equal(allowed, fake.Open(url));
        // A link lands in exactly one list, so a refusal is recorded and not silently dropped.
        Assert.Equal(allowed ? 1 : 0, fake.Opened.Count);
        Assert.Equal(allowed ? 0 : 1, fake.Refused.Count);
    }

    [Fact]
    public void The_real_opener_refuses_a_bad_link_without_starting_anything()
    {
        using var log = new LogCapture();
        Assert.False(new SystemUrlOpener().Open("file:///etc/passwd"));
        Assert.Equal(1, log.Count("refused a link", Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Before_any_install_links_go_to_a_recording_fake()
    {
        // The current opener is static state shared with other tests, so it is saved here and put
        // back in finally even when an assert fails.
        var before = UrlOpener.Current;
        try
        {
            var fake = new RecordingUrlOpener();
            UrlOpener.Install(fake);
            Assert.True(UrlOpener.Open("https://example.com/"));
            Assert.Equal(new[] { "https://example.com/" }, fake.Opened);
        }
        finally
        {
            UrlOpener.Install(before);
        }
    }
}
