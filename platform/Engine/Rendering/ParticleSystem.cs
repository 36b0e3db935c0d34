/*
 * Simulates particles on the CPU in a packed array whose first _count entries are the live ones,
 * in no lasting order. DoStart may call Play, and DoLateUpdate then runs Advance each frame, which
 * emits by rate and by burst, wraps or ends the cycle, and last ages and moves the particles. Two
 * flags steer this: _playing lets time run, and _emitting lets new particles appear, so Stop
 * allows the live ones to finish. Settings are stored on the system, and the main and emission
 * modules are thin views that write back to it.
 */
namespace Engine;

/// <summary>
/// CPU particles: emitted over time and in bursts from a shape, moving with gravity and an added velocity, their size
/// and colour blending from birth to death (by default they fade out); drawn as soft round sprites.
/// Settings read like the engine's modules (<c>main</c>, <c>emission</c>); simulated after Update on the engine clock.
/// </summary>
#pragma warning disable IDE1006 // engine API names
public sealed class ParticleSystem : Renderer
{
    /// <summary>One live particle (world space).</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float remainingLifetime;
        public float startLifetime;
        public float size;
        public Color color;

        /// <summary>How far through its life the particle is, 0 at birth to 1 at death.</summary>
        public readonly float Age => startLifetime <= 0f ? 1f : Mathf.Clamp01(1f - remainingLifetime / startLifetime);

        /// <summary>
        /// With sizeOverLifetime at (1, 0), a particle of size 0.2 measures 0.1 halfway through its
        /// life.
        /// </summary>
        public readonly float GetCurrentSize(ParticleSystem system) => size * Mathf.Lerp(system.sizeOverLifetime.x, system.sizeOverLifetime.y, Age);

        public readonly Color GetCurrentColor(ParticleSystem system) =>
            color * Color.Lerp(system.colorOverLifetimeStart, system.colorOverLifetimeEnd, Age);
    }

    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _time;
    /// <summary>
    /// Fraction of a particle still owed from earlier steps. At rate 10 with a full particle share,
    /// a 1/60 s step adds about 0.17, so one appears roughly every sixth step.
    /// </summary>
    private float _emitCarry;
    private bool _playing;
    private bool _emitting;
    /// <summary>
    /// Must not be zero, since the xorshift in Next would then return zero for good.
    /// </summary>
    private uint _seed = 12345;

    public ParticleSystem()
    {
        main = new MainModule(this);
        emission = new EmissionModule(this);
    }

    public MainModule main { get; private set; }
    public EmissionModule emission { get; private set; }

    public float duration { get; set; } = 1f;
    public bool loop { get; set; } = true;
    public bool playOnAwake { get; set; } = true;
    public float startLifetime { get; set; } = 1f;
    public float startSpeed { get; set; } = 3f;
    public float startSize { get; set; } = 0.2f;
    public Color startColor { get; set; } = Color.white;
    public float gravityModifier { get; set; }
    public int maxParticles { get; set; } = 500;
    public float simulationSpeed { get; set; } = 1f;
    public float rateOverTime { get; set; } = 10f;
    public bool emissionEnabled { get; set; } = true;
    public float shapeRadius { get; set; } = 0.1f;
    public float spreadDegrees { get; set; } = 25f;
    public ParticleShapeType shapeType { get; set; } = ParticleShapeType.Cone;

    /// <summary>World units per second added to every particle's own velocity.</summary>
    public Vector3 velocityOverLifetime { get; set; }

    /// <summary>Size multiplier at birth (x) and at death (y).</summary>
    public Vector2 sizeOverLifetime { get; set; } = Vector2.one;

    /// <summary>Colour multiplier at birth; it blends to <see cref="colorOverLifetimeEnd"/> at death.</summary>
    public Color colorOverLifetimeStart { get; set; } = Color.white;
    public Color colorOverLifetimeEnd { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Particles emitted at once at set times of each cycle.</summary>
    public List<ParticleBurst> bursts { get; } = [];

    /// <summary>
    /// How many times each burst has fired in the current cycle, index for index with bursts.
    /// </summary>
    private int[] _burstsFired = [];

    public bool isPlaying => _playing;
    public bool isEmitting => _playing && _emitting;
    /// <summary>
    /// A paused system that still has particles is neither playing nor stopped.
    /// </summary>
    public bool isStopped => !_playing && _count == 0;
    public int particleCount => _count;
    public float time => _time;

    /// <summary>
    /// A view of the live array, not a copy: a later step reorders the entries and a spawn may
    /// replace the array, so read it before either happens.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play(bool withChildren = true)
    {
        // Restarts the cycle from time zero, even after Pause, but keeps the particles already
        // alive.
        _playing = true;
        _emitting = true;
        _time = 0f;
        ResetBursts();
        if (withChildren)
            ForChildren(static p => p.Play(false));
    }

    public void Stop(bool withChildren = true)
    {
        // _playing stays set, so the live particles go on moving; Advance clears it once the last
        // one dies.
        _emitting = false;
        if (withChildren)
            ForChildren(static p => p.Stop(false));
    }

    /// <summary>
    /// Freezes the particles where they are, because DoLateUpdate then skips Advance.
    /// </summary>
    public void Pause() => _playing = false;

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren)
            ForChildren(static p => p.Clear(false));
    }

    /// <summary>Copies the live particles into <paramref name="particles"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] particles)
    {
        var n = Math.Min(particles.Length, _count);
        Array.Copy(_particles, particles, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of <paramref name="particles"/>.</summary>
    public void SetParticles(Particle[] particles, int size)
    {
        // A size beyond the array is cut to its length and a negative one becomes 0. The
        // maxParticles limit isn't applied here, only in Spawn.
        size = Math.Clamp(size, 0, particles.Length);
        if (_particles.Length < size)
            _particles = new Particle[size];
        Array.Copy(particles, _particles, size);
        _count = size;
    }

    public void Emit(int count)
    {
        // Doesn't depend on the emitting flag, but Spawn quietly drops whatever exceeds the limit.
        for (var i = 0; i < count; i++)
            Spawn();
    }

    public void Simulate(float seconds)
    {
        // Long spans are cut into steps of at most 1/60 s, the last one shorter: 0.04 s runs as
        // two full steps and one of about 0.0067 s. It calls Advance directly, so neither _playing
        // nor simulationSpeed matters.
        const float step = 1f / 60f;
        for (var t = 0f; t < seconds; t += step)
            Advance(Math.Min(step, seconds - t));
    }

    internal override FrameHooks Hooks => FrameHooks.LateUpdate;

    internal override void DoStart()
    {
        // Starts this system alone, as each child system has its own playOnAwake.
        if (playOnAwake)
            Play(false);
    }

    internal override void DoLateUpdate()
    {
        if (_playing)
            Advance(Time.deltaTime * simulationSpeed);
    }

    private void Advance(float dt)
    {
        _time += dt;
        if (_emitting && emissionEnabled)
        {
            _emitCarry += rateOverTime * dt * EngineHost.Current.Quality.ParticleShare;
            while (_emitCarry >= 1f)
            {
                _emitCarry -= 1f;
                Spawn();
            }
            // Runs before the cycle wraps, so a burst due near the end isn't lost: with duration 1
            // and a burst at 0.99, a step from 0.985 to 1.002 fires it and only then resets the
            // counters.
            FireBursts();
        }
        if (_time >= duration)
        {
            if (!loop)
                _emitting = false;
            else if (duration > 0f)
            {
                // The remainder keeps the overshoot, so 1.01 with duration 1 continues at 0.01. A
                // zero duration never gets here, as its remainder would be NaN.
                _time %= duration;
                ResetBursts();
            }
        }
        var gravity = new Vector3(0f, -9.81f * gravityModifier, 0f);
        // Going backwards makes the removal below work: the last live particle fills the gap, and
        // it has already been updated in this step. With five alive, the death of number 2 moves
        // number 4 into its slot.
        for (var i = _count - 1; i >= 0; i--)
        {
            // By reference, so the changes land in the array and not in a copy.
            ref var p = ref _particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            // Gravity builds up in the particle's own velocity, while velocityOverLifetime is
            // added only to the movement and so doesn't accumulate.
            p.velocity += gravity * dt;
            p.position += (p.velocity + velocityOverLifetime) * dt;
        }
        // Emission has ended and nothing is left alive, so the system turns itself off and
        // isStopped becomes true.
        if (!_emitting && _count == 0)
            _playing = false;
    }

    /// <summary>
    /// Adds one particle unless the limit is reached: with maxParticles 500 and a share of 0.5 it
    /// stops at 250, though one is allowed even when the product is 0.
    /// </summary>
    private void Spawn()
    {
        // A lower quality level keeps a share of the emitter's particles.
        if (_count >= Math.Max(1, (int)(maxParticles * EngineHost.Current.Quality.ParticleShare)))
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, _particles.Length * 2);
        // The start is turned and moved into world space once, at birth, so moving the emitter
        // later doesn't drag its particles along.
        var (offset, direction) = StartOnShape();
        _particles[_count++] = new Particle
        {
            position = transform.position + transform.rotation * offset,
            velocity = transform.rotation * direction * startSpeed,
            remainingLifetime = startLifetime,
            startLifetime = startLifetime,
            size = startSize,
            color = startColor,
        };
    }

    // Local start point and direction on the emitter's shape.
    private (Vector3 Offset, Vector3 Direction) StartOnShape()
    {
        switch (shapeType)
        {
            case ParticleShapeType.Sphere:
            {
                var d = new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f).normalized;
                // A zero vector has no direction, so such a draw flies up instead.
                if (d == Vector3.zero)
                    d = Vector3.up;
                // Starts at a random distance along its own direction, so it flies straight away
                // from the centre.
                return (d * (shapeRadius * Next()), d);
            }
            case ParticleShapeType.Circle:
            {
                var (sin, cos) = MathF.SinCos(Next() * MathF.Tau);
                var d = new Vector3(cos, 0f, sin);
                return (d * shapeRadius, d);
            }
            case ParticleShapeType.Box:
                // Each axis runs from -shapeRadius up to, but not including, +shapeRadius.
                return (new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f) * (shapeRadius * 2f), Vector3.forward);
            default:
            {
                // Pitch and yaw are drawn separately, each within spreadDegrees either way: at 25
                // degrees, a draw of 0.75 gives 12.5.
                var spread = Quaternion.Euler((Next() - 0.5f) * 2f * spreadDegrees, (Next() - 0.5f) * 2f * spreadDegrees, 0f);
                return (new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f) * (shapeRadius * 2f), spread * Vector3.forward);
            }
        }
    }

    private void FireBursts()
    {
        // The burst list is open to callers; when its length changes, the counters are rebuilt and
        // all bursts count from zero again.
        if (_burstsFired.Length != bursts.Count)
            ResetBursts();
        for (var i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            // A loop, so that a long step catches up: a burst at 0.5 with 3 cycles every 0.1 fires
            // three times if time jumps from 0.4 to 0.8. Cycles below 1 count as one.
            while (_burstsFired[i] < Math.Max(1, b.Cycles) && _time >= b.Time + _burstsFired[i] * b.Interval)
            {
                _burstsFired[i]++;
                Emit(b.Count);
            }
        }
    }

    private void ResetBursts()
    {
        if (_burstsFired.Length != bursts.Count)
            _burstsFired = new int[bursts.Count];
        else
            Array.Clear(_burstsFired);
    }

    // A small xorshift keeps emission identical run to run without touching shared randomness.
    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        // The low 24 bits fit a float exactly, so the result is at least 0 and always below 1.
        return (_seed & 0xFFFFFF) / (float)0x1000000;
    }

    private void ForChildren(Action<ParticleSystem> call)
    {
        foreach (var child in GetComponentsInChildren<ParticleSystem>(true))
        {
            // Skips this system, which the caller has already handled. Callers pass false onward
            // so that children don't walk their own children again.
            if (!ReferenceEquals(child, this))
                call(child);
        }
    }

    internal override Component CloneUnattached()
    {
        var copy = (ParticleSystem)base.CloneUnattached();
        // The copy starts empty with its own arrays, so the two systems can't overwrite each
        // other's particles or burst counters.
        copy._particles = new Particle[64];
        copy._count = 0;
        copy._burstsFired = [];
        // Modules hold a reference to their system; without new ones, setting copy.main would
        // change the source system.
        copy.main = new MainModule(copy);
        copy.emission = new EmissionModule(copy);
        return copy;
    }

    /// <summary>The main settings, in the module form callers write (<c>var m = ps.main; m.startColor = c;</c>).</summary>
    public readonly struct MainModule(ParticleSystem system)
    {
        /// <summary>
        /// Setters write through to the captured system, so a module held in a local variable still
        /// changes the real settings.
        /// </summary>
        public float duration { get => system.duration; set => system.duration = value; }
        public bool loop { get => system.loop; set => system.loop = value; }
        public float startLifetime { get => system.startLifetime; set => system.startLifetime = value; }
        public float startSpeed { get => system.startSpeed; set => system.startSpeed = value; }
        public float startSize { get => system.startSize; set => system.startSize = value; }
        public Color startColor { get => system.startColor; set => system.startColor = value; }
        public float gravityModifier { get => system.gravityModifier; set => system.gravityModifier = value; }
        public int maxParticles { get => system.maxParticles; set => system.maxParticles = value; }
        public float simulationSpeed { get => system.simulationSpeed; set => system.simulationSpeed = value; }
        public bool playOnAwake { get => system.playOnAwake; set => system.playOnAwake = value; }
    }

    /// <summary>Emission settings.</summary>
    public readonly struct EmissionModule(ParticleSystem system)
    {
        public bool enabled { get => system.emissionEnabled; set => system.emissionEnabled = value; }
        public float rateOverTime { get => system.rateOverTime; set => system.rateOverTime = value; }
    }
}
#pragma warning restore IDE1006
