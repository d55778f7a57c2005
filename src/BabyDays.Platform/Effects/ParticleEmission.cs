namespace BabyDays.Platform.Effects;

/// <summary>When a particle system makes new particles: a steady rate, bursts, or both.</summary>
public sealed class ParticleEmission
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second while the system plays.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Only bursts, no steady stream: the usual set-up for a one-off explosion.</summary>
    public void SetBurst(int count, float time = 0f)
    {
        RateOverTime = 0f;
        Bursts.Clear();
        Bursts.Add(new ParticleBurst(time, count));
    }
}
