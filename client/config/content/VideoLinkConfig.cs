using System.Text.Json;
using Simulation.Core;

namespace Client.Config.Content;

/// <summary>The versioned how-to-play video links, their JSON form and the ids still to download.</summary>
public sealed class VideoLinkConfig
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, TypeInfoResolver = Client.Config.Hub.TableFile.GeneratedFirst };

    public int version;
    public VideoLinkData data = new() { heroLinks = [], skillLinks = [] };

    public string ParseToJson() => JsonSerializer.Serialize(data, Json);

    /// <summary>Takes newer links; a text that cannot be read changes nothing, the version included.</summary>
    /// <exception cref="JsonException">The text is not the links' JSON.</exception>
    public void ApplyFromJson(int newVersion, string json)
    {
        var parsed = JsonSerializer.Deserialize<VideoLinkData>(json, Json);
        data = new VideoLinkData { heroLinks = parsed.heroLinks ?? [], skillLinks = parsed.skillLinks ?? [] };
        version = newVersion;
    }

    public NewHeroLinkConfig GetVideoConfig(HeroType heroType)
    {
        foreach (var link in data.heroLinks ?? [])
        {
            if (link.heroType == heroType)
                return link with { suggestions = [.. link.suggestions ?? []] };
        }
        return new NewHeroLinkConfig { linkAttack = "", linkFury = "", suggestions = [] };
    }

    public NewSkillLinkConfig GetVideoConfig(SkillType skillType)
    {
        foreach (var link in data.skillLinks ?? [])
        {
            if (link.skillType == skillType)
                return link with { suggestions = [.. link.suggestions ?? []] };
        }
        return new NewSkillLinkConfig { link = "", suggestions = [] };
    }

    /// <summary>The available videos not yet downloaded: each hero's attack then fury, then the skills; repeats kept.</summary>
    public List<string> GetListVideoIdNeedDown(Func<string, bool> isDownloaded)
    {
        var ids = new List<string>();
        foreach (var hero in (data.heroLinks ?? []).Where(h => h.isAvailable))
        {
            if (!isDownloaded(hero.linkAttack))
                ids.Add(hero.linkAttack);
            if (!isDownloaded(hero.linkFury))
                ids.Add(hero.linkFury);
        }
        foreach (var skill in (data.skillLinks ?? []).Where(s => s.isAvailable))
        {
            if (!isDownloaded(skill.link))
                ids.Add(skill.link);
        }
        return ids;
    }
}
