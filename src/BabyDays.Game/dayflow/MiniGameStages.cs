using BabyDays.Game.Frame;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// The minigames' stages, each built the first time a day needs it and kept for the run, so
/// that start-up builds only what the first frame shows and a later day rebuilds nothing.
/// </summary>
public sealed class MiniGameStages
{
    private readonly Dictionary<eMiniGames, MiniGameBase> m_Built = [];
    private Func<eMiniGames, MiniGameBase>? m_Build;

    /// <summary>The stage of that minigame, built now if this is its first need.</summary>
    public MiniGameBase this[eMiniGames i_MiniGame] =>
        m_Built.TryGetValue(i_MiniGame, out MiniGameBase? stage) ? stage : BuildNow(i_MiniGame);

    public bool IsBuilt(eMiniGames i_MiniGame) => m_Built.ContainsKey(i_MiniGame);

    /// <summary>The minigames' floor builds the stages; the day flow only says which and when.</summary>
    public void BuildWith(Func<eMiniGames, MiniGameBase> i_Build) => m_Build = i_Build;

    private MiniGameBase BuildNow(eMiniGames i_MiniGame)
    {
        Func<eMiniGames, MiniGameBase> build = m_Build ?? throw new InvalidOperationException($"no builder for the {i_MiniGame} stage");
        MiniGameBase stage = build(i_MiniGame);
        m_Built.Add(i_MiniGame, stage);
        return stage;
    }
}
