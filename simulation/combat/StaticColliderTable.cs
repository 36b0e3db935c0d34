using Simulation.Core;

namespace Simulation.Combat;

/// <summary>The globals' table from a static collider's index to the entity standing on it.</summary>
public static unsafe class StaticColliderTable
{
    public const int Size = 1500;

    /// <summary>Writes the owner of a static collider; false (and nothing written) for 0, a negative index or one past the table.</summary>
    public static bool TryRegister(Frame f, int staticIndex, EntityRef owner)
    {
        if (staticIndex <= 0 || staticIndex >= Size)
            return false;
        f.Global->EnvirArrayManager.staticStatus(staticIndex) = owner;
        return true;
    }
}
