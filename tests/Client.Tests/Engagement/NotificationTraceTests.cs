using Client.Engagement.Notifications;
using Client.Tests.Startup;
using Engine;

namespace Client.Tests.Engagement;

/// <summary>The local notifications of the real start leave their lines in the data folder, with or without a desktop service.</summary>
public sealed class NotificationTraceTests : StartupTest
{
    [Fact]
    public void LeavingTheWindowWritesTheScheduledRemindersToTheDataFoldersFile()
    {
        SceneManager.LoadScene(Client.Foundation.Util.Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        var file = Path.Combine(DataFolder, UserOfflineNotiManager.FileName);

        Host.SetFocused(false);
        Host.Step(1.0 / 60.0);

        var lines = File.ReadAllLines(file);
        Assert.NotEmpty(lines);
        Assert.All(lines, l => Assert.Contains(" scheduled for ", l, StringComparison.Ordinal));
        Assert.Equal(Engine.Object.FindObjectOfType<UserOfflineNotiManager>()!.Service.Pending.Count, lines.Length);
    }
}
