/*
 * Forwards state reads and controls from any struct implementing ITweenHandle to its plain Tween,
 * which checks its generation on each access, so after the tween ends reads give defaults and
 * controls do nothing.
 */
namespace BabyDays.Platform.Tweening;

/// <summary>The plain tween's state and controls on every typed handle (value tweens, sequences, vibrations).</summary>
public static class TweenHandles
{
    /// <summary>
    /// The struct constraint lets the interface's Tween be read without boxing the handle.
    /// </summary>
    extension<T>(T handle) where T : struct, ITweenHandle
    {
        public int? Id => handle.Tween.Id;

        public object? Target => handle.Tween.Target;

        public float Duration => handle.Tween.Duration;

        public float Delay => handle.Tween.Delay;

        public int Loops => handle.Tween.Loops;

        public bool IsActive => handle.Tween.IsActive;

        public bool IsPlaying => handle.Tween.IsPlaying;

        public bool IsComplete => handle.Tween.IsComplete;

        public bool HasStarted => handle.Tween.HasStarted;

        public float Elapsed => handle.Tween.Elapsed;

        public float FullDuration => handle.Tween.FullDuration;

        public void Kill(bool complete = false) => handle.Tween.Kill(complete);

        public void Complete() => handle.Tween.Complete();

        public void Pause() => handle.Tween.Pause();

        public void Play() => handle.Tween.Play();

        public void Restart() => handle.Tween.Restart();

        public void Rewind() => handle.Tween.Rewind();

        // Leaving andPlay false pauses the tween even if it was playing; position is clamped
        // between 0 and FullDuration.
        public void Goto(float position, bool andPlay = false) => handle.Tween.Goto(position, andPlay);
    }
}
