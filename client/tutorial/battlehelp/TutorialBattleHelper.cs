/*
 * Shows a new player's battle hints on the HUD and feeds them from the running match. Start either
 * destroys the object or builds the hands, notice and arrow, hooks the fire stick and upgrade
 * buttons, and waits for the battle's runner. Update then samples the battle into a
 * BattleHelpView, lets BattleHelp.Tick decide, and carries its flags over to the scene objects.
 * Presses on the stick and buttons go back into the same BattleHelp and hide the matching hand.
 * OnDestroy undoes the hooks, so whatever Start attaches needs its counterpart there.
 */
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.Foundation.Localisation;
using Client.Tutorial.Hints;
using Engine;
using Engine.UI;
using Lockstep;
using Simulation.Core;

namespace Client.Tutorial.BattleHelp;

/// <summary>The help layer of the first battles on the battle's HUD: its hands, its notice and its arrow home, driven by <see cref="BattleHelp"/>.</summary>
public sealed class TutorialBattleHelper : MonoBehaviour
{
    /// <summary>The battle the help rides on; handed over as the help is made.</summary>
    public BattleContext? Battle;

    public readonly BattleHelp help = new();
    public GameObject? _handTouchHelper;
    public GameObject? _handTouchHelperAtk;
    public GameObject? HandDragMoveObject;
    public ButtonSkipPopUp? skipDialogHelper;
    public TargetArrowTutorial? arrow;

    /// <summary>The object carrying the arrow home.</summary>
    public GameObject? ArrowGuideMove;
    /// <summary>
    /// Empty until FindHero succeeds; while it is set, FindHero does nothing more.
    /// </summary>
    public PlayerEntity? player;
    /// <summary>
    /// The base centre of the local hero's own team, whichever team that is, flattened to ground
    /// height 0.
    /// </summary>
    public Vector3 teamBlueBasePosition;

    /// <summary>The battle's move stick.</summary>
    public JoystickMove? moveJoyStick;

    /// <summary>The three skill buttons and their upgrade buttons, fury first.</summary>
    public JoySkillManager? FuryManager, Skill_1_Manager, Skill_2_Manager;
    public ButtonCustom? PlusFury, PlusSkill_1, PlusSkill_2;

    /// <summary>The played-battle count of the main player.</summary>
    public Func<int> BattleCount { get; set; } = () => 0;

    /// <summary>
    /// Set only once Start has passed its guard, so null tells Update and OnDestroy that nothing
    /// was hooked.
    /// </summary>
    private BattleControls? _controls;
    /// <summary>
    /// The fire stick's handler from before the help; JoyStickPointDown calls it on and OnDestroy
    /// puts it back.
    /// </summary>
    private Func<PointerEventData?, bool>? _keptFireDown;
    private SimRunner? _runner;
    /// <summary>
    /// Keeps the hero's radius from being added twice if a hero view has to be looked up again.
    /// </summary>
    private bool _radiusAdded;


    private static string T(ELXo key) => LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(key) : key.ToString();

    protected override void Start()
    {
        // With a limit of 2, counts 0 and 1 get help and 2 does not. The pattern also demands both
        // a HUD and a control, which the rest of Start uses without further checks.
        if (!BattleHelp.Helps(BattleCount()) || BattleControls.Current is not { Hud: { } hud, Control: { } control } controls)
        {
            Destroy(gameObject);
            return;
        }
        _controls = controls;
        var canvas = UiFactory.Canvas("BattleHelpCanvas", sortingOrder: 25);
        // Parented here so that the canvas goes when the help object is destroyed.
        canvas.transform.SetParent(transform, false);
        _handTouchHelper = HandTouchHelper(canvas.transform, "BattleHelpUpgradeHand", ELXo.TUTORIAL_MARK_UPGRADE);
        _handTouchHelper.transform.localScale = Vector3.one * 0.7f;
        moveJoyStick = hud.MoveStick;
        if (hud.MoveStick is { } move)
            HandDragMoveObject = HandTouchHelper(move.transform, "BattleHelpMoveHand", ELXo.TUTORIAL_MARK_DRAG, new Vector2(-60f, 190f));
        if (hud.FireStick is { } fire)
            _handTouchHelperAtk = HandTouchHelper(fire.transform, "BattleHelpFireHand", ELXo.TUTORIAL_MARK_TAP, new Vector2(0f, 190f));
        (FuryManager, Skill_1_Manager, Skill_2_Manager) = (control.listButtonSkill[0], control.listButtonSkill[1], control.listButtonSkill[2]);
        // The list pattern needs at least three buttons; with fewer, all three fields stay null
        // and PlusButtons yields nothing.
        if (control.buttonUpgradeManager?.listButtons is [var plusFury, var plusSkill1, var plusSkill2, ..])
            (PlusFury, PlusSkill_1, PlusSkill_2) = (plusFury, plusSkill1, plusSkill2);
        foreach (var button in PlusButtons())
            button.OnPointerDownClick += UpgradeSkill;
        var stick = control.newJoyStickFire.myJoystick;
        // Must be read before the help's handler goes in, or JoyStickPointDown would end up
        // calling itself.
        _keptFireDown = stick.OnPointerDownEvent;
        stick.SetEventPointerDown(JoyStickPointDown);

        var notice = UiFactory.Panel(canvas.transform, "BattleHelpNotice", new Vector2(1000f, 110f), new Color(0.08f, 0.1f, 0.16f, 0.9f), 20f, new Vector2(0f, 260f));
        var text = UiFactory.Label(notice.transform, "Text", T(ELXo.CANT_BACK_TO_BASE), 34, new Vector2(960f, 100f), alignment: TextAnchor.MiddleCenter);
        text.color = Color.white;
        skipDialogHelper = notice.gameObject.AddComponent<ButtonSkipPopUp>();
        skipDialogHelper.dialogTextHelper = notice.gameObject;
        notice.gameObject.SetActive(false);

        ArrowGuideMove = new GameObject("ArrowGuideMove");
        ArrowGuideMove.transform.SetParent(transform, false);
        arrow = GroundMarks.Arrow(ArrowGuideMove, "BattleHelpArrow");
        // Comes last, so the hands, notice and arrow exist by the time Attach receives a runner.
        Battle?.WhenStarted(Attach);
    }

    /// <summary>
    /// OfType drops the null entries, so subscribing and unsubscribing walk the same existing
    /// buttons.
    /// </summary>
    private IEnumerable<ButtonCustom> PlusButtons() => new[] { PlusFury, PlusSkill_1, PlusSkill_2 }.OfType<ButtonCustom>();

    /// <summary>A hand of the help: a gold tag with a hand and its word, hidden until a hint shows it.</summary>
    public static GameObject HandTouchHelper(Transform parent, string name, ELXo key, Vector2 offset = default)
    {
        var hand = HandTag.Build(parent, name, T(key), offset).gameObject;
        hand.SetActive(false);
        return hand;
    }

    private void Attach(SimRunner runner)
    {
        // Leaves the earlier runner first, so a repeated call never doubles the subscription.
        Detach();
        _runner = runner;
        runner.Events.Subscribe<EventOnGameChangeState>(OnGameChangeState);
    }

    private void Detach()
    {
        _runner?.Events.Unsubscribe<EventOnGameChangeState>(OnGameChangeState);
        _runner = null;
    }

    private void OnGameChangeState(EventOnGameChangeState e)
    {
        if (e.gameState == GameState.START && PlaysOnTutorialData())
            StartCoroutine(RestartMoveStick());
        // Without a NewGameController the mode falls back to KING, for which Tick leaves out the
        // arrow home.
        help.OnGameChangeState(e.gameState, NewGameController.IsAlive ? NewGameController.Instance.GameMode : InGameMode.KING);
    }

    private static bool PlaysOnTutorialData() =>
        Client.PlayerData.Accounts.AccountManager.IsAlive && Client.PlayerData.Accounts.AccountManager.Instance.isPlayWithFakeData;

    /// <summary>A battle on the tutorial's data starts its move stick afresh: its object goes off and on again.</summary>
    private System.Collections.IEnumerator RestartMoveStick()
    {
        if (moveJoyStick)
        {
            moveJoyStick!.gameObject.SetActive(false);
            moveJoyStick.gameObject.SetActive(true);
        }
        // Nothing follows this yield; it only makes the method an iterator that StartCoroutine
        // accepts.
        yield return null;
    }

    /// <summary>
    /// The only place that hides the fire hand. The result is that of the kept handler, or true
    /// when there was none, so the stick goes on behaving as it did without the help.
    /// </summary>
    private bool JoyStickPointDown(PointerEventData? e)
    {
        help.JoyStickPointDown();
        _handTouchHelperAtk?.SetActive(false);
        return _keptFireDown?.Invoke(e) ?? true;
    }

    /// <summary>
    /// Shared by the three upgrade buttons. Clearing the pick also lets the same button be picked
    /// again later, since Update reacts only to a changed index.
    /// </summary>
    private void UpgradeSkill()
    {
        help.UpgradeSkill();
        _handTouchHelper?.SetActive(false);
    }

    private void PlayerOnLevelUp() => help.PlayerOnLevelUp();

    /// <summary>The local hero's view, its level-up and its own base, once the battle has them.</summary>
    private unsafe void FindHero()
    {
        // Runs each frame until the local hero and a current frame are both there.
        if (player || !NewGameController.IsAlive || NewGameController.Instance.localPlayer is not { } hero || Battle?.CurrentFrame is not { } f)
            return;
        player = hero;
        hero.onLevelUp.Add(PlayerOnLevelUp);
        GetRadius(f, hero);
    }

    /// <summary>The base counts the hero's own radius, and its centre is the first base zone of the hero's team.</summary>
    private unsafe void GetRadius(Frame f, PlayerEntity hero)
    {
        var h = f.GetHero((EntityRefHero)hero.EntityRef);
        if (h != null && !_radiusAdded)
        {
            // Widens the notice zone: a base radius of 2 and a hero radius of 0.5 give 2.5.
            help.basezoneRadius += h->Fields.heroRadius.AsFloat;
            _radiusAdded = true;
        }
        var zones = f.GetAllBaseZones();
        while (zones.Next())
        {
            if (zones.Current->Fields.teamID != hero.teamID)
                continue;
            // The simulation's flat Y becomes the world's Z.
            teamBlueBasePosition = new Vector3(zones.Current->Transform2D.Position.X.AsFloat, 0f, zones.Current->Transform2D.Position.Y.AsFloat);
            break;
        }
    }

    protected override void Update()
    {
        if (_controls?.Control is not { } control)
            return;
        FindHero();
        var stats = player ? player!.HeroStats : null;
        // Missing data is filled with values that keep hints quiet: absent skill managers count as
        // unlocked, no hero is infinitely far from base in effect, and a maximum health of 0 gives
        // ratio 1. With 150 of 1000 health the ratio is 0.15, under the 0.2 limit for the arrow.
        var view = new BattleHelpView(
            MoveDragged: control.move.DirectMove.sqrMagnitude > 0f,
            Skill1Unlocked: Skill_1_Manager?.isUnlock ?? true,
            Skill2Unlocked: Skill_2_Manager?.isUnlock ?? true,
            FuryLevel: FuryManager?.currentLevel ?? 0,
            HasSuperStar: stats?.HasSuperStar ?? false,
            DistanceToBase: player ? Vector3.Distance(new Vector3(player!.MyPosition.x, 0f, player.MyPosition.z), teamBlueBasePosition) : float.MaxValue,
            HeroExists: player,
            HeroAlive: stats is { IsDie: false },
            HealthRatio: stats is { MaxHealth: > 0f } s ? s.CurrentHealth / s.MaxHealth : 1f);
        // The arrow state and upgrade pick are taken before Tick changes them, so the code below
        // can act on changes alone.
        var wasArrow = help.arrowShowing;
        var upgrade = help.UpgradeHand;
        help.Tick(Time.deltaTime, view);
        if (help.UpgradeHand is { } index && index != upgrade && _controls.Hud is { } hud && index < hud.UpgradeButtons.Length)
        {
            // The single upgrade hand moves between buttons; passing false keeps its local scale
            // of 0.7, and the zero position centres it on the new parent.
            _handTouchHelper!.transform.SetParent(hud.UpgradeButtons[index].transform, false);
            _handTouchHelper.transform.localPosition = Vector3.zero;
            _handTouchHelper.SetActive(true);
        }
        // Tick returns early once the game is over and leaves MoveHandShown as it was, so
        // isGameStart is needed here to hide the hand.
        Show(HandDragMoveObject, help.MoveHandShown && help.isGameStart);
        if (help.FireHandShown)
            Show(_handTouchHelperAtk, true);
        if (help.NoticeTurnedOn)
            skipDialogHelper?.TurnOn(true);
        if (help.arrowShowing && !wasArrow)
            arrow?.SetUpTarGetMove(teamBlueBasePosition);
        else if (!help.arrowShowing && wasArrow)
            arrow?.Hide();
    }

    private static void Show(GameObject? hand, bool on)
    {
        // Skipping an unchanged state lets Update call this every frame while the log gets one
        // line per showing.
        if (hand is null || hand.activeSelf == on)
            return;
        hand.SetActive(on);
        if (on)
            Debug.Log($"battle help: {hand.name} shown at frame {Time.frameCount}");
    }

    protected override void OnDestroy()
    {
        // Stops listening before detaching, so a runner that starts later cannot subscribe a
        // destroyed helper.
        Battle?.StopListening(Attach);
        Detach();
        if (player)
            player!.onLevelUp.Remove(PlayerOnLevelUp);
        if (_controls?.Control is { } control)
        {
            // Falls back to a handler returning true, the same answer JoyStickPointDown gives when
            // none was kept.
            control.newJoyStickFire.myJoystick.SetEventPointerDown(_keptFireDown ?? (_ => true));
            foreach (var button in PlusButtons())
                button.OnPointerDownClick -= UpgradeSkill;
        }
    }
}
