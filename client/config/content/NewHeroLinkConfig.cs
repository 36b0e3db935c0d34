using Simulation.Core;

namespace Client.Config.Content;

/// <summary>The how-to-play video ids of one hero's attack and fury skill.</summary>
public struct NewHeroLinkConfig
{
    public HeroType heroType;
    public string linkAttack;
    public string linkFury;
    public List<string> suggestions;
    public bool isAvailable;
}
