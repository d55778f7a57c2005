/*
 * Checks the app icon that GameIcon draws in code: the packaged PNG must match a fresh 256-pixel
 * drawing byte for byte, and the window-sized drawing must have the expected pink and a
 * transparent corner. Both tests work on raw RGBA bytes, four to a pixel.
 */
using BabyDays.Platform.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Render.Tests.Desktop;

public unsafe class GameIconTests
{
    private const int PackagedSize = 256;

    [Fact]
    public void ThePackagedDesktopIconIsTheWindowIconDrawnLarge()
    {
        WindowIcon drawn = GameIcon.Draw(PackagedSize);
        Image packaged = LoadImage(PackagedIconPath());
        try
        {
            Assert.Equal((PackagedSize, PackagedSize), (packaged.Width, packaged.Height));
            Color* pixels = LoadImageColors(packaged);
            try
            {
                // The span covers raylib's unmanaged colours without copying, so the comparison
                // must finish before UnloadImageColors frees them.
                var bytes = new ReadOnlySpan<byte>(pixels, PackagedSize * PackagedSize * 4);
                Assert.True(bytes.SequenceEqual(drawn.Rgba), "packaging/linux/baby-days.png is out of date: write GameIcon.Draw(256) to it again");
            }
            finally
            {
                UnloadImageColors(pixels);
            }
        }
        finally
        {
            UnloadImage(packaged);
        }
    }

    [Fact]
    public void TheIconIsAPinkDiscWithTransparentCorners()
    {
        WindowIcon icon = GameIcon.Draw(GameIcon.WindowSize);

        Assert.Equal(0, icon.Rgba[3]);
        // Byte offset of the fourth pixel in the middle row, just inside the disc's left edge: a
        // 64-pixel icon would give (32 * 64 + 3) * 4 = 8204.
        int edge = ((GameIcon.WindowSize / 2 * GameIcon.WindowSize) + 3) * 4;
        Assert.Equal(new byte[] { 0xFF, 0x8F, 0xB1, 0xFF }, icon.Rgba[edge..(edge + 4)]);
    }

    internal static string PackagedIconPath()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder holding the solution file; running out of
        // parents leaves null, which throws below.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "BabyDays.slnx")))
        {
            folder = folder.Parent;
        }
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("no BabyDays.slnx above the test folder"), "packaging", "linux", "baby-days.png");
    }
}
