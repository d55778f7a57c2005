using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim.ColorSchemes;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class ThemeFrameTests(RenderThread render)
{
    // Points of the room the themes repaint: the sky through the window and the wall beside it.
    private static readonly Vector3 WindowCentre = new(0.45f, 2.6f, -3.4f);
    private static readonly Vector3 WallBesideWindow = new(-0.6f, 3.4f, -3.45f);

    /// <summary>The morning's pale sky and peach wall turn to a dark night sky and a dimmer wall under the night light.</summary>
    [Fact]
    public void TheNightLightThemeDarkensTheSkyAndTheWallOfTheMorningRoom()
    {
        using var game = StartGame();
        game.Step();
        Camera camera = Camera.FindMain(game.Scene)!;
        Pixels morning = Shoot(render, game, "theme-morning");
        ColorSchemeManager.Instance.m_ColorScheme!.ApplyTheme(4);
        game.Step();
        Pixels night = Shoot(render, game, "theme-night-light");

        Assert.True(Brightness(morning, camera, WindowCentre) - Brightness(night, camera, WindowCentre) > 0.4f, "the window shows the night sky");
        Assert.True(Brightness(morning, camera, WallBesideWindow) - Brightness(night, camera, WallBesideWindow) > 0.15f, "the wall is lit by the night light");
    }

    private static float Brightness(Pixels i_Shot, Camera i_Camera, Vector3 i_World)
    {
        Vector2 point = ScreenOf(i_Camera, i_World);
        const float Half = 6f;
        Color average = i_Shot.Average(
            (point.X - Half) / i_Shot.Width, (point.Y - Half) / i_Shot.Height, (point.X + Half) / i_Shot.Width, (point.Y + Half) / i_Shot.Height);
        return (average.R + average.G + average.B) / 3f;
    }
}
