using System.Numerics;
using BabyDays.Game;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace VarnelSDKSlim;

/// <summary>
/// The desktop's stand-in for a vibration motor: every screen canvas gives a short sideways nudge,
/// stronger for the heavier haptic types, so a player sees what a phone would have let them feel.
/// </summary>
public sealed class ScreenNudgeHapticsDevice : IHapticsDevice
{
    public const float NudgeDuration = 0.15f;
    private const int k_Vibrato = 6;
    private const float k_Elasticity = 0.5f;

    private readonly List<Canvas> m_Canvases = [];

    /// <summary>How far the screen swings, in canvas units, for each haptic type.</summary>
    public static float Strength(HapticTypes i_Haptic) => i_Haptic switch
    {
        HapticTypes.Selection => 4f,
        HapticTypes.LightImpact => 6f,
        HapticTypes.Success => 8f,
        HapticTypes.MediumImpact or HapticTypes.Warning => 10f,
        HapticTypes.Failure => 14f,
        _ => 16f,
    };

    public void Play(HapticTypes i_Haptic) => Nudge(Strength(i_Haptic));

    public void Vibrate() => Nudge(Strength(HapticTypes.MediumImpact));

    private void Nudge(float i_Strength)
    {
        Scene scene = GameContext.Current.Scene;
        Canvas.CollectScreenSpace(scene, m_Canvases);
        foreach (Canvas canvas in m_Canvases)
        {
            RectTransform rect = canvas.SceneObject.RectTransform;
            // A nudge still swinging ends at rest first, so overlapping haptics never walk the screen away.
            scene.Tweens.CompleteTarget(rect);
            scene.Tweens.Punch(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(i_Strength, 0f, 0f), NudgeDuration, k_Vibrato, k_Elasticity)
                .SetTarget(rect)
                .SetId(TweenIDs.NoKillOnReset)
                .SetUpdate(true);
        }
    }
}
