/*
 * Lets VexmoraIdManagerTests drive the manager without a backend: calls are kept in order in lists
 * or a counter, and the test sets IsBackendAuthenSuccess to choose the state the manager sees.
 */
using Client.PlayerData.Accounts;
using Client.PlayerData.Cloud;

namespace Client.Tests.PlayerData.Cloud;

/// <summary>The managers around the account service client, recording what it asked of them.</summary>
public sealed class FakeAccountServiceHost : IAccountServiceHost
{
    public List<string> Linked { get; } = [];
    public List<UserInfoAuthen> SignedIn { get; } = [];
    public List<string> Notices { get; } = [];
    public int TutorialsShown { get; private set; }
    public string MainPlayerId => "P1";
    public string MainPlayerName => "Ana";
    public bool IsPlayingFakeOrDataLocal => true;
    public bool IsBackendAuthenSuccess { get; set; }
    public void SignIn(UserInfoAuthen userInfo) => SignedIn.Add(userInfo);
    /// <summary>
    /// Linking succeeds at once: done, if given, runs after the e-mail is recorded and before this
    /// returns.
    /// </summary>
    public void LinkEmail(string email, Action? done)
    {
        Linked.Add(email);
        done?.Invoke();
    }
    public void PushNotice(string text) => Notices.Add(text);
    public void ShowTutorial() => TutorialsShown++;
}
