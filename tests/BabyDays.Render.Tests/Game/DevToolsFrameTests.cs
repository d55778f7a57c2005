/*
 * Starts the game with the frame counter and the game-loop buttons switched on, then checks one
 * frame for the overlay panel at the top left and the row of buttons at the right. Positions come
 * from the boxes of named scene objects, and colours from the pixels inside them.
 */
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

/// <summary>The developer tools as --dev starts them, kept as a PNG under the test output's screens folder.</summary>
[Collection(RenderCollection.Name)]
public class DevToolsFrameTests(RenderThread render)
{
    /// <summary>
    /// Tight enough for flat button paint; the white lettering is matched with a looser 0.25, since
    /// its edges blend into the background.
    /// </summary>
    private const float Tolerance = 0.04f;

    [Fact]
    public void TheOverlayFillsTheTopLeftWithWhiteTextOnADarkPanelAndTheGameLoopRowRunsDownTheRight()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // Both flags are set before Start, which receives the config.
        config.Debug.m_ShowFPSCounter = true;
        config.Debug.m_ShowGameLoopButtons = true;
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = Width, ScreenHeight = Height, Config = config });
        game.StepSeconds(0.5);
        Pixels frame = Shoot(render, game, "devtools");

        var panel = BoxOf(game, DevToolsSceneBuilder.OverlayPanelName);
        Assert.True(panel.Max.X < Width * 0.65f && panel.Max.Y > Height * 0.8f, $"the overlay in the top left, at {panel}");
        // A strip between the preferences and the log, where no letter falls.
        Color backdrop = frame.Average((panel.Min.X + 20f) / Width, (panel.Min.Y + 100f) / Height, (panel.Max.X - 20f) / Width, (panel.Min.Y + 120f) / Height);
        // A sum under 1.2 means the three channels average less than 0.4, whatever the tint of the
        // panel.
        Assert.True(backdrop.R + backdrop.G + backdrop.B < 1.2f, $"a dark panel, not {backdrop}");
        var summary = BoxOf(game, DevToolsSceneBuilder.SummaryName);
        Assert.True(frame.Count(summary.Min, summary.Max, White, 0.25f) > 150, "the summary's white letters");

        var row = BoxOf(game, DevToolsSceneBuilder.ButtonsParentName);
        Assert.True(row.Min.X > Width * 0.6f, $"the row on the right, at {row}");
        // Goes through the enum itself, so a new value needs a button of the same name or this
        // test fails.
        foreach (eGameLoopDebugType type in Enum.GetValues<eGameLoopDebugType>())
        {
            var button = BoxOf(game, type.ToString(), 4f);
            // Only the left 12% of the button is sampled, which keeps the label's letters out of
            // the share.
            Assert.True(frame.Share(Slice(button, 0f, 0.2f, 0.12f, 0.8f), Sky, Tolerance) > 0.8f, $"{type}: a sky pill");
            Assert.True(frame.Count(button.Min, button.Max, White, 0.25f) > 20, $"{type}: its white label");
            Assert.True(panel.Max.X < button.Min.X, $"{type} clear of the overlay");
        }
    }
}
