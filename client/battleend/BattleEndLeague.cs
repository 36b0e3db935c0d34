/*
 * Builds a small ranked-league view in code and fills it from arena data. Build creates the medal
 * and the name label with empty texts, so Initiate must follow before anything readable shows.
 * DespawnMedal later hides the medal alone, and another Initiate brings it back.
 */
using Client.Config.Modes;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.BattleEnd;

/// <summary>The ranked medal's league: the arena's medal with its number and the division's name.</summary>
public sealed class BattleEndLeague : MonoBehaviour
{
    private Text _name = null!, _number = null!;
    private GameObject _medal = null!;

    /// <summary>
    /// Read back from the label, so it is empty until Initiate and may hold the arena caption
    /// instead of a division.
    /// </summary>
    public string DivisionName => _name.text;

    public int ShownArena { get; private set; }

    public static BattleEndLeague Build(Transform parent, Vector2 at)
    {
        var root = UiFactory.Rect(parent, "League", new Vector2(220f, 150f), at);
        var view = root.gameObject.AddComponent<BattleEndLeague>();
        view._medal = UiFactory.Rect(root, "LeagueMedal", new Vector2(110f, 110f), new Vector2(0f, 16f)).gameObject;
        // The 86-wide face, added after this 110-wide ring, leaves a rim of (110 - 86) / 2 = 12
        // units.
        UiFactory.Panel(view._medal.transform, "MedalRing", new Vector2(110f, 110f), BattleEndLook.Gold * 0.85f, 55f).raycastTarget = false;
        UiFactory.Panel(view._medal.transform, "MedalFace", new Vector2(86f, 86f), BattleEndLook.Base, 43f).raycastTarget = false;
        view._number = BattleEndLook.Label(view._medal.transform, "ArenaNumber", "", 40, new Vector2(80f, 60f), Vector2.zero, BattleEndLook.Gold, bold: true);
        view._name = BattleEndLook.Label(root, "DivisionName", "", 22, new Vector2(220f, 34f), new Vector2(0f, -58f), BattleEndLook.Ink);
        return view;
    }

    public void Initiate(ArenaMedalData data)
    {
        ShownArena = data.arena;
        _medal.SetActive(true);
        _number.text = data.arena.ToString(NumberCulture.Current);
        // Without a table the caption is the BE_ARENA text formatted with the arena number.
        _name.text = data.Table is not null ? data.GetDivisionName() : BattleEndLook.Format(ELDrel.BE_ARENA, data.arena);
    }

    /// <summary>The medal goes with the reward screen's medal.</summary>
    public void DespawnMedal() => _medal.SetActive(false);
}
