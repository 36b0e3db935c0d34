using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Effects;

/// <summary>One row of the shake table: how far, how many waves, how fast and how much each wave shrinks.</summary>
public readonly record struct UShakeInfo(float distanceShake, int numberOfShakes, float shakeSpeed, float damper);

/// <summary>An authored shake: how far and how much it turns, how fast, how much each wave shrinks, how many waves.</summary>
public sealed class Preset
{
    public bool vibrateOnAwake = true;
    public Vector3 startingShakeDistance;
    public Quaternion startingRotationAmount;
    public float shakeSpeed = 60f;
    public float decreaseMultiplier = 0.5f;
    public int numberOfShakes = 8;
    public bool shakeContinuous;
}

/// <summary>
/// The camera shake: it moves the local position of the object it sits on along x and z in waves that shrink, and
/// puts it back at rest when done. One shake runs at a time; a new one starts from the rest pose.
/// </summary>
public sealed class Vibration : MonoSingleton<Vibration>
{
    public readonly Dictionary<byte, UShakeInfo> dictionShakeType = [];

    /// <summary>Authored shakes kept with the component; the battle shakes from the table and the authored values below.</summary>
    public Preset[] presets = [];
    public int presetToUse;
    public bool vibrateOnAwake = true;
    public Vector3 startingShakeDistance = new(0.06f, 0f, 0.06f);
    public Quaternion startingRotationAmount = new(0.4f, 0.4f, 0.2f, 1f);
    public float shakeSpeed = 60f;
    public float decreaseMultiplier = 0.5f;
    public int numberOfShakes = 8;
    public bool shakeContinuous;

    private Vector3 _runDistance;
    private Quaternion _runRotation;
    private float _runSpeed;
    private float _runDecrease;
    private int _runCount;
    private Vector3 originalPosition;
    private Quaternion originalRotation = Quaternion.identity;
    private bool _running;
    private bool _turns;
    private float _delay;
    private float _waveStart;
    private float _now;
    private int _count;
    private Vector3 _amplitude;
    private Vector3 _turn;

    /// <summary>Whether a shake is moving the object now (or waiting to).</summary>
    public bool IsShaking => _running;

    /// <summary>The shake table the battle plays with, by shake type.</summary>
    public static IEnumerable<(NewShakeType Type, UShakeInfo Row)> DefaultTable() =>
    [
        (NewShakeType.SHAKE_BULLET_LOW, new(0.03f, 6, 60f, 0.5f)),
        (NewShakeType.SHAKE_BULLET_MEDIUM, new(0.05f, 8, 60f, 0.5f)),
        (NewShakeType.SHAKE_BULLET_HIGH, new(0.08f, 8, 60f, 0.5f)),
        (NewShakeType.SHAKE_EXPLOSIVE_LOW, new(0.06f, 8, 60f, 0.5f)),
        (NewShakeType.SHAKE_EXPLOSIVE_MEDIUM, new(0.1f, 8, 60f, 0.5f)),
        (NewShakeType.SHAKE_EXPLOSIVE_HIGH, new(0.15f, 10, 60f, 0.5f)),
    ];

    /// <summary>Copies the table's rows by type; a repeated type keeps the last row.</summary>
    public void SetTable(IEnumerable<(NewShakeType Type, UShakeInfo Row)> rows)
    {
        dictionShakeType.Clear();
        foreach (var (type, row) in rows)
            dictionShakeType[(byte)type] = row;
    }

    public UShakeInfo? GetShakeInfo(byte shakeType) => dictionShakeType.TryGetValue(shakeType, out var row) ? row : null;

    /// <summary>A skill's or hero's shake setting, from the hero view that raised it.</summary>
    public void DoShakeNew(in ShakeConfig config, PlayerEntity? source)
    {
        if (config.ShakeType == NewShakeType.NONE)
            return;
        if (config.ShakeInfo.IsOnlyMainPlayer && source is not { IsMainPlayer: true })
            return;
        if (config.ShakeInfo.IsOnlyShowInCamera && source is { IsCulled: true })
            return;
        if (GetShakeInfo((byte)config.ShakeType) is { } row)
            DoShaking(row.distanceShake, row.numberOfShakes, row.shakeSpeed, row.damper);
    }

    /// <summary>The simulation's shake event: nothing without the hero's view, for another hero when only the local one shakes, off screen, or without a row.</summary>
    public void DoShakeNew(EventNewShakeCamera e)
    {
        if (CharacterView.GetCharacterView(e.HeroRef)?.playerEntity is not { } view)
            return;
        if (e.IsOnlyMe && !view.IsMainPlayer || e.IsOnlyShowInCamera && view.IsCulled)
            return;
        if (GetShakeInfo(e.shakeType) is { } row)
            DoShaking(row.distanceShake, row.numberOfShakes, row.shakeSpeed, row.damper);
    }

    /// <summary>A position shake with these values; moves in x and z only.</summary>
    public void DoShaking(float distance, int shakes, float speedShake, float decrease)
    {
        _runRotation = startingRotationAmount;
        _runDistance = new Vector3(distance, 0f, distance);
        (_runSpeed, _runDecrease, _runCount) = (speedShake, decrease, shakes);
        StopShaking();
        Begin(0f, turns: false);
    }

    /// <summary>The authored shake, after a delay; it also turns the object.</summary>
    public void DoShaking(float timeDelay)
    {
        (_runDistance, _runRotation, _runSpeed, _runDecrease, _runCount) = (startingShakeDistance, startingRotationAmount, shakeSpeed, decreaseMultiplier, numberOfShakes);
        StopShaking();
        Begin(timeDelay, turns: true);
    }

    /// <summary>A position shake with every run value given.</summary>
    public void StartShaking(int numOfShakes, Vector3 shakeDistance, Quaternion rotationAmount, float speed, float diminish)
    {
        (_runDistance, _runRotation, _runSpeed, _runDecrease, _runCount) = (shakeDistance, rotationAmount, speed, diminish, numOfShakes);
        StopShaking();
        Begin(0f, turns: false);
    }

    /// <summary>Client-side randomness for the random shake: a draw between the two bounds.</summary>
    public static Func<float, float, float> RandomRange { get => RandomRangeSlot.Value; set => RandomRangeSlot.Value = value; }
    private static readonly HostLocal<Func<float, float, float>> RandomRangeSlot = new(() => (a, b) => a + (b - a) * Random.Shared.NextSingle());

    /// <summary>A whole number drawn from the lower bound up to the upper one, both included.</summary>
    public static Func<int, int, int> RandomWhole { get => RandomWholeSlot.Value; set => RandomWholeSlot.Value = value; }
    private static readonly HostLocal<Func<int, int, int>> RandomWholeSlot = new(() => (a, b) => Random.Shared.Next(a, b + 1));

    /// <summary>
    /// A position shake around the authored one: each axis's reach and turn drawn from their bounds, the speed and the
    /// shrink within a fifth of the authored, two waves fewer to one more.
    /// </summary>
    public void StartShakingRandom(float minDistance, float maxDistance, float minRotationAmount, float maxRotationAmount)
    {
        _runDistance = new Vector3(RandomRange(minDistance, maxDistance), RandomRange(minDistance, maxDistance), RandomRange(minDistance, maxDistance));
        _runRotation = new Quaternion(RandomRange(minRotationAmount, maxRotationAmount), RandomRange(minRotationAmount, maxRotationAmount), RandomRange(minRotationAmount, maxRotationAmount), 1f);
        _runSpeed = shakeSpeed * RandomRange(0.8f, 1.2f);
        _runDecrease = decreaseMultiplier * RandomRange(0.8f, 1.2f);
        _runCount = numberOfShakes + RandomWhole(-2, 1);
        StopShaking();
        Begin(0f, turns: false);
    }

    /// <summary>The values the running (or last) shake started from, for checks.</summary>
    public (Vector3 Distance, Quaternion Rotation, float Speed, float Decrease, int Count) RunValues => (_runDistance, _runRotation, _runSpeed, _runDecrease, _runCount);

    /// <summary>Shakes started so far, for checks.</summary>
    public int Started { get; private set; }

    public void StopShaking()
    {
        if (!_running)
            return;
        _running = false;
        transform.localPosition = originalPosition;
        transform.localRotation = originalRotation;
    }

    private void Begin(float delay, bool turns)
    {
        Started++;
        _running = true;
        _turns = turns;
        _delay = delay;
        originalPosition = transform.localPosition;
        originalRotation = transform.localRotation;
        _waveStart = _now + delay;
        _count = _runCount;
        _amplitude = _runDistance;
        _turn = new Vector3(_runRotation.x, _runRotation.y, _runRotation.z);
    }

    protected override void LateUpdate() => Tick(Time.deltaTime);

    /// <summary>One frame of the shake: the phase of the wave moves the object; a full wave shrinks the next one.</summary>
    public void Tick(float dt)
    {
        _now += dt;
        if (!_running)
            return;
        if (_delay > 0f)
        {
            _delay -= dt;
            if (_delay > 0f)
                return;
        }
        if (_count <= 0 && !shakeContinuous)
        {
            StopShaking();
            return;
        }
        var phase = (_now - _waveStart) * _runSpeed;
        var s = MathF.Sin(phase);
        transform.localPosition = originalPosition + _amplitude * s;
        if (_turns)
            transform.localRotation = new Quaternion(originalRotation.x + _turn.x * s, originalRotation.y + _turn.y * s, originalRotation.z + _turn.z * s, transform.localRotation.w);
        if (phase <= 2f * MathF.PI)
            return;
        _waveStart = _now;
        _count--;
        _amplitude *= _runDecrease;
        _turn *= _runDecrease;
    }
}
