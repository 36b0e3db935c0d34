using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// One row of the view template list: the template name the simulation's entities carry, and the template. A name
/// several kinds of entity share may hold one template per kind, with the rule that picks an entity's kind.
/// </summary>
public sealed record EntityPrefabItem(string Path, EntityPrefabRoot Prefab)
{
    public EntityPrefabItem(string path, EntityPrefabRoot prefab, IReadOnlyList<EntityPrefabRoot> variants, Func<EntityRef, int> variantOf)
        : this(path, prefab)
    {
        Variants = variants;
        VariantOf = variantOf;
    }

    public IReadOnlyList<EntityPrefabRoot> Variants { get; } = [];

    /// <summary>The index in <see cref="Variants"/> of an entity's template, or -1 for <see cref="Prefab"/>.</summary>
    public Func<EntityRef, int>? VariantOf { get; }

    /// <summary>The template an entity's view is made from, and which of the variants it is (-1: the row's own).</summary>
    public EntityPrefabRoot TemplateFor(EntityRef entity, out int variant)
    {
        variant = VariantOf?.Invoke(entity) ?? -1;
        if (variant >= 0 && variant < Variants.Count)
            return Variants[variant];
        variant = -1;
        return Prefab;
    }

    /// <summary>The pool a template's views go back to: the name's own for the row's template, one apart for each variant.</summary>
    public static int PoolIdOf(int prefabId, int variant) => variant < 0 ? prefabId : unchecked(prefabId * 31 + variant + 1);
}
