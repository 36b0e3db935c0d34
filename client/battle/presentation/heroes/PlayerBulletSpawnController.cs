using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>
/// A hero's bullet visuals: one pool per step of its weapon and one per skill that fires bullets; it lends visuals,
/// updates the lent ones every frame and takes back those that report themselves free.
/// </summary>
public sealed class PlayerBulletSpawnController
{
    public const float ShotSize = 0.28f;
    public const float TrailSeconds = 0.12f;

    /// <summary>A skill's shots are bigger and leave a longer trail, so they read apart from the weapon's.</summary>
    public const float SkillShotSize = 0.4f;
    public const float SkillTrailSeconds = 0.22f;

    public readonly Dictionary<SkillType, BulletPool<BulletWP>> bulletSkillDic = [];
    public BulletPool<BulletWP>?[] arr_bulletWeapon = [];
    public int totalStep;
    public readonly List<BulletWP> listActiveBullet = [];

    /// <summary>Where a weapon's visual starts; read when it is lent, so it follows the hero.</summary>
    public Transform? tranPosweapon;

    /// <summary>Where free visuals wait: under the hero's view, so they go with it.</summary>
    public Transform? holder;

    /// <summary>Where each skill's bullets start; a skill without an anchor keeps the place its visual was made at.</summary>
    public PlayerPosSpawnEffect? posSpawn;

    // The templates of the pools, whose hit effects the collision view asks for.
    private BulletPrefab? _weaponTemplate;
    private readonly Dictionary<SkillType, BulletPrefab> _skillTemplates = [];

    public string ownerName = "";

    /// <summary>Where an error line goes.</summary>
    public Action<string> LogError { get; set; } = Debug.LogError;

    /// <summary>Visuals lent so far, for checks.</summary>
    public int TotalSpawned { get; private set; }

    public void InitWeaponPool(int totalBulletStep)
    {
        if (totalBulletStep < 1)
            return;
        totalStep = totalBulletStep;
        arr_bulletWeapon = new BulletPool<BulletWP>?[totalBulletStep];
        for (var i = 0; i < totalBulletStep; i++)
            arr_bulletWeapon[i] = new BulletPool<BulletWP>();
    }

    /// <summary>Pools <paramref name="totalBullet"/> visuals of <paramref name="make"/>, each stamped with its skill, step and owner.</summary>
    public void InitBulletPool(Func<BulletWP> make, int totalBullet, int step, SkillType skillType, bool isMain, bool isTeamWithMain, Transform? muzzle)
    {
        var owner = isMain ? BellongTo.PLAYER : isTeamWithMain ? BellongTo.ALLY : BellongTo.ENEMY;
        if (skillType == SkillType.WEAPON_SKILL)
            tranPosweapon = muzzle;
        var pool = new BulletPool<BulletWP>();
        pool.Init(() =>
        {
            var wp = make();
            (wp.skillType, wp.step, wp.bellong) = (skillType, step, owner);
            return wp;
        }, Math.Max(0, totalBullet));
        if (skillType == SkillType.WEAPON_SKILL)
        {
            if (step >= 0 && step < arr_bulletWeapon.Length)
                arr_bulletWeapon[step] = pool;
            else
                pool.DoDestroy();
        }
        else
        {
            if (bulletSkillDic.Remove(skillType, out var old))
                old.DoDestroy();
            bulletSkillDic[skillType] = pool;
        }
    }

    /// <summary>
    /// Pools copies of a template, each stamped with its skill, step and owner; the template's hit effects get pools
    /// of two copies each under their own ids.
    /// </summary>
    public void InitBulletPool(BulletPrefab template, int totalBullet, int step, SkillType skillType, bool isMain, bool isTeamWithMain, Transform? tranPosBullet)
    {
        var owner = isMain ? BellongTo.PLAYER : isTeamWithMain ? BellongTo.ALLY : BellongTo.ENEMY;
        var parent = holder;
        InitBulletPool(() => template.Make(parent!, owner), totalBullet, step, skillType, isMain, isTeamWithMain, tranPosBullet);
        foreach (var fx in new[] { template.fx_CollisonPlayer, template.fx_CollisonObtacle })
        {
            if (fx is not null && Effects.NewEffectController.IsAlive)
                Effects.NewEffectController.Instance.AssignFxIngame(fx.GetInstanceID(), fx, 2);
        }
        if (skillType != SkillType.WEAPON_SKILL)
            _skillTemplates[skillType] = template;
        else if (step == 0)
            _weaponTemplate = template;
    }

    /// <summary>
    /// The pool id of the hit effect of the weapon's first step or of the skill: the hit on a hero when
    /// <paramref name="isPlayCollision"/>, else the hit on an obstacle; −1 without a pool or such an effect.
    /// </summary>
    public int GetFxID(SkillType skiltype, bool isPlayCollision)
    {
        var template = skiltype == SkillType.WEAPON_SKILL ? _weaponTemplate : _skillTemplates.GetValueOrDefault(skiltype);
        var fx = isPlayCollision ? template?.fx_CollisonPlayer : template?.fx_CollisonObtacle;
        return fx is null || fx.prefabID < 0 ? -1 : fx.prefabID;
    }

    /// <summary>Lends a visual of the weapon's step (at the muzzle) or of the skill; a weapon step without a pool logs and lends none.</summary>
    public BulletWP? SpawnBullet(SkillType skillType, int bulletStep)
    {
        BulletWP? wp = null;
        if (skillType == SkillType.WEAPON_SKILL)
        {
            if (bulletStep >= 0 && bulletStep < totalStep && bulletStep < arr_bulletWeapon.Length && arr_bulletWeapon[bulletStep] is { } pool)
            {
                wp = pool.Spawn(false);
                if (tranPosweapon is not null && tranPosweapon)
                    wp.transform.position = tranPosweapon.position;
            }
            else
                LogError($"{ownerName} | {bulletStep} : {totalStep}");
        }
        else if (bulletSkillDic.TryGetValue(skillType, out var pool))
        {
            wp = pool.Spawn(false);
            if (posSpawn is not null && posSpawn.GetSkillTransform(skillType) is not null)
                wp.transform.position = posSpawn.GetSkillPos(skillType);
        }
        if (wp is not null)
        {
            listActiveBullet.Add(wp);
            TotalSpawned++;
        }
        return wp;
    }

    /// <summary>Runs every lent visual that is in use once, and takes back those that are no longer.</summary>
    public void DoUpdate(float dt)
    {
        for (var i = listActiveBullet.Count - 1; i >= 0; i--)
        {
            var wp = listActiveBullet[i];
            if (!wp)
            {
                // Gone with the view that carried it: only the pool's record of it is left to drop.
                listActiveBullet.RemoveAt(i);
                PoolOf(wp)?.list_spawned.Remove(wp);
                continue;
            }
            if (wp.isActive)
                wp.DoUpdate(dt);
            if (!wp.isActive)
                DeSpawnBullet(wp);
        }
    }

    public void DeSpawnBullet(BulletWP wp)
    {
        listActiveBullet.Remove(wp);
        if (!wp)
            return;
        if (holder is not null && holder && wp.transform.parent != holder)
            wp.transform.SetParent(holder, true);
        if (PoolOf(wp) is { } pool)
            pool.DesSpawn(wp);
        else
            Object.Destroy(wp.gameObject);
    }

    /// <summary>The hero's view is gone: every visual of its pools goes too, also those still flying or fading.</summary>
    public void DoDestroy()
    {
        foreach (var pool in arr_bulletWeapon)
            pool?.DoDestroy();
        foreach (var pool in bulletSkillDic.Values)
            pool.DoDestroy();
        arr_bulletWeapon = [];
        bulletSkillDic.Clear();
        listActiveBullet.Clear();
        _skillTemplates.Clear();
        _weaponTemplate = null;
        totalStep = 0;
    }

    private BulletPool<BulletWP>? PoolOf(BulletWP wp) =>
        wp.skillType == SkillType.WEAPON_SKILL
            ? wp.step >= 0 && wp.step < arr_bulletWeapon.Length ? arr_bulletWeapon[wp.step] : null
            : bulletSkillDic.GetValueOrDefault(wp.skillType);

    /// <summary>A bright, slightly glowing ball with a short trail in the colour, white at its heart.</summary>
    public static BulletWP MakeShot(Transform parent, Color team, BellongTo owner) => MakeShot(parent, team, owner, ShotSize, TrailSeconds);

    /// <summary>A skill's shot: the weapon's look, larger and with a longer trail.</summary>
    public static BulletWP MakeSkillShot(Transform parent, Color team, BellongTo owner) => MakeShot(parent, team, owner, SkillShotSize, SkillTrailSeconds);

    /// <summary>A thrown skill shot that flies its own arc, with a shadow under it.</summary>
    public static ProjectileWP MakeArc(Transform parent, Color team, BellongTo owner) => MakeThrown<ProjectileWP>(parent, team, owner);

    /// <summary>A skill shot that hops along the ground, with a shadow under it.</summary>
    public static BouncingWP MakeBouncing(Transform parent, Color team, BellongTo owner) => MakeThrown<BouncingWP>(parent, team, owner);

    private static T MakeThrown<T>(Transform parent, Color team, BellongTo owner) where T : ProjectileWP, new()
    {
        var wp = MakeShot<T>(parent, team, owner, SkillShotSize, SkillTrailSeconds);
        var shadow = new GameObject("ArcShadow");
        shadow.transform.SetParent(wp.transform, false);
        BattleLook.Shadow(shadow.transform, SkillShotSize * 0.6f);
        wp.shadow = shadow;
        wp.soundFinishMove = true;
        return wp;
    }

    private static BulletWP MakeShot(Transform parent, Color team, BellongTo owner, float size, float trailSeconds) =>
        MakeShot<BulletWP>(parent, team, owner, size, trailSeconds);

    private static T MakeShot<T>(Transform parent, Color team, BellongTo owner, float size, float trailSeconds) where T : BulletWP, new()
    {
        var go = new GameObject("Shot");
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(0f, 0.6f, 0f);
        var wp = go.AddComponent<T>();
        wp.bellong = owner;
        var shot = BattleLook.Piece(go.transform, "Ball", PrimitiveType.Sphere, Vector3.zero, new Vector3(size, size, size), Color.Lerp(team, Color.white, 0.45f), detail: 4);
        shot.sharedMaterial = new Material("Unlit") { color = Color.Lerp(team, Color.white, 0.45f) };
        wp.bullet = shot.gameObject;
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = trailSeconds;
        trail.startWidth = size * 0.9f;
        trail.endWidth = 0f;
        trail.startColor = new Color(team.r, team.g, team.b, 0.8f);
        trail.endColor = new Color(team.r, team.g, team.b, 0f);
        trail.minVertexDistance = 0.05f;
        wp.tail = trail;
        go.SetActive(false);
        return wp;
    }
}
