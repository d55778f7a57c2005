using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>One flying collectable icon, taken from the pool for a flight and given back when it ends.</summary>
public class CollectableUI : Behaviour
{
    /// <summary>The share of the sent amount this icon carries; credited when it lands.</summary>
    public int Value;

    private RectTransform m_Rect = null!;
    private Image m_Image = null!;
    private eCollectableType m_CollectableType;
    private Action<CollectableUI>? m_MoveCompleteCallback;
    private Sequence m_AnimSequence;
    private Action m_OnSendComplete = null!;
    private Action m_OnReceiveComplete = null!;

    public virtual eCollectableType CollectableType => m_CollectableType;

    /// <summary>Takes the spawn rectangle's place and size, and the kind's picture; any flight still running is dropped.</summary>
    public void Initialize(RectTransform i_SpawnRect, eCollectableType i_CollectableType)
    {
        m_AnimSequence.Kill();
        Scene.Tweens.KillTarget(m_Rect);
        Scene.Tweens.KillTarget(m_Image);
        m_Rect.Position = i_SpawnRect.Position;
        m_Rect.SizeDelta = i_SpawnRect.Size;
        m_Rect.LocalRotation = Quaternion.Identity;
        m_Rect.LocalScale = Vector3.One;
        m_Image.Color = m_Image.Color.WithAlpha(1f);
        m_CollectableType = i_CollectableType;
        m_Image.Sprite = CollectableSprites.Get(GameConfig.Instance.HUD.CollectableData[i_CollectableType].CollectableSprite);
    }

    /// <summary>Flies to <paramref name="i_Target"/>; <paramref name="i_Callback"/> hears the landing after the icon's share is stored.</summary>
    public void Send(RectTransform i_Target, AnimationData.SendAnimData.BaseAnimData i_AnimData, Action<CollectableUI> i_Callback)
    {
        m_MoveCompleteCallback = i_Callback;
        m_AnimSequence = FlightPaths.Fly(m_Rect, i_Target, i_AnimData.Flight, m_OnSendComplete);
    }

    /// <summary>Bursts out of the counter and fades; it carries nothing.</summary>
    public void Receive(AnimationData.ReceiveAnimData.BurstAnimData i_AnimData)
    {
        m_AnimSequence.Kill();
        float duration = i_AnimData.MoveDuration;
        if (i_AnimData.IsScale)
        {
            m_Rect.TweenScale(new Vector3(i_AnimData.FinalScale, i_AnimData.FinalScale, 0f), duration).SetEase(i_AnimData.ScaleEase);
        }
        if (i_AnimData.IsFade)
        {
            m_Image.TweenFade(i_AnimData.FinalFadeValue, duration).SetEase(i_AnimData.FadeEase);
        }
        if (i_AnimData.IsRotate)
        {
            float angle = (GameContext.Current.Random.NextSingle() * 2f - 1f) * i_AnimData.RotateOffsetMax;
            m_Rect.TweenLocalRotateBy(new Vector3(0f, 0f, angle), duration).SetEase(i_AnimData.RotateEase);
        }
        m_AnimSequence = Scene.Tweens.Sequence()
            .Append(m_Rect.TweenAnchoredPosition(i_AnimData.Ring.RandomPoint(), duration).SetRelative().SetEase(i_AnimData.MoveEase))
            .OnComplete(m_OnReceiveComplete);
    }

    public virtual void SetRefs()
    {
        m_Rect = SceneObject.RectTransform;
        m_Image = GetComponent<Image>()!;
    }

    protected override void Awake()
    {
        SetRefs();
        m_OnSendComplete = OnSendComplete;
        m_OnReceiveComplete = OnReceiveComplete;
    }

    /// <summary>Each landing is stored at once, so quitting mid-flight keeps exactly what has landed.</summary>
    protected virtual void OnSendComplete()
    {
        m_AnimSequence = default;
        StorageManager.Instance.AddCollectable(m_CollectableType, Value);
        PoolManager.Instance.Queue(ePoolType.CollectableUI, SceneObject);
        m_MoveCompleteCallback?.Invoke(this);
    }

    protected virtual void OnReceiveComplete()
    {
        m_AnimSequence = default;
        PoolManager.Instance.Queue(ePoolType.CollectableUI, SceneObject);
    }
}
