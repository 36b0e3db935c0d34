using System.Text.Json.Serialization;
using Client.Foundation.Util;
using Engine;
using Simulation.Core;

namespace Client.Config.Catalogue;

/// <summary>
/// The client's entry of one skill: its kind, rarity and filter, whether it is a fury skill, the simulation skill
/// class that plays it, and its stat and upgrade rows.
/// </summary>
public sealed class SkillDataAsset
{
    public SkillType skillType;

    /// <summary>The member name of the skill's kind, which its text keys use.</summary>
    public string skillKey = "";

    /// <summary>The simulation skill class that plays the skill.</summary>
    public string skillClass = "";

    public Rare skillRare;
    public ESkillFilter skillFilter;
    public bool isFurySkill;
    public string strSkillName = "";
    public string description = "";
    [JsonIgnore] public Sprite? skillImage;
    [JsonIgnore] public SkillStatEntity? statEntity;
    [JsonIgnore] public SkillUpgradeEntity? skillUpgrade;
}
