using Client.Config.Content;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop.Events;

/// <summary>An event's rules, every line after a bullet, and for a hero challenge its numbered hero and skill pairs.</summary>
public sealed class PUSpecialEventInfo : EventPopup
{
    public const char sysbolStar = '-';

    private Text _rules = null!;
    private RectTransform _options = null!;

    public string RulesText => _rules.text;

    public static PUSpecialEventInfo Open(Transform parent)
    {
        var popup = Make<PUSpecialEventInfo>(parent, new Vector2(1100f, 600f));
        popup._rules = HomeLook.Label(popup.Panel, "Rules", "", 28, new Vector2(980f, 200f), new Vector2(0f, 130f), HomeLook.Ink, TextAnchor.UpperLeft);
        popup._options = UiFactory.Rect(popup.Panel, "Options", new Vector2(980f, 260f), new Vector2(0f, -60f));
        return popup;
    }

    /// <summary>The rules text as shown: the bullet before the first line and after every break.</summary>
    public static string Bulleted(string text) => (sysbolStar + " " + text).Replace("<br>", "\n" + sysbolStar + " ", StringComparison.Ordinal);

    public PUSpecialEventInfo SetData(SpecialEventType eventType, EventHeroAndSkillRestrictionType restriction)
    {
        if (eventType != SpecialEventType.hero_challenge)
            return this;
        Title.text = Qe(ELQe.SE_CHALLENGE_TITLE);
        _rules.text = Bulleted(EventTexts.Format(Qe(ELQe.SE_HERO_CHALLENGE_RULES), "Win up to {0} battles; {1} losses end the round.",
            SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT, SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT));
        var options = (GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs?.GetHeroChallengeConfig(restriction)?.options : null) ?? [];
        for (var i = 0; i < options.Length; i++)
        {
            var text = Qe(ELQe.SE_HERO_CHALLENGE_INFO_COMBO_TITLE) + " " + (i + 1) + ":  " + EventTexts.Hero(options[i].heroType) + "  +  " + EventTexts.Skill(options[i].skillType);
            HomeLook.Label(_options, "Option_" + (i + 1), text, 28, new Vector2(980f, 50f), new Vector2(0f, 100f - 60f * i), HomeLook.Ink, TextAnchor.MiddleLeft);
        }
        return this;
    }
}
