using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// A screw standing proud of its piece: while a finger is down anywhere it turns and eases in, the
/// last bit slowest; within a quarter of a millimetre of home it counts as in and stops listening.
/// </summary>
public class Screw : Behaviour
{
    /// <summary>How close to its home height, in metres, a screw counts as in.</summary>
    public const float Tolerance = 0.0025f;

    // A tick each time the screw has turned this far while held.
    private const float k_TickDegrees = 120f;

    public Transform m_Screw = null!;
    public SimpleRotatorV2 m_ScrewRotator = null!;

    /// <summary>Local height of the screw when it is fully in.</summary>
    public float m_TargetHeight;

    private bool m_IsActive;
    private float m_TurnedDegrees;
    private Vector3 m_OutPosition;
    private Quaternion m_OutTurn;

    // Handlers made with the screw, which stays for every play of its toy: a toy's first play
    // mid-day then makes none, and switching on and off subscribes without making a delegate each time.
    private readonly Action<Vector2> m_OnInputDownHandler;
    private readonly Action m_OnInputUpHandler;

    public Screw()
    {
        m_OnInputDownHandler = onInputDown;
        m_OnInputUpHandler = onInputUp;
    }

    public bool IsHeld => m_IsActive;

    private static FixToysVariables Config => GameConfig.Instance.MiniGames.FixToysGame;

    public void RememberStandingOut()
    {
        m_OutPosition = m_Screw.LocalPosition;
        m_OutTurn = m_ScrewRotator.Transform.LocalRotation;
    }

    /// <summary>Out as it was built and hidden, to be driven again.</summary>
    public void StandOut()
    {
        SceneObject.SetActive(false);
        m_Screw.LocalPosition = m_OutPosition;
        m_ScrewRotator.Transform.LocalRotation = m_OutTurn;
        m_TurnedDegrees = 0f;
        onInputUp();
        Enabled = true;
    }

    protected override void OnEnable()
    {
        InputManager.OnInputDown += m_OnInputDownHandler;
        InputManager.OnInputUp += m_OnInputUpHandler;
    }

    protected override void OnDisable()
    {
        InputManager.OnInputDown -= m_OnInputDownHandler;
        InputManager.OnInputUp -= m_OnInputUpHandler;
        onInputUp();
    }

    protected override void Update()
    {
        if (!m_IsActive)
        {
            return;
        }
        GameConfig.Instance.Haptics.PlayScrewRotating();
        float deltaTime = Scene.Time.DeltaTime;
        tick(deltaTime);
        Vector3 position = m_Screw.LocalPosition;
        if (MathF.Abs(position.Y - m_TargetHeight) > Tolerance)
        {
            m_Screw.LocalPosition = position with { Y = float.Lerp(position.Y, m_TargetHeight, deltaTime * Config.ScrewPlacementSpeed) };
            return;
        }
        FixToysGame.RaiseOnBrokenPieceFixed(false);
        Enabled = false;
    }

    private void tick(float i_DeltaTime)
    {
        float before = m_TurnedDegrees;
        m_TurnedDegrees += i_DeltaTime * Config.ScrewRotationSpeed;
        if ((int)(before / k_TickDegrees) != (int)(m_TurnedDegrees / k_TickDegrees))
        {
            SoundManager.Instance.PlaySFX(FixToysSounds.Tick, 0.5f);
        }
    }

    private void onInputDown(Vector2 i_Position)
    {
        m_ScrewRotator.Speed = Config.ScrewRotationSpeed;
        m_IsActive = true;
    }

    private void onInputUp()
    {
        m_ScrewRotator.Speed = 0f;
        m_IsActive = false;
    }
}
