namespace Simulation.Combat;

/// <summary>Straight flight at accelerating speed; hits the nearest enemy and stops at walls and solid objects.</summary>
public sealed class BulletNormalData : BulletBaseData
{
}
