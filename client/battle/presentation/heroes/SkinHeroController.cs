using Client.Foundation.Core;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>One skin of a hero: its id, its model description and its shadow's radius.</summary>
public sealed class HeroSkin
{
    public int id;
    public HeroSkinModel? skin;
    public float shadow;
}

/// <summary>A hero's skins.</summary>
public sealed class ListHeroSkinByType
{
    public HeroType heroType;
    public List<HeroSkin> listSkin = [];
}

/// <summary>The table of hero skins, made from the shipped hero models (each model's skins in their order).</summary>
public sealed class SkinHeroController : MonoSingleton<SkinHeroController>
{
    public readonly List<ListHeroSkinByType> skinList = [];

    protected override void Initialize()
    {
        foreach (var (type, model) in HeroModelCatalog.Models.OrderBy(m => m.Key))
        {
            skinList.Add(new ListHeroSkinByType
            {
                heroType = type,
                listSkin = [.. model.skins.Select(s => new HeroSkin { id = s.skinId, skin = s, shadow = model.shadowRadius })],
            });
        }
    }

    /// <summary>The hero's skin of that id, else its first skin; a hero without skins is a clear error.</summary>
    public HeroSkin GetSkin(HeroType type, int id)
    {
        var list = skinList.FirstOrDefault(s => s.heroType == type)?.listSkin ?? [];
        if (list.Count == 0)
            throw new InvalidOperationException($"the skin table has no skin of hero {type}");
        return list.FirstOrDefault(s => s.id == id) ?? list[0];
    }
}
