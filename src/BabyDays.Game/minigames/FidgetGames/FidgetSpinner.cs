using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// A spinner spun by dragging up or down: each drag step adds its vertical movement to the spin, up
/// to the top speed, which fills the bar. Nothing slows it down, so it keeps its speed between drags.
/// </summary>
public class FidgetSpinner : FidgetGame
{
    /// <summary>Share of the top speed at which the spinner counts as done.</summary>
    public const float DoneShare = 0.99f;

    // A whirr at most this often while the finger spins it, louder as it speeds up.
    private const float k_WhirrInterval = 0.12f;

    public SimpleRotatorV2 m_SimpleRotator = null!;
    public Material m_SpinnerMaterial = null!;
    public List<Color> m_SpinnerColors = [];
    public AudioClip m_WhirrClip = null!;
    public AudioClip m_DoneClip = null!;

    private bool m_IsDone;
    private double m_LastWhirr = double.NegativeInfinity;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_OnDragDeltaHandler;

    public bool IsDone => m_IsDone;

    /// <summary>Degrees per second; the sign gives the direction.</summary>
    public float Speed => m_SimpleRotator.Speed;

    private static FidgeGamesVariables Config => GameConfig.Instance.MiniGames.FidgetGames;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_SpinnerMaterial.Color = m_SpinnerColors[GameContext.Current.Random.Next(m_SpinnerColors.Count)];
        m_SimpleRotator.Speed = 0f;
        m_IsDone = false;
        InputManager.OnDragDelta += m_OnDragDeltaHandler ??= onDragDelta;
    }

    protected override void OnDisable() => InputManager.OnDragDelta -= m_OnDragDeltaHandler;

    private void onDragDelta(Vector2 i_Delta)
    {
        if (!IsActive || m_IsDone)
        {
            return;
        }
        GameConfig.Instance.Haptics.PlaySpinnerDragging();
        float limit = Config.SpeedLimit;
        float speed = Math.Clamp(m_SimpleRotator.Speed + i_Delta.Y, -limit, limit);
        m_SimpleRotator.Speed = speed;
        float fill = MathF.Abs(speed) / limit;
        FidgetGames.RaiseOnEntertainmentMeterIncreased(fill);
        whirr(fill);
        if (MathF.Abs(speed) >= DoneShare * limit)
        {
            m_IsDone = true;
            SoundManager.Instance.PlaySFX(m_DoneClip, 1f);
            GetComponentInParent<FidgetGames>()!.RequestNextStage();
        }
    }

    private void whirr(float i_Fill)
    {
        double now = Scene.Time.UnscaledTime;
        if (now - m_LastWhirr >= k_WhirrInterval)
        {
            m_LastWhirr = now;
            SoundManager.Instance.PlaySFX(m_WhirrClip, 0.25f + 0.5f * i_Fill);
        }
    }
}
