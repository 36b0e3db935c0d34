using Client.Battle.Presentation.Heroes;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Foundation.Util;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>A player's details over the result: level, figures, super star, damage dealt; Close restores the medal.</summary>
public sealed class PlayerInfoBattle : MonoBehaviour
{
    private Text? _name, _level, _figures, _superStar, _damage;
    private Action? _closeEvent;

    public PlayerScoreModel? Data { get; private set; }

    public string SuperStarText => _superStar?.text ?? "";

    public static PlayerInfoBattle Create(Transform parent, GameOverManager controller)
    {
        var root = UiFactory.Stretch(parent, "PlayerInfoBattle");
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(0.02f, 0.03f, 0.06f, 0.7f);
        var view = root.gameObject.AddComponent<PlayerInfoBattle>();
        var panel = BattleEndLook.Panel(root, "Panel", new Vector2(860f, 440f), Vector2.zero, BattleEndLook.Card, 22f);
        var t = panel.transform;
        view._panel = t;
        view._name = BattleEndLook.Label(t, "Name", "", 36, new Vector2(560f, 50f), new Vector2(120f, 160f), BattleEndLook.Gold, bold: true);
        view._level = BattleEndLook.Label(t, "Level", "", 26, new Vector2(560f, 40f), new Vector2(120f, 110f), BattleEndLook.Ink);
        view._figures = BattleEndLook.Label(t, "Figures", "", 26, new Vector2(560f, 120f), new Vector2(120f, 20f), BattleEndLook.Ink);
        view._superStar = BattleEndLook.Label(t, "SuperStar", "", 24, new Vector2(560f, 40f), new Vector2(120f, -60f), BattleEndLook.InkSoft);
        view._damage = BattleEndLook.Label(t, "Damage", "", 24, new Vector2(560f, 40f), new Vector2(120f, -100f), BattleEndLook.InkSoft);
        BattleEndLook.Button(t, "Close", BattleEndLook.Text(ELDrel.BE_OK), new Vector2(200f, 60f), new Vector2(120f, -170f), BattleEndLook.Confirm).onClick.AddListener(view.OnClickClose);
        root.gameObject.SetActive(false);
        return view;
    }

    private Transform? _panel;

    /// <summary>The hero's model on the popup's card, while the popup shows a player.</summary>
    public HeroCardModel? Model { get; private set; }

    public void OnShow(Action closeEvent, PlayerScoreModel data)
    {
        gameObject.SetActive(true);
        _closeEvent = closeEvent;
        Data = data;
        var c = NumberCulture.Current;
        _name!.text = data.playerName;
        _level!.text = BattleEndLook.Format(ELDrel.BE_LEVEL, data.levelCur);
        _figures!.text = BattleEndLook.Text(ELDrel.BE_KILLS) + " " + data.killCount.ToString(c) + "   " + BattleEndLook.Text(ELDrel.BE_DEATHS) + " " + data.deadCount.ToString(c)
            + "\n" + BattleEndLook.Text(ELDrel.BE_ASSISTS) + " " + data.assistCount.ToString(c) + "   " + BattleEndLook.Text(ELDrel.BE_STARS) + " " + data.TotalStar.ToString(c);
        _superStar!.text = "★ " + BattleEndLook.Text(data.hasSuperStar ? ELDrel.BE_ANSWER_YES : ELDrel.BE_ANSWER_NO);
        _damage!.text = BattleEndLook.Text(ELDrel.BE_DAMAGE) + " " + data.questData.TotalDamage.ToString("N0", c);
        // the match's record of the player gives the skin; a bot without one shows skin 0
        var skin = PlayAgainBook.FindInMatch(data.playerName)?.ingameInfo.skinId ?? 0;
        Model?.Despawn();
        Model = HeroCardModel.Spawn(_panel!, data.heroType, skin, new Vector2(240f, 360f), new Vector2(-290f, 0f));
    }

    public void OnClickClose()
    {
        Model?.Despawn();
        Model = null;
        gameObject.SetActive(false);
        _closeEvent?.Invoke();
    }
}
