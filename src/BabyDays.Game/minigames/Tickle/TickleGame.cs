using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>Tickling: rubbing over the baby on the play mat makes it giggle and fills the screen's tickle meter.</summary>
public class TickleGame : MiniGameBase
{
    /// <summary>The running tickle total, on every drag step that tickles.</summary>
    private static readonly RunEvent<Action<float>> s_OnTickle = new(delegate { });

    public static event Action<float>? OnTickle
    {
        add => s_OnTickle.Add(value);
        remove => s_OnTickle.Remove(value);
    }

    /// <summary>The baby stopped laughing.</summary>
    private static readonly RunEvent<Action> s_OnTickleStop = new(delegate { });

    public static event Action? OnTickleStop
    {
        add => s_OnTickleStop.Add(value);
        remove => s_OnTickleStop.Remove(value);
    }

    public SceneObject m_Base = null!;
    public SC_CursorTrail m_CursorTrail = null!;

    public static void RaiseOnTickle(float i_Total) => s_OnTickle.Raise(i_Total);

    public static void RaiseOnTickleStop() => s_OnTickleStop.Raise();

    /// <summary>A reset leaves a tickle on; switched off first, its baby counts from nothing again.</summary>
    public override void ActivateMiniGame()
    {
        m_Base.SetActive(false);
        m_Base.SetActive(true);
        base.ActivateMiniGame();
    }

    public override void CompleteMiniGame()
    {
        base.CompleteMiniGame();
        m_CursorTrail.CloseTrail();
        m_Base.SetActive(false);
    }
}
