using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays.Game.UI;

/// <summary>Tweens a text's colour from <see cref="Initial"/> to <see cref="Final"/>, such as a countdown label.</summary>
public class TextBlinker : AnimatorBase
{
    public Color Initial;
    public Color Final;
    public Text? Text;

    /// <summary>The outlined label; used when <see cref="Text"/> is not set. The engine has one text type for both.</summary>
    public Text? TextTMP;

    protected override bool AppliesRelative => false;

    private Text? Label => Text ?? TextTMP;

    public override void StartAnimation()
    {
        base.StartAnimation();
        if (Label is Text label)
        {
            Play(Scene.Tweens.To(() => label.Color, color => label.Color = color, Final, Duration).SetTarget(label));
        }
    }

    public override void ResetValues()
    {
        base.ResetValues();
        if (Label is Text label)
        {
            label.Color = Initial;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ResetValues();
    }
}
