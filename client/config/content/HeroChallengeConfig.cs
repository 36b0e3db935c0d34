using System.Text.Json.Serialization;
using Engine;
using Client.Foundation.Util;

namespace Client.Config.Content;

/// <summary>One hero challenge: its pictures, colour and the hero and skill pairs it may be played with.</summary>
public sealed class HeroChallengeConfig
{
    public EventHeroAndSkillRestrictionType challengeId;
    public string iconImgName = "";
    public string bgImgName = "";
    public string challengeBackgroundColor = "#FFFFFF";
    public HeroChallengeOptionConfig[] options = [];

    /// <summary>The menu picture lookup; without one the challenge has no pictures.</summary>
    [JsonIgnore] public Func<string, Sprite?> MenuSprite { get; set; } = _ => null;

    [JsonIgnore] public Sprite? challengeBackgroundImg => MenuSprite(bgImgName);

    [JsonIgnore] public Sprite? challengeIconImg => MenuSprite(iconImgName);
}
