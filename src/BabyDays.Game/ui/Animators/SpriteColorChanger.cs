/*
 * Runs one tween of progress from 0 to 1 and paints the image with the gradient's colour at that
 * progress. Awake finds the image, and with none present, starting and resetting leave colours
 * alone.
 */
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.UI;

/// <summary>Colours the image on its own object along <see cref="m_Gradient"/> over the duration.</summary>
public class SpriteColorChanger : AnimatorBase
{
    public Gradient m_Gradient = new();

    private Image? m_Image;

    protected override bool AppliesUpdateKind => true;

    public override void StartAnimation()
    {
        // Puts the gradient's first colour back at once, so a restart does not show the previous
        // run's end colour.
        ResetValues();
        base.StartAnimation();
        if (m_Image is Image image)
        {
            Play(Scene.Tweens.Float(0f, 1f, Duration, progress => image.Color = m_Gradient.Evaluate(progress)).SetTarget(image));
        }
    }

    public override void ResetValues()
    {
        base.ResetValues();
        if (m_Image is Image image)
        {
            image.Color = m_Gradient.Evaluate(0f);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        m_Image = GetComponent<Image>();
    }
}
