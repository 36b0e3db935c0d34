using System.Collections;
using Client.Foundation.Util;
using Client.PlayerData.State;

namespace Client.PlayerData.Accounts;

/// <summary>The local accounts in "listDataUserOffline.dat" and the current one, the account in play.</summary>
public sealed partial class DataOfflineManager : Save.BaseUserDataManager<DataOfflineManager, DataOfflineModel>
{
    public const string FileName = "listDataUserOffline.dat";

    private readonly List<Action<Client.Foundation.Util.GameMode, int>> _fakeBattleEndListeners = [];
    private DataOffline? accountCurrent;
    private bool isHaveAccountOffline;

    public DataOffline? AccountCurrent => accountCurrent;

    public bool IsHaveAccountOffline => isHaveAccountOffline;

    /// <summary>
    /// The wallet lives in this file, with most of what it buys: in a scope it is written after the other files, so a
    /// stop between them may keep what was bought elsewhere (an event entry) without its price, never the price alone.
    /// </summary>
    protected override int WriteOrder => 2;

    private static PlayerDataContext Context => ApplicationUser.Instance.Context;

    public override void OnInitData()
    {
        dataModel = new DataOfflineModel { firstAccount = MakeFirstAccount };
        isHaveData = false;
        linkData = FileName;
    }

    public void RegisterFakeBE(Action<Client.Foundation.Util.GameMode, int> callback) => _fakeBattleEndListeners.Add(callback);

    public void UnRegisterFakeBE(Action<Client.Foundation.Util.GameMode, int> callback) => _fakeBattleEndListeners.Remove(callback);

    /// <summary>Stamps the account with now, makes it current and saves it into the list.</summary>
    public void SaveAccount(DataOffline dataOffline)
    {
        dataOffline.lastTime = (int)Helper.GetTimestampSecond();
        accountCurrent = dataOffline;
        SaveIntoList(dataOffline);
    }

    public void ApplyAccountCurrent(DataOffline dataOffline) => accountCurrent = dataOffline;

    /// <summary>Chooses the current account once the list is loaded.</summary>
    public IEnumerator CheckDataCurrent()
    {
        while (!IsGetDataDone)
            yield return null;
        ChooseCurrent();
    }

    /// <summary>The choice itself: the newest account; a played account exists when its kind is not the placeholder.</summary>
    public void ChooseCurrent()
    {
        accountCurrent = dataModel?.GetCurrentAccout();
        isHaveAccountOffline = accountCurrent is not null && (accountCurrent.accountUser?.type ?? AccountType.NONE) != AccountType.NONE;
    }

    public int TutorialCurrentStep() => accountCurrent?.stepTutorial ?? 0;

    public void DoneTutorialStep(StepTutorial stepTutorial)
    {
        if (accountCurrent is null)
            return;
        accountCurrent.stepTutorial = (int)stepTutorial + 1;
        Context.OnTutorialMilestone(stepTutorial);
        if (stepTutorial == StepTutorial.STEP_7_DONE_RECIEVE_TUTORIAL_BOX)
        {
            accountCurrent.isPassTutorial = true;
            Context.StartAnonymousSignIn();
            CreateNewPlayerName();
        }
        Context.Reports.LogDoneTutorial((int)stepTutorial, 0);
        SaveIntoList(accountCurrent);
    }

    /// <summary>
    /// The local account's own name in place of the tutorial's placeholder; a name the player chose before the hand-over
    /// is the player's own and stays.
    /// </summary>
    public void CreateNewPlayerName()
    {
        if (accountCurrent is null || HasChosenName())
            return;
        var random = Context.Random;
        var name = string.Create(12, random, (span, r) =>
        {
            for (var i = 0; i < span.Length; i++)
                span[i] = Cloud.DatabaseManager.characters[r.Next(Cloud.DatabaseManager.characters.Length)];
        });
        accountCurrent.mainDataFake.playerName = name;
        ApplicationUser.Instance.ChangeYourName(name, true, true);
        SaveIntoList(accountCurrent);
    }

    private bool HasChosenName() =>
        accountCurrent?.dTPlayerItem?.isChangeName == true || (ApplicationUser.IsAlive && ApplicationUser.Instance.DtPlayerItems.isChangeName);

    public void CheckAuthenAnonymous()
    {
        if (accountCurrent is null || !accountCurrent.isNeedAuthen)
            return;
        accountCurrent.isNeedAuthen = false;
        Context.StartAnonymousSignIn();
    }

    public void LinkVexmoraIdSuccess() => ChangeIdentity(user => user.type = AccountType.ACCOUNT_VEXMORA);

    // an e-mail account's user name is its address, as a sign-in with that address records it
    public void UpdateInfoPlayer(string email, string password, AccountType type) => ChangeIdentity(user =>
    {
        user.email = email;
        user.userName = email;
        user.status = LoginStatus.LOGIN;
        user.pwd = password;
        user.type = type;
    });

    protected override void Start()
    {
        base.Start();
        isHaveData = false;
        dataModel = new DataOfflineModel();
        StartCoroutine(LoadWhenLegacyStoreIsReady());
    }

    protected override Action SealCredentials(DataOfflineModel model) =>
        PlayerData.Save.CredentialSealing.Seal(Identities(model), Context.Credentials);

    protected override void OpenCredentials(DataOfflineModel model) =>
        PlayerData.Save.CredentialSealing.Open(Identities(model), Context.Credentials);

    private static IEnumerable<AccountUser?> Identities(DataOfflineModel model) =>
        (model.listAcc ?? []).Select(a => a?.accountUser);

    private IEnumerator LoadWhenLegacyStoreIsReady()
    {
        while (!UserDataFakeManager.Instance.isHaveData)
            yield return null;
        Load();
    }

    private void ChangeIdentity(Action<AccountUser> change)
    {
        if (accountCurrent is null)
            return;
        change(accountCurrent.accountUser ??= new AccountUser());
        SaveIntoList(accountCurrent);
    }

    private void SaveIntoList(DataOffline dataOffline) =>
        (dataModel ??= new DataOfflineModel()).SaveAccount(dataOffline, Save, () => Context.RequestCloudBackup());

    private DataOffline MakeFirstAccount()
    {
        var account = new DataOffline();
        var legacy = UserDataFakeManager.Instance.DataModel;
        if (legacy is not null && legacy.stepTutorial > 1)
            account.MigrateUserDataFake(legacy);
        else
            account.OnInitDataTutorial(Context.DeviceId, Context.Random);
        return account;
    }
}
