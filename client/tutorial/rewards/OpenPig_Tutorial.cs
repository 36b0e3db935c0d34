using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Tutorial.Rewards;

/// <summary>
/// The battle tutorial's reward after the victory: a pinata and the stick that smashes it. A tap (taps in its first
/// moment do nothing) swings the stick and starts the pinata's break; when the smash has played out, the card reveal
/// of its items follows, credited as the tutorial box; the reveal's close runs the given action.
/// </summary>
#pragma warning disable IDE1006 // the game's member names
public sealed class OpenPig_Tutorial : MonoBehaviour
{
    /// <summary>How long after it appears the pinata takes a tap.</summary>
    public const float BreakDelay = 0.3f;

    public const string CreditSource = "TutorialBox";

    /// <summary>The pinata shown: a common one.</summary>
    public int pigId = 10;

    /// <summary>What the pinata gives: the skill the tutorial just taught, and a first purse.</summary>
    public ItemCollectModel[] arrayItemCollected =
    [
        new(TypeItemInGame.SKILL_CARD, (int)SkillType.SUPER_ROCKET, 1, Rare.COMMON),
        new(TypeItemInGame.COIN, 0, 100, Rare.NONE),
    ];

    /// <summary>Where the smasher and the pinata stand.</summary>
    public Vector2 transPositionCharacter = new(-300f, -20f), transPositionPig = new(0f, 60f);

    public OBCharacter? characterManager;
    public OBPig? pigGManager;

    /// <summary>The appearance sound, and the two of the smash.</summary>
    public MenuSfxType pig_Apear = MenuSfxType.snd_gui_box_avaiable, mashBitch = MenuSfxType.snd_gui_pygg_smash;
    public LamaSoundType bitchSoundWhenSmass = LamaSoundType.snd_gui_lama_open_smash;

    /// <summary>The clock the pinata and its smasher play on.</summary>
    public readonly Timeline clock = new();

    public bool canBreak;
    public POpenCard? pu;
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
        UiFactory.Panel(area, "Rope", new Vector2(6f, 300f), new Color(0.85f, 0.8f, 0.7f), 3f, scene.transPositionPig + new Vector2(0f, 190f)).raycastTarget = false;
        var pig = scene.pigGManager = OBPig.Create(area, scene.clock);
        ((RectTransform)pig.transform).anchoredPosition = scene.transPositionPig;
        pig.Initiate(scene.pigId, false);
        var character = scene.characterManager = OBCharacter.Create(area, scene.clock);
        character.OnCompleteEvent += scene.LoadOpenCard;
        character.SetPosition(scene.transPositionCharacter);
        pig.SetActive(true);
        character.SetActive(true);
        HomeLook.Label(area, "TapToSmash", LocalizeDrelMgr.GetWork(ELDrel.BE_TAP_TO_SMASH), 40, new Vector2(900f, 70f), new Vector2(0f, -240f), HomeLook.Gold, bold: true);
        Play(scene.pig_Apear);
        return scene;
    }

    protected override void Update()
    {
        clock.Advance(Time.unscaledDeltaTime);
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
            Play(mashBitch);
            if (AudioManager.IsAlive)
                AudioManager.Instance.PlayLamaSound(bitchSoundWhenSmass);
            characterManager!.ActiveAnimation();
            pigGManager!.ActiveTime();
        }
        catch (Exception e)
        {
            Debug.LogError("the tutorial pinata could not be smashed: " + e.Message);
        }
    }

    /// <summary>The smash done: the pinata goes and its cards are revealed and credited.</summary>
    public void LoadOpenCard()
    {
        if (pu is not null)
            return;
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
#pragma warning restore IDE1006
