using BabyDays.Game.Frame;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>Timing and look of every collectable animation: sends, receive bursts, earn messages and their haptics.</summary>
public partial class AnimationData
{
    public SendAnimDict SendAnim = new();
    public ReceiveAnimDict ReceiveAnim = new();
    public EarnMessageAnimDict EarnMessageAnim = new();
    public HapticsData Haptics = new();

    /// <summary>A kind without an entry of its own animates as <c>Default</c>.</summary>
    public SendAnimData Send(eCollectableSendAnimType i_Type) =>
        SendAnim.TryGetValue(i_Type, out SendAnimData? data) ? data : SendAnim[eCollectableSendAnimType.Default];

    public ReceiveAnimData Receive(eCollectableReceiveAnimType i_Type) =>
        ReceiveAnim.TryGetValue(i_Type, out ReceiveAnimData? data) ? data : ReceiveAnim[eCollectableReceiveAnimType.Default];

    public EarnMessageAnimData EarnMessage(eCollectableEarnMessageAnimType i_Type) =>
        EarnMessageAnim.TryGetValue(i_Type, out EarnMessageAnimData? data) ? data : EarnMessageAnim[eCollectableEarnMessageAnimType.Default];

    /// <summary>The launch spacing after icon <paramref name="i_Index"/> of <paramref name="i_Count"/>.</summary>
    public static float LaunchDelay(float i_DelayBetween, AnimationCurve i_DelayCurve, int i_Index, int i_Count) =>
        i_DelayBetween * i_DelayCurve.EvaluateCurve((float)i_Index / i_Count);

    public class SendAnimDict : SerializedDictionary<eCollectableSendAnimType, SendAnimData>
    {
    }

    public class ReceiveAnimDict : SerializedDictionary<eCollectableReceiveAnimType, ReceiveAnimData>
    {
    }

    public class EarnMessageAnimDict : SerializedDictionary<eCollectableEarnMessageAnimType, EarnMessageAnimData>
    {
    }
}
