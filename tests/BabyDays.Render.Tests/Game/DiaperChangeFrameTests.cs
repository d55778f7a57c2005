using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class DiaperChangeFrameTests(RenderThread render)
{
    private const float Box = 8f;

    /// <summary>Mid-change, both side flaps open: the baby's face, its diaper and the table's pad each show where the camera puts them.</summary>
    [Fact]
    public void TheBabyLiesOnTheChangingTableWithItsDiaperHalfOpen()
    {
        using var game = StartGame();
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        // The main camera has moved over to the changing table by now.
        game.StepSeconds(2.5);
        Camera camera = Camera.FindMain(game.Scene)!;
        drag(game, new Vector2(-6f, 0f));
        drag(game, new Vector2(6f, 0f));
        DiaperBaby baby = game.Find<DiaperBaby>();
        Assert.Equal(DiaperBaby.eDiaperStages.Middle, baby.ActiveStage);

        Pixels frame = Shoot(render, game, "diaper-change-half-open");

        Color skin = LevelManager.Instance.m_Body.Color;
        Color face = average(frame, camera, baby.Transform.FindDeepChild(BabyBuilder.HeadName)!.TransformPoint(new Vector3(0f, 0.1f, 0.12f)));
        Color diaper = average(frame, camera, baby.m_DiaperPosition.Position);
        Vector3 padCorner = PlayAreas.For(eMiniGames.ChangeDiaper).Anchor + new Vector3(0.3f, DiaperChangeSceneBuilder.PadTop, 0.45f);
        Color pad = average(frame, camera, padCorner);
        Assert.True(Pixels.Distance(Tint(face), Tint(skin)) < 0.05f, $"the face at the head shows the day's skin, got {face}");
        // Straw-yellow: red and green high together, blue well below.
        Assert.True(diaper.R > 0.7f && diaper.R > diaper.G && diaper.G > diaper.B + 0.15f, $"the dirty diaper on the hips, got {diaper}");
        Assert.True(pad.G > pad.R + 0.05f && pad.G > pad.B, $"the mint pad beside the baby, got {pad}");
    }

    /// <summary>The colour's direction, not its lightness, which the light changes.</summary>
    private static Color Tint(Color i_Color)
    {
        float sum = i_Color.R + i_Color.G + i_Color.B;
        return new Color(i_Color.R / sum, i_Color.G / sum, i_Color.B / sum);
    }

    /// <summary>The mean colour of a small box round where the camera shows a world point.</summary>
    private static Color average(Pixels i_Frame, Camera i_Camera, Vector3 i_World)
    {
        Vector2 point = ScreenOf(i_Camera, i_World);
        return i_Frame.Average((point.X - Box) / Width, (point.Y - Box) / Height, (point.X + Box) / Width, (point.Y + Box) / Height);
    }

    /// <summary>Strokes the way the active side flap opens until it is done.</summary>
    private static void drag(GameRunner i_Game, Vector2 i_PerFrame)
    {
        var point = new Vector2(Width * 0.5f, Height * 0.5f);
        i_Game.Press(point);
        i_Game.Step();
        for (int i = 0; i < 20; i++)
        {
            point += i_PerFrame;
            i_Game.MoveTo(point);
            i_Game.Step();
        }
        i_Game.Release();
        i_Game.Step();
    }
}
