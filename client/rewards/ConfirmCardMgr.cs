using Engine;
using Engine.UI;

namespace Client.Rewards;

/// <summary>
/// The confirmation's viewer of a card or a plain item: its picture in its rarity's frame, its name and description,
/// and for a known hero or skill card the player's cards against the next level's need on a progress bar.
/// </summary>
public sealed class ConfirmCardMgr : BaseItemConfirm
{
    private Text txtNameTitle = null!, txtDecription = null!;
    private RectTransform imgCardIcon = null!;
    private Image imgCardBG = null!;

    public CardOfBoxProcessView processManager { get; private set; } = null!;

    public string Title => txtNameTitle.text;

    public string Description => txtDecription.text;

    protected override void Build(RectTransform root)
    {
        txtNameTitle = BattleEndLook.Label(root, "Title", "", 36, new Vector2(540f, 56f), new Vector2(0f, 120f), BattleEndLook.Gold, bold: true);
        imgCardBG = BattleEndLook.Panel(root, "CardBack", new Vector2(160f, 170f), new Vector2(-190f, -10f), BattleEndLook.Card, 18f, shadow: false);
        imgCardBG.raycastTarget = false;
        imgCardIcon = UiFactory.Rect(root, "Picture", new Vector2(150f, 150f), new Vector2(-190f, -10f));
        txtDecription = BattleEndLook.Label(root, "Body", "", 26, new Vector2(340f, 80f), new Vector2(80f, 30f), BattleEndLook.Ink);
        processManager = CardOfBoxProcessView.Create(root, new Vector2(80f, -50f));
        processManager.gameObject.SetActive(false);
    }

    public override void SetData(IConfirmItem data)
    {
        base.SetData(data);
        if (data is not CardConfirmModel card)
            return;
        txtNameTitle.text = card.name;
        txtDecription.text = card.decription;
        imgCardBG.color = card.rareId == Foundation.Util.Rare.NONE ? BattleEndLook.Card : BattleEndLook.RareColor(card.rareId);
        foreach (Transform child in imgCardIcon)
            Destroy(child.gameObject);
        if (card.typeItemInGame != Foundation.Util.TypeItemInGame.NONE)
            BattleEndLook.ItemIcon(imgCardIcon, card.typeItemInGame, card.itemId, Vector2.zero, 140f, card.rareId);
        processManager.gameObject.SetActive(card.ShowsProgress);
        if (!card.ShowsProgress)
            return;
        processManager.SetValue(card.processValue, card.maxProcessValue);
        processManager.SetLevel(CardLevel(card));
        // the bar says what it counts: the cards held against the next level's need
        processManager.SetTextUpgradeAvaialbe(Foundation.Localisation.LocalizeDrelMgr.GetWork(card.processValue >= card.maxProcessValue
            ? Foundation.Localisation.ELDrel.PROCESS_UPGRADE_AVAILABLE
            : Foundation.Localisation.ELDrel.CONFIRM_CARDS_NEXT));
    }

    /// <summary>The player's level of the card shown; 0 (the lock) when locked or unknown.</summary>
    private static int CardLevel(CardConfirmModel card)
    {
        if (!PlayerData.State.ApplicationUser.IsAlive)
            return 0;
        var user = PlayerData.State.ApplicationUser.Instance;
        PlayerData.State.CardModel? model = card.typeItemInGame switch
        {
            Foundation.Util.TypeItemInGame.HERO_CARD => user.DicHeroDataModel.GetValueOrDefault((Simulation.Core.HeroType)card.itemId),
            Foundation.Util.TypeItemInGame.SKILL_CARD => user.GetSkillCardModel((Simulation.Core.SkillType)card.itemId),
            _ => null,
        };
        return model is { IsUnlock: true } ? model.Level : 0;
    }
}
