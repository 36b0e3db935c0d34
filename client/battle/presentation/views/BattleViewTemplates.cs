using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Items;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Views;

/// <summary>
/// The battle's view templates, one per template name the match's assets give their entities: the hero, each item,
/// bullets, zones, practice dummies and bombs. Templates wait under an inactive holder; their copies live at the root.
/// </summary>
public static class BattleViewTemplates
{
    public static EntityPrefabsListAsset Build(Transform holder, AssetDB db, BaseGameData mode)
    {
        var rows = new List<EntityPrefabItem> { new(mode.heroPrefabName, Template<HeroEntityPrefabRoot>(holder, mode.heroPrefabName)) };
        foreach (var item in db.FindAssets<ItemSpec>())
        {
            if (item.prefabName.Length == 0)
                continue;
            var root = Template<BaseItemEntity>(holder, item.prefabName);
            (root.Look, root.Shape, root.Size) = LookOf(item.ItemType);
            rows.Add(new(item.prefabName, root));
        }
        foreach (var bullet in db.FindAssets<BulletData>())
        {
            if (!string.IsNullOrEmpty(bullet.PrefabName))
                rows.Add(new(bullet.PrefabName, Template<BulletEntityPrefabRoot>(holder, bullet.PrefabName)));
        }
        var zones = db.FindAssets<BaseZoneSpec>().Select(z => z.prefabName).Append((mode as BasicSurvivalGameData)?.safeZonePrefabName ?? "");
        foreach (var zone in zones.Where(z => z.Length > 0).Distinct())
            rows.Add(new(zone, Template<ZoneEntityPrefabRoot>(holder, zone)));
        foreach (var dummy in db.FindAssets<BasePracticeDummyAsset>())
            rows.Add(new(dummy.PrefabName, Shape(holder, dummy.PrefabName, PrimitiveType.Capsule, new Vector3(0.6f, 0.6f, 0.6f), 0.6f, BattleLook.WallTop)));
        foreach (var bomb in db.FindAssets<BoomData>())
        {
            if (bomb.PrefabName.Length > 0)
                rows.Add(new(bomb.PrefabName, Shape(holder, bomb.PrefabName, PrimitiveType.Sphere, new Vector3(0.5f, 0.5f, 0.5f), 0.3f, BattleLook.Outline)));
        }
        rows.AddRange(Skills.SkillViewCatalogue.Templates(holder, db));
        return new EntityPrefabsListAsset(rows);
    }

    private static (Color, PrimitiveType, float) LookOf(ItemType type) => type switch
    {
        ItemType.NORMAL_STAR or ItemType.SUPER_STAR or ItemType.CROW => (BattleLook.Star, PrimitiveType.Sphere, type == ItemType.NORMAL_STAR ? 0.3f : 0.55f),
        ItemType.NORMAL_HP => (BattleLook.Health, PrimitiveType.Cube, 0.35f),
        ItemType.EXP or ItemType.EXP_MIDLE => (BattleLook.Exp, PrimitiveType.Sphere, 0.22f),
        _ => (BattleLook.Boost, PrimitiveType.Cube, 0.3f),
    };

    private static T Template<T>(Transform holder, string name) where T : EntityPrefabRoot, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder, false);
        var root = go.AddComponent<T>();
        root.CreateBehaviour = EntityPrefabCreateBehaviour.NonVerified;
        return root;
    }

    private static ShapeEntityPrefabRoot Shape(Transform holder, string name, PrimitiveType shape, Vector3 size, float height, Color look)
    {
        var root = Template<ShapeEntityPrefabRoot>(holder, name);
        (root.Shape, root.Size, root.Height, root.Look) = (shape, size, height, look);
        return root;
    }
}
