/*
 * Flies a pooled object from a spawn rectangle to a target and tells the caller when it lands. The
 * Animate overloads differ only in where the flight record comes from; they all end in the last
 * one, which resets the rectangle and hands it to FlightPaths. Awake must run first, since it sets
 * the rectangle and the completion handler. A derived class overrides OnAnimComplete to act on
 * landing and calls the base to notify the caller.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.UI;

/// <summary>A flying object of the legacy coin path; its flight is the same as a collectable icon's.</summary>
public class EarnObjectUI : Behaviour
{
    protected RectTransform m_Rect = null!;
    protected Action<EarnObjectUI>? m_MoveCompleteCallback;
    protected Sequence m_AnimSequence;
    private Action m_OnAnimComplete = null!;

    private static EarnObjectUIAnimData DefaultData => GameConfig.Instance.HUD.EarnObject.DefaultEarnObjectUIAnimData!;

    public void Animate(RectTransform i_SpawnRect, RectTransform i_Target, Action<EarnObjectUI> i_Callback) =>
        Animate(i_SpawnRect, i_Target, DefaultData, i_Callback);

    public void Animate(RectTransform i_SpawnRect, RectTransform i_Target, eEarnObjectSpawnMode i_Mode, Action<EarnObjectUI> i_Callback) =>
        Animate(i_SpawnRect, i_Target, DefaultData.Record(i_Mode), i_Callback);

    public void Animate(RectTransform i_SpawnRect, RectTransform i_Target, EarnObjectUIAnimData i_Data, Action<EarnObjectUI> i_Callback) =>
        Animate(i_SpawnRect, i_Target, i_Data.Record(i_Data.SpawnMode), i_Callback);

    /// <summary>Takes the spawn rectangle's place, size and scale, then flies to the target.</summary>
    public void Animate(RectTransform i_SpawnRect, RectTransform i_Target, EarnObjectUIAnimData.AnimData i_Record, Action<EarnObjectUI> i_Callback)
    {
        m_MoveCompleteCallback = i_Callback;
        // The old flight is stopped before the rectangle is placed, or its tweens would pull the
        // object away from the new start.
        m_AnimSequence.Kill();
        Scene.Tweens.KillTarget(m_Rect);
        m_Rect.Position = i_SpawnRect.Position;
        m_Rect.SizeDelta = i_SpawnRect.Size;
        m_Rect.LocalScale = i_SpawnRect.LocalScale;
        m_AnimSequence = FlightPaths.Fly(m_Rect, i_Target, i_Record.Flight, m_OnAnimComplete);
    }

    public virtual void SetRefs() => m_Rect = SceneObject.RectTransform;

    protected override void Awake()
    {
        SetRefs();
        // Bound to the virtual method, so one stored delegate reaches a derived class's override.
        m_OnAnimComplete = OnAnimComplete;
    }

    protected virtual void OnAnimComplete()
    {
        // Cleared before the callback, so a flight the callback starts on this object keeps its
        // handle.
        m_AnimSequence = default;
        m_MoveCompleteCallback?.Invoke(this);
    }
}
