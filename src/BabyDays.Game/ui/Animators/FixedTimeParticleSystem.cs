using BabyDays.Platform;
using BabyDays.Platform.Effects;

namespace BabyDays.Game.UI;

/// <summary>
/// Runs a particle emitter on the physics clock: exactly one physics step per step, so a burst
/// looks the same whatever the frame rate.
/// </summary>
public class FixedTimeParticleSystem : Behaviour
{
    public ParticleSystem? ps;
    public bool playing;

    /// <summary>Rewinds the emitter, children included, to its start and lets the steps drive it.</summary>
    public void Play()
    {
        ps?.Simulate(0f, withChildren: true, restart: true);
        playing = true;
    }

    public void Stop() => playing = false;

    protected override void FixedUpdate()
    {
        if (playing && ps is not null)
        {
            ps.Simulate(Scene.Time.FixedDeltaTime, withChildren: true, restart: false);
        }
    }
}
