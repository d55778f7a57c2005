/*
 * Gathers the minigames' settings in one object: a group for each listed game, plus a dictionary
 * of common settings keyed by minigame. The groups are created inline, so they exist as soon as
 * the object does, while DelayedNextStage starts at 0.
 */
using BabyDays.Game.Minigames;
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

/// <summary>Settings shared by the minigames; each minigame's own group joins this one with that minigame.</summary>
public partial class MiniGameVariablesEditor
{
    public float DelayedNextStage;
    public MiniGameCommonDict MiniGameCommon = new();
    public DiaperChangeGameVariables ChangeDiaperGame = new();
    public TrashThrowGameVariables TrashThrowGame = new();
    public FeedingGameVariables FeedingGame = new();
    public SleepGameVariables SleepGame = new();
    public TickleGameVariables TickleGame = new();
    public WalkGameVariables TakeWalkGame = new();
    public FidgeGamesVariables FidgetGames = new();
    public FaceCryVariables FaceCryGame = new();
    public CollectTrashVariables CollectTrashGame = new();

    public class MiniGameCommonDict : SerializedDictionary<eMiniGames, MiniGameCommonVariables>
    {
    }
}
