using BabyDays.Platform.Host;
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Tweening;

/// <summary>A real scene on a manual clock with quarter-second frames, so linear values come out exact.</summary>
internal sealed class TweenRig
{
    public const float Frame = 0.25f;

    public TweenRig(float frameSeconds = Frame)
    {
        Runner = new SceneRunner { FrameSeconds = frameSeconds };
    }

    public SceneRunner Runner { get; }

    public Scene Scene => Runner.Scene;

    public TweenManager Tweens => Scene.Tweens;

    public List<string> Log { get; } = [];

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>A linear tween of <paramref name="box"/> from its current value.</summary>
    public Tweener<float> Linear(Box box, float endValue, float duration = 1f) =>
        Tweens.To(() => box.Value, v => box.Value = v, endValue, duration).SetEase(Ease.Linear);

    /// <summary>Callback that writes <paramref name="entry"/> to <see cref="Log"/>.</summary>
    public Action Note(string entry) => () => Log.Add(entry);
}

internal sealed class Box
{
    public float Value { get; set; }
}
