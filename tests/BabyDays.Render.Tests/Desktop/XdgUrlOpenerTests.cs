/*
 * Checks which links XdgUrlOpener passes on and how, using a start delegate that launches nothing
 * itself. One test records the ProcessStartInfo it receives; the other counts the calls and makes
 * each start fail.
 */
using System.ComponentModel;
using System.Diagnostics;
using BabyDays.Platform.Raylib;

namespace BabyDays.Render.Tests.Desktop;

public class XdgUrlOpenerTests
{
    [Theory]
    [InlineData("https://example.org/privacy?x=1;y=2")]
    [InlineData("market://details?id=com.example.babydays")]
    public void HandsAnAllowedLinkToXdgOpenAsOneArgument(string url)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new XdgUrlOpener(info =>
        {
            started.Add(info);
            return true;
        });

        Assert.True(opener.Open(url));

        ProcessStartInfo single = Assert.Single(started);
        Assert.Equal("xdg-open", single.FileName);
        Assert.False(single.UseShellExecute);
        // The link with a semicolon must arrive whole: ArgumentList carries it as one entry, and
        // with no shell involved nothing splits it.
        Assert.Equal([url], single.ArgumentList);
        Assert.Equal("", single.Arguments);
    }

    [Fact]
    public void RefusedLinksStartNothingAndAFailedStartIsFalse()
    {
        int starts = 0;
        var opener = new XdgUrlOpener(_ =>
        {
            starts++;
            // Open has to turn this exception into false; the refused file link must not reach the
            // delegate at all.
            throw new Win32Exception("xdg-open is not installed");
        });

        Assert.False(opener.Open("file:///etc/passwd"));
        Assert.Equal(0, starts);
        Assert.False(opener.Open("https://example.org/"));
        Assert.Equal(1, starts);
    }
}
