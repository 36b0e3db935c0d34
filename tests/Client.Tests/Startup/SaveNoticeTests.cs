using Client.Foundation.UI.Dialogs;
using Client.Menu.Home.Settings;
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;
using Client.PlayerData.State;
using Client.PlayerData.Status;
using Client.Startup;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

/// <summary>
/// A save file that cannot be read is said in the window, in the player's language: what replaced it, and where the
/// damaged copy is kept; never as a welcome back.
/// </summary>
// Waits a bounded real time on the cloud's answers, which come on the process's thread pool that tests side by side keep busy.
[Collection(ProcessWide.Name)]
public sealed class SaveNoticeTests : StartupTest
{
    private const int English = 10;
    private const int Spanish = 34;

    protected override StartupCloud MakeCloud(string dataFolder) => StoreCloud(dataFolder);

    private int _backedUpCoins = -1;

    private static DialogSystem Dialog => DialogSystem.Instance;

    private void PlayOnceThenDamage(string file, int language)
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        RealTimeUntil(() => DatabaseManager.Instance.UserId.Length > 0 && Backup(DatabaseManager.Instance.UserId) is not null);
        // coins of this run only, so the backup's progress is told from the defaults
        DataOfflineManager.Instance.ChangeCoin(777);
        _backedUpCoins = DataOfflineManager.Instance.AccountCurrent!.mainDataFake.coin;
        DatabaseManager.Instance.ApplyUserOfflineToServer();
        var uid = DatabaseManager.Instance.UserId;
        RealTimeUntil(() => Backup(uid)?.Contains($"\"coin\":{_backedUpCoins}", StringComparison.Ordinal) == true);
        PlayerPrefs.SetInt(SettingParam.LANGUAGE, language);
        Restart();
        var path = Path.Combine(DataFolder, file);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 4)]);
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        RealTimeUntil(() => DialogSystem.IsAlive && Dialog.IsShown);
    }

    private string? Backup(string uid) =>
        Cloud!.DeveloperDatabase!.GetReference($"AccountOffline/{uid}/data").GetValueAsync().Result.GetRawJsonValue();

    [Theory]
    [InlineData(English, "Saved progress damaged", "starts again from the beginning")]
    [InlineData(Spanish, "Progreso guardado dañado", "empieza de nuevo desde el principio")]
    public void ADamagedSaveFileReplacedByItsDefaultsIsNamedWithItsKeptCopyInThePlayersLanguage(int language, string title, string says)
    {
        // a copy kept aside by an earlier run stays as it is; this run's goes beside it
        File.WriteAllText(Path.Combine(DataFolder, UserStatusDataManager.FileName + ".bad"), "older");

        PlayOnceThenDamage(UserStatusDataManager.FileName, language);

        Assert.Equal(title, Dialog.txtTitle);
        Assert.Contains(says, Dialog.txtContent);
        Assert.Contains($"{UserStatusDataManager.FileName} → {UserStatusDataManager.FileName}.bad-2", Dialog.txtContent);
        Assert.Contains(DataFolder, Dialog.txtContent);
        Assert.Equal("older", File.ReadAllText(Path.Combine(DataFolder, UserStatusDataManager.FileName + ".bad")));
        Assert.True(File.Exists(Path.Combine(DataFolder, UserStatusDataManager.FileName + ".bad-2")));

        Dialog.OnClickOk();
        Host.RunFrames(60);
        Assert.False(Dialog.IsShown);
    }

    [Theory]
    [InlineData(English, "Saved progress damaged", "last backup")]
    [InlineData(Spanish, "Progreso guardado dañado", "última copia de seguridad")]
    public void ADamagedAccountsFileIsSaidAsDamageAndTheBackupItLoadsNotAsAWelcomeBack(int language, string title, string says)
    {
        PlayOnceThenDamage(DataOfflineManager.FileName, language);

        Assert.Equal(title, Dialog.txtTitle);
        Assert.Contains(says, Dialog.txtContent);
        Assert.Contains($"{DataOfflineManager.FileName} → {DataOfflineManager.FileName}.bad", Dialog.txtContent);
        Assert.Contains(DataFolder, Dialog.txtContent);
        Assert.DoesNotContain(Host.Log.Entries, e => e.Message.Contains("Welcome back", StringComparison.Ordinal));

        Dialog.OnClickOk();
        // the backup's progress is the one played on, not the defaults that replaced the damaged file
        RealTimeUntil(() => MenuFirstScreen.Shown && ApplicationUser.Instance.Coins == _backedUpCoins);
        Assert.False(Dialog.IsShown);
    }
}
