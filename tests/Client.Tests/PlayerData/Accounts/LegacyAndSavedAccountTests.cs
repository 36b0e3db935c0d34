/*
 * Exercises the two file-backed stores, the legacy user data and the saved login accounts, along
 * with the credential check. Started brings up a manager that reads its file, so a restart is
 * imitated by destroying the first object and starting another.
 */
using Client.PlayerData.Accounts;

namespace Client.Tests.PlayerData.Accounts;

public class LegacyAndSavedAccountTests : PlayerDataTest
{
    [Fact]
    public void AnOlderLegacyFileWithoutTheInviteScheduleGetsItFilledAndSaved()
    {
        var legacy = Started<UserDataFakeManager>();
        legacy.DataModel!.battleShowInviteFriend = null;
        legacy.Save();
        // The first manager must be gone before the next Started, so that the schedule comes from
        // the file and not from the living object.
        Object.DestroyImmediate(legacy.gameObject);

        var again = Started<UserDataFakeManager>();

        Assert.Equal([25, 55, 85, 115, 145, -1], again.DataModel!.battleShowInviteFriend!);
    }

    [Fact]
    public void ForgettingTheCachedMatchAlsoClearsTheMatchDataWaitingToBeLoaded()
    {
        var legacy = Started<UserDataFakeManager>();
        var backend = Started<BackendManager>();
        // Set by hand on the backend; the legacy manager has to reach across to that object and
        // clear it.
        backend.IsNeedLoadMatchData = true;

        legacy.ResetBattleEndCache();

        Assert.False(backend.IsNeedLoadMatchData);
    }

    /// <summary>
    /// The user id is the key: the second save replaces name "a" with "b" instead of adding an
    /// entry.
    /// </summary>
    [Fact]
    public void SavingTheSameUserIdTwiceKeepsOneEntryWithTheLaterData()
    {
        var saved = Started<UserAccountSaveManager>();

        saved.SaveAccount(new AccountUserSave("u1", new UserInfoAuthen("a", "p", AuthenType.ACCOUNT), AccountType.ACCOUNT_TEMP, LoginStatus.LOGIN, 1));
        saved.SaveAccount(new AccountUserSave("u1", new UserInfoAuthen("b", "p", AuthenType.ACCOUNT), AccountType.ACCOUNT_TEMP, LoginStatus.LOGIN, 2));

        Assert.Equal("b", Assert.Single(saved.DataModel!.accountUserSaves!).userName);
        Assert.True(saved.IsHaveAccount);
    }

    /// <summary>
    /// Only the account store is started here, yet the legacy store ends up loaded, because the
    /// account store falls back to it when it knows no user.
    /// </summary>
    [Fact]
    public void WithoutASavedUserIdTheLegacyStoreIsLoadedAndNoAccountIsKnown()
    {
        var saved = Started<UserAccountSaveManager>();

        Assert.False(saved.IsHaveAccount);
        Assert.True(UserDataFakeManager.Instance.IsGetDataDone);
    }

    [Theory]
    [InlineData("name", "", false)]
    [InlineData("", "pw", false)]
    [InlineData("name", "pw", true)]
    public void ACredentialCanLogInOnlyWithANameAndAPassword(string name, string password, bool can) =>
        Assert.Equal(can, new UserInfoAuthen(name, password, AuthenType.ACCOUNT).IsCanLogin());
}
