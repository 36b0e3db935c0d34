using Client.Config.Catalogue;
using Engine;
using Simulation.Core;

namespace Client.MatchMaking.Lobby;

/// <summary>The two skills a pair of skill slots shows, for the hero they belong to.</summary>
public abstract class BaseDataHeroSkillManager : MonoBehaviour
{
    /// <summary>The two skills shown, slot by slot; none where the catalogue lacks one.</summary>
    public SkillDataAsset?[] arrSkillConfigs { get; } = new SkillDataAsset?[2];

    public HeroType heroType { get; protected set; }

    /// <summary>The catalogue's skill of an id; none when the catalogue lacks it.</summary>
    public static SkillDataAsset? AssetOf(int skill) =>
        Config.Hub.GameDataConfig.IsAlive ? Config.Hub.GameDataConfig.Instance.skillConfig?.GetConfigByType(skill) : null;

    /// <summary>The skill types of the two slots, 0 for an empty slot.</summary>
    public int[] SkillTypes => [.. arrSkillConfigs.Select(a => a is null ? 0 : (int)a.skillType)];

    public IReadOnlyList<SkillDataAsset?> ArrSkillConfigs => arrSkillConfigs;

    /// <summary>Slot <paramref name="slot"/> takes the skill picked in its popup.</summary>
    public abstract void ChangeSkillOfSlot(SkillDataAsset asset, int slot);
}
