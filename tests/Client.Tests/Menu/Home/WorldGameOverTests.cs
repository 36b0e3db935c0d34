/*
 * Spawns hero models and medals from a WorldGameOver component, hands them back, and tells by
 * object identity and by the pool's counters what was reused. Each test gets its own pool and an
 * empty parent from Fixture, so no count carries over between tests. A model goes from spawned to
 * free and back to spawned. DespawnAll ends that cycle differently for the two kinds: a hero stays
 * waiting in the pool, while medals are gone for good.
 */
using Client.Config.Modes;
using Client.Menu.Home;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Menu.Home;

/// <summary>The menu's pools of hero models and medals: what comes back is given out again, and a scene change takes everything back.</summary>
public sealed class WorldGameOverTests : FoundationTest
{
    private static (WorldGameOver Pool, Transform Spot) Fixture()
    {
        var root = new GameObject("Menu");
        var pool = root.AddComponent<WorldGameOver>();
        var spot = new GameObject("Spot").transform;
        return (pool, spot);
    }

    [Fact]
    public void AHeroModelHandedBackIsGivenOutAgainForTheSameHeroAndSkinAndANewOneIsBuiltForAnother()
    {
        var (pool, spot) = Fixture();
        var first = pool.SpawnHeroModel(HeroType.SERPENT_0b, 100, spot, new Vector3(1f, 2f, 0f), 2f)!;
        Assert.Equal((spot, new Vector3(1f, 2f, 0f), new Vector3(2f, 2f, 2f)), (first.Root.parent, first.Root.localPosition, first.Root.localScale));

        // Handing back hides the model and moves it from the spawned count to the free one, so the
        // pair reads (0, 1).
        pool.DespawnModel(first);
        Assert.False(first.Root.gameObject.activeInHierarchy);
        Assert.Equal((0, 1), (pool.SpawnedHeroes, pool.FreeHeroes));

        var again = pool.SpawnHeroModel(HeroType.SERPENT_0b, 100, spot, Vector3.zero, 1f)!;
        Assert.Same(first, again);
        Assert.True(again.Root.gameObject.activeInHierarchy);
        var other = pool.SpawnHeroModel(HeroType.SERPENT_0b, 101, spot, Vector3.zero, 1f)!;
        Assert.NotSame(first, other);
        // Three spawns cost two builds: the second call took the first model out of the pool, and
        // only skin 101 needed another. Both are out now, so none is free.
        Assert.Equal((2, 2, 0), (pool.Built, pool.SpawnedHeroes, pool.FreeHeroes));
    }

    [Fact]
    public void AHeroWithoutAModelSpawnsNothingAndWhatThePoolDidNotGiveIsLeftAlone()
    {
        var (pool, spot) = Fixture();
        // No model is found for hero 9999. The answer is null, and the child count shows that no
        // half-built object stays under the spot.
        Assert.Null(pool.SpawnHeroModel((HeroType)9999, 0, spot, Vector3.zero, 1f));
        Assert.Equal(0, spot.childCount);

        var stranger = new GameObject("Stranger").transform;
        stranger.SetParent(spot, false);
        // The stranger was placed by hand, so the pool must neither reparent nor hide it. Handing
        // back null must pass without an exception.
        pool.DeSpawnMedal(stranger);
        pool.DespawnModel(null);
        Assert.Equal((spot, true), (stranger.parent, stranger.gameObject.activeSelf));
    }

    [Fact]
    public void MedalsArePooledByArenaAndDespawnAllTakesEveryModelBackAndDropsTheWaitingMedals()
    {
        var (pool, spot) = Fixture();
        var gold = pool.SpawnMedalModel(ArenaType.GOLD, spot);
        pool.DeSpawnMedal(gold);
        Assert.Same(gold, pool.SpawnMedalModel(ArenaType.GOLD, spot));
        var silver = pool.SpawnMedalModel(ArenaType.SILVER, spot);
        Assert.NotSame(gold, silver);
        var hero = pool.SpawnHeroModel(HeroType.SERPENT_0b, 100, spot, Vector3.zero, 1f)!;

        pool.DespawnAll();
        // A frame runs before the checks, so that removals put off to the end of the frame have
        // taken place.
        Host.Step();

        Assert.Equal((0, 0, 1, 0), (pool.SpawnedHeroes, pool.SpawnedMedals, pool.FreeHeroes, pool.FreeMedals));
        // An engine object converts to false once it is destroyed, even though the variable still
        // holds a reference; the hero is only inactive.
        Assert.False(gold);
        Assert.False(hero.Root.gameObject.activeInHierarchy);
        Assert.Equal(0, spot.childCount);
    }
}
