/*
 * Hits the same map object twice, through either TimedRules or MoveHits, and checks that only the
 * first hit changes it. The match is never ticked, so any change to the object's clock comes from
 * the hit itself.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Core;
using Simulation.Skills;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Skills.Timed;

// A skill's hit on the collider of a map object breaks it once; while it is down, further hits leave it to regrow.
public unsafe class EnvironmentBreakTests
{
    /// <summary>
    /// Asks the frame which entity owns each static collider and checks its type before the pointer
    /// cast. Throws when there is none, so the test can't pass without a target.
    /// </summary>
    private static Hit2D FirstMapObject(Frame f, out EnvirObject* envir)
    {
        foreach (var collider in ((Lockstep.Maps.Map)f.Map!).StaticColliders)
        {
            var owner = f.GetEntityFromStaticData(collider.ColliderId);
            if (owner == null || owner->Type != EntityTypes.EnvirObject)
                continue;
            envir = (EnvirObject*)owner;
            return new Hit2D { StaticData = collider };
        }
        throw new InvalidOperationException("the fixture map has no map object");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitOnAFallenMapObjectLeavesItsRegrowthClockAlone(bool timedRule)
    {
        using var match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()));
        var f = match.Frame;
        var hit = FirstMapObject(f, out var envir);

        var first = timedRule ? TimedRules.ResolveHit(f, hit, StaticHitRule.Breaking) : MoveHits.Resolve(f, hit, true);
        Assert.True(first == null);
        Assert.True(envir->Fields.isDestroy);

        // A marker value: a second hit that broke the object again and restarted its clock would
        // overwrite the 0.3.
        var left = FP.FromString("0.3");
        envir->Fields.currentTime = left;
        var again = timedRule ? TimedRules.ResolveHit(f, hit, StaticHitRule.Breaking) : MoveHits.Resolve(f, hit, true);
        Assert.True(again == null);
        Assert.Equal(left, envir->Fields.currentTime);
    }
}
