/*
 * Checks the dust a running hero leaves behind: when a puff is dropped, where it stays and how a
 * fixed set of ten is reused. `Trail` builds an owner and a trail, after which a test calls
 * `Active`, moves the owner and calls `OnUpdate`. The owner must be moved before the update,
 * because the trail looks at its position during that call. The last test goes through a whole
 * hero and its effects controller instead, since the special move flag lives on the hero.
 */
using Client.Battle.Presentation.Skills;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.Skills;

public sealed class RunDustTrailTests : FoundationTest
{
    /// <summary>
    /// The trail starts as a child of its owner. `Init` gives it the controller it follows, and
    /// `SetUp` takes a factory from which the puffs are made.
    /// </summary>
    private static (MyRobotFxByDistance Trail, Transform Owner) Trail()
    {
        var owner = new GameObject("Hero").transform;
        // the trail asks its controller where its owner is
        var controller = owner.gameObject.AddComponent<MyOtherFXController>();
        controller.transformOwner = owner;
        var trail = new GameObject("Trail").AddComponent<MyRobotFxByDistance>();
        trail.transform.SetParent(owner, false);
        trail.Init(controller, MyRobotFxType.FX_RUN_DUST);
        trail.SetUp(() => StatusFxLooks.Make(MyRobotFxType.FX_RUN_DUST));
        return (trail, owner);
    }

    // (speed per second, seconds run, puffs dropped): one check every 0.05 s, a puff only after 0.05 of travel
    [Theory]
    [InlineData(2f, 0.2f, 4)]
    [InlineData(0.5f, 0.2f, 0)]
    [InlineData(1.2f, 0.2f, 4)]
    [InlineData(4f, 1f, 20)]
    [InlineData(0f, 1f, 0)]
    public void ARunningOwnerDropsAPuffAtEachCheckWhenItHasMovedFarEnough(float speed, float seconds, int dropped)
    {
        var (trail, owner) = Trail();
        trail.Active();
        var frame = 0.05f;
        var count = 0;
        var last = trail.currentIndex;
        // The small margin keeps rounding from adding a check: four sums of 0.05 may land just
        // under 0.2, and a fifth pass would then run.
        for (var t = 0f; t < seconds - 1e-4f; t += frame)
        {
            // Travel is judged per check and not added up. At speed 0.5 each check sees 0.025, and
            // although four of them make 0.1, no puff falls. At 1.2 each check sees 0.06, so all
            // four drop one.
            owner.position += new Vector3(speed * frame, 0f, 0f);
            var before = trail.currentIndex;
            trail.OnUpdate(frame);
            if (trail.currentIndex != before)
                count++;
            last = trail.currentIndex;
        }
        Assert.Equal(dropped, count);
        // The index wraps after ten puffs: twenty drops bring it back to 0, while four leave it at
        // 4.
        Assert.Equal(dropped % 10, last);
    }

    [Fact]
    public void TheTrailHasTenPuffsAndLeavesThemWhereTheOwnerWas()
    {
        var (trail, owner) = Trail();
        Assert.Equal(10, trail.arrPar.Count);
        trail.Active();
        // Activation detaches the trail from its owner. As a child it would carry the puffs
        // already dropped along with the hero.
        Assert.Null(trail.transform.parent);
        owner.position = new Vector3(1f, 0f, 0f);
        trail.OnUpdate(0.05f);
        var dropped = trail.arrPar[0].transform.position;
        owner.position = new Vector3(3f, 0f, 0f);
        trail.OnUpdate(0.05f);
        Assert.Equal(1f, dropped.x, 3);
        Assert.Equal(1f, trail.arrPar[0].transform.position.x, 3);
        Assert.Equal(3f, trail.arrPar[1].transform.position.x, 3);
        Assert.Equal(2, trail.PuffsShown);
    }

    [Fact]
    public void TheEleventhPuffReusesTheFirstAndSwitchingOffStopsThemAll()
    {
        var (trail, owner) = Trail();
        trail.Active();
        // Puff number i lands in slot (i - 1) % 10, so the eleventh overwrites slot 0 at x = 11
        // and the index moves on to 1.
        for (var i = 1; i <= 11; i++)
        {
            owner.position = new Vector3(i, 0f, 0f);
            trail.OnUpdate(0.05f);
        }
        Assert.Equal(1, trail.currentIndex);
        Assert.Equal(11f, trail.arrPar[0].transform.position.x, 3);
        trail.DeActive();
        Assert.Equal(0, trail.PuffsShown);
    }

    [Fact]
    public void NoPuffIsDroppedDuringASpecialMove()
    {
        var hero = new GameObject("Hero").AddComponent<Client.Battle.Presentation.Views.PlayerEntity>();
        var controller = hero.gameObject.AddComponent<MyRobotFXController>();
        controller.playerEntity = hero;
        controller.PreloadFxNeed();
        var trail = Assert.IsType<MyRobotFxByDistance>(controller.fx_RunDust);
        // The move of 2 units is far beyond the needed distance, so only the flag can hold the
        // puff back. Once it is cleared the next move drops one puff, and the suppressed one is
        // not made up for.
        hero.isUseSpecialMoveSkill = true;
        trail.Active();
        hero.transform.position = new Vector3(2f, 0f, 0f);
        trail.OnUpdate(0.05f);
        Assert.Equal(0, trail.PuffsShown);
        hero.isUseSpecialMoveSkill = false;
        hero.transform.position = new Vector3(4f, 0f, 0f);
        trail.OnUpdate(0.05f);
        Assert.Equal(1, trail.PuffsShown);
    }
}
