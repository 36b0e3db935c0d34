using System.Collections;
using System.Text.Json.Nodes;
using Client.Foundation.Core;
using Client.PlayerData.Accounts;
using Engine;
using Services.Http;

namespace Client.PlayerData.Cloud;

/// <summary>
/// The client of the account service: e-mail registration, log-in and verify, the link of an account to an e-mail, referrals,
/// community and video links. Requests go out at once; each callback runs on the main thread at the end of the frame after
/// its reply was read. Without a configured address every request answers -99, and the game plays on offline.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class VexmoraIdManager : MonoSingleton<VexmoraIdManager>
{
    /// <summary>The game id the service knows this game by.</summary>
    public const int GameId = 2;

    private FunctionClient? _client;
    private IAccountServiceHost? _host;
    private Action? callBackLinkVexmoraId;
    private string _linkToken = "";

    /// <summary>The service's base address, ending in "/"; empty when none is configured.</summary>
    public string url { get; private set; } = "";

    /// <summary>The e-mail of the verify reply handled last; the one a following <see cref="LinkVexmoraID"/> links.</summary>
    public string email { get; private set; } = "";

    /// <summary>The video site's full web host: a link holding it carries its id after "v=".</summary>
    public string VideoWebHost { get; set; } = "www.video.test";

    /// <summary>The video site's short-link host: a link holding it carries its id after "be/".</summary>
    public string VideoShortHost { get; set; } = "video.test.be";

    /// <summary>Hands in the service address (none: offline) and the managers around; the composition root calls this once.</summary>
    public void Configure(Uri? baseAddress, IAccountServiceHost host, TimeSpan? timeout = null)
    {
        _host = host;
        _client?.Dispose();
        _client = baseAddress is null ? null : new FunctionClient(baseAddress, timeout);
        url = _client?.BaseAddress.AbsoluteUri ?? "";
    }

    /// <summary>Takes the cloud's callable functions; the calls here go to the account service instead.</summary>
    public void InitializeCloud()
    {
    }

    public void RegisterFunction(string mail, Action<FunctionDataReturn>? callback) =>
        CallFunction(FunctionType.REGISTER, new JsonObject { ["email"] = mail }, callback);

    public void LoginFunction(string mail, Action<FunctionDataReturn>? callback) =>
        CallFunction(FunctionType.LOGIN, new JsonObject { ["email"] = mail }, callback);

    /// <summary>
    /// Verifies the e-mailed code; when its reply is handled, that request's e-mail becomes <see cref="email"/> and the
    /// reply's link token (empty for a failed verify) is kept for the link of that e-mail.
    /// </summary>
    public void VerifyFunction(string mail, int code, Action<FunctionDataReturn>? callback) =>
        CallFunction(FunctionType.VERIFY, new JsonObject { ["email"] = mail, ["code"] = code, ["gameId"] = GameId }, reply =>
        {
            email = mail;
            _linkToken = reply.linkToken;
            callback?.Invoke(reply);
        });

    /// <summary>
    /// Links <paramref name="mail"/> to the game account with the link token of its verify, which it spends; the service
    /// answers <see cref="FunctionDataReturn.LinkNotVerified"/> when there is none or it is too old.
    /// </summary>
    public void UpdateAccountFunction(string mail, string userName, string password, Action<FunctionDataReturn>? callback = null)
    {
        var token = "";
        if (string.Equals(mail, email, StringComparison.OrdinalIgnoreCase))
            (token, _linkToken) = (_linkToken, "");
        CallFunction(FunctionType.UPDATE_ACCOUNT, new JsonObject
        {
            ["email"] = mail,
            ["gameId"] = GameId,
            ["userName"] = userName,
            ["password"] = password,
            ["linkToken"] = token,
        }, callback);
    }

    public void UserReferFriend(string refererId)
    {
        var host = Host();
        CallFunction(FunctionType.USER_REFER_FRIEND, new JsonObject
        {
            ["refererId"] = refererId,
            ["refereeId"] = host.MainPlayerId,
            ["refereeName"] = host.MainPlayerName,
            ["refereeIsSynAcc"] = !host.IsPlayingFakeOrDataLocal,
        }, null);
    }

    public void GetCommunityLinks(string lang, Action<FunctionDataReturn>? callback) =>
        CallFunction(FunctionType.GET_COMMUNITY_LINKS, new JsonObject { ["countryCode"] = lang }, callback);

    /// <summary>Sends the id of a video link of the video site; a link of any other site sends nothing and never calls back.</summary>
    public void SubmitVideoLinks(string link, Action<FunctionDataReturn>? callback)
    {
        var separator = link.Contains(VideoWebHost, StringComparison.Ordinal) ? "v="
            : link.Contains(VideoShortHost, StringComparison.Ordinal) ? "be/" : null;
        if (separator is null || ExtractVID(link, separator) is not { Length: > 0 } vid)
            return;
        CallFunction(FunctionType.UPLOAD_VIDEO_LINK, new JsonObject { ["vid"] = vid }, callback);
    }

    public void GetRecommendVideos(string lang, int battlePhase, Action<FunctionDataReturn>? callback) =>
        CallFunction(FunctionType.GET_RECOMMEND_VIDEOS, new JsonObject { ["lang"] = lang, ["battlePhase"] = battlePhase, ["version"] = 1 }, callback);

    /// <summary>Signs in with the pair the service returned and restores that account; the user name is the e-mail.</summary>
    public void Login(UserInfoAuthen userInfo) => Host().SignIn(userInfo);

    /// <summary>Links the signed-in anonymous user to <see cref="email"/>, then runs the registered link callback once, when the link has ended.</summary>
    public void LinkVexmoraID()
    {
        var callback = callBackLinkVexmoraId;
        callBackLinkVexmoraId = null;
        Host().LinkEmail(email, callback);
    }

    public void RegisterCallbackLink(Action callback) => callBackLinkVexmoraId = callback;

    public void ClearCallbackLink() => callBackLinkVexmoraId = null;

    /// <summary>The e-mail account stays linked: this only says so.</summary>
    public void Logout() => Host().PushNotice("This feature is lock");

    public void TestRegister(string mail) => RegisterFunction(mail, null);

    public void TestLogin(string mail) => LoginFunction(mail, null);

    public void TestVerify(string mail, int code) => VerifyFunction(mail, code, VerifyCallback);

    /// <summary>Developer road after a verify: sign in with a returned pair, else link, else choose the loading sequence.</summary>
    public void VerifyCallback(FunctionDataReturn? reply)
    {
        if (reply is null)
            return;
        if (reply.dataGame is { } pair && pair.IsCanLogin())
            Login(pair);
        else if (Host().IsBackendAuthenSuccess)
            LinkVexmoraID();
        else
            Host().ShowTutorial();
    }

    /// <summary>The piece of <paramref name="link"/> after the first <paramref name="separator"/>, up to the next one and cut before "&amp;".</summary>
    public static string ExtractVID(string link, string separator)
    {
        var parts = link.Split(separator);
        if (parts.Length < 2)
            return "";
        var piece = parts[1];
        var amp = piece.IndexOf('&', StringComparison.Ordinal);
        return amp < 0 ? piece : piece[..amp];
    }

    /// <summary>The JSON body of a request: the caller's keys, then "isDev" false, under "data".</summary>
    public static string Body(JsonObject data)
    {
        data["isDev"] = false;
        return new JsonObject { ["data"] = data }.ToJsonString();
    }

    private void CallFunction(string apiRequest, JsonObject data, Action<FunctionDataReturn>? callback) =>
        CallRaw(apiRequest, data, raw =>
        {
            var reply = AccountServiceReply.Read(raw);
            if (!reply.IsSuccess)
                Debug.Log($"account service {apiRequest}: code {reply.errorCode}");
            callback?.Invoke(reply);
        });

    /// <summary>
    /// Calls a function of the service and hands its reply as it came (no answer without a configured address) to
    /// <paramref name="callback"/> on the main thread, at the end of the frame after the reply arrived.
    /// </summary>
    public void CallRaw(string apiRequest, JsonObject data, Action<FunctionReply> callback) =>
        StartCoroutine(Call(apiRequest, Body(data), callback));

    private IEnumerator Call(string apiRequest, string body, Action<FunctionReply> callback)
    {
        var request = _client is null
            ? Task.FromResult(new FunctionReply(true, 0, ""))
            : _client.CallAsync(apiRequest, body);
        yield return new WaitUntil(() => request.IsCompleted);
        yield return new WaitForEndOfFrame();
        callback(request.Result);
    }

    private IAccountServiceHost Host() =>
        _host ?? throw new InvalidOperationException("VexmoraIdManager is not configured: the app's composition root calls Configure(address, host) at start");

    protected override void OnDestroy()
    {
        _client?.Dispose();
        base.OnDestroy();
    }
}
