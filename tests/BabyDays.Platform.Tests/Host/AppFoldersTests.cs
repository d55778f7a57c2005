using BabyDays.Platform.Host;

namespace BabyDays.Platform.Tests.Host;

public class AppFoldersTests
{
    [Fact]
    public void TheDataFolderSitsInThePlatformsApplicationData() =>
        Assert.Equal("/home/ann/.local/share/baby-days", AppFolders.DataFolder("baby-days", "/home/ann/.local/share"));

    [Fact]
    public void AMissingHomeIsAnErrorNotAFolderBesideTheGame()
    {
        var error = Assert.Throws<InvalidOperationException>(() => AppFolders.DataFolder("baby-days", ""));

        Assert.Equal("no home folder to keep the data in: set HOME, or pass --data-dir DIR.", error.Message);
    }

    [Theory]
    [InlineData("/var/state", "/home/ann", "/var/state/baby-days")]
    [InlineData(null, "/home/ann", "/home/ann/.local/state/baby-days")]
    [InlineData("relative/state", "/home/ann", "/home/ann/.local/state/baby-days")]
    [InlineData("/var/state", "", "/var/state/baby-days")]
    public void TheLogFolderFollowsTheStateHome(string? xdgStateHome, string home, string expected) =>
        Assert.Equal(expected, AppFolders.StateFolder("baby-days", xdgStateHome, home));

    [Fact]
    public void NoStateHomeAndNoHomeIsAnError() =>
        Assert.Throws<InvalidOperationException>(() => AppFolders.StateFolder("baby-days", null, ""));
}
