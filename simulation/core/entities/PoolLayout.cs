namespace Simulation.Core;

/// <summary>Where one entity type's pool sits inside the entity block.</summary>
public readonly record struct PoolLayout(EntityTypes Type, int Offset, int Stride, int Capacity);
