/*
 * Builds and drives one teammate's card in the reward screen's row of play-again answers. Build
 * assembles the card and leaves it hidden; the screen then sets IsActive and calls SetData, which
 * draws the hero and name and passes the answer to SetPlayAgainStatus. A request time of at least
 * one second starts a countdown, which Update lowers through the TimeLeft property so that number
 * and text change together.
 */
using Client.Foundation.Localisation;
using Client.Foundation.UI.Presentation;
using Client.PlayerData.Profiles;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>One teammate on the reward screen: hero, name, the play-again answer and, for a timed request, its countdown.</summary>
public sealed class PlayAgainPlayerItemView : MonoBehaviour
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public RectTransform? imgHeroAvatar;
    public Image? imgRare, imgPlayAgainStatus;
    public Text? txtPlayerName, txtTimer, txtStatusMark;
    public GameObject? objTimer;
    /// <summary>
    /// Unscaled seconds gathered since the last whole-second step; Update sets it back to 0 at each
    /// step, whether or not a countdown runs.
    /// </summary>
    public float deltaTime;
#pragma warning restore IDE1006, CA1051

    private bool _isActive;
    private int _timeLeft;

    public PlayAgainStatus Status { get; private set; } = PlayAgainStatus.waiting;

    public bool IsActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            gameObject.SetActive(value);
        }
    }

    /// <summary>
    /// Writing the value also redraws the timer text. Below 1 the text is blank, so a countdown
    /// from 3 shows 3, 2, 1 and then nothing.
    /// </summary>
    public int TimeLeft
    {
        get => _timeLeft;
        set
        {
            _timeLeft = value;
            if (txtTimer is not null)
                txtTimer.text = value < 1 ? "" : value.ToString(NumberCulture.Current);
        }
    }

    public static PlayAgainPlayerItemView Build(Transform parent, int index)
    {
        // Cards are 200 wide with a gap of 10: index 0 stands at -300, index 1 at -90, index 2 at
        // 120.
        var at = new Vector2(-300f + index * 210f, 0f);
        var card = BattleEndLook.Panel(parent, "Teammate" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(200f, 50f), at, BattleEndLook.Card, 14f);
        var view = card.gameObject.AddComponent<PlayAgainPlayerItemView>();
        var t = card.transform;
        view.imgRare = UiFactory.Panel(t, "Rare", new Vector2(40f, 40f), BattleEndLook.InkSoft, 8f, new Vector2(-76f, 0f));
        view.imgRare.raycastTarget = false;
        view.imgHeroAvatar = UiFactory.Rect(t, "HeroAvatar", new Vector2(36f, 36f), new Vector2(-76f, 0f));
        view.txtPlayerName = BattleEndLook.Label(t, "TeammateName", "", 18, new Vector2(110f, 40f), new Vector2(-4f, 0f), BattleEndLook.Ink);
        view.imgPlayAgainStatus = UiFactory.Panel(t, "TeammateStatus", new Vector2(30f, 30f), BattleEndLook.InkSoft, 15f, new Vector2(75f, 0f));
        view.imgPlayAgainStatus.raycastTarget = false;
        view.txtStatusMark = BattleEndLook.Label(view.imgPlayAgainStatus.transform, "Mark", "", 20, new Vector2(30f, 30f), Vector2.zero, BattleEndLook.Base, bold: true);
        view.objTimer = UiFactory.Rect(t, "Timer", new Vector2(40f, 30f), new Vector2(75f, 34f)).gameObject;
        view.txtTimer = BattleEndLook.Label(view.objTimer.transform, "TimerText", "", 18, new Vector2(40f, 30f), Vector2.zero, BattleEndLook.Gold, bold: true);
        view.objTimer.SetActive(false);
        card.gameObject.SetActive(false);
        return view;
    }

    protected override void Update()
    {
        // Unscaled time keeps the countdown going at a time scale of 0. A step takes off one
        // second however long the frame was.
        deltaTime += Time.unscaledDeltaTime;
        if (deltaTime < 1f)
            return;
        deltaTime = 0f;
        if (_timeLeft > 0)
            TimeLeft = _timeLeft - 1;
    }

    public void SetData(OtherPlayer player, PlayAgainStatus status, int timeRequest)
    {
        var hero = (HeroType)player.heroUsing;
        // The rarity falls back to COMMON when the configuration is not alive or has no entry for
        // the hero, so the frame still gets a colour.
        var rare = Client.Config.Hub.GameDataConfig.IsAlive ? Client.Config.Hub.GameDataConfig.Instance.heroDataConfig?.GetHeroConfig(hero)?.heroRare ?? Client.Foundation.Util.Rare.COMMON : Client.Foundation.Util.Rare.COMMON;
        imgRare!.color = BattleEndLook.RareColor(rare);
        // A card can be filled more than once, so the earlier hero picture is removed before the
        // new one is added to the same parent.
        foreach (Transform old in imgHeroAvatar!)
            Destroy(old.gameObject);
        Client.Pictures.PictureLook.HeroCard(imgHeroAvatar, "Avatar", hero, 0, rare, new Vector2(34f, 34f), Vector2.zero);
        txtPlayerName!.text = player.playerName;
        SetPlayAgainStatus(status, timeRequest);
    }

    public void SetPlayAgainStatus(PlayAgainStatus status, int requestTime)
    {
        Status = status;
        if (objTimer is not null)
        {
            // A time below 1, such as the -1 that StatusOf gives for a bot or a real party
            // member's yes, hides the timer and leaves TimeLeft as it was.
            objTimer.SetActive(requestTime >= 1);
            if (requestTime >= 1)
                TimeLeft = requestTime;
        }
        if (imgPlayAgainStatus is null)
            return;
        (Color Colour, string Mark)? look = status switch
        {
            PlayAgainStatus.check => (BattleEndLook.Confirm, ""),
            PlayAgainStatus.uncheck => (BattleEndLook.Cancel, ""),
            PlayAgainStatus.waiting => (BattleEndLook.InkSoft, "?"),
            _ => null,
        };
        // A status outside the three known values keeps the colour and mark already shown, though
        // Status has taken the new value.
        if (look is not { } l)
            return;
        imgPlayAgainStatus.color = l.Colour;
        txtStatusMark!.text = l.Mark;
    }
}
