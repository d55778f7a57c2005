/*
 * Checks which virtual camera is active and whether the director is blending as a day moves from
 * the room through its minigames and back, and that each minigame's camera faces its play area.
 * The first test walks day 1 with DayRun and reads the director after each stage change. The
 * second compares the camera table with the play areas.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Tests.DayFlow;

public class CameraManagerTests
{
    [Fact]
    public void A_minigame_behind_a_transition_cuts_to_its_camera_one_without_blends_and_the_day_ends_blending_to_the_room()
    {
        using var day = new DayRun();
        CameraDirector director = day.Game.Find<CameraDirector>();
        Assert.Equal(CameraManager.RoomCameraName, director.ActiveVirtualCamera?.Name);

        // Day 1 opens on the diaper change, which has no transition, then the diaper throw, which has one.
        day.StartDay();
        day.Game.Step();
        assertShowing(director, CameraManager.CameraNameFor(eMiniGames.ChangeDiaper), i_Blending: true);

        day.FinishMiniGame();
        assertShowing(director, CameraManager.CameraNameFor(eMiniGames.DiaperThrow), i_Blending: false);

        day.FinishMiniGame();
        // Day 1 has three minigames, so this ends the last one and completes the day.
        day.FinishMiniGame();
        assertShowing(director, CameraManager.RoomCameraName, i_Blending: true);
        day.Game.StepSeconds(CameraManager.Instance.GetDuration());
        Assert.False(director.IsBlending);
    }

    [Fact]
    public void Every_minigame_has_its_own_camera_looking_at_its_play_area()
    {
        using var day = new DayRun();
        foreach (eMiniGames game in Enum.GetValues<eMiniGames>())
        {
            VirtualCamera camera = CameraManager.Instance.Cameras[game];
            Assert.Equal(CameraManager.CameraNameFor(game), camera.Name);
            PlayArea area = PlayAreas.For(game);
            Vector3 toTarget = Vector3.Normalize(area.CameraLookAt - area.CameraPosition);
            // For unit vectors the dot product is the cosine of the angle between them, so 0.999
            // allows about 2.6 degrees.
            Assert.True(Vector3.Dot(camera.Transform.Forward, toTarget) > 0.999f, $"{game} camera faces its play area");
        }
    }

    private static void assertShowing(CameraDirector i_Director, string i_Camera, bool i_Blending)
    {
        Assert.Equal(i_Camera, i_Director.ActiveVirtualCamera?.Name);
        Assert.Equal(i_Blending, i_Director.IsBlending);
    }
}
