using System.Numerics;
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Effects;

/// <summary>
/// Emits, moves and ages particles in a buffer fixed at <see cref="MaxParticles"/>, so playing never
/// allocates. The scene advances it after LateUpdate by the scaled frame time unless it is paused;
/// <see cref="Simulate"/> advances it by an exact time instead. Random choices come from
/// <see cref="RandomSeed"/>, restarted with each play, so a replay looks the same.
/// Operations with <c>withChildren</c> also reach the particle systems below this object.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    // Lets a rate that sums to 0.9999999 over a second still emit its last particle.
    private const double EmissionEpsilon = 1e-6;

    // Room from the start for a system with a few children and a few bursts, so a system's first
    // play or stop makes nothing: a toy or screen first shown late in a run would otherwise.
    private readonly List<ParticleSystem> _family = new(4);
    private Particle[] _particles;
    private int[] _burstCycles = new int[4];
    private int _count;
    private double _time;
    private double _rateCarry;
    private SeededRandom _random;
    private bool _playing;
    private bool _paused;
    private bool _autoPlayPending;

    public ParticleSystem()
    {
        _particles = new Particle[1000];
        _random = new SeededRandom(RandomSeed);
    }

    /// <summary>Length of one cycle in seconds; bursts are timed within it.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts by itself on the first frame after it is enabled, unless told otherwise before then.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Capacity of the particle buffer; emission pauses while it is full.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            Array.Resize(ref _particles, value);
            _count = Math.Min(_count, value);
        }
    }

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Width and height factors of each particle's quad: (1, 1) is square, (1, 0.5) a strip of confetti.</summary>
    public Vector2 SizeAxes { get; set; } = Vector2.One;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Degrees in the view plane at birth.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second in the view plane.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    /// <summary>Share of the physics world's gravity the particles feel.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second, for confetti that floats down.</summary>
    public float Drag { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public uint RandomSeed { get; set; } = 1;

    public ParticleEmission Emission { get; } = new();

    public ParticleShape Shape { get; } = new();

    /// <summary>Tints the start colour by normalised age (0 at birth, 1 at death); null leaves it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size by normalised age (keys over 0..1); null leaves it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    public ParticleTexture Texture { get; set; } = ParticleTexture.SoftCircle;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)_time;

    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _paused;

    public bool IsStopped => !_playing && !_paused;

    /// <summary>Playing and still inside its duration (or looping): new particles are coming.</summary>
    public bool IsEmitting => _playing && (Looping || _time < Duration);

    public int ParticleCount => _count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Still emitting or still showing particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        foreach (ParticleSystem system in Family(withChildren))
        {
            if (system.IsEmitting || system._count > 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts from time 0 when stopped; resumes when paused; leaves a playing system alone.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (ParticleSystem system in Family(withChildren))
        {
            system.PlayOwn();
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (ParticleSystem system in Family(withChildren))
        {
            system._autoPlayPending = false;
            system._paused = true;
        }
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior stopBehavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (ParticleSystem system in Family(withChildren))
        {
            system.StopOwn(stopBehavior == ParticleStopBehavior.StopEmittingAndClear);
        }
    }

    /// <summary>Removes the live particles; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (ParticleSystem system in Family(withChildren))
        {
            system._count = 0;
        }
    }

    /// <summary>
    /// Advances by exactly <paramref name="time"/> seconds (from a fresh start when <paramref name="restart"/>)
    /// and leaves the system paused, so only further calls move it: a fixed-step driver calls this each step.
    /// </summary>
    public void Simulate(float time, bool withChildren = true, bool restart = true)
    {
        foreach (ParticleSystem system in Family(withChildren))
        {
            system.SimulateOwn(time, restart);
        }
    }

    /// <summary>Makes <paramref name="count"/> particles at once, whether or not the system plays.</summary>
    public void Emit(int count) => EmitMany(count, 0f, SimulationGravity());

    /// <summary>A particle position in world space.</summary>
    public Vector3 ToWorld(Vector3 simulationPosition) =>
        SimulationSpace == SimulationSpace.Local ? Transform.TransformPoint(simulationPosition) : simulationPosition;

    protected internal override void OnEnable()
    {
        Scene.Effects.Register(this);
        _autoPlayPending = true;
    }

    protected internal override void OnDisable()
    {
        Scene.Effects.Unregister(this);
        _autoPlayPending = false;
        StopOwn(clear: true);
    }

    /// <summary>The scene's per-frame advance.</summary>
    internal void StepFrame(float deltaTime)
    {
        if (_autoPlayPending)
        {
            _autoPlayPending = false;
            if (PlayOnAwake)
            {
                PlayOwn();
            }
        }
        if (!_paused)
        {
            Advance(deltaTime);
        }
    }

    private List<ParticleSystem> Family(bool withChildren)
    {
        _family.Clear();
        if (withChildren)
        {
            SceneObject.GetComponentsInChildren(_family);
        }
        if (_family.Count == 0)
        {
            _family.Add(this);
        }
        return _family;
    }

    private void PlayOwn()
    {
        _autoPlayPending = false;
        _paused = false;
        if (!_playing)
        {
            Rewind();
            _playing = true;
        }
    }

    private void StopOwn(bool clear)
    {
        _autoPlayPending = false;
        _playing = false;
        _paused = false;
        if (clear)
        {
            _count = 0;
        }
    }

    private void SimulateOwn(float time, bool restart)
    {
        _autoPlayPending = false;
        if (restart)
        {
            _count = 0;
            Rewind();
            _playing = true;
        }
        Advance(time);
        _paused = true;
    }

    private void Rewind()
    {
        _time = 0;
        _rateCarry = 0;
        Array.Clear(_burstCycles);
        _random = new SeededRandom(RandomSeed);
    }

    private void Advance(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }
        Vector3 gravity = SimulationGravity();
        AgeParticles(deltaTime, gravity);
        if (_playing && Emission.Enabled)
        {
            EmitOver(deltaTime, gravity);
        }
        if (_playing && !IsEmitting && _count == 0)
        {
            _playing = false;
        }
    }

    private void AgeParticles(float deltaTime, Vector3 gravity)
    {
        int i = 0;
        while (i < _count)
        {
            ref Particle particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                particle = _particles[--_count];
                continue;
            }
            Integrate(ref particle, deltaTime, gravity);
            ApplyLifetimeLooks(ref particle);
            i++;
        }
    }

    /// <summary>Runs the emission clock through <paramref name="deltaTime"/>, wrapping at the end of each cycle when looping.</summary>
    private void EmitOver(float deltaTime, Vector3 gravity)
    {
        double elapsed = 0;
        while (elapsed < deltaTime && IsEmitting)
        {
            double step = Math.Min(deltaTime - elapsed, Duration - _time);
            double start = _time;
            double end = _time + step;
            // A particle born at time t is (frame end − t) old when the frame is drawn.
            double frameEnd = end + (deltaTime - elapsed - step);
            EmitBursts(start, end, frameEnd, gravity);
            EmitRate(start, end, frameEnd, gravity);
            _time = end;
            elapsed += step;
            if (_time >= Duration)
            {
                if (!Looping || Duration <= 0f)
                {
                    _time = Math.Max(Duration, 0f);
                    return;
                }
                _time = 0;
                Array.Clear(_burstCycles);
            }
        }
    }

    private void EmitBursts(double start, double end, double frameEnd, Vector3 gravity)
    {
        List<ParticleBurst> bursts = Emission.Bursts;
        if (_burstCycles.Length < bursts.Count)
        {
            Array.Resize(ref _burstCycles, bursts.Count);
        }
        for (int i = 0; i < bursts.Count; i++)
        {
            ParticleBurst burst = bursts[i];
            while (burst.Cycles <= 0 || _burstCycles[i] < burst.Cycles)
            {
                double at = burst.Time + _burstCycles[i] * Math.Max(burst.Interval, 1e-4f);
                if (at >= end || at >= Duration)
                {
                    break;
                }
                _burstCycles[i]++;
                // A burst added after its moment has passed waits for the next cycle.
                if (at >= start)
                {
                    EmitMany(burst.Count, (float)(frameEnd - at), gravity);
                }
            }
        }
    }

    private void EmitRate(double start, double end, double frameEnd, Vector3 gravity)
    {
        float rate = Emission.RateOverTime;
        if (rate <= 0f)
        {
            return;
        }
        double carried = _rateCarry;
        _rateCarry += rate * (end - start);
        int due = (int)Math.Floor(_rateCarry + EmissionEpsilon);
        _rateCarry = Math.Max(0, _rateCarry - due);
        for (int k = 0; k < due; k++)
        {
            double at = Math.Min(end, start + (k + 1 - carried) / rate);
            EmitOne((float)(frameEnd - at), gravity);
        }
    }

    private void EmitMany(int count, float age, Vector3 gravity)
    {
        for (int i = 0; i < count && EmitOne(age, gravity); i++)
        {
        }
    }

    /// <summary>Adds one particle already <paramref name="age"/> seconds into its life; false when the buffer is full.</summary>
    private bool EmitOne(float age, Vector3 gravity)
    {
        if (_count == _particles.Length)
        {
            return false;
        }
        (Vector3 position, Vector3 direction) = Shape.Sample(ref _random);
        float speed = StartSpeed.Pick(ref _random);
        ref Particle particle = ref _particles[_count++];
        particle = default;
        if (SimulationSpace == SimulationSpace.World)
        {
            particle.Position = Transform.TransformPoint(position);
            particle.Velocity = Transform.TransformDirection(direction) * speed;
        }
        else
        {
            particle.Position = position;
            particle.Velocity = direction * speed;
        }
        particle.Lifetime = MathF.Max(StartLifetime.Pick(ref _random), 1e-4f);
        particle.StartSize = StartSize.Pick(ref _random);
        particle.StartColor = StartColor.Pick(ref _random);
        particle.Rotation = StartRotation.Pick(ref _random);
        particle.RotationSpeed = RotationSpeed.Pick(ref _random);
        particle.Age = age;
        if (age >= particle.Lifetime)
        {
            _count--;
            return true;
        }
        Integrate(ref particle, age, gravity);
        ApplyLifetimeLooks(ref particle);
        return true;
    }

    private void Integrate(ref Particle particle, float deltaTime, Vector3 gravity)
    {
        particle.Velocity += gravity * deltaTime;
        if (Drag > 0f)
        {
            particle.Velocity *= MathF.Max(0f, 1f - Drag * deltaTime);
        }
        particle.Position += particle.Velocity * deltaTime;
        particle.Rotation += particle.RotationSpeed * deltaTime;
    }

    private void ApplyLifetimeLooks(ref Particle particle)
    {
        float age = particle.NormalizedAge;
        particle.Size = SizeOverLifetime is null ? particle.StartSize : particle.StartSize * SizeOverLifetime.Evaluate(age);
        particle.Color = ColorOverLifetime is null ? particle.StartColor : particle.StartColor * ColorOverLifetime.Evaluate(age);
    }

    /// <summary>World gravity scaled by the modifier, turned into the emitter's frame when simulating locally.</summary>
    private Vector3 SimulationGravity()
    {
        if (GravityModifier == 0f)
        {
            return Vector3.Zero;
        }
        Vector3 gravity = Scene.Physics.Gravity * GravityModifier;
        return SimulationSpace == SimulationSpace.Local ? Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation)) : gravity;
    }
}
