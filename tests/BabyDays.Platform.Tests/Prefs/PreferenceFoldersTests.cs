/*
 * Checks how the default data folder is chosen: an absolute XDG path is used as given, while a
 * null, empty or relative one falls back to .local/share under the home folder, with the app
 * folder name appended.
 */
using BabyDays.Platform.Prefs;

namespace BabyDays.Platform.Tests.Prefs;

public sealed class PreferenceFoldersTests
{
    [Theory]
    [InlineData("baby-days", "/data/xdg", "/data/xdg/baby-days")]
    [InlineData("baby-days", null, "/home/ann/.local/share/baby-days")]
    [InlineData("baby-days", "", "/home/ann/.local/share/baby-days")]
    [InlineData("baby-days", "relative/share", "/home/ann/.local/share/baby-days")]
    [InlineData("other-app", "/data/xdg", "/data/xdg/other-app")]
    public void DataFolderFollowsXdgDataHomeWhenItIsAnAbsolutePath(string appFolderName, string? xdgDataHome, string expected) =>
        Assert.Equal(expected, PreferenceFolders.DefaultDataFolder(appFolderName, xdgDataHome, "/home/ann"));
}
