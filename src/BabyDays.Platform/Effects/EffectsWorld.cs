namespace BabyDays.Platform.Effects;

/// <summary>
/// The scene's particle systems, lines and trails, registered while enabled. After the behaviours'
/// LateUpdate it advances particles by the scaled frame time and lets trails record where their
/// objects went, so effects see every move of the frame. The render backend reads the lists.
/// </summary>
public sealed class EffectsWorld : ISceneSystem
{
    private readonly List<ParticleSystem> _particleSystems = [];
    private readonly List<LineRenderer> _lines = [];
    private readonly List<TrailRenderer> _trails = [];

    internal EffectsWorld()
    {
    }

    /// <summary>In the order they were enabled.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    public IReadOnlyList<LineRenderer> Lines => _lines;

    public IReadOnlyList<TrailRenderer> Trails => _trails;

    void ISceneSystem.LateUpdate(GameTime time)
    {
        for (int i = 0; i < _particleSystems.Count; i++)
        {
            _particleSystems[i].StepFrame(time.DeltaTime);
        }
        for (int i = 0; i < _trails.Count; i++)
        {
            _trails[i].Record(time.Time);
        }
    }

    internal void Register(ParticleSystem system) => _particleSystems.Add(system);

    internal void Unregister(ParticleSystem system) => _particleSystems.Remove(system);

    internal void Register(LineRenderer line) => _lines.Add(line);

    internal void Unregister(LineRenderer line) => _lines.Remove(line);

    internal void Register(TrailRenderer trail) => _trails.Add(trail);

    internal void Unregister(TrailRenderer trail) => _trails.Remove(trail);
}
