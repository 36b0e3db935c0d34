/*
 * Checks how bullet templates are found and how a hero's pools use them. BulletSpawnController
 * makes templates through WeaponTemplate and SkillTemplate, and GetPrefabHeroBullet looks weapon
 * ones up again. PlayerBulletSpawnController turns a template into a pool with InitBulletPool,
 * which has to come before SpawnBullet; the same call registers hit effects with the effect
 * controller, and GetFxID returns their ids.
 */
using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Bullets;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Tests.Foundation;
using Engine;
using Simulation.Core;

namespace Client.Tests.Battle.World;

/// <summary>The battle's bullet templates by side and key, and the pools and hit effects made from them.</summary>
public sealed class BulletTemplateTests : FoundationTest
{
    [Fact]
    public void TheSameHeroOnBothSidesTakesTheTeamTemplateForAlliesAndTheEnemyTemplateForEnemies()
    {
        var spawner = new GameObject("spawner").AddComponent<BulletSpawnController>();
        var team = spawner.WeaponTemplate(HeroType.THUNDER_0d, isAlly: true, step: 0, bulletID: 0);
        var enemy = spawner.WeaponTemplate(HeroType.THUNDER_0d, isAlly: false, step: 0, bulletID: 0);

        Assert.NotSame(team, enemy);
        // WeaponTemplate must run first, since the lookup only finds what has been made. Step 1
        // was not asked for, so it gives null, and asking for step 0 again returns the same
        // template instead of a second one.
        Assert.Same(team, spawner.GetPrefabHeroBullet(HeroType.THUNDER_0d, true, 0, 0));
        Assert.Same(enemy, spawner.GetPrefabHeroBullet(HeroType.THUNDER_0d, false, 0, 0));
        Assert.Null(spawner.GetPrefabHeroBullet(HeroType.THUNDER_0d, true, 1, 0));
        Assert.Same(team, spawner.WeaponTemplate(HeroType.THUNDER_0d, true, 0, 0));
    }

    [Fact]
    public void TheStepKeyComparesStepVariantAndHeroButNotThePreloadCount()
    {
        var keys = new HeroBulletStepKeyConverter();
        var a = new HeroBulletStep(HeroType.THUNDER_0d, 1, 0) { totalPreloadBullet = 3 };
        Assert.True(keys.Equals(a, new HeroBulletStep(HeroType.THUNDER_0d, 1, 0)));
        // Keys that compare equal must also hash equal, or a dictionary using this comparer would
        // miss the entry.
        Assert.Equal(keys.GetHashCode(a), keys.GetHashCode(new HeroBulletStep(HeroType.THUNDER_0d, 1, 0)));
        Assert.False(keys.Equals(a, new HeroBulletStep(HeroType.THUNDER_0d, 2, 0)));
        Assert.False(keys.Equals(a, new HeroBulletStep(HeroType.THUNDER_0d, 1, 5)));
    }

    [Fact]
    public void APoolMadeFromATemplateRegistersItsHitEffectsAndAnswersTheirIdsByHit()
    {
        // The effect controller is not passed to the pools, yet its pooling receives their
        // effects, so it is created before any pool is initialised.
        var effects = new GameObject("effects").AddComponent<NewEffectController>();
        var spawner = new GameObject("spawner").AddComponent<BulletSpawnController>();
        var pools = new PlayerBulletSpawnController { holder = new GameObject("hero").transform };
        // -1 means no effect is registered. It is the answer before any pool exists, and still the
        // answer below for ICE_BALL, which never gets one.
        Assert.Equal(-1, pools.GetFxID(SkillType.WEAPON_SKILL, true));

        var template = spawner.WeaponTemplate(HeroType.THUNDER_0d, true, 0, 0);
        pools.InitWeaponPool(1);
        pools.InitBulletPool(template, 2, 0, SkillType.WEAPON_SKILL, isMain: true, isTeamWithMain: true, null);

        var onHero = pools.GetFxID(SkillType.WEAPON_SKILL, true);
        var onWall = pools.GetFxID(SkillType.WEAPON_SKILL, false);
        // Hits on heroes and on walls need separate ids, both zero or higher so that neither can
        // be mistaken for -1.
        Assert.True(onHero >= 0 && onWall >= 0 && onHero != onWall);
        Assert.True(effects.pooling.ContainsKey(onHero) && effects.pooling.ContainsKey(onWall));
        Assert.Equal(-1, pools.GetFxID(SkillType.ICE_BALL, true));
        var wp = pools.SpawnBullet(SkillType.WEAPON_SKILL, 0)!;
        // This pool was made with isMain and isTeamWithMain true, giving PLAYER; the skill test
        // passes false for both and gets ENEMY.
        Assert.Equal(BellongTo.PLAYER, wp.bellong);
    }

    [Fact]
    public void ASkillBulletStartsAtItsSkillsSpawnPoint()
    {
        var spawner = new GameObject("spawner").AddComponent<BulletSpawnController>();
        var hand = new GameObject("hand").transform;
        hand.position = new Vector3(3f, 0.7f, -2f);
        var points = new PlayerPosSpawnEffect();
        points.listSkilPos.Add(new PosEffect(SkillType.ICE_BALL, hand));
        // posSpawn is set before spawning because SpawnBullet takes the start position from the
        // point listed for the skill, here the hand at (3, 0.7, -2).
        var pools = new PlayerBulletSpawnController { holder = new GameObject("hero").transform, posSpawn = points };
        pools.InitBulletPool(spawner.SkillTemplate(SkillType.ICE_BALL, false, 0), 1, 0, SkillType.ICE_BALL, false, false, null);

        var wp = pools.SpawnBullet(SkillType.ICE_BALL, 0)!;
        Assert.Equal(hand.position, wp.transform.position);
        Assert.Equal(BellongTo.ENEMY, wp.bellong);
        // A skill with no listed point yields the zero vector instead of failing.
        Assert.Equal(Vector3.zero, points.GetSkillPos(SkillType.LASER));
    }
}
