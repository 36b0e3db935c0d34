/*
 * Links an e-mail to the running game against an account service started for the test. The service
 * starts first, the game is then given a cloud that points at its address, and the helper brings
 * the game to its menu, signs in and has a code mailed. Each test verifies with a right or a wrong
 * code and then asks for the link. Replies arrive on real time rather than on host frames, so the
 * waits use real time.
 */
using Client.Foundation.UI.Dialogs;
using Client.PlayerData.Cloud;
using Client.Startup;
using Engine;
using Kestrivane.Testing;
using Services.Cloud;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Tests.Startup;

public sealed class StartAccountServiceTests : StartupTest
{
    private const string Email = "ana@example.org";

    // Started before the base class starts the game, which asks for the run's cloud.
    private readonly RunningAccountService _service = RunningAccountService.StartAsync().GetAwaiter().GetResult();
    private CloudServices? _cloud;

    protected override StartupCloud MakeCloud(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        // The cloud is kept in a field because the test creates it and must dispose of it itself.
        _cloud = new CloudServices(Path.Combine(dataFolder, CloudServices.FileName));
        return new StartupCloud { Services = _cloud, DataFolder = dataFolder, AccountService = _service.Address };
    }

    /// <summary>The game at its menu, signed in to the cloud anonymously, with a code mailed to <see cref="Email"/>.</summary>
    private VexmoraIdManager AtMenuWithACodeMailed()
    {
        SceneManager.LoadScene(Constant.SCENE_NAME_LOGO);
        Assert.True(RunToMenu());
        // Signing in needs the cloud to be ready, and the code is requested only once the sign-in
        // has finished.
        RealTimeUntil(() => DatabaseManager.Instance.isCloudInit);
        var signedIn = false;
        DatabaseManager.Instance.StartCoroutine(SignIn(() => signedIn = true));
        RealTimeUntil(() => signedIn);
        var accounts = VexmoraIdManager.Instance;
        Answer(cb => accounts.RegisterFunction(Email, cb));
        return accounts;
    }

    /// <summary>
    /// Wraps the sign-in coroutine so that its end can be seen from outside: the callback runs
    /// after the inner routine has completed.
    /// </summary>
    private static System.Collections.IEnumerator SignIn(Action done)
    {
        yield return DatabaseManager.Instance.AuthAnony(0);
        done();
    }

    [Fact]
    public void AnEmailVerifiedAndLinkedInTheRunningGameIsLinkedAtTheService()
    {
        var accounts = AtMenuWithACodeMailed();
        Assert.Equal(0, Answer(cb => accounts.VerifyFunction(Email, _service.LastCode(Email), cb)).errorCode);

        accounts.LinkVexmoraID();

        RealTimeUntil(() => _service.IsLinked(Email));
        Assert.False(DialogSystem.Instance.IsShown);
    }

    [Fact]
    public void ALinkTheServiceRefusesShowsItsDialogInTheRunningGame()
    {
        var accounts = AtMenuWithACodeMailed();
        // Adding one gives a code that differs from the mailed one, and the remainder keeps it
        // within six digits: 999999 becomes 0. The reply must carry a negative error code, where
        // success is 0.
        Assert.True(Answer(cb => accounts.VerifyFunction(Email, (_service.LastCode(Email) + 1) % 1_000_000, cb)).errorCode < 0);

        accounts.LinkVexmoraID();

        RealTimeUntil(() => DialogSystem.Instance.IsShown);
        Assert.Equal("E-mail not linked", DialogSystem.Instance.txtTitle);
        Assert.False(_service.IsLinked(Email));
    }

    /// <summary>
    /// Turns a callback request into a plain return value by keeping the reply and waiting until it
    /// is there.
    /// </summary>
    private FunctionDataReturn Answer(Action<Action<FunctionDataReturn>> request)
    {
        FunctionDataReturn? reply = null;
        request(r => reply = r);
        RealTimeUntil(() => reply is not null);
        return reply!;
    }

    public override void Dispose()
    {
        // The game stops first, while the cloud and the service it talks to still exist; they
        // follow in that order.
        base.Dispose();
        _cloud?.Dispose();
        _service.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
