/*
 * Maps entity references to the views of boxes, bombs and dummies, one dictionary per kind, each
 * reached through its own slot.
 */
using Client.Foundation.Core;
using Simulation.Core;

namespace Client.Battle.Presentation.Environment;

/// <summary>The views of boxes, bombs and dummies by entity reference, so their events find them.</summary>
public static class WorldViews
{
    /// <summary>
    /// Runs before the class is first used, so Reset is registered before any view can be added.
    /// </summary>
    static WorldViews() => SingletonRegistry.Register(Reset);

    public static Dictionary<EntityRef, BoxCullableStaticEntity> BoxItemEntityRefDictionary => BoxesSlot.Value;
    private static readonly Engine.HostLocal<Dictionary<EntityRef, BoxCullableStaticEntity>> BoxesSlot = new(() => []);
    public static Dictionary<EntityRef, BoomSurvivalEntity> BoomEntityRefDictionary => BombsSlot.Value;
    private static readonly Engine.HostLocal<Dictionary<EntityRef, BoomSurvivalEntity>> BombsSlot = new(() => []);
    public static Dictionary<EntityRef, PracticeDummyEntity> DummyRefDictionary => DummiesSlot.Value;
    private static readonly Engine.HostLocal<Dictionary<EntityRef, PracticeDummyEntity>> DummiesSlot = new(() => []);

    /// <summary>
    /// Empties the dictionaries in place, so a reference already held sees them empty too; the
    /// views are forgotten, not destroyed.
    /// </summary>
    public static void Reset()
    {
        BoxItemEntityRefDictionary.Clear();
        BoomEntityRefDictionary.Clear();
        DummyRefDictionary.Clear();
    }
}
