using System.Text.Json.Serialization;
using Engine;

namespace Client.Config.Catalogue;

/// <summary>The label and icon of one kind of skill statistic.</summary>
public sealed class SkillInfoConfig
{
    public SkillInfoType type;
    public string descriptions = "";
    [JsonIgnore] public Sprite? image;
}
