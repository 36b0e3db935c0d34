using Client.Foundation.Core;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>The views of boxes, bombs and dummies by entity reference, so their events find them.</summary>
public static class WorldViews
{
    static WorldViews() => SingletonRegistry.Register(Reset);

    public static readonly Dictionary<EntityRef, BoxCullableStaticEntity> Boxes = [];
    public static readonly Dictionary<EntityRef, BoomSurvivalEntity> Bombs = [];
    public static readonly Dictionary<EntityRef, PracticeDummyEntity> Dummies = [];

    public static void Reset()
    {
        Boxes.Clear();
        Bombs.Clear();
        Dummies.Clear();
    }
}
