using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The bullet visuals of every hero, in one pool per hero: a visual taken for a shot is updated each frame while in
/// use and goes back to its pool once it reports itself free.
/// </summary>
public sealed class PlayerBulletSpawnController : MonoSingleton<PlayerBulletSpawnController>
{
    public const int Preload = 4;
    public const float ShotSize = 0.2f;
    public const float TrailSeconds = 0.12f;

    private readonly Dictionary<EntityRef, BulletPool<BulletWP>> _pools = [];
    private readonly List<(BulletWP Wp, BulletPool<BulletWP> Pool)> _active = [];

    public int ActiveCount => _active.Count;

    /// <summary>Visuals handed out this battle, for checks.</summary>
    public int TotalSpawned { get; private set; }

    /// <summary>A visual in the hero's team colour for a shot of the skill; the local team's own hero shows brighter.</summary>
    public BulletWP SpawnBullet(PlayerEntity hero, int skillType, int weaponStep)
    {
        if (!_pools.TryGetValue(hero.EntityRef, out var pool))
        {
            var color = hero.MyColorTeam;
            var owner = hero.IsMainPlayer ? BellongTo.PLAYER : hero.isTeamWithMain ? BellongTo.ALLY : BellongTo.ENEMY;
            _pools[hero.EntityRef] = pool = new BulletPool<BulletWP>();
            pool.Init(() => MakeShot(transform, color, owner), Preload);
        }
        var wp = pool.TakeObject();
        (wp.skillType, wp.step) = (skillType, weaponStep);
        _active.Add((wp, pool));
        TotalSpawned++;
        return wp;
    }

    protected override void Update() => DoUpdate(Time.deltaTime);

    public void DoUpdate(float dt)
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var (wp, pool) = _active[i];
            if (!wp)
            {
                _active.RemoveAt(i);
                continue;
            }
            if (wp.isActive)
                wp.DoUpdate(dt);
            if (wp.isActive)
                continue;
            if (wp.transform.parent != transform)
                wp.transform.SetParent(transform, true);
            pool.DesSpawn(wp);
            _active.RemoveAt(i);
        }
    }

    /// <summary>A bright, slightly glowing ball with a short trail in the colour, white at its heart.</summary>
    public static BulletWP MakeShot(Transform parent, Color team, BellongTo owner)
    {
        var go = new GameObject("Shot");
        go.transform.SetParent(parent, false);
        go.transform.position = new Vector3(0f, 0.6f, 0f);
        var wp = go.AddComponent<BulletWP>();
        wp.bellong = owner;
        var shot = BattleLook.Piece(go.transform, "Ball", PrimitiveType.Sphere, Vector3.zero, new Vector3(ShotSize, ShotSize, ShotSize), Color.Lerp(team, Color.white, 0.45f), detail: 4);
        shot.sharedMaterial = new Material("Unlit") { color = Color.Lerp(team, Color.white, 0.45f) };
        wp.bullet = shot.gameObject;
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = TrailSeconds;
        trail.startWidth = ShotSize * 0.9f;
        trail.endWidth = 0f;
        trail.startColor = new Color(team.r, team.g, team.b, 0.8f);
        trail.endColor = new Color(team.r, team.g, team.b, 0f);
        trail.minVertexDistance = 0.05f;
        wp.tail = trail;
        go.SetActive(false);
        return wp;
    }

    protected override void OnDestroy()
    {
        foreach (var pool in _pools.Values)
            pool.DoDestroy();
        _pools.Clear();
        _active.Clear();
        base.OnDestroy();
    }
}
