using Simulation.Core;

namespace Client.Config.Content;

/// <summary>The how-to-play video id of one skill.</summary>
public struct NewSkillLinkConfig
{
    public SkillType skillType;
    public string link;
    public List<string> suggestions;
    public bool isAvailable;
}
