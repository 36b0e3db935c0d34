/*
 * Shows a horizontal track of rewards earned by battles played, and a separate menu button that
 * sums it up. PNewPlayerProgress.Show builds the popup and InitData hands the steps to the scroll,
 * whose cells fill themselves in UpdateContent: the bar first, then a hero or a skill card. A
 * press on a card runs back through the cell's OnClaimReward, which checks the step, marks it and
 * opens the reward popup, and then through OnCompleteClaim, which repaints the card. The step
 * models are shared by reference, so hasClaimed on the model is the state that outlasts a reused
 * cell. Battle counts are read from the user each time and are 0 without one.
 */
using System.Globalization;
using Client.Foundation.Localisation;
using Client.Foundation.UI.Scroll;
using Client.Foundation.Util;
using Client.Menu.Home;
using Client.PlayerData.State;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.Menu.Shop;

/// <summary>One step of the new player's track: a hero or skill card that can be claimed once enough battles are played.</summary>
public sealed class NewPlayerRewardModel
{
    /// <summary>
    /// Not consulted when a cell picks its card; itemType alone decides between hero and skill.
    /// </summary>
    public string rewardType = "";

    /// <summary>The name of a hero type or skill type member.</summary>
    public string itemType = "";

    /// <summary>
    /// The battles at which the step can be claimed and its bar is full. The bar runs from
    /// battleStart to this value.
    /// </summary>
    public int battleNeed;
    public int battleStart;
    public int quantity;
    /// <summary>
    /// Set by the cell's OnClaimReward before the reward popup opens. Cards read it on each fill
    /// and again at each press.
    /// </summary>
    public bool hasClaimed;
}

/// <summary>
/// The new player's progress: a horizontal track of rewards that unlock with the battles played, each step its bar and
/// its card. Nothing in this edition opens it or fills its steps; a claimed card is credited and revealed.
/// </summary>
public sealed class PNewPlayerProgress : Client.Foundation.UI.Popups.StackedPanel
{
    /// <summary>
    /// The upper index given to the scroll's InitMove. It is a constant and does not follow the
    /// number of steps passed to InitData.
    /// </summary>
    public const int LastIndex = 27;
    /// <summary>
    /// Shared by the cell template, the scroll's cell size, the bar and the marker's offset. With a
    /// spacing of 0 this makes the bars of neighbouring cells meet, so change it only here.
    /// </summary>
    public const float CellWidth = 320f;

    public NewPlayerProgressView newPlayerProgressView { get; private set; } = null!;
    public NewPlayerProgressScroll newPlayerProgressScroll { get; private set; } = null!;
    public bool isInit { get; private set; }
    /// <summary>
    /// The step MoveToPoint scrolls to, worked out on the first InitData call only.
    /// </summary>
    public int curIndex { get; private set; }
    public List<NewPlayerRewardModel> newPlayerRewardModels { get; private set; } = [];

    public bool IsClosed => IsClosing;

    /// <summary>
    /// Returns the popup without steps. Its close and move buttons get their listeners in InitData,
    /// so call that next.
    /// </summary>
    public static PNewPlayerProgress Show()
    {
        // The scroll refers to its cell by template name, so the template is registered before the
        // scroll is set up.
        NewPlayerProgressItemController.Register();
        var (popup, backdrop) = ShopLook.Overlay<PNewPlayerProgress>(45, 0.7f);
        var card = HomeLook.CardPanel(backdrop, "NewPlayerProgress", new Vector2(1700f, 760f), Vector2.zero, HomeLook.CardColor, 30f);
        var c = card.transform;
        var close = BattleEndLook.Button(c, "CloseProgress", "×", new Vector2(70f, 70f), new Vector2(790f, 330f), BattleEndLook.Cancel);
        var move = BattleEndLook.Button(c, "MoveToPoint", "»", new Vector2(90f, 70f), new Vector2(-760f, 330f), BattleEndLook.Blue);
        popup.newPlayerProgressView = new NewPlayerProgressView(close, move);
        var view = UiFactory.Rect(c, "Track", new Vector2(1600f, 600f), new Vector2(0f, -30f));
        var content = UiFactory.Rect(view, "Content", new Vector2(1600f, 600f));
        var scroll = view.gameObject.AddComponent<KestrivaneScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = true;
        scroll.vertical = false;
        popup.newPlayerProgressScroll = view.gameObject.AddComponent<NewPlayerProgressScroll>();
        popup.newPlayerProgressScroll.cellObject = NewPlayerProgressItemController.Template;
        popup.newPlayerProgressScroll.scrollDirection = Direction.Horizontal;
        popup.newPlayerProgressScroll.defaultCellSize = CellWidth;
        popup.newPlayerProgressScroll.spacing = 0f;
        popup.PushOnStack();
        return popup;
    }

    /// <summary>Takes the steps; the first call fills the list and keeps the step before <paramref name="index"/> to scroll to.</summary>
    public void InitData(List<NewPlayerRewardModel> models, int index)
    {
        newPlayerRewardModels = models;
        if (!isInit)
        {
            newPlayerProgressScroll.SetData(models);
            newPlayerProgressScroll.InitMove(0, LastIndex);
            // An index of 5 gives 4; an index of 0 stays at 0 instead of becoming -1.
            curIndex = Math.Max(0, index - 1);
            isInit = true;
        }
        else
        {
            // Later calls only ask the scroll to reload. The list given to SetData and curIndex
            // stay those of the first call, so changes to a step belong on the models already
            // handed over.
            newPlayerProgressScroll.ReloadDataUI(false);
        }
        // Runs on each call, which is why InitView clears the old listeners before adding new
        // ones.
        newPlayerProgressView.InitView(ClosePopup, MoveToPoint);
    }

    public void MoveToPoint() => newPlayerProgressScroll.MoveToPoint(curIndex);

    public void ClosePopup() => Close();
}

/// <summary>The track's close and move-to-current buttons, each rebound on every fill.</summary>
public sealed class NewPlayerProgressView(Button closeBtn, Button moveToPointBtn)
{
    public Button closeBtn { get; } = closeBtn;
    public Button moveToPointBtn { get; } = moveToPointBtn;

    public void InitView(Action closeAction, Action moveToPointAction)
    {
        // Without the clearing, each further InitData call would add one more listener and a
        // single press would close or scroll several times.
        closeBtn.onClick.RemoveAllListeners();
        closeBtn.onClick.AddListener(closeAction);
        moveToPointBtn.onClick.RemoveAllListeners();
        moveToPointBtn.onClick.AddListener(moveToPointAction);
    }
}

/// <summary>The track's recycling list of steps.</summary>
public sealed class NewPlayerProgressScroll : BaseController<NewPlayerRewardModel>
{
    /// <summary>The steps as the list's data; a failure leaves the list as it was.</summary>
    public void SetData(List<NewPlayerRewardModel> models)
    {
        // Only InvalidOperationException is caught, and InitData is not told of it: it goes on and
        // sets isInit. Another exception leaves InitData before that, so its next call tries the
        // fill again.
        try
        {
            CellData = models;
        }
        catch (InvalidOperationException e)
        {
            Debug.LogError("the new-player track could not take its steps: " + e.Message);
        }
    }
}

/// <summary>One step of the track: its bar part and the card of its hero or skill.</summary>
public sealed class NewPlayerProgressItemController : BaseCell<NewPlayerRewardModel>
{
    public const string Template = "NewPlayerProgressCell";

    public NewPlayerProgressCardView skillItemView { get; private set; } = null!;
    public NewPlayerProgressCardView heroItemView { get; private set; } = null!;
    public NewPlayerProgressItemView newPlayerProgressItemView { get; private set; } = null!;
    /// <summary>
    /// The step this cell shows now, null until the first UpdateContent. It changes when the list
    /// reuses the cell, and OnClaimReward works on it.
    /// </summary>
    public NewPlayerRewardModel? myItem { get; private set; }

    /// <summary>The cell's template for the list.</summary>
    public static void Register() => Templates.Register(Template, go =>
    {
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(PNewPlayerProgress.CellWidth, 560f);
        var cell = go.AddComponent<NewPlayerProgressItemController>();
        // One bar and both kinds of card are built into each cell. UpdateContent then only
        // switches between the cards, so a reused cell builds nothing new.
        cell.newPlayerProgressItemView = NewPlayerProgressItemView.Build(go.transform);
        cell.heroItemView = NewPlayerProgressCardView.Build(go.transform, "HeroCard");
        cell.skillItemView = NewPlayerProgressCardView.Build(go.transform, "SkillCard");
    });

    private static int Battles => ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;

    public override void UpdateContent(NewPlayerRewardModel item)
    {
        var progress = GetCurProgress(item.battleStart, item.battleNeed);
        myItem = item;
        // The bar reports the x of its marker while it is being filled, and both cards are moved
        // there, so whichever is shown below stands over the marker.
        newPlayerProgressItemView.InitData(progress, item.battleNeed, dataIndex, x =>
        {
            heroItemView.SetItemHorizontalPosition(x);
            skillItemView.SetItemHorizontalPosition(x);
        });
        // TryParse also accepts a number in text form, and IsDefined turns away numbers that match
        // no member. Heroes are tried first, so a name found in both enums counts as a hero.
        if (Enum.TryParse<HeroType>(item.itemType, out var hero) && Enum.IsDefined(hero))
        {
            heroItemView.InitHeroReward(hero, item, OnClaimReward);
            heroItemView.gameObject.SetActive(true);
            skillItemView.gameObject.SetActive(false);
        }
        else if (Enum.TryParse<SkillType>(item.itemType, out var skill) && Enum.IsDefined(skill))
        {
            skillItemView.InitSkillReward(skill, item, OnClaimReward);
            skillItemView.gameObject.SetActive(true);
            heroItemView.gameObject.SetActive(false);
        }
    }

    /// <summary>0 before the step's bar starts, its share between start and need, 1 once the battles reach it.</summary>
    public float GetCurProgress(int battleStart, int battleNeed) => GetCurProgress(battleStart, battleNeed, Battles);

    public static float GetCurProgress(int battleStart, int battleNeed, int battles)
    {
        // No battles at all gives 0, even for a step that starts at 0.
        if (battles < 1 || battles < battleStart)
            return 0f;
        // With start 4 and need 8, 5 battles give 0.25 and 8 give 1. The division is reached only
        // when start <= battles < need, so the divisor is at least 1.
        return battles < battleNeed ? (float)(battles - battleStart) / (battleNeed - battleStart) : 1f;
    }

    /// <summary>The claim of the shown step: its card credited and revealed, the step marked, the card told how it went.</summary>
    public void OnClaimReward(int rewardId, Action<bool> onClaimSuccess)
    {
        // The pattern fails for a cell without a step as well as for a claimed one, and the
        // battles are read afresh instead of relying on what the card showed. A refusal still
        // calls back, because the card waits for the answer with its button disabled.
        if (myItem is not { hasClaimed: false } item || Battles < item.battleNeed)
        {
            onClaimSuccess(false);
            return;
        }
        // A name that parses as a hero gives a hero card, anything else a skill card, with the
        // hero tried first as in UpdateContent.
        var kind = Enum.TryParse<HeroType>(item.itemType, out _) ? TypeItemInGame.HERO_CARD : TypeItemInGame.SKILL_CARD;
        // Marked before the popup opens, so a second claim arriving meanwhile is refused by the
        // check above.
        item.hasClaimed = true;
        ClaimCardWithPopup(kind, rewardId, item.quantity);
        onClaimSuccess(true);
    }

    /// <summary>
    /// The popup is parented to the root of the hierarchy and not to this cell, which the list can
    /// reuse for another step.
    /// </summary>
    public void ClaimCardWithPopup(TypeItemInGame kind, int rewardId, int amount) =>
        POpenCard.Create(transform.root).SetData([ItemCollectModel.Init(kind, rewardId, amount)], "NewPlayProgress", false);
}

/// <summary>The reward card of a step: its picture, tint and claimed mark, and its claim button once the battles reach it.</summary>
public sealed class NewPlayerProgressCardView : MonoBehaviour
{
    /// <summary>
    /// In order: a step not reached yet, one ready to claim, and one already claimed.
    /// </summary>
    public static readonly Color colorNomal = new(0.22f, 0.28f, 0.42f), colorClaim = new(0.86f, 0.62f, 0.2f), colorGray = new(0.3f, 0.31f, 0.35f);

    private Image _bg = null!;
    private RawImage _picture = null!;
    private Text _name = null!;

    public GameObject checkIcon { get; private set; } = null!;
    public GameObject objLight { get; private set; } = null!;
    public GameObject objClaim { get; private set; } = null!;
    public Button claimBtn { get; private set; } = null!;
    public RectTransform characterPos { get; private set; } = null!;

    /// <summary>The hero picture shown, by its hero and skin.</summary>
    public (HeroType Hero, int Skin)? Character { get; private set; }

    public static NewPlayerProgressCardView Build(Transform parent, string name)
    {
        var bg = UiFactory.Panel(parent, name, new Vector2(260f, 330f), colorNomal, 20f, new Vector2(0f, 60f));
        var card = bg.gameObject.AddComponent<NewPlayerProgressCardView>();
        card._bg = bg;
        // The button sits on the background itself, so the whole card can be pressed. The light
        // and the picture lying over it are kept out of pointer hits.
        card.claimBtn = bg.gameObject.AddComponent<Button>();
        card.objLight = UiFactory.Panel(bg.transform, "Light", new Vector2(270f, 340f), new Color(1f, 0.9f, 0.5f, 0.25f), 22f).gameObject;
        card.objLight.GetComponent<Image>()!.raycastTarget = false;
        // the picture's place: the hero's portrait or the skill's card
        card.characterPos = UiFactory.Rect(bg.transform, "Picture", new Vector2(200f, 200f), new Vector2(0f, 40f));
        card._picture = card.characterPos.gameObject.AddComponent<RawImage>();
        card._picture.raycastTarget = false;
        card._name = HomeLook.Label(bg.transform, "Name", "", 24, new Vector2(240f, 40f), new Vector2(0f, -100f), HomeLook.Ink, bold: true);
        card.objClaim = HomeLook.Label(bg.transform, "ClaimHint", ShopLook.Text(ELDrel.SH_COLLECT), 24, new Vector2(240f, 40f), new Vector2(0f, -140f), HomeLook.Gold, bold: true).gameObject;
        card.checkIcon = MenuIcons.Icon(bg.transform, "Check", MenuIcons.QuestDone, 70f, new Vector2(90f, 130f)).gameObject;
        return card;
    }

    public void InitHeroReward(HeroType hero, NewPlayerRewardModel item, Action<int, Action<bool>> claim)
    {
        // Without the hero manager the skin id is the hero's number times 100, so hero 3 gets skin
        // 300.
        var skin = PlayerData.Heroes.UserInGameHeroInfoManager.IsAlive ? PlayerData.Heroes.UserInGameHeroInfoManager.Instance.GetSelectingSkinByHero(hero) : (int)hero * 100;
        SpawnCharacter(hero, skin);
        _name.text = LocalizeVubMgr.GetWork(Config.Catalogue.CatalogueTexts.HeroNameKey(hero));
        CheckShowClaimedCard(item, (int)hero, claim);
    }

    public void InitSkillReward(SkillType skill, NewPlayerRewardModel item, Action<int, Action<bool>> claim)
    {
        // The same card may have shown a hero before the cell was reused. A skill has no texture
        // here, so the old picture is removed and only the tint remains.
        Character = null;
        _picture.texture = null;
        _picture.color = item.hasClaimed ? colorGray : Color.white;
        // The text key is built from the enum member's name, so renaming a SkillType member
        // changes the key that is looked up.
        _name.text = LocalizeVubMgr.GetWork("SKILL_NAME_" + skill);
        CheckShowClaimedCard(item, (int)skill, claim);
    }

    /// <summary>The hero's picture in its chosen skin where the card keeps its character.</summary>
    public void SpawnCharacter(HeroType hero, int skinId)
    {
        Character = (hero, skinId);
        _picture.texture = Client.Pictures.Portraits.TextureOf(hero, skinId);
        _picture.color = Color.white;
    }

    /// <summary>
    /// Sets one of three looks. Below battleNeed the card has no listener; once reached and
    /// unclaimed it turns to the claim colour with its hint; once claimed it is grey with a check
    /// mark, and a press only shows a notice. With a need of 10, 9 battles give the first and 10
    /// the second.
    /// </summary>
    public void CheckShowClaimedCard(NewPlayerRewardModel item, int rewardId, Action<int, Action<bool>> claim)
    {
        checkIcon.SetActive(item.hasClaimed);
        SetBackgroundColor(item.hasClaimed ? colorGray : colorNomal);
        // Comes before the early return, so a reused card cannot keep the claim of the step it
        // showed before.
        claimBtn.onClick.RemoveAllListeners();
        objClaim.SetActive(false);
        objLight.SetActive(true);
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        if (battles < item.battleNeed)
            return;
        objClaim.SetActive(!item.hasClaimed);
        objLight.SetActive(!item.hasClaimed);
        if (item.hasClaimed)
        {
            claimBtn.onClick.AddListener(() => ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_COLLECTED)));
            return;
        }
        SetBackgroundColor(colorClaim);
        claimBtn.onClick.AddListener(() =>
        {
            // The listener stays in place after a successful claim, since OnCompleteClaim does not
            // rebind it. A second press therefore ends here with the notice.
            if (item.hasClaimed)
            {
                ConfirmMgr.Push(ShopLook.Text(ELDrel.SH_COLLECTED));
                return;
            }
            // OnCompleteClaim turns the button on again, so whatever is passed as claim has to
            // call back on success and on failure.
            claimBtn.interactable = false;
            claim(rewardId, OnCompleteClaim);
        });
    }

    /// <summary>
    /// Repaints the card in place, without waiting for the list to refill the cell. On failure the
    /// button, the hint and the light return and the step can be tried again.
    /// </summary>
    public void OnCompleteClaim(bool success)
    {
        claimBtn.interactable = true;
        objClaim.SetActive(!success);
        objLight.SetActive(!success);
        if (!success)
            return;
        _picture.color = colorGray;
        SetBackgroundColor(colorGray);
        checkIcon.SetActive(true);
    }

    /// <summary>
    /// Takes a world position, as the marker reports it, and changes x only; the card keeps its own
    /// height and depth.
    /// </summary>
    public void SetItemHorizontalPosition(float x) => transform.position = new Vector3(x, transform.position.y, transform.position.z);

    public void SetBackgroundColor(Color colour) => _bg.color = colour;

    public Color Tint => _bg.color;
}

/// <summary>The bar part of a step: its share of the bar, its marker with the battles it needs, and where the player stands.</summary>
public sealed class NewPlayerProgressItemView : MonoBehaviour
{
    public Slider progressSld { get; private set; } = null!;
    public Image anchorRewardPoint { get; private set; } = null!;
    public GameObject curBattleObj { get; private set; } = null!;
    public Text anchorTxt { get; private set; } = null!;
    public Text progressTxt { get; private set; } = null!;

    public static NewPlayerProgressItemView Build(Transform parent)
    {
        var root = UiFactory.Rect(parent, "Bar", new Vector2(PNewPlayerProgress.CellWidth, 120f), new Vector2(0f, -200f));
        var view = root.gameObject.AddComponent<NewPlayerProgressItemView>();
        view.progressSld = UiFactory.Slider(root, "Progress", new Vector2(PNewPlayerProgress.CellWidth, 24f), HomeLook.Gold, new Vector2(0f, 10f));
        view.progressSld.interactable = false;
        // Half the cell's width, 160, puts the marker on the cell's right edge, where the bar ends
        // and the next cell's bar begins.
        view.anchorRewardPoint = UiFactory.Panel(root, "Point", new Vector2(56f, 56f), HomeLook.Gold, 28f, new Vector2(PNewPlayerProgress.CellWidth / 2f, 10f));
        view.anchorTxt = HomeLook.Label(view.anchorRewardPoint.transform, "Need", "", 22, new Vector2(56f, 56f), Vector2.zero, HomeLook.Ink, bold: true);
        view.curBattleObj = UiFactory.Panel(root, "Current", new Vector2(20f, 60f), HomeLook.Confirm, 8f, new Vector2(0f, 10f)).gameObject;
        view.progressTxt = HomeLook.Label(root, "Battles", "", 22, new Vector2(PNewPlayerProgress.CellWidth, 34f), new Vector2(0f, -40f), HomeLook.InkSoft);
        return view;
    }

    public void InitData(float progress, int battleNeed, int indexItem, Action<float> setIconPosition)
    {
        var battles = ApplicationUser.IsAlive ? ApplicationUser.Instance.MainPlayer.playerMatch.battle : 0;
        progressSld.value = progress;
        // For start 4 and need 8 the sign shows at 5 to 8 battles, not at 4 or 9. At 4 the
        // progress is still 0, and the step that needs 4 shows it instead, so steps that follow on
        // from each other show it once.
        curBattleObj.SetActive(battleNeed == battles || progress is > 0f and < 1f);
        anchorRewardPoint.color = progress >= 1f ? HomeLook.Gold : HomeLook.Grey;
        anchorTxt.text = battleNeed.ToString(CultureInfo.CurrentCulture);
        progressTxt.text = string.Format(CultureInfo.CurrentCulture, LocalizeInfoitemMgr.GetWork(ELInfoitem.NEW_PLAYER_PROGRESS_BATTLE), battles);
        // the first step's bar starts at its marker
        progressSld.gameObject.SetActive(indexItem != 0);
        // Sent as a world position, so the cards line up whatever their own offsets are. They
        // share the cell with the marker and move along with it afterwards.
        setIconPosition(anchorRewardPoint.transform.position.x);
    }
}

/// <summary>The home screen's button of the track: the battles towards the last step and the rewards waiting.</summary>
public sealed class NewPlayerProgressMenuButtonView : MonoBehaviour
{
    public Button myBtn { get; private set; } = null!;
    public GameObject claimBgObj { get; private set; } = null!;
    public ProcessManager processManager { get; private set; } = null!;
    public Text claimNumberTxt { get; private set; } = null!;
    public Text claimTxt { get; private set; } = null!;

    public static NewPlayerProgressMenuButtonView Build(Transform parent, Vector2 at)
    {
        var back = UiFactory.Panel(parent, "NewPlayerProgressButton", new Vector2(300f, 110f), HomeLook.CardColor, 18f, at);
        var view = back.gameObject.AddComponent<NewPlayerProgressMenuButtonView>();
        view.myBtn = back.gameObject.AddComponent<Button>();
        view.processManager = ProcessManager.Build(back.transform, "Progress", new Vector2(260f, 30f), new Vector2(0f, -25f), HomeLook.Gold);
        view.claimBgObj = UiFactory.Panel(back.transform, "ClaimBg", new Vector2(60f, 60f), HomeLook.Warn, 30f, new Vector2(130f, 40f)).gameObject;
        view.claimNumberTxt = HomeLook.Label(view.claimBgObj.transform, "Count", "", 26, new Vector2(60f, 60f), Vector2.zero, HomeLook.Ink, bold: true);
        view.claimTxt = HomeLook.Label(back.transform, "Claim", ShopLook.Text(ELDrel.SH_COLLECT), 24, new Vector2(260f, 36f), new Vector2(0f, 22f), HomeLook.Gold, bold: true);
        return view;
    }

    /// <summary>
    /// Has two looks: with 2 rewards waiting, the badge reads 2, the collect text shows and the bar
    /// is hidden; with 0, only the bar shows. It counts nothing itself, so call it again whenever
    /// the battles or the waiting rewards change.
    /// </summary>
    public void InitData(int curStepBattle, int endStepBattle, int rewardCanClaim, Action onClick)
    {
        processManager.SetValue(curStepBattle, endStepBattle);
        // Cleared first because a refresh binds onClick again, and a press would otherwise run
        // each earlier one too.
        myBtn.onClick.RemoveAllListeners();
        myBtn.onClick.AddListener(onClick);
        claimBgObj.SetActive(rewardCanClaim > 0);
        claimTxt.gameObject.SetActive(rewardCanClaim > 0);
        claimNumberTxt.text = rewardCanClaim.ToString(CultureInfo.CurrentCulture);
        processManager.gameObject.SetActive(rewardCanClaim < 1);
    }

    public void SetActive(bool isActive) => gameObject.SetActive(isActive);
}
