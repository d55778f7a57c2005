/*
 * Pins down the choice of data folder: an absolute XDG data home gets baby-days appended, while
 * null, empty or relative values fall back to .local/share under the home folder.
 */
using BabyDays.Platform.Prefs;

namespace BabyDays.Platform.Tests.Prefs;

public sealed class PreferenceFoldersTests
{
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/baby-days")]
    [InlineData(null, "/home/ann/.local/share/baby-days")]
    [InlineData("", "/home/ann/.local/share/baby-days")]
    [InlineData("relative/share", "/home/ann/.local/share/baby-days")]
    public void DataFolderFollowsXdgDataHomeWhenItIsAnAbsolutePath(string? xdgDataHome, string expected) =>
        Assert.Equal(expected, PreferenceFolders.DefaultDataFolder(xdgDataHome, "/home/ann"));
}
