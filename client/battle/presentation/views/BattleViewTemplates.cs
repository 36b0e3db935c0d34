using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Environment;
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
            var root = ItemTemplate(holder, item.prefabName, item.ItemType, mode.gameMode.IsSurvivalMode());
            (root.Look, root.Shape, root.Size) = LookOf(item.ItemType);
            rows.Add(new(item.prefabName, root));
        }
        // A name only practice dummies' bullets carry gets the root that needs no hero view; one only bouncing or curving
        // bullets carry, the root that flies them. Any other name holds a plain, a thrown and a high root, and each
        // bullet takes the one its firing skill's look asks for.
        foreach (var bullets in db.FindAssets<BulletData>().Where(b => !string.IsNullOrEmpty(b.PrefabName)).GroupBy(b => b.PrefabName!))
        {
            rows.Add(bullets.All(b => b is BulletNormalForNPC) ? new(bullets.Key, Template<BulletNormalFromMinionPrefabRoot>(holder, bullets.Key))
                : bullets.All(b => b is BulletBouncing) ? new(bullets.Key, Template<BouncingEntityPrefabRoot>(holder, bullets.Key))
                : bullets.All(b => b is Bullet2DProjectile) ? new(bullets.Key, Template<BulletGrapeShotBulletEntityPrefabRoot>(holder, bullets.Key))
                : ShotRoots(holder, bullets.Key));
        }
        var zones = db.FindAssets<BaseZoneSpec>().Select(z => z.prefabName).Append((mode as BasicSurvivalGameData)?.safeZonePrefabName ?? "");
        var safeZone = (mode as BasicSurvivalGameData)?.safeZonePrefabName;
        foreach (var zone in zones.Where(z => z.Length > 0).Distinct())
        {
            var root = Template<ZoneEntityPrefabRoot>(holder, zone);
            if (zone == safeZone && mode is BasicSurvivalGameData survival)
                root.gameObject.AddComponent<SafezoneEntity>().ShrinkSteps = [.. survival.ShrinkingInfo.Select(s => s.percentDistanceToShriking)];
            rows.Add(new(zone, root));
        }
        foreach (var name in db.FindAssets<BasePracticeDummyAsset>().Select(d => d.PrefabName).Where(n => n.Length > 0).Distinct())
            rows.Add(new(name, Template<PracticeDummyEntity>(holder, name)));
        foreach (var bomb in db.FindAssets<BoomData>())
        {
            if (bomb.PrefabName.Length > 0 && rows.All(r => r.Path != bomb.PrefabName))
                rows.Add(new(bomb.PrefabName, Template<BoomSurvivalEntity>(holder, bomb.PrefabName)));
        }
        rows.AddRange(Skills.SkillViewCatalogue.Templates(holder, db));
        return new EntityPrefabsListAsset(rows);
    }

    private static EntityPrefabItem ShotRoots(Transform holder, string name)
    {
        var plain = Template<BulletNormalEntityPrefabRoot>(holder, name);
        return new(name, plain, [plain, Template<BulletProjectileEntityPrefabRoot>(holder, name), Template<BulletProjectileDependOnHeightEntityPrefabRoot>(holder, name)],
            BulletEntityPrefabRoot.RootKindOf);
    }

    /// <summary>The view of an item kind: stars, orbs, packs and the super star have their own; survival's packs and boosts are culled.</summary>
    private static BaseItemEntity ItemTemplate(Transform holder, string name, ItemType type, bool survival) => type switch
    {
        ItemType.NORMAL_STAR or ItemType.CROW => Template<NormalStarEntity>(holder, name),
        ItemType.SUPER_STAR => Template<SuperStarEntity>(holder, name),
        ItemType.EXP or ItemType.EXP_MIDLE => Template<EXPEntity>(holder, name),
        _ when survival => Template<BaseItemCullableEntity>(holder, name),
        ItemType.NORMAL_HP => Template<MiniHPEntity>(holder, name),
        _ => Template<BaseItemEntity>(holder, name),
    };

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
}
