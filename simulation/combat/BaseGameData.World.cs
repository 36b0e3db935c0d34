using Lockstep;
using Simulation.Core;

namespace Simulation.Combat;

// Putting the map's objects and items into the frame, and the mode's tables of items and effects.
public abstract unsafe partial class BaseGameData
{
    /// <summary>The mode's item asset of that type; a missing one is logged.</summary>
    public ItemSpec? GetItemConfig(Frame f, ItemType itemType)
    {
        foreach (var link in itemsInMaps)
        {
            if (f.FindAsset<ItemSpec>(link.Guid) is { } item && item.ItemType == itemType)
                return item;
        }
        f.Log.Error("Missing item type " + itemType);
        return null;
    }

    /// <summary>The mode's status effect of that type; type 0 asks for none and logs nothing.</summary>
    public AttrEffect? GetSkillEffect(Frame f, AttrEffectType effectType) => FindEffect(f, arrSkillEffect, effectType, "NULL effectType");

    /// <summary>The mode's casting effect of that type; type 0 asks for none and logs nothing.</summary>
    public AttrEffect? GetCastingEffect(Frame f, AttrEffectType effectType) => FindEffect(f, arrCastingEffect, effectType, "NULL Casting effect");

    private static AttrEffect? FindEffect(Frame f, AttrEffectLink[] effects, AttrEffectType effectType, string missing)
    {
        if (effectType == AttrEffectType.NONE)
            return null;
        foreach (var link in effects)
        {
            if (f.FindAsset<AttrEffect>(link.Guid) is { } effect && effect.type == effectType)
                return effect;
        }
        f.Log.Error(missing + effectType);
        return null;
    }

    /// <summary>
    /// Puts every map object and every fixed health pack of the map's spawn data into the frame, then tells the
    /// client the map is ready. The modes add their own points after this.
    /// </summary>
    public virtual void OnSpawnAllEnvirInMap(Frame f, SpawnersData spawnersData)
    {
        var objects = spawnersData.EnviromentSpawners;
        for (var i = 0; i < objects.Length; i++)
        {
            var envirSpec = spawnersData.GetEnvirSpec(f, objects[i].envirType);
            if (envirSpec is not null)
                SpawnEnviroment(f, objects[i], envirSpec, (short)i);
        }
        var health = GetItemConfig(f, ItemType.NORMAL_HP);
        if (health is not null)
        {
            foreach (var s in spawnersData.HPSpawners)
                SpawnStaticHP(f, s, health);
        }
        f.Events.OnFinishSpawnedEnv();
    }

    /// <summary>Creates a base zone from a spawn point; the mode sets it up.</summary>
    public static BaseZone* SpawnBaseZone(Frame f, in Spawner spawner, BaseZoneSpec zoneSpec)
    {
        var zone = f.CreateBaseZone();
        if (zone == null)
            return null;
        zone->Transform2D.Position = spawner.position;
        zone->Prefab = Prefab.FromName(zoneSpec.prefabName);
        zone->Fields._BaseZoneSpec = new AssetRefBaseZoneSpec(zoneSpec.Id);
        f.GameData()?.OnCreateBasezone(f, zone, spawner);
        return zone;
    }

    /// <summary>One map object at its spawn point; its view code packs the point's group, variant and mirroring.</summary>
    public void SpawnEnviroment(Frame f, in Spawner s, BasicEnvirSpec envirSpec, short spawnerIndex)
    {
        var env = f.CreateEnvirObject();
        if (env == null)
            return;
        env->Fields._EnvirSpec = new AssetRefBasicEnvirSpec(envirSpec.Id);
        env->Transform2D.Position = s.position;
        env->Fields.SpawnerIndex = spawnerIndex;
        env->Fields.EnvViewData = EnvViewData(s);
        envirSpec.OnInit(f, env, s);
    }

    public static short EnvViewData(in Spawner s) => unchecked((short)(s.grassGroup * 1000 + s.DifferType * 10 + s.isInverted));

    /// <summary>A fixed health pack: it starts collected and first shows up after the item's start delay.</summary>
    public void SpawnStaticHP(Frame f, in Spawner s, ItemSpec itemSpec)
    {
        var item = f.CreateBaseItem();
        if (item == null)
            return;
        ref var info = ref item->ItemInfo;
        info._itemSpec = new AssetRefItemSpec(itemSpec.Id);
        item->Transform2D.Position = s.position;
        info.isDestroy = true;
        info.canTakeItem = true;
        info.teamIDBelong = TeamId.NONE;
        info.currentTime = itemSpec.delayStartTime;
        item->Prefab = Prefab.FromName(itemSpec.prefabName);
        if (StaticColliderTable.TryRegister(f, s.collisionStaticIndex, item->EntityRef))
            f.Global->EnvirArrayManager.maxStaticInMaps++;
    }

    /// <summary>A dropped item at a position: it starts collected and becomes takeable after its respawn time.</summary>
    public void SpawnDynamicItem(Frame f, FPVector2 position, ItemSpec itemSpec)
    {
        var item = CreateDynamicItem(f, position, itemSpec);
        if (item == null)
            return;
        item->ItemInfo.canTakeItem = false;
        item->ItemInfo.isDestroy = true;
        item->ItemInfo.currentTime = itemSpec.timeRepsawn;
        itemSpec.OnInit(f, &item->ItemInfo);
        if (itemSpec.ItemType == ItemType.SUPER_STAR)
            f.Global->gameController.SuperStar = item->Ref;
    }

    /// <summary>A middle item at a spawn point, which the spawn point then records; false when no dynamic item is free.</summary>
    public virtual bool SpawnMiddleItem(Frame f, Spawner* s, ItemSpec itemSpec)
    {
        if (s == null)
            return false;
        var item = CreateDynamicItem(f, s->position, itemSpec);
        if (item == null)
            return false;
        s->SpawnedEntity = item->EntityRef;
        item->ItemInfo.currentTime = itemSpec.delayStartTime;
        itemSpec.OnInit(f, &item->ItemInfo);
        item->ItemInfo.canTakeItem = false;
        item->ItemInfo.isInMiddle = true;
        item->ItemInfo.isDestroy = false;
        return true;
    }

    private static BaseItemDynamic* CreateDynamicItem(Frame f, FPVector2 position, ItemSpec itemSpec)
    {
        var item = f.CreateBaseItemDynamic();
        if (item == null)
            return null;
        item->ItemInfo._itemSpec = new AssetRefItemSpec(itemSpec.Id);
        item->Transform2D.Position = position;
        item->Prefab = Prefab.FromName(itemSpec.prefabName);
        item->Fields.sqrRadius = itemSpec.Radius * itemSpec.Radius;
        return item;
    }
}
