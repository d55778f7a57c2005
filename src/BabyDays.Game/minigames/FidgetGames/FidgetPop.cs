namespace BabyDays.Game.Minigames;

/// <summary>A push-pop board: each bubble popped fills the bar by its share, and the last one ends the minigame.</summary>
public class FidgetPop : FidgetGame
{
    public Pop[] m_Pops = [];

    private readonly List<Pop> m_PoppedOnes = [];

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Pop>? m_OnPopHandler;

    public int PoppedCount => m_PoppedOnes.Count;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_PoppedOnes.Clear();
        FidgetGames.OnPop += m_OnPopHandler ??= onPop;
    }

    protected override void OnDisable() => FidgetGames.OnPop -= m_OnPopHandler;

    private void onPop(Pop i_Pop)
    {
        if (m_PoppedOnes.Contains(i_Pop) || Array.IndexOf(m_Pops, i_Pop) < 0)
        {
            return;
        }
        m_PoppedOnes.Add(i_Pop);
        FidgetGames.RaiseOnEntertainmentMeterIncreased(m_PoppedOnes.Count / (float)m_Pops.Length);
        if (m_PoppedOnes.Count == m_Pops.Length)
        {
            GetComponentInParent<FidgetGames>()!.RequestNextStage();
        }
    }
}
