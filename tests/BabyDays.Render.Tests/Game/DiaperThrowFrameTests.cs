using System.Collections;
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
public class DiaperThrowFrameTests(RenderThread render)
{
    /// <summary>Half a box wider than the dots' spacing on screen, so one dot always falls inside whatever the dots' phase.</summary>
    private const float Box = 24f;

    /// <summary>Mid-aim: the dotted path arcs from the diaper in the hand into the bin further down the lane.</summary>
    [Fact]
    public void MidAimTheDottedPathRunsFromTheDiaperToTheBin()
    {
        using var game = StartGame();
        DiaperThrow thrower = aimWithTheBot(game);
        Camera camera = Camera.FindMain(game.Scene)!;
        Vector3[] path = thrower.m_Trajectory.Points.ToArray();
        Vector2 diaper = ScreenOf(camera, thrower.m_ObjectToLaunch.Transform.Position);
        Vector2 bin = ScreenOf(camera, game.Scene.FindObjectOfType<TrashCan>()!.Transform.Position + new Vector3(0f, DiaperThrowSceneBuilder.BinHeight * 0.5f, 0f));

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, game.Scene));

        Assert.True(frame.Count(diaper, 30f, static c => c.B - c.R > 0.2f) > 60, "the diaper's blue waistband in the hand");
        Assert.True(frame.Count(bin, 30f, static c => c.G - c.R > 0.12f && c.G > c.B) > 1500, "the mint bin down the lane");
        // Dots half-way up and at the top of the arc, clear of the diaper and the bin.
        int top = highest(path);
        foreach (int index in (int[])[top / 2, top])
        {
            Vector2 dot = ScreenOf(camera, path[index]);
            Assert.True(frame.Count(dot, Box, static c => Pixels.Distance(c, Color.White) < 0.05f) > 10, $"a white dot of the path at {dot}");
        }
        // The bin is to the right of the hand and further up the screen: down the lane, seen from the side.
        Assert.True(bin.X > diaper.X && bin.Y > diaper.Y);
    }

    /// <summary>The day's first minigame by the diaper change's bot, then the diaper throw's bot until the path is drawn, finger still down.</summary>
    private static DiaperThrow aimWithTheBot(GameRunner i_Game)
    {
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        i_Game.StepSeconds(1);
        IEnumerator change = new DiaperChangeAutoplay().Play(new AutoplayPointer(i_Game.Scene, i_Game.Runner.Input));
        for (int frame = 0; frame < 1200 && LevelManager.Instance.ActiveMiniGame == eMiniGames.ChangeDiaper; frame++)
        {
            change.MoveNext();
            i_Game.Step();
        }
        i_Game.StepSeconds(2.5);
        DiaperThrow thrower = i_Game.Scene.FindObjectOfType<DiaperThrow>()!;
        IEnumerator play = new DiaperThrowAutoplay().Play(new AutoplayPointer(i_Game.Scene, i_Game.Runner.Input));
        // Pick-up and the whole drag, stopping before the release.
        for (int frame = 0; frame < 15 + 12 + 2; frame++)
        {
            play.MoveNext();
            i_Game.Step();
        }
        Assert.True(thrower.IsAiming && thrower.m_Trajectory.Line!.SceneObject.ActiveInHierarchy);
        return thrower;
    }

    private static int highest(Vector3[] i_Path)
    {
        int top = 0;
        for (int i = 1; i < i_Path.Length; i++)
        {
            top = i_Path[i].Y > i_Path[top].Y ? i : top;
        }
        return top;
    }
}
