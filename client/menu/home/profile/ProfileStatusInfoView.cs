using Client.Foundation.Localisation;
using Client.PlayerData.Records;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Profile;

/// <summary>The profile's eight battle statistics, one line each: the label, then the value in the accent colour.</summary>
public sealed class ProfileStatusInfoView : MonoBehaviour
{
    public Text? txtVictory { get; set; }
    public Text? txtHero { get; set; }
    public Text? txtStreak { get; set; }
    public Text? txtHeroSkin { get; set; }
    public Text? txtMVP { get; set; }
    public Text? txtSkill { get; set; }
    public Text? txtTrippleKill { get; set; }
    public Text? txtMegaKill { get; set; }

    /// <summary>The lines in their order on the page.</summary>
    public IEnumerable<Text> Lines => new[] { txtVictory, txtHero, txtStreak, txtHeroSkin, txtMVP, txtSkill, txtTrippleKill, txtMegaKill }.OfType<Text>();

    public void SetData(PlayerMatchInfo match)
    {
        SetValue(txtVictory, match.win, ELVub.PP_VICTORY);
        SetValue(txtHero, match.heroCount, ELVub.PP_HERO);
        SetValue(txtStreak, match.winStreak, ELVub.PP_STREAK);
        SetValue(txtHeroSkin, match.skinCount, ELVub.PP_HERO_SKIN);
        SetValue(txtMVP, match.mvp, ELVub.PP_MVP);
        SetValue(txtSkill, match.skillCount, ELVub.PP_SKILL);
        SetValue(txtTrippleKill, match.tripleKill, ELVub.PP_TRIPLE_KILL);
        // the mega-kill line is optional on the page
        if (txtMegaKill)
            SetValue(txtMegaKill, match.megaKill, ELVub.MEGAKILL);
    }

    public static void SetValue(Text? text, int value, ELVub key)
    {
        if (text)
            text!.text = ProfileRules.StatLine(LocalizeVubMgr.GetWork(key), value);
    }
}
