using BabyDays.Game.UI;

namespace VarnelSDKSlim;

public partial class HUDVariablesEditorBase
{
    /// <summary>The legacy coin flights: their animations per sender kind and the landing haptics.</summary>
    public class EarnObjectData
    {
        public EarnObjectUIAnimDataDict EarnObjectUIAnimData = new();
        public bool IsPlayHapticsOnReceive = true;
        public HapticTypes ReceivedHaptics = HapticTypes.Selection;
        public HapticTypes EarningCompleteHaptics = HapticTypes.MediumImpact;
        public float HapticsCooldown = 0.3f;

        public EarnObjectUIAnimData? DefaultEarnObjectUIAnimData =>
            EarnObjectUIAnimData.TryGetValue(eCoinSenderType.Default, out EarnObjectUIAnimData? data) ? data : null;

        /// <summary>A kind without an entry of its own flies as <c>Default</c>.</summary>
        public EarnObjectUIAnimData For(eCoinSenderType i_Type) =>
            EarnObjectUIAnimData.TryGetValue(i_Type, out EarnObjectUIAnimData? data) ? data : EarnObjectUIAnimData[eCoinSenderType.Default];

        public class EarnObjectUIAnimDataDict : SerializedDictionary<eCoinSenderType, EarnObjectUIAnimData>
        {
        }
    }
}
