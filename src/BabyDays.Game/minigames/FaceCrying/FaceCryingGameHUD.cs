using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The crying face's screen: an arrow beside the feature being mended that creeps up with the
/// finger, turning the drag into the feature's amount; once fixed it shows its happy look and shrinks away.
/// </summary>
public class FaceCryingGameHUD : MinigameScreenBase
{
    public const string ArrowName = "Face Arrow";
    public const string StateName = "Face State";

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_OnDragDeltaHandler;
    private Action? m_OnFacePositionCompletedHandler;
    private Action<Transform>? m_OnFacePositionInitHandler;

    public sealed class SpriteData
    {
        public Sprite ArrowSprite = null!;
        public Sprite StateSprite = null!;
    }

    public Image m_Arrow = null!;
    public Image m_State = null!;
    public SpriteData m_CorrectSprites = new();
    public SpriteData m_WrongSprites = new();

    private float m_DragAmount;
    private bool m_IsActive;

    /// <summary>The current feature's progress, 0 to 100.</summary>
    public float DragAmount => m_DragAmount;

    /// <summary>A feature is waiting to be mended and drags count.</summary>
    public bool IsTakingDrags => m_IsActive;

    private static FaceCryVariables Config => GameConfig.Instance.MiniGames.FaceCryGame;

    protected override void SetRef()
    {
        base.SetRef();
        m_Arrow = child(ArrowName).GetComponent<Image>()!;
        m_State = child(StateName).GetComponent<Image>()!;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_IsActive = false;
        m_DragAmount = 0f;
        m_Arrow.SceneObject.SetActive(false);
        InputManager.OnDragDelta += m_OnDragDeltaHandler ??= onDragDelta;
        FaceCryingGame.OnFacePositionInit += m_OnFacePositionInitHandler ??= onFacePositionInit;
        FaceCryingGame.OnFacePositionCompleted += m_OnFacePositionCompletedHandler ??= onFacePositionCompleted;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InputManager.OnDragDelta -= m_OnDragDeltaHandler;
        FaceCryingGame.OnFacePositionInit -= m_OnFacePositionInitHandler;
        FaceCryingGame.OnFacePositionCompleted -= m_OnFacePositionCompletedHandler;
    }

    private void onFacePositionInit(Transform i_Marker)
    {
        m_DragAmount = 0f;
        m_IsActive = true;
        show(m_WrongSprites);
        DefaultTween appear = GameConfig.Instance.GamePlay.DefaultAppearTween;
        Transform arrow = m_Arrow.Transform;
        Scene.Tweens.KillTarget(arrow);
        m_Arrow.SceneObject.SetActive(true);
        arrow.LocalScale = Vector3.Zero;
        arrow.TweenScale(Vector3.One, appear.Duration).SetEase(appear.Easing).SetTarget(arrow);
        m_Arrow.RectTransform.AnchoredPosition = ScreenPositionManager.Instance.CalculateScreenPosition(i_Marker);
    }

    private void onDragDelta(Vector2 i_Delta)
    {
        if (!m_IsActive)
        {
            return;
        }
        float deltaTime = Scene.Time.DeltaTime;
        float before = m_DragAmount;
        m_DragAmount = Math.Clamp(m_DragAmount + i_Delta.Y * deltaTime * Config.DragLerpSpeed, 0f, MeshRenderer.MaxBlendShapeWeight);
        // Dragging down at the bottom does nothing; the step that reaches the bottom still reaches the face,
        // or the face would stay a little mended with the amount back at 0.
        if (m_DragAmount == 0f && before == 0f)
        {
            return;
        }
        GameConfig.Instance.Haptics.PlayExpressionFixing();
        Transform arrow = m_Arrow.Transform;
        Vector3 position = arrow.LocalPosition;
        arrow.LocalPosition = Vector3.Lerp(position, position + i_Delta.Y * Vector3.UnitY, Math.Clamp(deltaTime * Config.DragLerpSpeed, 0f, 1f));
        FaceCryingGame.RaiseOnGestureChanged(m_DragAmount);
    }

    /// <summary>The arrow is gone just as the next feature's arrow is due; with a pause shorter than the shrink it starts shrinking at once.</summary>
    private void onFacePositionCompleted()
    {
        show(m_CorrectSprites);
        m_IsActive = false;
        DefaultTween disappear = GameConfig.Instance.GamePlay.DefaultDisappearTween;
        Transform arrow = m_Arrow.Transform;
        arrow.TweenScale(Vector3.Zero, disappear.Duration).SetEase(disappear.Easing)
            .SetDelay(MathF.Max(0f, Config.NextFacePositionDelay - disappear.Duration)).SetTarget(arrow);
    }

    private void show(SpriteData i_Sprites)
    {
        m_Arrow.Sprite = i_Sprites.ArrowSprite;
        m_State.Sprite = i_Sprites.StateSprite;
    }

    private SceneObject child(string i_Name) =>
        Transform.FindDeepChild(i_Name)?.SceneObject ?? throw new InvalidOperationException($"the crying face's screen has no '{i_Name}'");
}
