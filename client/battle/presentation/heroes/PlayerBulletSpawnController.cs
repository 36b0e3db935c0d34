using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Heroes;

/// <summary>Whose a bullet or sound is: the local hero's, an enemy's or an ally's.</summary>
public enum BellongTo
{
    PLAYER = 0,
    ENEMY = 1,
    ALLY = 2,
}

/// <summary>One pooled bullet view: stamped with the skill, step and owner it belongs to; idle while inactive.</summary>
public sealed class BulletWP
{
    public SkillType skillType = SkillType.WEAPON_SKILL;
    public int step;
    public BellongTo bellongTo;
    public GameObject? view;
    public bool IsActive { get; set; }

    /// <summary>Frames the view ran while lent, for checks.</summary>
    public int Updates { get; private set; }

    public void DoUpdate() => Updates++;

    public BulletWP Copy() => new() { skillType = skillType, step = step, bellongTo = bellongTo, view = view is null ? null : Object.Instantiate(view) };
}

/// <summary>A pool of bullet views made from one stamped template; it makes more when it runs dry.</summary>
public sealed class BulletPool
{
    private readonly Queue<BulletWP> _idle = new();
    private BulletWP? _template;

    public List<BulletWP> Lent { get; } = [];
    public int Idle => _idle.Count;
    public int Made { get; private set; }

    public void Init(BulletWP template, int count)
    {
        _template = template;
        for (var i = 0; i < count; i++)
            _idle.Enqueue(Make());
    }

    public BulletWP Spawn(bool active)
    {
        var view = _idle.Count > 0 ? _idle.Dequeue() : Make();
        view.IsActive = active;
        view.view?.SetActive(active);
        Lent.Add(view);
        return view;
    }

    public void DesSpawn(BulletWP view)
    {
        Lent.Remove(view);
        view.IsActive = false;
        view.view?.SetActive(false);
        _idle.Enqueue(view);
    }

    private BulletWP Make()
    {
        Made++;
        var copy = _template!.Copy();
        copy.view?.SetActive(false);
        return copy;
    }
}

/// <summary>
/// A hero's bullet pools: one per step of its weapon and one per skill that fires bullets; it lends views, updates
/// the lent ones every frame and takes back the finished ones.
/// </summary>
public sealed class PlayerBulletSpawnController
{
    public readonly Dictionary<SkillType, BulletPool> bulletSkillDic = [];
    public BulletPool?[] arr_bulletWeapon = [];
    public int totalStep;
    public readonly List<BulletWP> listActiveBullet = [];
    public Vector3 tranPosweapon;
    public string ownerName = "";

    /// <summary>Where an error line goes.</summary>
    public Action<string> LogError { get; set; } = Debug.LogError;

    public void InitWeaponPool(int totalBulletStep)
    {
        if (totalBulletStep < 1)
            return;
        totalStep = totalBulletStep;
        arr_bulletWeapon = new BulletPool?[totalBulletStep];
        for (var i = 0; i < totalBulletStep; i++)
            arr_bulletWeapon[i] = new BulletPool();
    }

    /// <summary>Stamps the template with its skill, step and owner, then pools <paramref name="totalBullet"/> copies of it.</summary>
    public void InitBulletPool(BulletWP template, int totalBullet, int step, SkillType skillType, bool isMain, bool isTeamWithMain, Vector3 spawnAt)
    {
        template.skillType = skillType;
        template.step = step;
        template.bellongTo = isMain ? BellongTo.PLAYER : isTeamWithMain ? BellongTo.ALLY : BellongTo.ENEMY;
        if (skillType == SkillType.WEAPON_SKILL)
            tranPosweapon = spawnAt;
        var pool = new BulletPool();
        pool.Init(template, totalBullet);
        if (skillType == SkillType.WEAPON_SKILL)
        {
            if (step >= 0 && step < arr_bulletWeapon.Length)
                arr_bulletWeapon[step] = pool;
        }
        else
            bulletSkillDic[skillType] = pool;
    }

    /// <summary>Lends a view of the weapon's step or of the skill; a weapon step without a pool logs and lends none.</summary>
    public BulletWP? SpawnBullet(SkillType skillType, int bulletStep)
    {
        BulletWP? view = null;
        if (skillType == SkillType.WEAPON_SKILL)
        {
            if (arr_bulletWeapon.Length > 0 && bulletStep >= 0 && bulletStep < totalStep && arr_bulletWeapon[bulletStep] is { } pool)
            {
                view = pool.Spawn(false);
                if (view.view is { } go)
                    go.transform.position = tranPosweapon;
            }
            else
                LogError($"{ownerName} | {bulletStep} : {totalStep}");
        }
        else if (bulletSkillDic.TryGetValue(skillType, out var pool))
            view = pool.Spawn(false);
        if (view is not null)
            listActiveBullet.Add(view);
        return view;
    }

    /// <summary>Runs every lent view that is active once, and returns those that are no longer active.</summary>
    public void DoUpdate()
    {
        for (var i = listActiveBullet.Count - 1; i >= 0; i--)
        {
            var view = listActiveBullet[i];
            if (view.IsActive)
                view.DoUpdate();
            else
                DeSpawnBullet(view);
        }
    }

    public void DeSpawnBullet(BulletWP wp)
    {
        listActiveBullet.Remove(wp);
        if (wp.skillType == SkillType.WEAPON_SKILL)
        {
            if (wp.step >= 0 && wp.step < arr_bulletWeapon.Length)
                arr_bulletWeapon[wp.step]?.DesSpawn(wp);
        }
        else if (bulletSkillDic.TryGetValue(wp.skillType, out var pool))
            pool.DesSpawn(wp);
    }

    /// <summary>A bullet look in the firing hero's colour, kept under the hero's view while idle.</summary>
    public static BulletWP Template(Transform parent, Color colour)
    {
        var go = new GameObject("BulletTemplate");
        go.transform.SetParent(parent, false);
        BattleLook.Piece(go.transform, "Shot", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.2f, 0.2f, 0.2f), Color.Lerp(colour, Color.white, 0.4f), detail: 4);
        go.SetActive(false);
        return new BulletWP { view = go };
    }
}
