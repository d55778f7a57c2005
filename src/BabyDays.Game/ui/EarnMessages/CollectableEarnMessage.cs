/*
 * Shows an earned amount beside its icon, moves and fades it through three phases, and returns the
 * object to the pool. ShowMessage stores the request in fields, places the object and, in the
 * simple text mode, starts a tween sequence and perhaps a delayed particle burst. The burst runs
 * later and reads those same fields, so they must stay set after ShowMessage returns. The end of
 * the sequence queues the object for reuse. Awake must have resolved the children and made the two
 * handlers before the first message.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>A pooled "+N" with the collectable's icon that rises and fades where something was earned.</summary>
public class CollectableEarnMessage : Behaviour
{
    /// <summary>
    /// Used when the label's own format is switched off: 5 becomes "+5".
    /// </summary>
    private const string k_PlainFormat = "+{0}";

    public bool m_IsUseTextFormat = true;
    public bool m_IsHideBigNumbers = true;

    private CanvasGroup m_CanvasGroup = null!;
    private Image m_Panel = null!;
    private Text m_Text = null!;
    private Image m_Icon = null!;
    private ParticleSystem m_EarnParticles = null!;
    /// <summary>
    /// Kept for spawnParticles, which works out the burst count from it after the delay.
    /// </summary>
    private float m_EarnAmount;
    private Vector3 m_SpawnPosition;
    private eCollectableEarnMessageAnimType m_AnimType;
    private eCollectableType m_CollectableType;
    private string m_TextFormat = string.Empty;
    private Sequence m_AnimSequence;
    private Action m_OnShowMessageComplete = null!;
    private Action m_SpawnParticles = null!;

    public virtual eCollectableType CollectableType => m_CollectableType;

    /// <summary>
    /// Looked up on each read by m_AnimType, so that field has to be set before this is used.
    /// </summary>
    private AnimationData.EarnMessageAnimData AnimData => GameConfig.Instance.HUD.AnimationData.EarnMessage(m_AnimType);

    public void ShowMessage(eCollectableType i_Type, int i_Amount, eCollectableEarnMessageAnimType i_AnimType, Vector3 i_Position)
    {
        m_AnimType = i_AnimType;
        m_CollectableType = i_Type;
        m_EarnAmount = i_Amount;
        m_SpawnPosition = i_Position;
        AnimationData.EarnMessageAnimData data = AnimData;
        m_CanvasGroup.Transform.LocalScale = new Vector3(data.SizeMultiplier);
        // Hidden until playSimpleText sets the start scale.
        Transform.LocalScale = Vector3.Zero;
        Transform.Position = m_SpawnPosition;
        m_Icon.Sprite = CollectableSprites.Get(GameConfig.Instance.HUD.CollectableData[i_Type].CollectableSprite);
        if (data.AnimMode == AnimationData.EarnMessageAnimData.eAnimMode.SimpleText)
        {
            // A negative delay means no particles; a delay of 0 still schedules a burst.
            playSimpleText(data.SimpleTextAnimMode, data.IsSpawnParticles ? data.Particles.SpawnDelay : -1f);
        }
        showAmount(i_Amount);
    }

    public void SetRefs()
    {
        // This group carries the size multiplier on its own scale, while the phases animate the
        // root's scale, so the two do not overwrite each other.
        m_CanvasGroup = SceneObject.GetComponentsInChildren<CanvasGroup>(includeInactive: true)[0];
        m_Panel = find("Background").GetComponent<Image>()!;
        m_Text = find("Text").GetComponent<Text>()!;
        m_Icon = find("Icon").GetComponent<Image>()!;
        m_EarnParticles = find("Earn Particles").GetComponent<ParticleSystem>()!;
    }

    protected override void Awake()
    {
        SetRefs();
        m_OnShowMessageComplete = onShowMessageComplete;
        m_SpawnParticles = spawnParticles;
    }

    protected virtual void onShowMessageComplete()
    {
        // The finished sequence is forgotten before the object goes back to the pool, where
        // another message may take it.
        m_AnimSequence = default;
        PoolManager.Instance.Queue(ePoolType.CollectableEarnMessage, SceneObject);
    }

    private void showAmount(int i_Amount)
    {
        if (m_IsUseTextFormat)
        {
            CollectableNumbers.Show(m_Text, i_Amount, true, m_IsHideBigNumbers, ref m_TextFormat);
            return;
        }
        // Show takes the format by reference, which a constant cannot be; the local copy also
        // leaves m_TextFormat untouched.
        string plain = k_PlainFormat;
        CollectableNumbers.Show(m_Text, i_Amount, true, false, ref plain);
    }

    /// <param name="i_ParticlesDelay">When the particles burst; negative for none.</param>
    private void playSimpleText(AnimationData.EarnMessageAnimData.SimpleTextAnimData i_Data, float i_ParticlesDelay)
    {
        m_Panel.Enabled = i_Data.IsShowPanel;
        if (i_Data.IsShowPanel)
        {
            m_Panel.Color = i_Data.PanelColor;
        }
        else
        {
            m_Text.Enabled = i_Data.IsShowText;
            m_Icon.Enabled = i_Data.IsShowText;
        }
        // An earlier sequence still running would go on moving and fading the reused message.
        m_AnimSequence.Kill();
        m_CanvasGroup.Alpha = i_Data.StartFade;
        Transform.LocalScale = new Vector3(i_Data.StartScale);
        // Added to the position ShowMessage has just set, so that assignment must come first.
        Transform.Position += Vector3.UnitY * i_Data.StartOffset;
        if (i_ParticlesDelay >= 0f)
        {
            // The delay counts from the start of the message and runs beside the sequence, not as
            // a step in it.
            Scene.Tweens.DelayedCall(i_ParticlesDelay, m_SpawnParticles);
        }
        Sequence sequence = Scene.Tweens.Sequence();
        // The phases play in turn, so their durations add up: 0.2, 0.5 and 0.3 s make a 1 s
        // message. Offsets are relative and add up too, so 10, 30 and 20 end 60 above the start,
        // while scale and fade are the values each phase ends on.
        appendPhase(sequence, i_Data.AppearScale, i_Data.AppearFade, i_Data.AppearOffset, i_Data.AppearDuration, i_Data.AppearEase);
        appendPhase(sequence, i_Data.MoveScale, i_Data.MoveFade, i_Data.MoveOffset, i_Data.MoveDuration, i_Data.MoveEase);
        appendPhase(sequence, i_Data.DisappearScale, i_Data.DisappearFade, i_Data.DisappearOffset, i_Data.DisappearDuration, i_Data.DisappearEase);
        m_AnimSequence = sequence.OnComplete(m_OnShowMessageComplete);
    }

    /// <summary>A rise by <paramref name="i_Offset"/> with a scale and a fade beside it.</summary>
    private void appendPhase(Sequence i_Sequence, float i_Scale, float i_Fade, float i_Offset, float i_Duration, Ease i_Ease) =>
        i_Sequence.Append(Transform.TweenPositionY(i_Offset, i_Duration).SetRelative().SetEase(i_Ease))
            .Join(Transform.TweenScale(i_Scale, i_Duration).SetEase(i_Ease))
            .Join(m_CanvasGroup.TweenAlpha(i_Fade, i_Duration).SetEase(i_Ease));

    private void spawnParticles()
    {
        AnimationData.EarnMessageAnimData.ParticlesData particles = AnimData.Particles;
        CollectableData kind = GameConfig.Instance.HUD.CollectableData[m_CollectableType];
        // One size is drawn for the whole burst, while lifetime and speed are handed over as
        // ranges.
        float size = particles.ParticlesSize.Random();
        m_EarnParticles.StartColor = kind.ParticlesMaterial;
        m_EarnParticles.StartLifetime = new FloatRange(particles.ParticlesLifetime.X, particles.ParticlesLifetime.Y);
        m_EarnParticles.StartSpeed = new FloatRange(particles.Speed.X, particles.Speed.Y);
        m_EarnParticles.StartSize = size;
        m_EarnParticles.SizeAxes = new Vector2(kind.ParticlesSize.X, kind.ParticlesSize.Y);
        m_EarnParticles.Shape.Position = particles.SpawnParticlesOffset;
        m_EarnParticles.Shape.Angle = particles.SpawnConeAngle;
        m_EarnParticles.Shape.Radius = particles.SpawnConeRadius;
        // The count depends on the earned amount and has to be set before Play.
        m_EarnParticles.Emission.SetBurst(particles.Count(m_EarnAmount));
        // Rises whatever way the canvas faces.
        m_EarnParticles.Transform.Rotation = Quaternion.Identity;
        m_EarnParticles.Play();
    }

    /// <summary>
    /// A missing child stops SetRefs with its name in the error.
    /// </summary>
    private SceneObject find(string i_Name) =>
        Transform.FindDeepChild(i_Name)?.SceneObject ?? throw new InvalidOperationException($"the earn message has no '{i_Name}'");
}
