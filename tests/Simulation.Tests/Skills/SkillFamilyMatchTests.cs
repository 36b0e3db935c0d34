/*
 * Casts each listed fixture skill in a playing match and checks that it plays out and gives the
 * same result twice. PlayCast builds a new world for each run, so the two runs share no frame and
 * their checksums can be compared. The other tests cover the skill class table: its lines must
 * match loaded fixtures, and a bad line must be reported by number.
 */
using Lockstep;
using Simulation.Core;
using Simulation.Skills;
using Simulation.Tests.Fixtures;

namespace Simulation.Tests.Skills;

// Every family cast by a hero in a playing death match: the match runs on, and the same casts give the same frames.
// The test world's bullets never die, so a gun counts as played out once every bullet has left.
public unsafe class SkillFamilyMatchTests
{
    public static TheoryData<string> FamilySkills() =>
    [
        "fixture_gun_group", "fixture_gun_double_group", "fixture_gun_grape", "fixture_gun_wave", "fixture_gun_bouncing",
        "fixture_gun_turret", "fixture_gun_new_grape", "fixture_gun_lob", "fixture_gun_burst_at", "fixture_arena_heal", "fixture_arena_sector", "fixture_arena_eye",
        "fixture_arena_toxic", "fixture_ground_trail", "fixture_ground_bomb",
        "fixture_area_arena", "fixture_area_dual", "fixture_shape_beam", "fixture_shape_phoenix", "fixture_burn_flame",
        "fixture_burn_fan", "fixture_burn_laser", "fixture_ball_ice", "fixture_ball_bubble", "fixture_ball_smoke", "fixture_ball_hole",
        "fixture_buff_plain", "fixture_buff_aura", "fixture_buff_shield",
    ];

    [Theory]
    [MemberData(nameof(FamilySkills))]
    public void AFamilyCastInAMatchPlaysOutAndEndsTheSameEveryRun(string skillName)
    {
        var first = PlayCast(skillName, out var firstEnded);
        var second = PlayCast(skillName, out _);

        Assert.Equal(first, second);
        Assert.True(firstEnded, $"{skillName} still runs after 8 s with bullets unfired");
    }

    [Fact]
    public void EveryClassOfTheSkillTypeTableIsAFixtureKindAndEveryLineReads()
    {
        var path = Path.Combine(FixtureContent.ContentRoot, "sim", "skill-classes.tsv");
        var table = SkillClassTable.Parse(File.ReadAllText(path), path);
        using var world = new SkillWorld();

        // One asset must match both columns, and the class is compared exactly, so a fixture of a
        // derived class does not count.
        foreach (var (type, kind) in table)
            Assert.Contains(world.F.Assets!.FindAssets<SkillData>(), a => a.GetType() == kind && a.skillType == type);
    }

    /// <summary>
    /// The last case shows that comment lines count towards the line number and that a repeated
    /// type is an error, not an override.
    /// </summary>
    [Theory]
    [InlineData("GRAPE_SHOT\tNoSuchClass", "line 1")]
    [InlineData("NOT_A_TYPE\tTimerBoom", "line 1")]
    [InlineData("# c\nTIMER_BOMB\tTimerBoom\nTIMER_BOMB\tTrailSkillData", "line 3")]
    public void ABadSkillTypeLineFailsWithItsNumber(string text, string where)
    {
        var error = Assert.Throws<FormatException>(() => SkillClassTable.Parse(text, "t.tsv"));
        Assert.Contains(where, error.Message);
    }

    private static ulong PlayCast(string skillName, out bool ended)
    {
        using var world = new SkillWorld();
        var cast = world.Cast(0, skillName, FP.One, world.Hero(0)->Transform2D.Position + new FPVector2(0, 4))->Ref;
        var ticks = 0;
        // Runs all 480 ticks even if the cast ends early, so both checksums are taken at the same
        // tick.
        while (ticks < 480)
        {
            world.Match.Ticks(1);
            ticks++;
        }
        var skill = world.F.GetSkill(cast);
        // The test for totalBullet above 0 matters: without it a live cast with no bullets would
        // pass as ended, since 0 equals 0.
        ended = skill == null || (skill->Fields.totalBullet > 0 && skill->Fields.totalFiredBullet == skill->Fields.totalBullet);
        return world.F.CalculateChecksum();
    }
}
