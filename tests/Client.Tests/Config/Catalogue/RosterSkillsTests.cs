/*
 * Checks the shipped configuration tables against the simulation assets they feed, then plays a
 * short match to see that the skills really work. Table tests load the content and look up a
 * skill's asset by the guid made from `RosterSkills.SkillKey`, or through the converted runtime
 * config. The match test seats four heroes with `Seat`, drives them with the scripted
 * `PressSkills` input inside `Play`, and runs twice to compare checksums. `Play` and `PressSkills`
 * share the tick constants, so the script and the loop that observes it must change together.
 */
using Client.Config.Catalogue;
using Client.Config.Modes;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Config.Catalogue;

public unsafe class RosterSkillsTests
{
    /// <summary>
    /// Concrete subclasses found by reflection and kept by simple name, because the catalogue's
    /// `skillClass` is a bare class name. `SkillData` itself is left out, since a type is not a
    /// subclass of itself.
    /// </summary>
    private static readonly HashSet<string> SimulationClasses =
        [.. typeof(SkillData).Assembly.GetTypes().Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(SkillData))).Select(t => t.Name)];

    [Fact]
    public void EverySkillOfEveryHeroIsAnAssetOfItsClassWhenTheBuildHasTheClass()
    {
        var (tables, db) = ShippedContent.Load();
        var config = tables.runtimeConfig.ConvertRuntimeConfig(ArenaType.RECRUIT, InGameMode.DEATH_MATCH);

        foreach (var hero in tables.heroDataConfig.listHeroItemConfigs)
        {
            // The fury skill is held apart from the battle skills, so it is appended to get the
            // same checks.
            foreach (var type in hero.skillBattle.Append(hero.furySkill))
            {
                var skill = tables.skillConfig.GetSkillDataAsset(type)!;
                var asset = config.GetSkillConfig(db, type);
                // A catalogue class that the simulation lacks must give no asset at all, rather
                // than one of some other class.
                if (!SimulationClasses.Contains(skill.skillClass))
                {
                    Assert.Null(asset);
                    continue;
                }
                Assert.True(asset is not null && asset.GetType().Name == skill.skillClass, $"{hero.heroType} {type}: {asset?.GetType().Name ?? "none"}");
                // The wrapper and the database must hold one instance, so that a value written
                // through the wrapper is the one the match reads.
                Assert.Same(asset, skill.AssetObject);
                Assert.Equal(asset!.Guid, AssetGuid.FromName(RosterSkills.SkillKey(type)));
            }
        }
    }

    [Fact]
    public void TheStatTablesReachTheRosterAssets()
    {
        var (tables, db) = ShippedContent.Load();
        var rocket = db.FindAsset<SkillData>(AssetGuid.FromName(RosterSkills.SkillKey(SkillType.SUPER_ROCKET)))!;
        var row = tables.skillDataDriven.GetSkillData(SkillType.SUPER_ROCKET)!;

        // The row's float goes through the same conversion before comparing, so the fixed-point
        // values can be held to exact equality.
        Assert.Equal(FPConvert.FromFloat(row.coolDown), rocket.ReloadTime);
        Assert.Equal(FP.FromInt(row.dmg), rocket.effectDataForEnemy.First(e => e.type == AttrEffectType.EF_DAMAGED).amount);
        Assert.NotEmpty(tables.skillConfig.GetSkillDataAsset(SkillType.SUPER_ROCKET)!.GetListSkillInfoShower());
    }

    // Some skills keep the damage authored on their assets; their rows must still say what a hit deals, since the
    // skill panels and the balance notes read the rows.
    [Fact]
    public void EverySkillRowsDamageIsWhatItsAssetDeals()
    {
        var (tables, db) = ShippedContent.Load();
        var rows = tables.skillDataDriven.listSkills.Concat(tables.skillDataDriven.listSkillFurys);

        var disagree = new List<string>();
        // Rows with no positive damage are passed over, and so, further down, are skills without
        // an asset or without a damage entry.
        foreach (var row in rows.Where(r => r.dmg > 0))
        {
            var asset = db.FindAsset<SkillData>(AssetGuid.FromName(RosterSkills.SkillKey(row.skillType)));
            var hits = asset?.effectDataForEnemy.Where(e => e.type == AttrEffectType.EF_DAMAGED).Select(e => e.amount).ToList();
            // Only the first damage entry is held against the row; later hits appear just in the
            // message. Mismatches are gathered so that one run reports them all.
            if (hits is { Count: > 0 } && hits[0] != FP.FromInt(row.dmg))
                disagree.Add($"{row.skillType}: row {row.dmg}, asset {string.Join("/", hits.Select(h => h.AsInt))}");
        }

        Assert.Empty(disagree);
    }

    [Fact]
    public void TheSkillClassesOfTheCatalogueAgreeWithTheSimulationsTable()
    {
        var (tables, _) = ShippedContent.Load();
        var path = Path.Combine(ShippedContent.Root, "sim", "skill-classes.tsv");
        var table = Simulation.Skills.SkillClassTable.Parse(File.ReadAllText(path), path);

        // The check runs from the simulation's table to the catalogue: a skill known only to the
        // catalogue is not looked at, while one missing from the catalogue gives null and fails.
        foreach (var (type, kind) in table)
            Assert.Equal(kind.Name, tables.skillConfig.GetSkillDataAsset(type)?.skillClass);
    }

    [Fact]
    public void RosterHeroesCastBothTheirSkillsInAMatchAndTheMatchRepeats()
    {
        HeroType[] heroes = [HeroType.SERPENT_0b, HeroType.BREAKER_2a, HeroType.GOSEI_1b, HeroType.CLUSTER_0e];

        var first = Play(heroes, out var casts);
        var second = Play(heroes, out _);

        // Equal checksums from two runs with the same seed and input show that the match is
        // deterministic.
        Assert.Equal(first, second);
        Assert.All(casts, c => Assert.True(c.Skill1 && c.Skill2, $"{c.Hero}: skill 1 cast {c.Skill1}, skill 2 cast {c.Skill2}"));
    }

    /// <summary>
    /// Runs one scripted match of 510 ticks (0 to 509) and returns the final frame's checksum. For
    /// each seat, `casts` tells whether each skill was ever seen active, waiting to activate or
    /// cooling down.
    /// </summary>
    private static ulong Play(HeroType[] heroes, out List<(HeroType Hero, bool Skill1, bool Skill2)> casts)
    {
        var (tables, db) = ShippedContent.Load();
        var config = tables.runtimeConfig.ConvertRuntimeConfig(ArenaType.RECRUIT, InGameMode.DEATH_MATCH);
        config.Seed = 7;
        // The position in `heroes` becomes the seat index, and even seats are BLUE, odd ones RED:
        // four heroes make two against two.
        config.players = [.. heroes.Select((h, i) => Seat(tables.heroDataConfig.listHeroItemConfigs.Find(c => c.heroType == h)!, i, i % 2 == 0 ? TeamId.BLUE : TeamId.RED))];
        config.countPlayer = (byte)heroes.Length;
        config.bots = [];
        using var match = new LocalMatch(config, db, input: new PressSkills());
        // Each seat's player data is sent before the first tick, in the order of the slots.
        for (var slot = 0; slot < config.countPlayer; slot++)
            match.Runner.SendPlayerData(slot, [.. RuntimePlayer.ToByteArray(config.players[slot]), 0, 0, 0, 0]);
        casts = [];
        // Three columns let slots 1 and 2 index directly; column 0 stays false.
        var pressed = new bool[heroes.Length, 3];
        for (var tick = 0; tick < PressSkills.SecondPress + 30; tick++)
        {
            match.Tick();
            for (var seat = 0; seat < heroes.Length; seat++)
            {
                // Looked up again after every tick, and null while the seat has no hero, hence the
                // null checks below.
                var hero = GameSystem.CheckPlayerExistByIndex(match.Frame, seat);
                // The points a hero earns by levelling up, given at once so both skills can be unlocked.
                if (hero != null && tick == PressSkills.Unlock - 30)
                    hero->HeroUpgrade.UpgradeSkillPoint = 2;
                // The result is accumulated with `|=` over the ticks, since a skill leaves these
                // states again and a single look at the end could miss it.
                for (var slot = 1; hero != null && slot <= 2; slot++)
                    pressed[seat, slot] |= hero->SkillButtonController.Skills(slot).SkillState is SkillState.WAIT_FOR_ACTIVE or SkillState.USING_SKILL or SkillState.COOL_DOWN;
            }
        }
        for (var seat = 0; seat < heroes.Length; seat++)
            casts.Add((heroes[seat], pressed[seat, 1], pressed[seat, 2]));
        return match.Frame.CalculateChecksum();
    }

    /// <summary>A player's seat with the hero's two battle skills at level 1.</summary>
    internal static RuntimePlayer Seat(HeroItemConfig hero, int index, TeamId team) => new()
    {
        PlayerName = $"p{index}",
        index = index,
        heroType = hero.heroType,
        teamId = team,
        heroLevel = 1,
        skillType1 = hero.skillBattle[0],
        skillType2 = hero.skillBattle[1],
        skill1Level = 1,
        skill2Level = 1,
    };

    /// <summary>Once play has started every seat unlocks both skills, then casts the first and the second.</summary>
    private sealed class PressSkills : IInputProvider
    {
        /// <summary>
        /// Ticks of the script, which must stay in this order with `Unlock + 2` before
        /// `FirstPress`. `Play` grants the skill points at `Unlock - 30` (370) and stops 30 ticks
        /// after `SecondPress`, which leaves the last cast time to show.
        /// </summary>
        public const int Unlock = 400;
        public const int FirstPress = 420;
        public const int SecondPress = 480;

        /// <summary>
        /// The answer depends on the tick alone, so every seat presses the same button and both
        /// runs get identical input. Ticks outside the script send `NONE`, which makes each press
        /// last one tick.
        /// </summary>
        public InputFlags PollInput(int tick, int player, BitStream input)
        {
            var button = tick switch
            {
                Unlock => ButtonType.UpgradeSkill1,
                Unlock + 2 => ButtonType.UpgradeSkill2,
                FirstPress => ButtonType.UseSkill1_Up,
                SecondPress => ButtonType.UseSkill2_Bellow,
                _ => ButtonType.NONE,
            };
            Input.Write(input, new Input { buttonType = (byte)button });
            return InputFlags.None;
        }
    }
}
