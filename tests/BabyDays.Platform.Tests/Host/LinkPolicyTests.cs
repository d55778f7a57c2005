using BabyDays.Platform.Host;

namespace BabyDays.Platform.Tests.Host;

public class LinkPolicyTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("https://example.org/a?b=c#d", true)]
    [InlineData("http://example.org/a?b=c#d", false)]
    [InlineData("https://bücher.example/", true)]
    [InlineData("https://exa\u200Bmple.org/", false)]
    [InlineData("https://example.org/\u202Egnp.exe", false)]
    [InlineData("https://example.org/%E2%80%AEgnp.exe", false)]
    [InlineData("https://%E2%80%8Bexample.org/", false)]
    [InlineData("https://example\u2066.org/", false)]
    [InlineData("https://ex\u00ADample.org/", false)]
    [InlineData("https://example.org/\uFEFF", false)]
    [InlineData("https://\u3164.example.org/", false)]
    [InlineData("https://exa_mple.org/", false)]
    [InlineData("market://details?id=com.example.babydays", true)]
    [InlineData("market://search?q=x", false)]
    [InlineData("market://details", false)]
    [InlineData("https://user:secret@example.org/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--new-window", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AllowsOnlyHttpsAndStorePagesWithNothingHidden(string? url, bool allowed) => Assert.Equal(allowed, LinkPolicy.IsOpenable(url));

    [Theory]
    [InlineData("https://bücher.example/a", "https://xn--bcher-kva.example/b", true)]
    [InlineData("https://EXAMPLE.org/", "https://example.org/", true)]
    [InlineData("https://example.org/", "https://example.org.evil.test/", false)]
    [InlineData("https://example.org/", "https://exa\u200Bmple.org/", false)]
    public void HostsAreComparedInTheirIdnaForm(string first, string second, bool same) =>
        Assert.Equal(same, LinkPolicy.IsSameHost(new Uri(first), new Uri(second)));

    [Fact]
    public void RefusesOverlongLinks() =>
        Assert.False(LinkPolicy.IsOpenable("https://example.org/" + new string('a', LinkPolicy.MaxLength)));
}
