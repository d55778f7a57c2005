using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// A broken toy with its loose pieces, fixed one at a time in list order: only the piece being
/// fixed and its slot's marker show. When the last is in, the toy turns upright, spins and sparkles.
/// The same toy serves every play of its template: <see cref="Break"/> puts it back as it was built.
/// </summary>
public class BrokenToy : Behaviour
{
    /// <summary>World orientation of the mended toy: its model stands upright facing the repair camera.</summary>
    public static readonly Vector3 ShowcaseEuler = new(-90f, 0f, 0f);

    /// <summary>The template the toy was made from.</summary>
    public BrokenToyRecipe Recipe = null!;

    public List<BrokenPieceVariables> m_BrokenPieces = [];
    public SimpleRotatorV2 m_Rotator = null!;
    public ParticleSystem m_Sparkles = null!;
    public ParticleSystem m_Star = null!;

    private int m_PieceIndex;
    private Quaternion m_BrokenRotation;
    private readonly Action m_StartSpinning;
    private readonly Action m_NextStage;

    // Handlers made with the toy, which stays for every play of it: a toy's first play mid-day
    // then makes none, and switching on and off subscribes without making a delegate each time.
    private readonly Action<bool> m_OnBrokenPieceFixedHandler;

    public BrokenToy()
    {
        m_StartSpinning = startSpinning;
        m_NextStage = nextStage;
        m_OnBrokenPieceFixedHandler = onBrokenPieceFixed;
    }

    public int PieceIndex => m_PieceIndex;

    /// <summary>The piece being fixed, or none once the toy is mended.</summary>
    public BrokenPieceVariables? CurrentPiece => m_PieceIndex < m_BrokenPieces.Count ? m_BrokenPieces[m_PieceIndex] : null;

    public bool IsFixed => m_PieceIndex >= m_BrokenPieces.Count;

    private static FixToysVariables Config => GameConfig.Instance.MiniGames.FixToysGame;

    /// <summary>Takes the pose the toy and its pieces were built in as the one each play starts from.</summary>
    public void RememberBrokenPose()
    {
        m_BrokenRotation = Transform.LocalRotation;
        foreach (BrokenPieceVariables piece in m_BrokenPieces)
        {
            piece.BrokenPiece.GetComponent<PieceDrag>()!.RememberLoosePose();
        }
    }

    /// <summary>Back to the pose it was built in, every piece loose and hidden; called while switched off.</summary>
    public void Break()
    {
        Scene.Tweens.KillTarget(Transform);
        Transform.LocalRotation = m_BrokenRotation;
        m_Rotator.Speed = 0f;
        m_Sparkles.Stop();
        m_Sparkles.Clear();
        m_Star.Stop();
        m_Star.Clear();
        m_PieceIndex = 0;
        foreach (BrokenPieceVariables piece in m_BrokenPieces)
        {
            piece.BrokenPieceTargetPos.SetActive(false);
            piece.BrokenPiece.GetComponent<PieceDrag>()!.Loosen();
        }
    }

    protected override void OnEnable()
    {
        showCurrent();
        FixToysGame.OnBrokenPieceFixed += m_OnBrokenPieceFixedHandler;
    }

    protected override void OnDisable() => FixToysGame.OnBrokenPieceFixed -= m_OnBrokenPieceFixedHandler;

    private void onBrokenPieceFixed(bool i_HasScrew)
    {
        if (CurrentPiece is not { } piece)
        {
            return;
        }
        piece.BrokenPieceTargetPos.SetActive(false);
        if (i_HasScrew)
        {
            return;
        }
        m_PieceIndex++;
        FixToysGame.RaiseOnDragStage();
        m_Star.Play();
        if (!IsFixed)
        {
            showCurrent();
        }
        else
        {
            showOff();
        }
    }

    private void showCurrent()
    {
        if (CurrentPiece is { } piece)
        {
            piece.BrokenPiece.SceneObject.SetActive(true);
            piece.BrokenPieceTargetPos.SetActive(true);
        }
    }

    /// <summary>The turn upright runs on the physics step, as the toy's pieces do.</summary>
    private void showOff()
    {
        FixToysVariables config = Config;
        FixToysGame.RaiseOnToyFixed();
        Transform.TweenRotation(EulerAngles.ToQuaternion(ShowcaseEuler), config.LiftTween.Duration)
            .SetEase(config.LiftTween.Easing)
            .SetUpdate(UpdateKind.Fixed)
            .OnComplete(m_StartSpinning);
        Scene.Tweens.DelayedCall(config.StageCompleteDelay, m_NextStage);
        m_Sparkles.Play();
    }

    private void startSpinning() => m_Rotator.Speed = Config.RotateSpeed;

    private static void nextStage() => LevelManager.Instance.NextStage(true);

    /// <summary>A loose piece, and the marker in the slot it belongs in.</summary>
    public sealed class BrokenPieceVariables
    {
        public Transform BrokenPiece = null!;

        /// <summary>The ghost of the piece in its slot; hidden once the piece is there.</summary>
        public SceneObject BrokenPieceTargetPos = null!;
    }
}
