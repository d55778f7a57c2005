/*
 * Drives the baby's cry switch through a fixed run of states in a started game, and counts how
 * often the cry clip began by reading the scene's audio voices after each step.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Audio;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.DayFlow;

public class BabyCryTests
{
    [Fact]
    public void The_baby_wails_once_as_it_starts_to_cry_stays_quiet_while_upset_and_wails_again_after_calming()
    {
        using var game = GameRunner.Start();
        game.Step();
        Baby baby = LevelManager.Instance.MiniGames[eMiniGames.ChangeDiaper].SceneObject.GetComponentInChildren<Baby>(includeInactive: true)!;
        var wails = new HashSet<(int Voice, int Start)>();

        foreach (bool isCry in (bool[])[true, true, true, false, true])
        {
            baby.SwitchCryState(isCry);
            game.Step();
            foreach (AudioVoice voice in game.Scene.Audio.Voices.Where(voice => voice.Clip == GameClips.Cry))
            {
                // A voice that goes on sounding keeps the same pair, so the set counts beginnings
                // and not frames.
                wails.Add((voice.Id, voice.StartCount));
            }
        }

        Assert.Equal(2, wails.Count);
        Assert.True(baby.IsCrying);
    }
}
