/*
 * Builds one row of the battle pass list and redraws it from tier data. Build creates the child
 * views once; InitData then pushes a tier's state into the slider, the free reward and the pass
 * rewards, and can run again at any time. A claim on any reward calls back into Refresh, which
 * looks the tier up again and redraws the whole row, so the children never update one another
 * directly. Whether the player holds the pass is read afresh on each redraw and handed down to
 * both reward tracks.
 */
using System.Globalization;
using Client.Config.Content;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Engine;
using Engine.UI;

namespace Client.Menu.Shop;

/// <summary>One tier of the battle pass: its point slider, its free reward and up to two pass rewards under a cover.</summary>
public sealed class BattlePassItemview : MonoBehaviour
{
    /// <summary>
    /// PassSpread is half the distance between the two pass rewards: with PassX at 330 they are
    /// built at 220 and 440 in the row's coordinates.
    /// </summary>
    public const float FreeX = -420f, PassX = 330f, PassSpread = 110f;

    private BPGiftItemBase _free = null!;
    private BPBattlePassGiftView _pass = null!;
    private SeasonPointSlider _slider = null!;

    public int TierId { get; private set; }

    public BPGiftItemBase Free => _free;

    public BPBattlePassGiftView Pass => _pass;

    public SeasonPointSlider Slider => _slider;

    public static BattlePassItemview Build(RectTransform content, int tierId)
    {
        var row = UiFactory.Panel(content, "Tier_" + tierId.ToString(CultureInfo.InvariantCulture), new Vector2(1460f, PBattlePass.RowHeight), HomeLook.CardColor, 18f);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = PBattlePass.RowHeight;
        var cell = row.gameObject.AddComponent<BattlePassItemview>();
        cell.TierId = tierId;
        cell._slider = SeasonPointSlider.Build(row.transform, new Vector2(-640f, 0f));
        cell._free = BPGiftItemBase.Build<BPFreeGiftView>(row.transform, "Free_" + tierId.ToString(CultureInfo.InvariantCulture), new Vector2(FreeX, 0f));
        cell._pass = BPBattlePassGiftView.Build(row.transform, tierId, new Vector2(PassX, 0f));
        // The callbacks are hooked up only after both reward views exist, because SetEventUpdateUI
        // reaches just the views already in its list.
        cell._free.AfterClaim += cell.Refresh;
        cell._pass.SetEventUpdateUI(cell.Refresh);
        return cell;
    }

    /// <summary>The recycling list's content operation.</summary>
    public void UpdateContent(TierDataConfig? tier) => InitData(tier);

    /// <summary>
    /// A tier id with no config yields null here, which InitData turns into a hidden row.
    /// </summary>
    public void Refresh() => InitData(SeasonRewardConfigs.GetTierConfig(TierId));

    /// <summary>
    /// Null hides the row; a later call with a tier shows it again, so a row can be reused in
    /// either direction.
    /// </summary>
    public void InitData(TierDataConfig? tier)
    {
        if (tier is null)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        // IsAlive is tested first so that Instance is not touched without a live user; the row is
        // then drawn as for a player without the pass.
        var holds = ApplicationUser.IsAlive && ApplicationUser.Instance.IsPurchaseBattlePass;
        _free.SetData(tier.freeItem, tier.isUnlock, holds);
        _pass.SetData(tier.battlePassItems, tier.isUnlock, holds);
        var stand = SeasonRewardConfigs.CurrentTierStand;
        var all = SeasonRewardConfigs.IsUnlockedAll;
        // Only the current tier's row and the one before it show partial progress. With the stand
        // at 5 and 30 of 100 points, row 5 gets 0 and row 4 gets 0.3 + 0.5 = 0.8; at 80 points row
        // 4 is full and row 5 gets 0.3.
        if (all || (stand != tier.tierId && stand != tier.tierId + 1))
            _slider.SetUnlock(tier.isUnlock, tier.tierId);
        else
            _slider.SetValue(BattlePassRules.SliderValue(tier.tierId, tier.isUnlock, tier.tierPointRequire, stand, SeasonRewardConfigs.currentSeasonPoint, all), tier.tierId);
    }
}

/// <summary>The bar of season points along the tier list, and the tier's number in its circle.</summary>
public sealed class SeasonPointSlider : MonoBehaviour
{
    public static readonly Color colorActive = new(1f, 0.8f, 0.25f), colorNomal = new(0.35f, 0.4f, 0.55f);
    /// <summary>
    /// Includes the spacing between rows, so the bars of neighbouring rows meet without a gap.
    /// </summary>
    public const float TrackHeight = PBattlePass.RowHeight + PBattlePass.RowSpacing;

    private Image _fill = null!, _circle = null!;
    private Text _tier = null!;

    public float Value { get; private set; }

    public int TierId { get; private set; }

    /// <summary>
    /// Read back from the colour that Set assigns, so changing the circle's colour elsewhere
    /// changes this answer.
    /// </summary>
    public bool CircleActive => _circle.color == colorActive;

    public static SeasonPointSlider Build(Transform row, Vector2 at)
    {
        var track = UiFactory.Panel(row, "TierSlider", new Vector2(22f, TrackHeight), new Color(0.06f, 0.08f, 0.13f), 6f, at);
        var slider = track.gameObject.AddComponent<SeasonPointSlider>();
        slider._fill = UiFactory.Panel(track.transform, "Fill", new Vector2(22f, 0f), new Color(0.7f, 0.5f, 1f), 6f);
        var fill = slider._fill.rectTransform;
        // Equal anchors make sizeDelta the real size, and the top pivot makes the fill grow
        // downward from the track's upper end.
        fill.anchorMin = fill.anchorMax = fill.pivot = new Vector2(0.5f, 1f);
        fill.anchoredPosition = Vector2.zero;
        slider._fill.raycastTarget = false;
        var circle = UiFactory.Button(track.transform, "TierNumber", "", new Vector2(96f, 96f), colorNomal, Vector2.zero);
        circle.GetComponent<Image>()!.cornerRadius = 48f;
        slider._circle = circle.GetComponent<Image>()!;
        slider._tier = HomeLook.Label(circle.transform, "Tier", "", 38, new Vector2(96f, 96f), Vector2.zero, HomeLook.Ink, bold: true);
        circle.onClick.AddListener(slider.ShowInforSeasonTier);
        return slider;
    }

    /// <summary>
    /// A value of 1 or more takes the same path as an unlocked tier; negative values are raised to
    /// 0 in Set.
    /// </summary>
    public void SetValue(float value, int tierId)
    {
        WriteTier(tierId);
        if (value >= 1f)
        {
            SetUnlock(true, tierId);
            return;
        }
        Set(Math.Min(1f, value));
    }

    public void SetUnlock(bool isUnlock, int tierId)
    {
        WriteTier(tierId);
        Set(isUnlock ? 1f : 0f);
    }

    private void WriteTier(int tierId)
    {
        TierId = tierId;
        _tier.text = tierId.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Clamps only the low end; both callers already keep the value at or below 1. The circle sits
    /// at the middle of the track, so it lights up at 0.5, just as the fill reaches its centre: 0.3
    /// leaves it dim, 0.8 lights it.
    /// </summary>
    private void Set(float value)
    {
        Value = Math.Max(0f, value);
        _fill.rectTransform.sizeDelta = new Vector2(22f, TrackHeight * Value);
        _circle.color = Value >= 0.5f ? colorActive : colorNomal;
        _tier.color = Value >= 0.5f ? HomeLook.Base : HomeLook.Ink;
    }

    public void ShowInforSeasonTier() => PBattlePass.Tooltip(_circle.transform, ELInfoitem.BATTLEPASS_TIER_INFO, ToastTypeInfo.UP);
}

/// <summary>The pass track of a tier: up to two rewards, covered and locked for a player without the pass.</summary>
public sealed class BPBattlePassGiftView : MonoBehaviour
{
    /// <summary>
    /// Filled once in Build; a view's index is also the index of the item it shows.
    /// </summary>
    private readonly List<BPItemInBattlePass> _views = [];
    private RectTransform _cover = null!;

    public IReadOnlyList<BPItemInBattlePass> Views => _views;

    /// <summary>Whether the cover is drawn over the rewards (no pass held).</summary>
    public bool Covered => _cover.GetSiblingIndex() == _cover.parent!.childCount - 1;

    public static BPBattlePassGiftView Build(Transform row, int tierId, Vector2 at)
    {
        var root = UiFactory.Rect(row, "PassRewards", new Vector2(700f, PBattlePass.RowHeight), at);
        var view = root.gameObject.AddComponent<BPBattlePassGiftView>();
        view._cover = UiFactory.Panel(root, "PassCover", new Vector2(640f, PBattlePass.RowHeight - 16f), new Color(0.02f, 0.03f, 0.06f, 0.55f), 16f).rectTransform;
        // The cover may lie in front of the rewards, so it must let pointer events through to
        // them.
        view._cover.GetComponent<Image>()!.raycastTarget = false;
        for (var i = 0; i < 2; i++)
        {
            var pos = new Vector2((i == 0 ? -1f : 1f) * BattlePassItemview.PassSpread, 0f);
            var reward = BPGiftItemBase.Build<BPItemInBattlePass>(root, "Pass_" + tierId.ToString(CultureInfo.InvariantCulture) + "_" + i.ToString(CultureInfo.InvariantCulture), pos);
            reward.GetPosition();
            view._views.Add(reward);
        }
        // A child of the cover, so it moves with it in the drawing order. SetUnlock finds it by
        // this name, so the two strings must stay equal.
        var lockMark = UiFactory.Rect(view._cover, "CoverLock", new Vector2(60f, 60f), new Vector2(280f, 70f));
        RewardLook.Lock(lockMark, 40f);
        return view;
    }

    /// <summary>The cell's refresh runs after a claim on either reward (replacing what was set).</summary>
    public void SetEventUpdateUI(Action action)
    {
        foreach (var view in _views)
            view.SetAfterClaim(action);
    }

    /// <summary>
    /// Expects a non-null list. Views without an item are hidden, and items past the second are not
    /// shown.
    /// </summary>
    public void SetData(IReadOnlyList<DTTierItemModel> items, bool isUnlock, bool holdsPass)
    {
        UpdatePosWithCount(items.Count, BattlePassRules.PassOffset(items, PBattlePass.xOffsetSkinItem));
        for (var i = 0; i < _views.Count; i++)
        {
            if (i < items.Count)
                _views[i].SetData(items[i], isUnlock, holdsPass);
            else
                _views[i].SetActive(false);
        }
        // Passes pass ownership, not the tier's state: the cover stays in front for a player
        // without the pass even when the tier is open.
        SetUnlock(holdsPass);
    }

    /// <summary>Two rewards stand at their places, spread by the offset; one stands in the middle.</summary>
    public void UpdatePosWithCount(int count, float xOffset)
    {
        for (var i = 0; i < _views.Count; i++)
        {
            _views[i].SetPosition(count == 1 ? Vector2.zero : _views[i].localPosRoot, i == 0 ? -xOffset : xOffset);
        }
    }

    public float RewardX(int index) => ((RectTransform)_views[index].transform).anchoredPosition.x;

    /// <summary>A holder sees the cover behind the rewards, without its lock; anyone else in front of them.</summary>
    public void SetUnlock(bool isUnlock)
    {
        // Covered is worked out from the sibling order set below, so adding another child to this
        // root afterwards would alter its result.
        _cover.Find("CoverLock")?.gameObject.SetActive(!isUnlock);
        if (isUnlock)
            _cover.SetAsFirstSibling();
        else
            _cover.SetAsLastSibling();
    }
}
