using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>The root of a view of an object that stays where the map put it (a box, a wall, a bush): the entity it shows.</summary>
public abstract class StaticEntityPrefabRoot : MonoBehaviour
{
    /// <summary>What the view reads of its battle; the battle's listeners hand it over as they make the view.</summary>
    public EnvironmentContext Environment = new();

    public EntityRef EntityRef;
}
