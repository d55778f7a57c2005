using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// Knows where collectables go: the HUD canvas with a counter per kind and the universal sender,
/// and the world canvas that earn messages rise on.
/// </summary>
public class CollectableManager : Singleton<CollectableManager>
{
    private Canvas m_HUDCanvas = null!;
    private Canvas m_WorldCanvas = null!;
    private readonly CollectableTargetDict m_DefaultCollectableTargetDictionary = new();
    private UniversalCollectableSender m_CollectableSender = null!;

    public Canvas HUDCanvas => m_HUDCanvas;

    /// <summary>The counter icons of the kind fly to.</summary>
    public CollectableUpdater DefaultCollectableTarget(eCollectableType i_Type) =>
        m_DefaultCollectableTargetDictionary.TryGetValue(i_Type, out CollectableUpdater? target)
            ? target
            : throw new InvalidOperationException($"the HUD has no counter of {i_Type}");

    /// <summary>Flies an amount earned at a world point (or a screen point) to the kind's counter.</summary>
    public void SendCollectables(eCollectableType i_CollectableType, int i_SendAmount, eCollectableSendAnimType i_AnimType, Vector3 i_Position, bool i_IsScreenSpace)
    {
        Vector3 screen = i_IsScreenSpace ? i_Position : Camera.FindMain(Scene)!.WorldToScreenPoint(i_Position);
        m_CollectableSender.Send(i_CollectableType, i_SendAmount, i_AnimType, new Vector2(screen.X, screen.Y), null);
    }

    /// <summary>A "+N" rising where something was earned.</summary>
    public void ShowEarnMessage(eCollectableType i_CollectableType, int i_EarnAmount, eCollectableEarnMessageAnimType i_AnimType, Vector3 i_Position)
    {
        SceneObject message = PoolManager.Instance.Dequeue(ePoolType.CollectableEarnMessage)!;
        message.Transform.SetParent(m_WorldCanvas.Transform);
        message.GetComponent<CollectableEarnMessage>()!.ShowMessage(i_CollectableType, i_EarnAmount, i_AnimType, i_Position);
    }

    public void SetRefs()
    {
        m_WorldCanvas = GetComponent<Canvas>()!;
        m_HUDCanvas = Scene.FindObjectOfType<HUDManager>(includeInactive: true)!.GetComponent<Canvas>()!;
        m_CollectableSender = m_HUDCanvas.Transform.FindDeepChild(UniversalCollectableSender.ObjectName)!.SceneObject.GetComponent<UniversalCollectableSender>()!;
        m_DefaultCollectableTargetDictionary.Clear();
        foreach (CollectableUpdater updater in m_HUDCanvas.SceneObject.GetComponentsInChildren<CollectableUpdater>(includeInactive: true))
        {
            m_DefaultCollectableTargetDictionary.TryAdd(updater.m_CollectableType, updater);
        }
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        SetRefs();
    }

    public class CollectableTargetDict : SerializedDictionary<eCollectableType, CollectableUpdater>
    {
    }
}
