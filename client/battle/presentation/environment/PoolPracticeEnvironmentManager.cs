using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The practice battle's pool: the dummies' shot, copied fresh for every shot a dummy fires. The copies it lent run
/// every frame until they have faded, then go.
/// </summary>
public sealed class PoolPracticeEnvironmentManager : MonoBehaviour
{
    /// <summary>Makes one copy of the dummies' shot: the enemy's colour, like a hero's shot.</summary>
    public Func<Transform, BulletWP> dummyBulletPrefab = parent => PlayerBulletSpawnController.MakeShot(parent, BattleLook.TeamRed, BellongTo.ENEMY);

    public readonly List<BulletWP> listActiveBullet = [];

    /// <summary>Copies lent so far, for checks.</summary>
    public int TotalSpawned { get; private set; }

    public BulletWP SpawnDummyBullet()
    {
        var wp = dummyBulletPrefab(transform);
        listActiveBullet.Add(wp);
        TotalSpawned++;
        return wp;
    }

    protected override void Update() => DoUpdate(Time.deltaTime);

    /// <summary>Runs every lent copy in use once and drops those that are done or gone with their root.</summary>
    public void DoUpdate(float dt)
    {
        for (var i = listActiveBullet.Count - 1; i >= 0; i--)
        {
            var wp = listActiveBullet[i];
            if (wp && wp.isActive)
                wp.DoUpdate(dt);
            if (wp && wp.isActive)
                continue;
            listActiveBullet.RemoveAt(i);
            if (wp)
                Destroy(wp.gameObject);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var wp in listActiveBullet)
        {
            if (wp)
                Destroy(wp.gameObject);
        }
        listActiveBullet.Clear();
    }
}
