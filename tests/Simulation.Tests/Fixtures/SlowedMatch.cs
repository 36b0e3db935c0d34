using Simulation.Combat;
using Simulation.Combat.Effects;
using Simulation.Core;

namespace Simulation.Tests.Fixtures;

/// <summary>A star match of six fixture bots whose mode lists a slow effect.</summary>
public static class SlowedMatch
{
    public static FixtureMatch Start()
    {
        var slow = new SlowEffect { type = AttrEffectType.EF_SLOW, Name = "slow" };
        var db = FixtureContent.Load(slow);
        db.FindAsset<BaseGameData>(FixtureContent.StarMode)!.arrSkillEffect = [new AttrEffectLink(slow.Guid)];
        return new FixtureMatch(FixtureContent.Config(FixtureContent.StarMode, FixtureContent.SixBots()), db);
    }
}
