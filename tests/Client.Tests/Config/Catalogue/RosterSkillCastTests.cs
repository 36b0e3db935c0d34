using Client.Config.Catalogue;
using Client.Config.Modes;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Client.Tests.Config.Catalogue;

/// <summary>
/// Every skill and fury of the shipped roster, cast in a real match on the content the match command builds, at its
/// first and its top level, with an enemy two units ahead and an ally beside: each entry of its effect lists shows up
/// where it should, damage at least the converted amount for the cast's level (after the enemy's armour), heals on
/// the ally, and a dash moves its caster.
/// </summary>
public unsafe class RosterSkillCastTests
{
    private const int Caster = 0;
    private const int Enemy = 1;
    private const int Ally = 2;
    private const int WatchTicks = 8 * 60;

    public static TheoryData<SkillType, bool> RosterSkills()
    {
        var (tables, _) = ShippedContent.Load();
        var data = new TheoryData<SkillType, bool>();
        var types = tables.heroDataConfig.listHeroItemConfigs.SelectMany(h => h.skillBattle.Append(h.furySkill)).Distinct().OrderBy(t => t);
        foreach (var type in types)
        {
            data.Add(type, false);
            data.Add(type, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RosterSkills))]
    public void EveryRosterSkillDoesWhatItsEffectsSayAtItsFirstAndTopLevel(SkillType type, bool topLevel)
    {
        var (tables, db) = ShippedContent.Load();
        var hero = tables.heroDataConfig.listHeroItemConfigs.First(h => h.furySkill == type || h.skillBattle.Contains(type));
        var isFury = hero.furySkill == type;
        var level = topLevel ? tables.skillDataDriven.GetSkillData(type)!.maxLevel : 1;
        var config = tables.runtimeConfig.ConvertRuntimeConfig(ArenaType.RECRUIT, InGameMode.DEATH_MATCH);
        config.Seed = 3;
        config.players = [RosterSkillsTests.Seat(hero, Caster, TeamId.BLUE), RosterSkillsTests.Seat(hero, Enemy, TeamId.RED), RosterSkillsTests.Seat(hero, Ally, TeamId.BLUE)];
        config.countPlayer = 3;
        config.bots = [];
        config.countBot = 0;
        using var match = new LocalMatch(config, db, input: new StandStill());
        for (var slot = 0; slot < config.countPlayer; slot++)
            match.Runner.SendPlayerData(slot, [.. RuntimePlayer.ToByteArray(config.players[slot]), 0, 0, 0, 0]);
        var f = match.Frame;
        for (var t = 0; t < 3000 && f.Global->gameController.State != GameState.PLAYING; t++)
            match.Tick();
        Assert.Equal(GameState.PLAYING, f.Global->gameController.State);

        var caster = GameSystem.CheckPlayerExistByIndex(f, Caster);
        var enemy = GameSystem.CheckPlayerExistByIndex(f, Enemy);
        var ally = GameSystem.CheckPlayerExistByIndex(f, Ally);
        var at = caster->Transform2D.Position;
        var ahead = at.SqrMagnitude > FP._1 ? (FPVector2.Zero - at).Normalized : new FPVector2(FP.Zero, FP.One);
        var side = new FPVector2(-ahead.Y, ahead.X);
        var index = isFury ? 0 : hero.skillBattle[0] == type ? 1 : 2;
        var asset = caster->SkillButtonController.Skills(index).Asset(f);
        Assert.True(asset is not null && asset.skillType == type, $"{hero.heroType} slot {index} holds {asset?.skillType}");
        // A trail hurts what stands on it, and the caster stands still: its enemy waits on the first piece. The
        // neutron shield pushes those between the caster and the line beyond the shield.
        var reach = asset is TrailSkillData or NeutronShieldSkillData ? FP.One : FP._2;
        enemy->Transform2D.Position = at + ahead * reach;
        ally->Transform2D.Position = at + side * FP.FromString("1.5");
        caster->Transform2D.Rotation = MyMathUtility.AngleFromDir(ahead);
        Toughen(enemy);
        Toughen(ally);
        ally->EntityHealthComponent.CurrentHealth = ally->EntityHealthComponent.MaxHealth / 2;
        var armour = enemy->HeroStats.Armor;
        var allyHealth = ally->EntityHealthComponent.CurrentHealth;

        ref var slotRef = ref caster->SkillButtonController.Skills(index);
        slotRef.LevelUpgrade = FP.FromInt(level);
        slotRef.SkillState = SkillState.READY;
        SkillButtonControllerOps.ActiveButtonSkill(f, caster, index, enemy->Transform2D.Position);
        Assert.NotEqual(SkillState.READY, caster->SkillButtonController.Skills(index).SkillState);

        var seen = new Dictionary<(EntityRef, AttrEffectType), FP>();
        var damage = new List<FP>();
        match.Runner.Events.Subscribe<EventOnHeroTakeDamage>(e =>
        {
            if (e.HeroRef == enemy->Ref && e.SkillType == (byte)type && e.Damage > FP.Zero)
                damage.Add(e.Damage);
        });
        var moved = FP.Zero;
        var enemyMoved = FP.Zero;
        var enemyAt = enemy->Transform2D.Position;
        var bestAllyHealth = allyHealth;
        var cooledDown = false;
        // The dash and the slash strike again when pressed a second time.
        var recast = asset is GhostFadeSkillData or SilentSlash;
        for (var t = 0; t < WatchTicks; t++)
        {
            if (recast && t == 60)
                SkillButtonControllerOps.ActiveButtonSkill(f, caster, index, enemy->Transform2D.Position);
            match.Tick();
            var effects = f.GetAllAttrEffectEntities();
            while (effects.Next())
            {
                var kind = f.FindAsset<AttrEffect>(effects.Current->Fields._AttrEffectRef.Id);
                if (kind is null || effects.Current->Fields.SkillType != (byte)type)
                    continue;
                var key = (effects.Current->Fields.EntityRefTakeAttrEffect, kind.type);
                seen[key] = FPMath.Max(seen.GetValueOrDefault(key, FP.Zero), effects.Current->Fields.Amount);
            }
            moved = FPMath.Max(moved, FPVector2.Distance(caster->Transform2D.Position, at));
            enemyMoved = FPMath.Max(enemyMoved, FPVector2.Distance(enemy->Transform2D.Position, enemyAt));
            bestAllyHealth = FPMath.Max(bestAllyHealth, ally->EntityHealthComponent.CurrentHealth);
            cooledDown |= caster->SkillButtonController.Skills(index).SkillState == SkillState.COOL_DOWN && caster->SkillButtonController.Skills(index).TimeCurrent > FP.One;
        }

        var what = $"{type} level {level} ({asset!.GetType().Name})";
        Assert.True(cooledDown, $"{what}: the slot never cooled down after the cast");
        foreach (var entry in asset.effectDataForEnemy)
        {
            if (entry.type == AttrEffectType.EF_DAMAGED || entry.type == AttrEffectType.EF_BLEED_SKILL)
                continue;
            Present(seen, enemy->EntityRef, entry, $"{what}: the enemy");
        }
        var hits = asset.effectDataForEnemy.Where(e => e.type is AttrEffectType.EF_DAMAGED or AttrEffectType.EF_BLEED_SKILL).ToList();
        // Damage below one point a hit (a bleed sized like a share) is no damage.
        Assert.All(hits, e => Assert.True(e.amount >= FP.One, $"{what}: {e.type} of {e.amount}"));
        if (hits.Count > 0)
        {
            Assert.True(damage.Count > 0, $"{what}: the enemy took no damage");
            var first = asset is SilentSlash slash ? slash.percentDamageFirstTime : FP.One;
            var least = first * hits.Min(e => e.type == AttrEffectType.EF_DAMAGED ? e.amount * (FP.One + (FP.FromInt(level) - FP.One) * asset.upgradeData.dmg) : e.amount);
            var expected = HeroStatFormulas.ArmorReducedDamage(least, armour);
            Assert.True(damage.Max() >= expected - FP.One, $"{what}: the biggest hit was {damage.Max()}, less than {expected}");
        }
        // The neutron shield's armour is its piece's, scaled by level, not an effect on the caster.
        if (asset is NeutronShieldSkillData shield)
        {
            Assert.Equal(FP.FromInt(300), shield.armorFixed);
            Assert.True(enemyMoved > FP._0_50, $"{what}: the enemy was pushed only {enemyMoved}");
            return;
        }
        foreach (var entry in asset.effectDataForMine)
        {
            if (entry.type == AttrEffectType.EF_HEAL_HP)
                Assert.True(bestAllyHealth > allyHealth, $"{what}: the ally was not healed");
            else
                Present(seen, caster->EntityRef, entry, $"{what}: the caster");
        }
        if (asset is MoveSkillData && asset.BotSkillInfo.IsMoveSkill())
            Assert.True(moved > FP._0_50, $"{what}: the caster moved only {moved}");
    }

    // A status entry lasts a while, and one that carries a size (a slow, an armour change, a bleed) is not zero.
    private static void Present(Dictionary<(EntityRef, AttrEffectType), FP> seen, EntityRef on, AttrSkillEffectData entry, string who)
    {
        Assert.True(entry.expireTime > FP.Zero, $"{who}'s {entry.type} lasts {entry.expireTime}");
        Assert.True(seen.TryGetValue((on, entry.type), out var amount), $"{who} never had {entry.type}");
        if (entry.type is AttrEffectType.EF_SLOW or AttrEffectType.EF_ARMOR_DOWN or AttrEffectType.EF_ARMOR_FIXED or AttrEffectType.EF_SPEED_UP
            or AttrEffectType.EF_SPEED_ATK_UP or AttrEffectType.EF_BLEED_SKILL or AttrEffectType.EF_HEAL_HP)
            Assert.True(entry.amount > FP.Zero && amount >= entry.amount, $"{who}'s {entry.type} was {amount}, authored {entry.amount}");
        // Fixed armour is counted in armour points, of which a hero carries hundreds: a fraction is a share in the wrong unit.
        if (entry.type == AttrEffectType.EF_ARMOR_FIXED)
            Assert.True(entry.amount >= FP.FromInt(100), $"{who}'s fixed armour is {entry.amount} points, too little to be felt");
    }

    // The other two seats must outlive a top-level hit, so their falls do not end the watch.
    private static void Toughen(Hero* hero)
    {
        hero->EntityHealthComponent.MaxHealth = FP.FromInt(100_000);
        hero->EntityHealthComponent.CurrentHealth = FP.FromInt(100_000);
    }

    /// <summary>Every seat is present and sends an empty input: nobody moves or presses anything.</summary>
    private sealed class StandStill : IInputProvider
    {
        public InputFlags PollInput(int tick, int player, BitStream input)
        {
            Input.Write(input, new Input());
            return InputFlags.None;
        }
    }
}
