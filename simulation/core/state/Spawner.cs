/*
 * Folds the spawner's fields into one hash; the order of the steps and the closing constant both
 * shape the result.
 */
namespace Simulation.Core;

public partial struct Spawner
{
    public override readonly int GetHashCode()
    {
        unchecked
        {
            var h = IsActive ? 1 : 0;
            h = h * 31 + SpawnedEntity.GetHashCode();
            h = h * 31 + (int)SpawnType;
            h = h * 31 + (int)envirType;
            h = h * 31 + isInverted;
            h = h * 31 + position.GetHashCode();
            // The low 16 bits fill both halves of the word: 3 becomes 3 | 196608 = 196611.
            h = h * 31 + ((int)(ushort)DifferType | (DifferType << 16));
            h = h * 31 + ((int)(ushort)grassGroup | (grassGroup << 16));
            h = h * 31 + colliderGroup;
            h = h * 31 + offsetChild.GetHashCode();
            h = h * 31 + scaleChild.GetHashCode();
            h = h * 31 + collisionStaticIndex;
            return h + 1268371675;
        }
    }
}
