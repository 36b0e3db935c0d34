using System.Globalization;
using Client.Config.Rewards;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.Menu.Home.Profile;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;

namespace Client.Menu.Home.Settings;

/// <summary>
/// The gift-code popup: a 12-character code is checked here, then claimed from the account service; a redeemed code's
/// coins, gems and tickets are revealed card by card, which credits them. Every refusal is told on the popup's notice
/// line; three quick failures lock sending for five minutes.
/// </summary>
public sealed class PUGiftCode : MenuPopup
{
    // Keyed by the run's player state, so each run (and each test) starts with fresh rules.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, GiftCodeRules> s_rules = [];
    private static readonly object s_noPlayer = new();
    private InputField _input = null!;
    private Button _send = null!;
    private Text _notice = null!;

    /// <summary>The checks and the failure count, kept for the run (its player state) as the popup's pooled state would be.</summary>
    public static GiftCodeRules Rules
    {
        get => s_rules.GetValue(ApplicationUser.IsAlive ? ApplicationUser.Instance : s_noPlayer, _ => new GiftCodeRules());
    }

    public string Notice => _notice.text;

    public bool CanSend => _send.interactable;

    /// <summary>The reveal of the last redeemed code, while it shows.</summary>
    public static POpenCard? Reveal { get => RevealSlot.Value; private set => RevealSlot.Value = value; }
    private static readonly HostLocal<POpenCard?> RevealSlot = new();

    public static PUGiftCode Show()
    {
        var popup = Create<PUGiftCode>(LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_TITLE), new Vector2(1000f, 600f), 50);
        popup.Build();
        return popup;
    }

    private void Build()
    {
        AddLabel("Instruction", string.Format(CultureInfo.CurrentCulture, LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_INSTRUCTION), GiftCodeRules.CODE_LENGTH),
            30, new Vector2(880f, 80f), new Vector2(0f, 150f), TextAnchor.MiddleCenter);
        _input = UiFactory.InputField(CardRect, "Code", "", new Vector2(700f, 80f), new Vector2(0f, 40f));
        _notice = AddLabel("Notice", "", 28, new Vector2(880f, 60f), new Vector2(0f, -60f), TextAnchor.MiddleCenter);
        _notice.color = Accent;
        _send = AddButton("Send", LocalizeVubMgr.GetWork(ELVub.ST_GIFT_SEND), new Vector2(320f, 84f), new Vector2(0f, -180f), OnClickSend, accent: true);
    }

    private static double Now() => ApplicationUser.IsAlive ? ApplicationUser.Instance.ServerTime : DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public void OnClickSend()
    {
        var code = _input.text;
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        if (user is not null)
            Rules.LastTimeFailed = user.lastTimeFailedToClaimGiftCode;
        switch (Rules.Check(code, user?.MainPlayer.hasClaimedReviewerGiftCode ?? false, Now()))
        {
            case GiftCodeVerdict.InvalidFormat: Tell(LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_INVALID_FORMAT)); return;
            case GiftCodeVerdict.AlreadyClaimed: Tell(LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_ALREADY_CLAIMED)); return;
            case GiftCodeVerdict.AlreadySent: Tell(LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_ALREADY_SENT)); return;
            case GiftCodeVerdict.ReviewerClaimed: Tell(string.Format(CultureInfo.CurrentCulture, LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_REVIEWING_CLAIMED), 1)); return;
            case GiftCodeVerdict.ConsecutiveFail: Tell(LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_CONSECUTIVE_FAIL)); return;
        }
        _send.interactable = false;
        Tell("");
        Rules.Sent(code);
        GiftCodeRequest.ClaimGiftCode(code, user?.MainPlayerId ?? "", reply => Answer(code, reply));
    }

    private void Answer(string code, FunctionGiftReturn reply)
    {
        if (!this)
            return;
        _send.interactable = true;
        _input.text = "";
        var user = ApplicationUser.IsAlive ? ApplicationUser.Instance : null;
        if (reply.IsRedeemed)
        {
            Rules.Succeeded(code);
            if (user is not null)
            {
                user.lastTimeFailedToClaimGiftCode = -1;
                // A reviewer code is one per player: the flag is kept with the player's save.
                if (code.StartsWith(GiftCodeRules.ReviewerPrefix, StringComparison.Ordinal))
                {
                    user.MainPlayer.hasClaimedReviewerGiftCode = true;
                    PUPlayerProfile.SaveAll();
                }
            }
            Close();
            var items = RewardBundle.From(new DTBattleBoxModel { coin = reply.dataGift.coin, gem = reply.dataGift.gem, ticket = reply.dataGift.ticket }).GetListItem();
            var reveal = POpenCard.Create();
            Reveal = reveal.OnTotalClosePopup(() => Destroy(reveal.gameObject)).SetData(items, "GiftCode", false);
            return;
        }
        if (reply.errorCode == -2)
            Tell(LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_ALREADY_CLAIMED));
        else if (reply.errorCode == -1)
            Tell(LocalizeQeMgr.GetWork(ELQe.GIFT_CODE_NOT_FOUND));
        Rules.Failed(Now());
        if (user is not null)
            user.lastTimeFailedToClaimGiftCode = Rules.LastTimeFailed;
    }

    private void Tell(string text)
    {
        _notice.text = text;
        if (text.Length > 0)
            ClientRoot.Find().PushNoti(text);
    }
}
