namespace Client.Config.Content;

/// <summary>The hero and skill video links; its JSON form has the members "heroLinks" and "skillLinks".</summary>
public struct VideoLinkData
{
    public List<NewHeroLinkConfig> heroLinks;
    public List<NewSkillLinkConfig> skillLinks;
}
