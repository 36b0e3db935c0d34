/*
 * Shows the player's pinata keys as whole pinatas on a badge and the remainder on a progress bar.
 * Build makes the card, wires its click and leaves it at zero; InitiateData then reads the key
 * total from the player state and must be called again whenever that total changes, since nothing
 * here polls for it. The PigGCount setter keeps badge, glow and card colour in step, while
 * InitiateData adds the sounds and pulses. OnClick works from the amounts last read, not from the
 * player state.
 */
using System.Globalization;
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home.Kit;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Services.Tweening;

namespace Client.Menu.Home;

/// <summary>
/// The pinata-key button, the battle-key button's sibling: every 10 pinata keys make one pinata's worth, counted on
/// its badge; the button never opens one itself, and a click short of ten says how many keys are missing.
/// </summary>
public sealed class PigGKeyButton : MonoBehaviour
{
    public const int MAX_KEY = 10;
    public const int PIGG_ID_RECEIVED = 0;

    private const float upScaleValue = 1.3f, upScaleDuration = 0.3f, downScaleDuration = 0.2f;

    public ProcessManager processManager { get; private set; } = null!;
    public int currPigGKey { get; private set; }

    /// <summary>The pinata keys the button read last.</summary>
    public int KeysShown { get; private set; }

    /// <summary>The pinata's last animation trigger: "HaveBox" or "DontHaveBox".</summary>
    public string AnimTrigger { get; private set; } = "";

    /// <summary>The toast shown last by a click short of a full pinata.</summary>
    public string LastToast { get; private set; } = "";

    /// <summary>The toast text, with the keys still missing in it.</summary>
    public string NOTI_BASE_LOCALIZED { get; private set; } = "Collect {0} Pig keys to open";

    private Image _button = null!;
    /// <summary>
    /// The card's colour as built, put back when the count falls below one.
    /// </summary>
    private Color colorDefault;
    private GameObject _badge = null!, haveBoxEffect = null!, gainABoxEffect = null!;
    private Text txtPigGCount = null!;
    private RectTransform _pinata = null!;
    private int pigGCount;
    private readonly Random _tap = new();

    /// <summary>
    /// Setting it redraws the badge, glow and card at once, so Build must have assigned those views
    /// first. Only the empty trigger is set here; "HaveBox" comes from InitiateData.
    /// </summary>
    public int PigGCount
    {
        get => pigGCount;
        set
        {
            pigGCount = value;
            txtPigGCount.text = value.ToString(CultureInfo.CurrentCulture);
            _badge.SetActive(value >= 1);
            haveBoxEffect.SetActive(value >= 1);
            _button.color = value >= 1 ? HomeLook.CardLight : colorDefault;
            if (value < 1)
                AnimTrigger = "DontHaveBox";
        }
    }

    public static PigGKeyButton Build(RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var card = HomeLook.AnchoredCard(parent, "PigGKeyButton", new Vector2(560f, 120f), anchor, offset, HomeLook.CardColor, 22f);
        var view = card.gameObject.AddComponent<PigGKeyButton>();
        view._button = card;
        view.colorDefault = card.color;
        card.gameObject.AddComponent<Button>().onClick.AddListener(view.OnClick);
        view.haveBoxEffect = UiFactory.Panel(card.transform, "PinataGlow", new Vector2(110f, 110f), new Color(1f, 0.85f, 0.3f, 0.25f), 55f, new Vector2(-200f, 0f)).gameObject;
        view.gainABoxEffect = UiFactory.Panel(card.transform, "PinataGain", new Vector2(118f, 118f), new Color(1f, 1f, 1f, 0.3f), 59f, new Vector2(-200f, 0f)).gameObject;
        view._pinata = ItemPictures.Picture(card.transform, TypeItemInGame.PIGG_BOX, new Vector2(-200f, 0f), 100f);
        HomeLook.Label(card.transform, "Title", LocalizeQeMgr.GetWork(ELQe.HOME_PINATA_KEYS), 30, new Vector2(360f, 44f), new Vector2(75f, 30f), HomeLook.Ink, TextAnchor.MiddleLeft, bold: true);
        view.processManager = ProcessManager.Build(card.transform, "PinataKeyBar", new Vector2(340f, 36f), new Vector2(75f, -26f), HomeLook.Gold);
        view._badge = UiFactory.Panel(card.transform, "PinataCount", new Vector2(52f, 52f), HomeLook.Warn, 26f, new Vector2(-145f, 34f)).gameObject;
        view.txtPigGCount = HomeLook.Label(view._badge.transform, "Count", "", 26, new Vector2(52f, 52f), Vector2.zero, Color.white, bold: true);
        view.gainABoxEffect.SetActive(false);
        view.NOTI_BASE_LOCALIZED = LocalizeDrelMgr.GetWork(ELDrel.NOTI_NOT_ENOUGH_PYGG_KEY);
        card.gameObject.SetActive(true);
        // Runs the setter, so it has to follow the creation of the label, badge and glow.
        view.PigGCount = 0;
        view.processManager.SetValue(0, MAX_KEY);
        return view;
    }

    /// <summary>Reads the pinata keys from the player state; <paramref name="dt"/> is the keys just gained.</summary>
    public void InitiateData(int dt, bool isAppJustStarted)
    {
        if (!ApplicationUser.IsAlive)
            return;
        // A negative total counts as zero, which keeps both the quotient and the remainder below
        // from going negative.
        var keys = Math.Max(0, ApplicationUser.Instance.MainPlayer.pigGKey);
        // Taken before the setter overwrites it, to tell later whether a pinata was completed. On
        // the first read after Build it is 0.
        var before = pigGCount;
        KeysShown = keys;
        // With 27 keys the badge shows 2 and the bar 7/10; with exactly 20 the bar is back at
        // 0/10.
        PigGCount = keys / MAX_KEY;
        currPigGKey = keys % MAX_KEY;
        processManager.SetValue(currPigGKey, MAX_KEY);
        if (pigGCount >= 1)
        {
            // Plays on each refresh that finds a full pinata, not just when one is gained; only
            // the app's first start keeps it quiet.
            if (!isAppJustStarted && AudioManager.IsAlive)
                AudioManager.Instance.PlayLamaSound(LamaSoundType.snd_gui_lama_homeappear);
            AnimTrigger = "HaveBox";
            _pinata.localScale = Vector3.one;
            _pinata.DOScale(1.1f, upScaleDuration).OnComplete(() => _pinata.DOScale(1f, downScaleDuration));
        }
        // A plain refresh with no keys gained ends here, without the gain effects.
        if (dt < 1)
            return;
        var grew = pigGCount > before;
        // Going from 12 to 15 keys shows no flash, as the count stays 1; 8 to 11 does, and so does
        // any single key.
        if (dt == 1 || grew)
        {
            gainABoxEffect.SetActive(true);
            // The button may be destroyed within that second, hence the check inside the callback.
            Tweens.DelayedCall(1f, () => { if (gainABoxEffect) gainABoxEffect.SetActive(false); });
        }
        if (grew)
        {
            _badge.transform.localScale = Vector3.one;
            _badge.transform.DOScale(upScaleValue, upScaleDuration).OnComplete(() => _badge.transform.DOScale(1f, downScaleDuration));
        }
    }

    public void OnClick()
    {
        if (pigGCount >= 1)
            return;
        // Next(3) gives 0 to 2, so the three tap sounds must stay consecutive in the enum.
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayLamaSound(LamaSoundType.snd_gui_lama_tap_1 + _tap.Next(3));
        // The count is zero here, so the remainder is the whole total: 7 keys ask for 3 more, none
        // ask for 10.
        LastToast = string.Format(CultureInfo.CurrentCulture, NOTI_BASE_LOCALIZED, MAX_KEY - currPigGKey);
        // made on first use: a fresh start has no toast layer yet
        ConfirmMgr.Push(LastToast);
    }
}
