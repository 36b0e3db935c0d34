using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Engine;
using Simulation.Combat;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The practice battle's pools: the dummies' models by kind, and the dummies' shot, copied fresh for every shot a
/// dummy fires. The shots it lent run every frame until they have faded, then go.
/// </summary>
public sealed class PoolPracticeEnvironmentManager : MonoBehaviour
{
    public readonly PoolPracticeDummy poolPracticeDummies = new();

    /// <summary>How each kind of dummy is drawn: a big dummy is wider, the team's own dummy is in the team's colour.</summary>
    public PracticeModelConfig[] practiceModelsConfig =
    [
        new(EDummyType.ENEMY_IDLE_TYPE, BattleLook.WallTop, 0.6f),
        new(EDummyType.ENEMY_SHOOTING_TYPE, BattleLook.WallTop, 0.6f),
        new(EDummyType.ENEMY_ROAMMING_TYPE, BattleLook.WallTop, 0.6f),
        new(EDummyType.BIG_ENEMY_IDLE_TYPE, BattleLook.WallTop, 1f),
        new(EDummyType.ALLY_IDLE_TYPE, BattleLook.TeamBlue, 0.6f),
    ];

    /// <summary>A model of the kind: one given back earlier, else a new one drawn by the kind's configuration (the first one for an unknown kind).</summary>
    public PracticeDummyModel SpawDummyModel(EDummyType dummyType)
    {
        if (poolPracticeDummies.SpawnEnviromentInPool((int)dummyType) is { } pooled && pooled)
        {
            pooled.gameObject.SetActive(true);
            return pooled;
        }
        var config = Array.Find(practiceModelsConfig, c => c.dummyType == dummyType) ?? practiceModelsConfig[0] with { dummyType = dummyType };
        return PracticeDummyModel.Build(transform, config);
    }

    /// <summary>Takes a model back, switched off, under its kind.</summary>
    public void DespawnMinionModel(int id, PracticeDummyModel model)
    {
        model.transform.SetParent(transform, false);
        model.gameObject.SetActive(false);
        poolPracticeDummies.AddEnvirToPool(id, model);
    }

    /// <summary>Makes one copy of the dummies' shot: the enemy's colour, like a hero's shot.</summary>
    public Func<Transform, BulletWP> dummyBulletPrefab = parent => PlayerBulletSpawnController.MakeShot(parent, BattleLook.TeamRed, BellongTo.ENEMY);

    /// <summary>Copies lent so far, for checks.</summary>
    public int TotalSpawned { get; private set; }

    /// <summary>A fresh copy of the dummies' shot under this pool; the practice panel runs it from then on.</summary>
    public BulletWP SpawnDummyBullet()
    {
        TotalSpawned++;
        return dummyBulletPrefab(transform);
    }
}
