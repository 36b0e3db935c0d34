/*
 * Checks the pool of battle-box models on a bare canvas: a model is spawned by box kind, set up by
 * chained calls, and returns to the pool either through DespawnAll or by itself once its opening
 * has played.
 */
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Tests.Foundation;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu.Home;

/// <summary>The battle-key button's box models: pooled by kind, waiting, and opened with their lid and callback.</summary>
public sealed class BoxMgrTests : FoundationTest
{
    private static BoxMgr Pool() => BoxMgr.Build(UiFactory.Canvas("Test").transform, 136f, Vector2.zero);

    [Fact]
    public void ABoxHandedBackIsGivenOutAgainForItsKindAndANumberThatIsNoKindGivesNone()
    {
        var pool = Pool();
        var bronze = pool.SpawnBattleBox((int)BoxType.BRONZE_BOX)!;
        Assert.Equal((BoxType.BRONZE_BOX, pool), (bronze.boxType, bronze.poolMgr));
        Assert.Same(bronze, bronze.SetFollow(FollowType.BATTLE_KEY).SetPosition(new Vector3(0f, 1f, 0f)).GetScript());
        Assert.Equal(new Vector3(0f, 1f, 0f), bronze.transform.localPosition);

        pool.DespawnAll();
        Assert.False(bronze.gameObject.activeSelf);
        Assert.Same(bronze, pool.SpawnBattleBox((int)BoxType.BRONZE_BOX));
        Assert.NotSame(bronze, pool.SpawnBattleBox((int)BoxType.GOLDEN_BOX));
        Assert.Null(pool.SpawnBattleBox(999));
        // Bronze was built once and reused, golden was built once and 999 built nothing, which
        // leaves two built and both out.
        Assert.Equal((2, 2), (pool.Built, pool.Spawned.Count));
    }

    [Fact]
    public void OpeningLiftsTheLidThenHandsTheBoxBackAndRunsItsCallbackOnce()
    {
        var pool = Pool();
        var box = pool.SpawnBattleBox((int)BoxType.SILVER_BOX)!;
        var done = 0;
        box.SetFollow(FollowType.OPEN_BOX, () => done++);
        Host.Step(0.05);
        Assert.True(box.Opening);

        // Twenty steps of 0.05 make one second, long enough for the opening to end.
        for (var i = 0; i < 20; i++)
            Host.Step(0.05);

        Assert.Equal(1, done);
        Assert.Empty(pool.Spawned);
        Assert.False(box.gameObject.activeSelf);
        // A second finishing call on a box already handed back must not run the callback again.
        box.DoPlayOpenBoxDone();
        Assert.Equal(1, done);
    }
}
