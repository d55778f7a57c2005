using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.UI;

/// <summary>An optional bar on the HUD whose fill shows a progress, drawn emptying when inverted.</summary>
public class ProgressBar : Behaviour
{
    public bool InvertProgress;
    public Image ProgressBarImage = null!;

    public virtual void Open() => SceneObject.SetActive(true);

    public virtual void Close() => SceneObject.SetActive(false);

    public virtual void SetProgress(float i_Progress) =>
        ProgressBarImage.FillAmount = InvertProgress ? 1f - i_Progress : i_Progress;
}
