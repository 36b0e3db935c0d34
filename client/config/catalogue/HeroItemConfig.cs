using System.Text.Json.Serialization;
using Client.Config.Modes;
using Client.Foundation.Util;
using Engine;
using Simulation.Core;

using Client.Foundation.Core;

namespace Client.Config.Catalogue;

/// <summary>One hero of the catalogue: kind, filter, rarity, whether it is in play and its chosen battle skills.</summary>
public sealed class HeroItemConfig
{
    public static readonly SkillType[] DefaultSkillBattle = [SkillType.SHIELD, SkillType.SUPER_ROCKET];

    public HeroType heroType;
    public EHeroFilter heroFilter;
    public Rare heroRare;
    [JsonIgnore] public Sprite? sprIconDefault;
    [JsonIgnore] public Sprite? sprFilterHero;
    public bool IsActive = true;
    public SkillType[] skillBattle = [.. DefaultSkillBattle];

    /// <summary>The hero's fury skill, which its simulation configuration carries.</summary>
    public SkillType furySkill = SkillType.NONE;
    [JsonIgnore] public HeroConfigAsset? heroConfigAsset;
    [JsonIgnore] public HeroUpLvEntity? heroUpgrade;

    /// <summary>The party's game mode, which decides whether unusable skill cards fall back to the default pair.</summary>
    [JsonIgnore] public Func<GameMode> CurrentGameMode { get; set; } = Unwired.Func<GameMode>("HeroItemConfig.CurrentGameMode", GameMode.NONE);

    /// <summary>Whether the player can use a skill card: owns it, and it is a trial card or at least level 1.</summary>
    [JsonIgnore] public Func<SkillType, bool> IsSkillCardUsable { get; set; } = Unwired.Func<SkillType, bool>("HeroItemConfig.IsSkillCardUsable", true);

    public SkillType[] SkillBattle
    {
        get
        {
            if (CurrentGameMode() == GameMode.RANKED && Array.Exists(skillBattle, s => !IsSkillCardUsable(s)))
                ResetSkillBattleToDefault();
            return skillBattle;
        }
        set => skillBattle = value;
    }

    public void ResetSkillBattleToDefault() => skillBattle = [.. DefaultSkillBattle];

    /// <summary>Takes a hero's stat and upgrade rows into the catalogue entry and its simulation assets.</summary>
    public void ApplyDataFromSheet(HeroStatEntity heroStatEntity, HeroUpLvEntity heroUpLvItemCfg)
    {
        heroUpgrade = heroUpLvItemCfg;
        heroRare = heroStatEntity.rare;
        heroFilter = heroStatEntity.heroFilter;
        heroConfigAsset?.ApplyDataFromSheet(heroStatEntity, heroUpLvItemCfg);
        Debug.Log("Apply data hero config " + heroType);
    }
}
