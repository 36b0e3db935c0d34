using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Rewards;
using Engine;
using Engine.UI;
using Services.Tweening;
using Simulation.Core;

namespace Client.Tutorial.Rewards;

/// <summary>
/// The battle tutorial's reward after the victory: a pinata that a tap smashes (taps in its first moment do nothing),
/// then the card reveal of its items, credited as the tutorial box; the reveal's close runs the given action.
/// </summary>
public sealed class OpenPig_Tutorial : MonoBehaviour
{
    /// <summary>How long after it appears the pinata takes a tap, and how long the smash plays before the cards.</summary>
    public const float BreakDelay = 0.3f, SmashSeconds = 0.45f;

    public const string CreditSource = "TutorialBox";

    /// <summary>What the pinata gives: the skill the tutorial just taught, and a first purse.</summary>
    public ItemCollectModel[] arrayItemCollected =
    [
        new(TypeItemInGame.SKILL_CARD, (int)SkillType.SUPER_ROCKET, 1, Rare.COMMON),
        new(TypeItemInGame.COIN, 0, 100, Rare.NONE),
    ];

    public bool canBreak;
    public POpenCard? pu;
    private RectTransform pig = null!;
    private Action? onRevealClosed;
    private float sinceShown;

    public static OpenPig_Tutorial Show(Action onRevealClosed)
    {
        var canvas = UiFactory.Canvas("OpenPigTutorial", sortingOrder: 50);
        var area = UiFactory.Stretch(canvas.transform, "TutorialPinata");
        area.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.7f);
        var scene = canvas.gameObject.AddComponent<OpenPig_Tutorial>();
        scene.onRevealClosed = onRevealClosed;
        area.gameObject.AddComponent<Button>().onClick.AddListener(scene.OnTouchHandle);
        scene.pig = MenuIcons.Icon(area, "Pig", MenuIcons.Gift, 320f, new Vector2(0f, 60f)).rectTransform;
        HomeLook.Label(area, "TapToSmash", LocalizeDrelMgr.GetWork(ELDrel.BE_TAP_TO_CONTINUE), 40, new Vector2(900f, 70f), new Vector2(0f, -220f), HomeLook.Gold, bold: true);
        Play(MenuSfxType.snd_gui_box_avaiable);
        return scene;
    }

    protected override void Update()
    {
        if (canBreak || pu is not null || sinceShown >= BreakDelay)
            return;
        sinceShown += Time.deltaTime;
        canBreak = sinceShown >= BreakDelay;
    }

    /// <summary>The smash: only once, and only after the pinata has been up for a moment.</summary>
    public void OnTouchHandle()
    {
        if (!canBreak)
            return;
        canBreak = false;
        try
        {
            Play(MenuSfxType.snd_gui_pygg_smash);
            pig.DOScale(1.35f, SmashSeconds).SetEase(Ease.OutBack).OnComplete(LoadOpenCard);
        }
        catch (Exception e)
        {
            Debug.LogError("the tutorial pinata could not be smashed: " + e.Message);
        }
    }

    /// <summary>The smash done: the pinata goes and its cards are revealed and credited.</summary>
    public void LoadOpenCard()
    {
        var done = onRevealClosed;
        pu = POpenCard_Tutorial.Create().OnTotalClosePopup(() => done?.Invoke()).SetData(arrayItemCollected, "PigTutorial", false);
        sinceShown = BreakDelay;
        Destroy(gameObject);
    }

    private static void Play(MenuSfxType sound)
    {
        if (AudioManager.IsAlive)
            AudioManager.Instance.PlayFX(sound);
    }
}
