using VarnelSDKSlim;

namespace BabyDays.Game.UI;

public partial class AnimationData
{
    /// <summary>What the landings of a send feel like.</summary>
    public class HapticsData
    {
        public bool IsPlayHapticsOnReceive = true;
        public HapticTypes ReceivedHaptics = HapticTypes.Selection;
        public HapticTypes CompleteHaptics = HapticTypes.MediumImpact;
        public float HapticsCooldown = 0.05f;
    }
}
