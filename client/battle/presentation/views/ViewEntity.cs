using Lockstep;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>What the views read of one entity in one frame: its reference, its view template and its 2D transform.</summary>
public readonly record struct ViewEntity(EntityRef Ref, int PrefabId, bool HasTransform, FPVector2 Position, FP Rotation)
{
    /// <summary>The world position: simulation (x, y) on the ground as (x, 0, y).</summary>
    public Engine.Vector3 WorldPosition => new(Position.X.AsFloat, 0f, Position.Y.AsFloat);

    /// <summary>The angle in degrees, as the simulation's fixed-point product of radians and its radians-to-degrees constant.</summary>
    public float Degrees => (Rotation * FP.Rad2Deg).AsFloat;
}
