using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// The view templates by the simulation's view-template id: each row's template name hashes to the id the
/// simulation's entities carry, so a view is found from the entity alone.
/// </summary>
public sealed class EntityPrefabsListAsset
{
    private readonly Dictionary<int, EntityPrefabItem> _byId = [];
    private readonly Dictionary<string, EntityPrefabItem> _byPath = new(StringComparer.Ordinal);

    public EntityPrefabsListAsset(IEnumerable<EntityPrefabItem> prefabs)
    {
        foreach (var item in prefabs)
        {
            if (item.Prefab is null || !_byPath.TryAdd(item.Path, item))
                continue;
            _byId[IdOf(item.Path)] = item;
        }
    }

    public IReadOnlyCollection<EntityPrefabItem> Prefabs => _byPath.Values;

    public static int IdOf(string path) => Prefab.FromName(path).Id;

    /// <summary>The template of a view-template id, or none.</summary>
    public EntityPrefabItem? Find(int id) => id != 0 && _byId.TryGetValue(id, out var item) ? item : null;

    /// <summary>The template of a template name, or none.</summary>
    public EntityPrefabItem? FindByPath(string path) => _byPath.GetValueOrDefault(path);
}
