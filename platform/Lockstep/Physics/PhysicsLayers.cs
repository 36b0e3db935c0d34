using System.Runtime.CompilerServices;

namespace Lockstep.Physics;

/// <summary>
/// The physics layer table: up to 32 named layers (a mask is the sum of <c>1 &lt;&lt; index</c>) and which
/// pairs of layers touch in the step. Queries ignore the pair table; they take a mask instead.
/// Built once before a match; read-only during it.
/// </summary>
public sealed class PhysicsLayers
{
    public const int MaxLayers = 32;

    private readonly string[] _names;
    private readonly uint[] _collides;

    public PhysicsLayers(IReadOnlyList<string> names)
    {
        if (names.Count is 0 or > MaxLayers)
        {
            throw new ArgumentException($"a layer table holds 1 to {MaxLayers} names", nameof(names));
        }

        _names = new string[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            if (string.IsNullOrEmpty(names[i]) || Array.IndexOf(_names, names[i], 0, i) >= 0)
            {
                throw new ArgumentException($"layer name {i} is empty or repeated", nameof(names));
            }

            _names[i] = names[i];
        }

        _collides = new uint[MaxLayers];
        Array.Fill(_collides, uint.MaxValue);
    }

    /// <summary>The game's table: "Default" then the ten layers the simulation names.</summary>
    public static PhysicsLayers CreateDefault() => new(DefaultNames);

    public static IReadOnlyList<string> DefaultNames { get; } =
    [
        "Default", "QPlayer", "Q_Skill_Piece", "Grass", "Wall", "Item", "BaseZone", "QImmortal", "Interactive", "Obtacles", "Water",
    ];

    public int Count => _names.Length;

    public string GetLayerName(int index) => index >= 0 && index < _names.Length ? _names[index] : string.Empty;

    /// <summary>The index of a layer by name, or -1 when the table has no such layer.</summary>
    public int GetLayerIndex(string name) => Array.IndexOf(_names, name);

    /// <summary>The mask of the named layers; an unknown name adds nothing.</summary>
    public int GetLayerMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var index = GetLayerIndex(name);
            if (index >= 0)
            {
                mask |= 1 << index;
            }
        }

        return mask;
    }

    /// <summary>Sets whether bodies and colliders on layers a and b touch in the step (both ways).</summary>
    public void SetCollision(int a, int b, bool collide)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        SetBit(a, b, collide);
        SetBit(b, a, collide);
    }

    /// <summary>The layers a body on <paramref name="layer"/> touches in the step, as a mask; 0 for a layer out of range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint CollisionMask(int layer) => (uint)layer < MaxLayers ? _collides[layer] : 0u;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Collides(int a, int b) => (uint)a < MaxLayers && (uint)b < MaxLayers && (_collides[a] & (1u << b)) != 0;

    private void SetBit(int row, int bit, bool on)
    {
        if (on)
        {
            _collides[row] |= 1u << bit;
        }
        else
        {
            _collides[row] &= ~(1u << bit);
        }
    }

    private static void CheckLayer(int index, string name)
    {
        if ((uint)index >= MaxLayers)
        {
            throw new ArgumentOutOfRangeException(name, $"layer index must be 0..{MaxLayers - 1}");
        }
    }
}
