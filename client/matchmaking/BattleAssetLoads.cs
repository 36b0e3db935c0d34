using Client.Bundles;
using Client.Bundles.Loaders;
using Client.Config.Modes;
using Engine;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>The bundle loads a match's seats need before the battle starts.</summary>
public interface IBattleAssetLoads
{
    void PrepareLoadSkin(HeroType hero, int skin);

    void PrepareLoadBullet(HeroType hero, bool ally, int skin);

    void PrepareLoadSkill(SkillType skill, bool ally, bool fury, int skin, HeroType hero);

    void LoadMapBundle(int arena, int mapId, InGameMode mode);
}

/// <summary>The loads through the bundle manager's in-battle part, at the graphics level the bundles use.</summary>
public sealed class BundleBattleAssetLoads(Func<GraphicsType> graphics) : IBattleAssetLoads
{
    private static AssetBundleManagerInGame? InGame => AssetBundleManager.IsAlive ? AssetBundleManager.Instance.ManagerIngame : null;

    /// <summary>The graphics level the skin loads ask for now.</summary>
    public GraphicsType Graphics => graphics();

    /// <summary>A hero the bundle list names no skins of has its look built from the simulation's assets: nothing to load.</summary>
    public void PrepareLoadSkin(HeroType hero, int skin)
    {
        if (InGame is { } inGame && inGame.heroAndSkinAssetBundleloader?.GetSkinName(hero, skin) is not null)
            inGame.PrepareLoadSkin(hero, skin, graphics());
    }

    public void PrepareLoadBullet(HeroType hero, bool ally, int skin) => InGame?.PrepareLoadBullet(hero, ally, skin);

    public void PrepareLoadSkill(SkillType skill, bool ally, bool fury, int skin, HeroType hero) => InGame?.PrepareLoadSkill(skill, ally, fury, skin, hero);

    public void LoadMapBundle(int arena, int mapId, InGameMode mode) => InGame?.LoadMapBundle(arena, mapId, mode);
}

/// <summary>Loads every seat's hero, bullets, weapon, fury and chosen skills, then the map; one failing load does not stop the seat's others.</summary>
public static class BattleAssets
{
    public static void LoadAssetInGame(NewMatchMakingManager manager, IBattleAssetLoads loads, Lockstep.AssetDB? db)
    {
        foreach (var record in manager.Players.Concat(manager.listRuntimePlayerBots))
            LoadPlayerResource(manager, record, loads, db);
        Guard(() => loads.LoadMapBundle((int)ArenaType.RECRUIT, manager.mapId, manager.partyController?.inGameMode ?? manager.currentInGameMode));
    }

    private static void LoadPlayerResource(NewMatchMakingManager manager, RuntimePlayer record, IBattleAssetLoads loads, Lockstep.AssetDB? db)
    {
        var ally = record.teamId == manager.myTeamId;
        var skin = record.skinIndex;
        var hero = record.heroType;
        Guard(() => loads.PrepareLoadSkin(hero, skin));
        Guard(() => loads.PrepareLoadBullet(hero, ally, skin));
        Guard(() => loads.PrepareLoadSkill(SkillType.WEAPON_SKILL, ally, false, skin, hero));
        Guard(() =>
        {
            foreach (var link in manager.config?.heroConfigs ?? [])
                if (db?.FindAsset<HeroConfig>(link.Guid) is { } config && config.heroType == hero)
                    loads.PrepareLoadSkill(config.furyInfo.skillType, ally, true, skin, hero);
        });
        Guard(() =>
        {
            loads.PrepareLoadSkill(record.skillType1, ally, false, skin, hero);
            loads.PrepareLoadSkill(record.skillType2, ally, false, skin, hero);
        });
    }

    private static void Guard(Action load)
    {
        try
        {
            load();
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException or IOException)
        {
            Debug.LogError("a battle resource could not be loaded: " + e.Message);
        }
    }
}
