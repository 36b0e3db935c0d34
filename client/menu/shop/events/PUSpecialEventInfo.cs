/*
 * Shows an event's rules in a popup with two panels, one for hero challenges and one for esport.
 * Open builds both panels hidden with empty texts, SetData fills and shows the panel of the given
 * event type, and Close hides both before the popup closes. No field keeps the kind shown: the
 * getters read it from which panel is active. The rules' numbers come from shared constants or the
 * game config, and a missing config leaves the pairs out or the numbers at 0.
 */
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

    private Text _rules = null!, _rulesEsport = null!;
    private RectTransform _options = null!, _challenge = null!, _esport = null!;

    /// <summary>The rules of the kind shown.</summary>
    public string RulesText => _esport.gameObject.activeSelf ? _rulesEsport.text : _rules.text;

    public bool EsportShown => _esport.gameObject.activeSelf;

    public bool HeroChallengeShown => _challenge.gameObject.activeSelf;

    public string TitleText => Title.text;

    /// <summary>
    /// SetData has to follow, since both panels stay inactive and their texts empty until then.
    /// </summary>
    public static PUSpecialEventInfo Open(Transform parent)
    {
        var popup = Make<PUSpecialEventInfo>(parent, new Vector2(1100f, 600f));
        popup._challenge = UiFactory.Rect(popup.Panel, "HeroChallengeInfo", new Vector2(1000f, 480f), new Vector2(0f, -20f));
        popup._rules = HomeLook.Label(popup._challenge, "Rules", "", 28, new Vector2(980f, 200f), new Vector2(0f, 150f), HomeLook.Ink, TextAnchor.UpperLeft);
        popup._options = UiFactory.Rect(popup._challenge, "Options", new Vector2(980f, 260f), new Vector2(0f, -40f));
        popup._esport = UiFactory.Rect(popup.Panel, "EsportInfo", new Vector2(1000f, 480f), new Vector2(0f, -20f));
        popup._rulesEsport = HomeLook.Label(popup._esport, "RulesEsport", "", 28, new Vector2(980f, 400f), new Vector2(0f, 40f), HomeLook.Ink, TextAnchor.UpperLeft);
        popup._challenge.gameObject.SetActive(false);
        popup._esport.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>The rules text as shown: the bullet before the first line and after every break.</summary>
    public static string Bulleted(string text) => (sysbolStar + " " + text).Replace("<br>", "\n" + sysbolStar + " ", StringComparison.Ordinal);

    public PUSpecialEventInfo SetData(SpecialEventType eventType, EventHeroAndSkillRestrictionType restriction)
    {
        // An event type other than these two matches neither branch and leaves the popup's panels
        // and title as they were.
        if (eventType == SpecialEventType.hero_challenge)
            ShowHeroChallenge(restriction);
        else if (eventType == SpecialEventType.esport)
            ShowEsport();
        return this;
    }

    private void ShowHeroChallenge(EventHeroAndSkillRestrictionType restriction)
    {
        Title.text = Qe(ELQe.SE_CHALLENGE_TITLE);
        _rules.text = Bulleted(EventTexts.Format(Qe(ELQe.SE_HERO_CHALLENGE_RULES), "Win up to {0} battles; {1} losses end the round.",
            SpecialEventConfigs.MAX_HERO_CHALLENGE_WIN_COUNT, SpecialEventConfigs.MAX_HERO_CHALLENGE_LOSE_COUNT));
        // An unloaded config, a restriction without a config or a config without options all end
        // as an empty array, so the popup then shows the rules with no pairs below them.
        var options = (GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs?.GetHeroChallengeConfig(restriction)?.options : null) ?? [];
        for (var i = 0; i < options.Length; i++)
        {
            var text = Qe(ELQe.SE_HERO_CHALLENGE_INFO_COMBO_TITLE) + " " + (i + 1) + ":  " + EventTexts.Hero(options[i].heroType) + "  +  " + EventTexts.Skill(options[i].skillType);
            // Rows are placed downwards 60 apart: the first pair stands at y 100, the second at
            // 40, the third at -20.
            HomeLook.Label(_options, "Option_" + (i + 1), text, 28, new Vector2(980f, 50f), new Vector2(0f, 100f - 60f * i), HomeLook.Ink, TextAnchor.MiddleLeft);
        }
        _challenge.gameObject.SetActive(true);
    }

    // the tournament's rounds: the battles of its first two modes, the fewer first
    private void ShowEsport()
    {
        Title.text = Qe(ELQe.HOME_MAIN_SE_INFO_TITTLE);
        var modes = (GameDataConfig.IsAlive ? GameDataConfig.Instance.specialEventConfigs?.GetEventConfig(SpecialEventType.esport)?.modes : null) ?? [];
        // The default 0 keeps Min and Max from throwing on an empty list. Modes of 30 and 10
        // battles read as "10 to 30", a single mode gives its number twice, and no modes give 0
        // and 0.
        var battles = modes.Take(2).Select(m => m.maxBattle).DefaultIfEmpty(0).ToList();
        _rulesEsport.text = Bulleted(EventTexts.Format(Qe(ELQe.HOME_MAIN_SE_INFO), "Each round allows {0} to {1} battles.", battles.Min(), battles.Max()));
        _esport.gameObject.SetActive(true);
    }

    public override void Close()
    {
        _challenge.gameObject.SetActive(false);
        _esport.gameObject.SetActive(false);
        base.Close();
    }
}
