using Client.Battle.Presentation.Audio;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Bundles.Loaders;
using Client.Foundation.Core;
using Engine;
using Simulation.Core;

namespace Client.Battle.Presentation.Bullets;

/// <summary>
/// The battle's bullet templates by who fires them: hero weapon bullets by their step key, skill bullets by their
/// skill key, one table each for the local side and for its enemies. The templates are made in code, in the side's
/// colour, each with its hit effects.
/// </summary>
public sealed class BulletSpawnController : MonoSingleton<BulletSpawnController>
{
    public readonly Dictionary<HeroBulletStep, BulletPrefab> dicPrefabBulletHeroTeam = new(new HeroBulletStepKeyConverter());
    public readonly Dictionary<HeroBulletStep, BulletPrefab> dicPrefabBulletHeroEnemy = new(new HeroBulletStepKeyConverter());
    public readonly Dictionary<SkillAssetBundleKeyType, BulletPrefab> dicPrefabBulletSkillTeam = new(new SkillKeyConverter());
    public readonly Dictionary<SkillAssetBundleKeyType, BulletPrefab> dicPrefabBulletSkillEnemy = new(new SkillKeyConverter());
    public HeroBulletStep heroBulletStep;
    public SkillAssetBundleKeyType key;
    public bool isProcessDone;

    // Where the templates' hit effects wait; their pools copy them.
    private Transform? _effects;

    /// <summary>The battle has loaded: the first call files the templates of every hero it names; later calls do nothing.</summary>
    public void ProcessGameLoaded(IReadOnlyList<PlayerEntity> heroes)
    {
        if (isProcessDone)
            return;
        isProcessDone = true;
        LoadDataBullet(heroes);
    }

    /// <summary>Files, for both sides, each hero's weapon bullet at every step and the bullet of each of its skills that fires one.</summary>
    public void LoadDataBullet(IReadOnlyList<PlayerEntity> heroes)
    {
        foreach (var hero in heroes)
        {
            if (!hero)
                continue;
            var steps = hero.Heroes.WeaponBullet(hero.heroType).Steps;
            foreach (var ally in new[] { true, false })
            {
                for (var step = 0; step < steps; step++)
                    WeaponTemplate(hero.heroType, ally, step, 0);
                foreach (var (slot, skill) in hero.Heroes.HeroSkills(hero))
                {
                    if (slot != SkillType.WEAPON_SKILL && hero.Heroes.SkillBullet(skill) is not null)
                        SkillTemplate(slot, ally, 0);
                }
            }
        }
    }

    public void BulletHeroPrefabAsign(HeroType heroType, bool isAlly, BulletPrefab template, int step, int bulletID)
    {
        heroBulletStep.HeroBulletStepSet(heroType, step, bulletID);
        (isAlly ? dicPrefabBulletHeroTeam : dicPrefabBulletHeroEnemy)[heroBulletStep] = template;
    }

    public void BulletSkillPrefabAsign(SkillType skillType, bool isAlly, BulletPrefab template, int skillID)
    {
        key.SetData(skillType, isAlly, skillID);
        (isAlly ? dicPrefabBulletSkillTeam : dicPrefabBulletSkillEnemy)[key] = template;
    }

    public BulletPrefab? GetPrefabHeroBullet(HeroType heroType, bool isAlly, int step, int bulletID)
    {
        heroBulletStep.HeroBulletStepSet(heroType, step, bulletID);
        return (isAlly ? dicPrefabBulletHeroTeam : dicPrefabBulletHeroEnemy).GetValueOrDefault(heroBulletStep);
    }

    /// <summary>No skin authors a fury variant of its own, so every skill bullet is variant 0.</summary>
    public BulletPrefab? GetPrefabSkillBullet(SkillType skillType, bool isAlly, int skinID, HeroType heroType, bool isFury)
    {
        key.SetData(skillType, isAlly, 0);
        return (isAlly ? dicPrefabBulletSkillTeam : dicPrefabBulletSkillEnemy).GetValueOrDefault(key);
    }

    /// <summary>The hero's weapon bullet at the step for its side; a skin without bullets of its own takes the default ones.</summary>
    public BulletPrefab? PreloadSpawnWeponBullet(PlayerEntity player, int step) => GetPrefabHeroBullet(player.heroType, player.isTeamWithMain, step, 0);

    /// <summary>The template of a hero's weapon step, filed the first time it is asked for.</summary>
    public BulletPrefab WeaponTemplate(HeroType heroType, bool isAlly, int step, int bulletID)
    {
        if (GetPrefabHeroBullet(heroType, isAlly, step, bulletID) is { } known)
            return known;
        var colour = SideColour(isAlly);
        var template = WithHitEffects(new BulletPrefab($"{heroType} {step} {(isAlly ? "team" : "enemy")}",
            (parent, owner) => PlayerBulletSpawnController.MakeShot(parent, colour, owner)), colour);
        BulletHeroPrefabAsign(heroType, isAlly, template, step, bulletID);
        return template;
    }

    /// <summary>The template of a skill's bullet for a side, filed the first time it is asked for.</summary>
    public BulletPrefab SkillTemplate(SkillType skillType, bool isAlly, int skillID)
    {
        key.SetData(skillType, isAlly, skillID);
        if ((isAlly ? dicPrefabBulletSkillTeam : dicPrefabBulletSkillEnemy).GetValueOrDefault(key) is { } known)
            return known;
        var colour = SideColour(isAlly);
        var template = WithHitEffects(new BulletPrefab($"{skillType} {(isAlly ? "team" : "enemy")}",
            (parent, owner) => BulletViewTable.Make(skillType, parent, colour, owner)), colour);
        BulletSkillPrefabAsign(skillType, isAlly, template, skillID);
        return template;
    }

    /// <summary>An object taken from the scene's pool; here, a copy of the template at that place.</summary>
    public BulletWP SpawnBullet(BulletPrefab template, Vector3 position, Quaternion rotation)
    {
        var wp = template.Make(transform, BellongTo.ENEMY);
        wp.transform.SetPositionAndRotation(position, rotation);
        return wp;
    }

    public static Color SideColour(bool isAlly) => isAlly ? BattleLook.TeamBlue : BattleLook.TeamRed;

    // A hit on a hero flashes in the shooter's colour; on anything else it throws dust.
    private BulletPrefab WithHitEffects(BulletPrefab template, Color colour)
    {
        if (_effects is null)
        {
            _effects = new GameObject("BulletEffects").transform;
            _effects.SetParent(transform, false);
            _effects.gameObject.SetActive(false);
        }
        template.fx_CollisonPlayer = BattleEffects.Burst(_effects, template.Name + " hit", Color.Lerp(colour, Color.white, 0.6f), 10, 2.4f, 0.14f, 0.3f);
        template.fx_CollisonObtacle = BattleEffects.Burst(_effects, template.Name + " dust", new Color(0.95f, 0.88f, 0.7f, 0.9f), 6, 1.8f, 0.1f, 0.3f);
        return template;
    }
}
