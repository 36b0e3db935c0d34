using System.Globalization;
using System.Text;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.DevTools.Editors;

/// <summary>The hero and skill view: the unlocked heroes and skills with their card counts and levels.</summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class AdminPlayerHeroAndSkillView : MonoBehaviour
{
    public Text? listText;
    public Button? btnEdit;
    public GameObject? editor;
    private bool _bound;

    protected override void OnEnable() => OnRefreshDataClick();

    public void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        btnEdit?.onClick.AddListener(OnEdit);
    }

    public void OnEdit() => editor?.SetActive(true);

    public void OnRefreshDataClick()
    {
        if (listText is null || !ApplicationUser.IsAlive)
            return;
        var user = ApplicationUser.Instance;
        listText.text = Describe(user.DicHeroDataModel.Values.Where(c => c.IsUnlock), user.DicSkillDataModel.Values.Where(c => c.IsUnlock));
    }

    /// <summary>One line per card: its kind, cards and level, heroes first.</summary>
    public static string Describe(IEnumerable<CardModel> heroes, IEnumerable<CardModel> skills)
    {
        var text = new StringBuilder();
        foreach (var card in heroes)
            text.AppendLine(CultureInfo.InvariantCulture, $"{(HeroType)card.Type}  cards {card.Cards}  lv {card.Level}{(card.IsUnlock ? "" : "  locked")}");
        foreach (var card in skills)
            text.AppendLine(CultureInfo.InvariantCulture, $"{(SkillType)card.Type}  cards {card.Cards}  lv {card.Level}{(card.IsUnlock ? "" : "  locked")}");
        return text.ToString();
    }
}
