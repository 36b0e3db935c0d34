using Client.Config.Catalogue;
using Client.PlayerData.State;
using Engine;

namespace Client.Menu.Collection;

/// <summary>A hero's strip of skins on the hero panel: exactly three places, the hero's first three skins, empty ones past its last.</summary>
public sealed class SkinViewMgr : MonoBehaviour
{
    public const int MAX_SKIN_ITEM = 3;

    private readonly SkinItemOfHeroView[] _places = new SkinItemOfHeroView[MAX_SKIN_ITEM];

    /// <summary>The places that show a skin, in order.</summary>
    public List<SkinItemOfHeroView> skinItems { get; } = [];

    public IReadOnlyList<SkinItemOfHeroView> Places => _places;

    /// <summary>The skin being looked at.</summary>
    public int CurrentPreviewSkin { get; set; } = -1;

    /// <summary>The skin the hero wears into battle.</summary>
    public int CurrentSelectSkin { get; set; } = -1;

    public CardModel? HeroData { get; private set; }

    /// <summary>Told of every skin previewed: its catalogue entry (none without a catalogue) and its id.</summary>
    public Action<SkinConfigInfo?, int>? OnSelectedSkinHandle { get; set; }

    /// <summary>Told of a press on a place's buy button.</summary>
    public Action<SkinItemOfHeroView>? OnBuySkin { get; set; }

    public static SkinViewMgr Build(Transform panel, float y, float captionY, float buyY)
    {
        var manager = panel.gameObject.AddComponent<SkinViewMgr>();
        for (var i = 0; i < MAX_SKIN_ITEM; i++)
            manager._places[i] = SkinItemOfHeroView.Build(panel, i, new Vector2(-350f + i * 120f, y), captionY, buyY, manager);
        return manager;
    }

    /// <summary>The hero's skins from its selected one, previewed first; the places past its skins stay empty.</summary>
    public void SetData(CardModel hero, IReadOnlyList<int> skins, int selected)
    {
        HeroData = hero;
        CurrentPreviewSkin = CurrentSelectSkin = selected;
        skinItems.Clear();
        for (var i = 0; i < MAX_SKIN_ITEM; i++)
        {
            if (i < skins.Count)
                skinItems.Add(_places[i].SetData(skins[i], this));
            else
                _places[i].SetEmpty(true);
        }
    }

    public void UpdateView()
    {
        foreach (var item in skinItems)
            item.UpdateView();
    }

    public void PreviewSkin(SkinConfigInfo? cfg, int skinId) => OnSelectedSkinHandle?.Invoke(cfg, skinId);
}
