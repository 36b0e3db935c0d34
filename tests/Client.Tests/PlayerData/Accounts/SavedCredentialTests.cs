/*
 * Verifies that passwords reach the account files only in sealed form, yet come back in clear text
 * in memory. Each test saves through DataOfflineManager or UserAccountSaveManager, searches the
 * raw file bytes for the password, and where it matters restarts the manager to read the file
 * again. The credential store in Context decides whether a password can be kept at all.
 */
using System.Text;
using Client.PlayerData.Accounts;
using Client.PlayerData.Save;
using Services.Credentials;
using Services.Serialization;

namespace Client.Tests.PlayerData.Accounts;

public class SavedCredentialTests : PlayerDataTest
{
    private const string Password = "Pa55-unique-secret";

    /// <summary>
    /// Looks for the password in both UTF-8 and UTF-16, since either encoding in the file would
    /// reveal it.
    /// </summary>
    private bool FileHoldsPassword(string file)
    {
        var bytes = File.ReadAllBytes(DataPath(file));
        return Contains(bytes, Encoding.UTF8.GetBytes(Password)) || Contains(bytes, Encoding.Unicode.GetBytes(Password));
    }

    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;

    [Fact]
    public void BothAccountFilesHoldThePasswordOnlySealedAndGiveItBackAfterARestart()
    {
        Started<UserDataFakeManager>();
        var list = Started<DataOfflineManager>();
        // The list needs one frame after its start before an account can be chosen; the restart
        // below steps once for the same reason.
        Engine.EngineHost.Current.Step();
        list.ChooseCurrent();
        list.UpdateInfoPlayer("ana@example.org", Password, AccountType.ACCOUNT_VEXMORA);
        var saved = Started<UserAccountSaveManager>();
        saved.SaveAccount(new AccountUserSave("u1", new UserInfoAuthen("ana", Password, AuthenType.ACCOUNT), AccountType.ACCOUNT_VEXMORA, LoginStatus.LOGIN, 5));

        Assert.False(FileHoldsPassword(DataOfflineManager.FileName));
        Assert.False(FileHoldsPassword(UserAccountSaveManager.FileName));
        // Sealing must touch only what is written: the live record still holds the readable
        // password after the save.
        Assert.Equal(Password, list.AccountCurrent!.accountUser!.pwd);
        // Both managers are destroyed so that the later reads have to unseal the values from disk.
        Object.DestroyImmediate(list.gameObject);
        Object.DestroyImmediate(saved.gameObject);

        var listAgain = Started<DataOfflineManager>();
        Engine.EngineHost.Current.Step();
        var savedAgain = Started<UserAccountSaveManager>();

        Assert.Equal(Password, listAgain.DataModel!.listAcc![0].accountUser!.pwd);
        Assert.Equal(Password, savedAgain.CurrentAcc!.pwd);
    }

    [Fact]
    public void AClearPasswordOfAnOlderFileIsReadAndSealedAtTheNextSave()
    {
        var older = new UserAccountSaveModel { accountUserSaves = [new AccountUserSave { userId = "u1", userName = "ana", pwd = Password, lastTime = 3 }] };
        // Writes the file directly with the serializer, going around the manager, because the
        // manager would seal the password on saving.
        using (var stream = File.Create(DataPath(UserAccountSaveManager.FileName)))
            NrbfGraphWriter.Write(stream, older, SaveClassList.Map);

        var saved = Started<UserAccountSaveManager>();
        Assert.Equal(Password, saved.CurrentAcc!.pwd);
        // Logging out saves the file, and that save turns the clear password into a sealed one.
        saved.Logout("u1");

        Assert.False(FileHoldsPassword(UserAccountSaveManager.FileName));
    }

    /// <summary>
    /// With a store that drops what it is given, the file lacks the password while the running
    /// session can still use it.
    /// </summary>
    [Fact]
    public void WithoutACredentialStoreThePasswordIsNotKept()
    {
        Context.Credentials = new DroppingCredentialStore();
        var saved = Started<UserAccountSaveManager>();

        saved.SaveAccount(new AccountUserSave("u1", new UserInfoAuthen("ana", Password, AuthenType.ACCOUNT), AccountType.ACCOUNT_TEMP, LoginStatus.LOGIN, 5));

        Assert.False(FileHoldsPassword(UserAccountSaveManager.FileName));
        Assert.Equal(Password, saved.CurrentAcc?.pwd ?? saved.DataModel!.accountUserSaves![0].pwd);
    }
}
