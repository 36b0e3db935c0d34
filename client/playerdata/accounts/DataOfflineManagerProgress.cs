using Client.PlayerData.Records;
using Client.PlayerData.State;

namespace Client.PlayerData.Accounts;

/// <summary>The progress writes into the current account; each saves the list.</summary>
public sealed partial class DataOfflineManager
{
    /// <summary>Copies the main player into the current account and saves the list.</summary>
    public void UpdateFromMain() => Change(a => a.UpdateFromMain(ApplicationUser.Instance.MainPlayer));

    public void SaveBattleEnd(int battleKey, int exp) => Change(a =>
    {
        a.mainDataFake.battleKey = battleKey;
        a.mainDataFake.exp = exp;
    });

    public void SaveBattleLog(BattleLogModel battleLogModel, bool isMaster) => Change(a =>
    {
        battleLogModel.isMasterClient = isMaster;
        if ((a.dtBattleLog ??= new DTPlayerBattleLogModel()).AddHistoryBattle(battleLogModel, isEndGame: true))
            UserDataFakeManager.Instance.ResetBattleEndCache();
    });

    public int UpgradeHero(int heroType) => ChangeWithResult(a => a.UpgradeHero(heroType, Context.Tables));

    public int UpgradeSkill(int skillId) => ChangeWithResult(a => a.UpgradeSkill(skillId, Context.Tables));

    public void UpdateWhenAddAndUnlockHero(int heroId, int card, int level) => Change(a => a.UpdateWhenAddAndUnlockHero(heroId, card, level));

    public void UpdateWhenAddAndUnlockSkill(int skillId, int card, int level) => Change(a => a.UpdateWhenAddAndUnlocSkill(skillId, card, level));

    public void ChangeCoin(int coin) => Change(a => a.ChangeCoin(coin));

    public void ChangeGem(int gem) => Change(a => a.ChangeGem(gem));

    /// <summary>The account takes the player state's owned items (the same record); the device status is saved too.</summary>
    public void UpdatePlayerItem()
    {
        Change(a => a.dTPlayerItem = ApplicationUser.Instance.DtPlayerItems);
        if (Status.UserStatusDataManager.IsAlive)
            Status.UserStatusDataManager.Instance.Save();
    }

    public void ChangeInfoPlayer(int heroType, int s1, int s2, int skinId) => Change(a => a.ChangeInfoPlayer(heroType, s1, s2, skinId));

    /// <summary>Draws the current account's daily quests and gifts once; an account that has them keeps them.</summary>
    public void CheckInitDailyQuest(DailyQuestDraw draw)
    {
        if (accountCurrent is null || accountCurrent.quest is { hasQuests: true })
            return;
        accountCurrent.quest = new DailyQuestOfflineModel();
        accountCurrent.quest.InitDailyQuestAndGiftOffline(draw);
        SaveIntoList(accountCurrent);
    }

    /// <summary>The current account's skin pack, drawn anew once it has expired.</summary>
    public DTNewSkinPackModel? GetDataShopModel()
    {
        if (accountCurrent is null)
            return null;
        var now = (long)ApplicationUser.Instance.ServerTime;
        if (accountCurrent.hasSkinShop && accountCurrent.skinShopLocal is not null && accountCurrent.timeShop >= now)
            return accountCurrent.skinShopLocal;
        accountCurrent.InitRandomSkinPackModel(Context.Tables.NumSkinRandom, Context.Tables, Context.Random);
        SaveIntoList(accountCurrent);
        return accountCurrent.skinShopLocal;
    }

    private void Change(Action<DataOffline> change)
    {
        if (accountCurrent is null)
        {
            Engine.Debug.LogError("no current account to write progress into: choose it (CheckDataCurrent) first");
            return;
        }
        change(accountCurrent);
        SaveIntoList(accountCurrent);
    }

    private int ChangeWithResult(Func<DataOffline, int> change)
    {
        var result = -1;
        Change(a => result = change(a));
        return result;
    }
}
