using Client.Config.Hub;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Collection;

/// <summary>
/// The pairs recommended for a hero in a mode, one row each in the table's order; picking one fills both slots at
/// once and closes. The pair the slots hold already shows as in use.
/// </summary>
public sealed class PUSkillsRecommend
{
    private readonly GameObject _root;
    private readonly Text _none;

    /// <summary>Where the rows are made.</summary>
    public RectTransform combosPool { get; }

    public HeroType heroType { get; private set; }

    public SkillsComboRecommendItem? selectingCombo { get; private set; }

    private Action<SkillType, SkillType>? onSelectCombo;
    private readonly List<SkillsComboRecommendItem> _rows = [];

    public bool IsOpen => _root.activeSelf;

    public IReadOnlyList<SkillsComboRecommendItem> Rows => _rows;

    public PUSkillsRecommend(Transform canvas)
    {
        (_root, var panel) = CollectionLook.Popup(canvas, "SkillsRecommend", new Vector2(1160f, 860f), LocalizeQeMgr.GetWork(ELQe.SKR_TITLE), new Vector2(700f, 64f), Close);
        combosPool = UiFactory.Rect(panel, "Combos", new Vector2(1040f, 700f), new Vector2(0f, -50f));
        _none = CollectionLook.Label(panel, "NoCombos", LocalizeDrelMgr.GetWork(ELDrel.SKR_NONE), 32, new Vector2(1000f, 80f), Vector2.zero, TextAnchor.MiddleCenter);
        _root.SetActive(false);
    }

    /// <summary>Opens on a hero's pairs for a mode against the pair its slots hold; a pick is told to <paramref name="onCombo"/>.</summary>
    public void SetData(HeroType hero, InGameMode mode, SkillType[] current, Action<SkillType, SkillType> onCombo)
    {
        selectingCombo = null;
        onSelectCombo = onCombo;
        heroType = hero;
        _root.SetActive(true);
        _root.transform.SetAsLastSibling();
        SpawnSkillsCombos(mode, current);
    }

    public void SpawnSkillsCombos(InGameMode mode, SkillType[] current)
    {
        foreach (var row in _rows)
            Object.Destroy(row.gameObject);
        _rows.Clear();
        var style = GameDataConfig.IsAlive ? GameDataConfig.Instance.PlayStyleRecommendConfigs?.GetHeroPlayStyleConfig(heroType)?.GetGameModePlayStyleConfig(mode) : null;
        var combos = style?.skillsRecommendsByPlayStyle ?? [];
        for (var i = 0; i < combos.Count; i++)
        {
            var row = SkillsComboRecommendItem.Build(combosPool, i, new Vector2(0f, 290f - i * 125f));
            _rows.Add(row);
            row.SetData(combos[i], i + 1, current, OnChangeSkillsCombo);
        }
        _none.gameObject.SetActive(_rows.Count == 0);
    }

    public void OnChangeSkillsCombo(SkillsComboRecommendItem row, SkillType s1, SkillType s2, bool hasCallback)
    {
        // two rows can both be the pair in use (one crossed): neither loses its mark to the other
        if (selectingCombo is { } previous && previous != row && !previous.AlreadyPicked())
            previous.UnSelect();
        selectingCombo = row;
        if (!hasCallback)
            return;
        onSelectCombo?.Invoke(s1, s2);
        Close();
    }

    public void Close() => _root.SetActive(false);
}
