using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

/// <summary>
/// Practice: the default countdown, so play never ends by itself; a fallen hero respawns after the base delay. The
/// map's dummy points get the dummies of their types, and both bases heal whoever stands in them.
/// </summary>
public sealed unsafe class PracticeGameData : BaseGameData
{
    public BasePracticeDummyAssetLink[] DummyAssets = [];

    public PracticeGameData() => gameMode = InGameMode.TRY_HERO_SKILL_MODE;

    /// <summary>Every hero starts on the map's first player point.</summary>
    public override void SetInitialHeroPosition(Frame f, Hero* hero)
    {
        if (SpawnersData.Of(f) is { PlayerSpawners.Length: > 0 } data)
        {
            hero->Transform2D.Position = data.PlayerSpawners[0].position;
            hero->Fields.posSpawm = data.PlayerSpawners[0].position;
        }
    }

    public override void OnHeroDeathGameModeLogic(Frame f, Hero* hero, Hero* killer) => MarkDead(f, hero, killer, FP.Zero);

    public override void OnSpawnAllEnvirInMap(Frame f, SpawnersData spawnersData)
    {
        base.OnSpawnAllEnvirInMap(f, spawnersData);
        if (f.FindAsset<BaseZoneSpec>(baseZoneInMap.Guid) is not { } zoneAsset)
            return;
        foreach (var s in spawnersData.BaseZoneSpawners)
            SpawnBaseZone(f, s, zoneAsset);
    }

    /// <summary>One dummy per dummy point, of the type the point names, set up by its asset.</summary>
    public override void OnInit(Frame f)
    {
        var points = (SpawnersData.Of(f) ?? SpawnersData.Empty).MinionsSpawners;
        foreach (var s in points)
        {
            var asset = GetDummyAssetByType(f, (EDummyType)(byte)s.grassGroup);
            if (asset is null)
                continue;
            var dummy = f.CreatePracticeDummy();
            if (dummy == null)
            {
                f.Log.Error("Out of Range dummy");
                continue;
            }
            dummy->Fields._dummyAsset = new AssetRefBasePracticeDummyAsset(asset.Id);
            asset.OnInit(f, dummy, s);
        }
    }

    public BasePracticeDummyAsset? GetDummyAssetByType(Frame f, EDummyType type)
    {
        foreach (var link in DummyAssets)
        {
            if (f.FindAsset<BasePracticeDummyAsset>(link.Guid) is { } asset && asset.DummyType == type)
                return asset;
        }
        f.Log.Error("Cant find dummy type Config" + (int)type);
        return null;
    }

    /// <summary>Either team's base heals any living hero in it; the hero counts as in a base even when it may not heal.</summary>
    public override void OnUpdateBasezoneLogic(Frame f)
    {
        if (!BaseZoneOps.UpdateDue(f))
            return;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            if (hero->HeroStats.IsDie)
                continue;
            hero->HeroAttr.IsInBaseZone = false;
            var hits = BaseZoneOps.ZonesUnder(f, hero);
            for (var i = 0; hits != null && i < hits.Count; i++)
            {
                var entity = f.GetEntityOfBody(hits[i].Body);
                if (entity == null || entity->_ref._type != EntityTypes.BaseZone)
                    continue;
                hero->HeroAttr.IsInBaseZone = true;
                if (!hero->CanHeal() || BaseZoneOps.SpecOf(f, (BaseZone*)entity) is not { } asset)
                    continue;
                EntityHealthOps.AddHealth(f, hero->EntityRef, asset.percentHPEffect * hero->EntityHealthComponent.MaxHealth, SkillTypeCodes.NONE, EntityRef.None);
                break;
            }
        }
    }

    public override void ClaimPositionWhenCantMoveOutBase(Frame f)
    {
    }

    /// <summary>The zone's reach is the square of its circle's radius; a mirrored point makes the red base, any other the blue one.</summary>
    public override void OnCreateBasezone(Frame f, BaseZone* zone, in Spawner spawner)
    {
        var radius = BaseZoneOps.SpecOf(f, zone)?.CircleRadius ?? FP._2;
        BaseZoneOps.MakeTeamBase(f, zone, spawner, radius * radius, radius);
    }
}
