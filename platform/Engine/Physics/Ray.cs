/*
 * Keeps the direction at unit length in both the constructor and the setter, so a distance along
 * the ray is a world distance. The sphere and capsule tests rely on this; a default Ray has a zero
 * direction.
 */
namespace Engine;

/// <summary>A half-line from <see cref="origin"/> along a unit <see cref="direction"/>.</summary>
#pragma warning disable IDE1006 // engine API names
public struct Ray
{
    private Vector3 _direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        _direction = direction.normalized;
    }

    public Vector3 origin { get; set; }

    public Vector3 direction
    {
        readonly get => _direction;
        set => _direction = value.normalized;
    }

    public readonly Vector3 GetPoint(float distance) => origin + _direction * distance;

    public override readonly string ToString() => $"Origin: {origin}, Dir: {_direction}";
}
#pragma warning restore IDE1006
