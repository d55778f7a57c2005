using BabyDays.Platform.Host;

namespace BabyDays.Platform.Tests.Host;

public class LinkPolicyTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c#d", true)]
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
    public void AllowsOnlyWebAndStorePages(string? url, bool allowed) => Assert.Equal(allowed, LinkPolicy.IsOpenable(url));

    [Fact]
    public void RefusesOverlongLinks() =>
        Assert.False(LinkPolicy.IsOpenable("https://example.org/" + new string('a', LinkPolicy.MaxLength)));
}
