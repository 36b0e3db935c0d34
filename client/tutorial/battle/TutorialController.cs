using System.Collections;
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Client.Foundation.Localisation;
using Client.PlayerData.Accounts;
using Client.Startup;
using Client.Tutorial.Hints;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tutorial.Battle;

/// <summary>
/// The scripted first battle: eight steps (greeting and hold screen, moving and collecting experience, firing at three
/// enemies, unlocking and dragging a skill against two, the fury against two, victory), then the new-skill screen,
/// and the end that records the tutorial and goes to the menu. Steps wait on conditions re-tested each frame.
/// </summary>
public sealed class TutorialController : MonoBehaviour
{
    public static TutorialController? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<TutorialController?> InstanceSlot = new();

    public float timeUpdate = 100f;
    public TargetArrowTutorial? targetGetArrow;
    public ListGameObjectTutorial? listGameobjectTutorial;
    public bool superSpawn;
    public int step;
    public bool doneTutorial;
    public int dieCount;
    public bool GameStarted;
    public bool doneVictory;
    public PlayerEntity? localPlayer;
    public PlayerEntity? enemy_1, enemy_2, enemy_3;
    public MyPlayerControl? myplayeController;
    public Vector3 starTarget;
    public readonly List<EntityRef> listEntityRef = new(4);
    public readonly JoyFuryManagerTutorial joyFury = new();
    public readonly JoySkillManagerTutorial newJoySkill_1_Manager = new();
    public TutorialControlRules? rules;
    public readonly FloatingHintFade textFly = new();

    /// <summary>The floating control hint (text and its group), set by the scene.</summary>
    public Engine.UI.Text? rectTextFly;
    public Engine.UI.CanvasGroup? canvas_TextFly;

    /// <summary>The battle's clock display, hidden for the whole lesson.</summary>
    public GameObject? clock;

    /// <summary>The account's tutorial step.</summary>
    public Func<int> TutorialStep { get; set; } = () => DataOfflineManager.IsAlive ? DataOfflineManager.Instance.TutorialCurrentStep() : 0;

    /// <summary>Reports a finished part of the tutorial (step, sub-step).</summary>
    public Action<int, int> LogDoneTutorial { get; set; } = (_, _) => { };

    /// <summary>Places the star positions and enemy targets once the hero's spawn is known.</summary>
    public Action<Vector3> PlaceTargets { get; set; } = _ => { };

    /// <summary>Where the tutorial says what it did (development runs print it).</summary>
    public Action<string> Say { get; set; } = _ => { };

    private SimRunner? _runner;
    private bool _upgradesLocked;
    private bool _ended;

    public static readonly ELXo[] HintKeys =
    [
        ELXo.TUTORIAL_HELLO, ELXo.TUTORIAL_WELLCOME_BACK, ELXo.TUTORIAL_EXP_COLLECT, ELXo.TUTORIAL_KILL_FOR_EXP,
        ELXo.TUTORIAL_UNLOCK_SKILL, ELXo.TUTORIAL_DRAG_TO_USE_SKILL, ELXo.TUTORIAL_USE_FURY, ELXo.TUTORIAL_TAP_TO_SHOT,
    ];

    /// <summary>The tutorial's battle; its scene hands it over as it makes the controller.</summary>
    public BattleContext? Battle;

    // The battle scene makes the intro, the map's view, its star views and its sound for the tutorial's match as for
    // any other; the lesson works with those of its battle instead of keeping copies.
    private static NewGameController? Game => NewGameController.IsAlive ? NewGameController.Instance : null;

    /// <summary>The battle's intro, whose end begins the lesson's steps.</summary>
    public GameStartEffect? gamestartEffect => Game?.gameStartEffect;

    /// <summary>The view of the tutorial's map.</summary>
    public MapData? Mapdata => Game?.mapData;

    /// <summary>The star views of the tutorial's map.</summary>
    public SpawnStarMid? spawnStarMid => SpawnStarMid.IsAlive ? SpawnStarMid.Instance : null;

    /// <summary>The map's sound, which the battle leaves off in the tutorial and the lesson switches on as it starts.</summary>
    public AudioSource? audioMap => Game?.mapPoints?.audioSource;

    /// <summary>Whether the player has music on; the map's sound plays only then.</summary>
    private static bool MusicOn() => ClientRoot.Find().IsMusicOn();

    private ListGameObjectTutorial List => listGameobjectTutorial!;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (gamestartEffect is { } intro)
            intro.onDone += OnShipDoneFly;
        Battle?.WhenStarted(Attach);
        targetGetArrow?.Hide();
        if (LoadingScene.IsAlive)
            LoadingScene.Instance.DoneLoading(null);
        LogDoneTutorial(0, 0);
        if (audioMap is { } sound && sound && MusicOn())
            sound.enabled = true;
        gamestartEffect?.StartEffect();
    }

    private void Attach(SimRunner runner)
    {
        Detach();
        _runner = runner;
        runner.Events.Subscribe<EventOnCollectItem>(OnCollectItem);
        runner.Events.Subscribe<EventOnGameChangeState>(OnGameChangeState);
        runner.Events.Subscribe<EventOnHeroTakeDamage>(OnHeroTakeDamage);
        runner.Events.Subscribe<EventOnHeroDeath>(OnHeroDeath);
    }

    private void Detach()
    {
        if (_runner is null)
            return;
        _runner.Events.Unsubscribe<EventOnCollectItem>(OnCollectItem);
        _runner.Events.Unsubscribe<EventOnGameChangeState>(OnGameChangeState);
        _runner.Events.Unsubscribe<EventOnHeroTakeDamage>(OnHeroTakeDamage);
        _runner.Events.Unsubscribe<EventOnHeroDeath>(OnHeroDeath);
        _runner = null;
    }

    private Frame? Current => Battle?.CurrentFrame;
    private Frame? Verified => Battle?.VerifiedFrame;

    private IEnumerable<EntityRef> Enemies => new[] { enemy_1, enemy_2, enemy_3 }.Where(e => e).Select(e => e!.EntityRef);

    private IEnumerator Step()
    {
        // Every hero gets its scripted walk (idle until a step walks it) and shows its ground shadow.
        foreach (var hero in Game?.ListPlayers ?? [])
        {
            if (!hero)
                continue;
            if (hero.GetComponent<TutorialHeroMoveController>() is null)
            {
                var walk = hero.gameObject.AddComponent<TutorialHeroMoveController>();
                walk.player = hero;
                walk.CurrentFrame = () => Current;
            }
            hero.myShadow?.SetActive(true);
        }
        while (true)
        {
            if (step <= 7)
                Say($"tutorial step {step}");
            yield return ProcessStep(step);
            if (doneTutorial)
                yield break;
            yield return null;
        }
    }

    /// <summary>The routine of a step number; any number without one ends at once.</summary>
    public IEnumerator ProcessStep(int number) => number switch
    {
        0 => Step0(),
        1 => Step1(),
        2 => Step2(),
        3 => Step3(),
        4 => Step4(),
        5 => Step5(),
        6 => Step6(),
        7 => Step7(),
        _ => Nothing(),
    };

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private IEnumerator ShowHint(ELXo key)
    {
        List.ShowStepHelper(key, false);
        Say($"tutorial hint {key}");
        yield return new WaitUntil(List.IsDoneHelper);
    }

    private IEnumerator Step0()
    {
        List.DisableGameObject(TutorialType.UI_MOVE_JOYSTICK);
        // The buttons are invisible from the start: the greeting comes before any control.
        if (BattleControls.Current?.Control is { } early)
        {
            myplayeController = early;
            HideSticks();
        }
        // A device that played before is offered its earlier account over the tutorial.
        if (AccountManager.IsAlive)
            AccountManager.Instance.LoadOldAccount();
        step = 1;
        yield return new WaitForSeconds(1f);
        yield return ShowHint(TutorialStep() == 1 ? ELXo.TUTORIAL_HELLO : ELXo.TUTORIAL_WELLCOME_BACK);
        yield return new WaitUntil(() => NewGameController.IsAlive && NewGameController.Instance.localPlayer is not null
            && BattleControls.Current?.Control is { isInitiated: true } && Current is not null);
        localPlayer = NewGameController.Instance.localPlayer;
        myplayeController = BattleControls.Current!.Control;
        PlaceTargets(localPlayer!.MyPosition);
        var enemies = NewGameController.Instance.ListPlayers.Where(p => p.teamID != localPlayer!.teamID).OrderBy(p => p.playerID).ToList();
        enemy_1 = enemies.ElementAtOrDefault(0);
        enemy_2 = enemies.ElementAtOrDefault(1);
        enemy_3 = enemies.ElementAtOrDefault(2);
        if (enemy_3)
            enemy_3!.transform.localScale *= 1.2f;
        InstallRules();
        StepLoad();
        while (true)
        {
            if (Verified is { } v)
                TutorialScripting.EnemySetup(v, Enemies);
            if (TutorialScripting.CheckEnemySetUp(Current, Enemies))
                break;
            yield return new WaitForSeconds(0.2f);
        }
        List.EnableGameObject(TutorialType.UI_MOBILE_HOLD);
        Say("tutorial hold screen");
        yield return new WaitUntil(() => List.GetGameObject(TutorialType.UI_MOBILE_HOLD) is not { activeSelf: true });
        foreach (var stick in Buttons())
            stick.HideEffect();
        myplayeController!.listButtonSkill[1].DisableButtonSkill(true);
        newJoySkill_1_Manager.tutorialSwitch = false;
    }

    /// <summary>The fire stick and the three skill sticks.</summary>
    private IEnumerable<JoystickStaticBase> Buttons() => myplayeController is { } c
        ? [c.newJoyStickFire.myJoystick, .. c.listButtonSkill.Select(b => b.joystick)]
        : [];

    private void HideSticks()
    {
        foreach (var stick in Buttons())
        {
            if (stick.canvasGroup is not null)
                stick.canvasGroup.alpha = 0f;
        }
    }

    /// <summary>The control rules on the fire, fury and first-skill sticks; fire, fury and the skills start off.</summary>
    private void InstallRules()
    {
        var control = myplayeController!;
        rules = new TutorialControlRules(control)
        {
            ShowTextTapFire = ShowTextTapFire,
            HideRange = () => BattleControls.Current?.Tank?.HideRange(),
            Cast = slot => Say($"tutorial cast {slot} {control.listButtonSkill[slot].skillType}"),
        };
        SetFire(false);
        // The buttons stay invisible until the hold screen has gone.
        HideSticks();
        control.listButtonSkill[0].DisableButtonSkill(true);
        control.listButtonSkill[1].DisableButtonSkill(true);
        control.listButtonSkill[2].DisableButtonSkill(true);
    }

    private void SetFire(bool on)
    {
        if (myplayeController is not { } c)
            return;
        if (!on && c.newJoyStickFire.myJoystick.IsStay())
            c.newJoyStickFire.myJoystick.Release();
        c.newJoyStickFire.myJoystick.enabled = on;
        if (on)
            c.newJoyStickFire.myJoystick.SetEventPointerDown(_ => true);
        else
            c.newJoyStickFire.myJoystick.SetEventPointerDown(_ => false);
    }

    /// <summary>Resumes by the account's tutorial step.</summary>
    public void StepLoad()
    {
        (step, var furyUnlocked, var skillUnlocked) = Resume(TutorialStep(), step);
        if (furyUnlocked)
            joyFury.UnlockSkill();
        if (skillUnlocked && myplayeController is { } c)
            c.listButtonSkill[1].isUnlock = true;
    }

    /// <summary>The step to run next for a saved tutorial step, and whether the fury and the first skill count as unlocked.</summary>
    public static (int Step, bool Fury, bool Skill) Resume(int saved, int step) => saved switch
    {
        2 => (7, false, false),
        3 => (8, true, false),
        4 => (17, true, true),
        _ => (step, false, false),
    };

    private IEnumerator Step1()
    {
        step = 2;
        yield return ShowHint(ELXo.TUTORIAL_EXP_COLLECT);
        foreach (var kind in new[] { TutorialType.UI_SKILL_FURY, TutorialType.UI_FIRE, TutorialType.UI_SKILL_1, TutorialType.UI_SKILL_2, TutorialType.UI_MOVE_JOYSTICK, TutorialType.UI_DRAG_MOVE })
            List.EnableGameObject(kind);
        while (true)
        {
            if (Verified is { } v)
                listEntityRef.AddRange(TutorialScripting.SpawnItemOnmap(v, ItemType.EXP, List.listStarPos.Select(p => (p.x, p.z))));
            yield return new WaitForSeconds(0.1f);
            if (TutorialScripting.CheckStar(Current))
                break;
        }
        starTarget = List.GetNextStarTarget();
        List.SetArrowTarget(starTarget);
        targetGetArrow?.SetUpTarGetMove(starTarget);
        Say(FormattableString.Invariant($"tutorial stars {List.listStarPos.Count} from ({starTarget.x:F1}, {starTarget.z:F1}), hero at ({localPlayer!.MyPosition.x:F1}, {localPlayer.MyPosition.z:F1})"));
        yield return new WaitUntil(() => List.listStarPos.Count == 0);
        targetGetArrow?.Hide();
        List.HideArrowTarget();
        List.DisableGameObject(TutorialType.UI_DRAG_MOVE);
        LogDoneTutorial(0, 1);
    }

    private IEnumerator Spawn(PlayerEntity? view, int target, bool resetScale = true)
    {
        if (!view || List.GetTargetStepEnemy(target) is not { } at)
            yield break;
        if (resetScale)
            view!.transform.localScale = Vector3.zero;
        yield return SpawEnemyInPosition(at, view!, 90f);
    }

    /// <summary>Every enemy of the local hero is drawn again, whatever hid it before the fire lesson.</summary>
    public void ShowEnemy()
    {
        foreach (var enemy in new[] { enemy_1, enemy_2, enemy_3 })
        {
            if (enemy)
                enemy!.newPlayerComponent?.SetActive(true);
        }
    }

    /// <summary>Places the enemy until its view stands there, then it pops in.</summary>
    private IEnumerator SpawEnemyInPosition(Vector3 position, PlayerEntity view, float angle)
    {
        while (true)
        {
            if (Verified is { } v)
                TutorialScripting.SpawnEnemy(v, view.EntityRef, position.x, position.z, angle);
            yield return new WaitForSeconds(0.1f);
            if (CheckPlayerInposition(view, position))
                break;
        }
        yield return EnemySpawnEffect(view.transform);
    }

    /// <summary>The view stands within 0.2 of the place: it starts a new life there.</summary>
    private static bool CheckPlayerInposition(PlayerEntity view, Vector3 position)
    {
        if (Vector3.Distance(view.MyPosition, position) > 0.2f)
            return false;
        view.OnRespawn();
        return true;
    }

    /// <summary>The placed enemy pops in: up to 1.3 times its size over 0.2 s, then back to 1 over 0.07 s.</summary>
    private static IEnumerator EnemySpawnEffect(Transform t)
    {
        var from = t.localScale;
        foreach (var (to, seconds) in new[] { (Vector3.one * 1.3f, 0.2f), (Vector3.one, 0.07f) })
        {
            for (var time = 0f; time < seconds; time += Time.deltaTime)
            {
                t.localScale = Vector3.Lerp(from, to, time / seconds);
                yield return null;
            }
            t.localScale = from = to;
        }
    }

    private IEnumerator Step2()
    {
        step = 3;
        List.DisableGameObject(TutorialType.UI_MOVE_JOYSTICK);
        yield return ShowHint(ELXo.TUTORIAL_KILL_FOR_EXP);
        List.EnableGameObject(TutorialType.UI_MOVE_JOYSTICK);
        List.DisableGameObject(TutorialType.UI_DRAG_MOVE);
        ShowEnemy();
        yield return Spawn(enemy_1, 1);
        yield return Spawn(enemy_2, 2);
        yield return Spawn(enemy_3, 4);
        yield return new WaitForSeconds(0.5f);
        SetFire(true);
        List.EnableGameObject(TutorialType.UI_TOUCH_FIRE);
        // At least, not exactly: two deaths in one frame would pass an exact count by.
        yield return new WaitUntil(() => dieCount >= 3);
        LogDoneTutorial(0, 2);
        List.DisableGameObject(TutorialType.UI_TOUCH_FIRE);
        SetFire(false);
        yield return new WaitForSeconds(0.2f);
    }

    private IEnumerator Step3()
    {
        step = 4;
        List.DisableGameObject(TutorialType.UI_MOVE_JOYSTICK);
        yield return ShowHint(ELXo.TUTORIAL_UNLOCK_SKILL);
        _upgradesLocked = true;
        List.EnableGameObject(TutorialType.UI_TOUCH_ADD_LEVEL);
        var skill = myplayeController!.listButtonSkill[1];
        skill.DisableButtonSkill(false);
        newJoySkill_1_Manager.tutorialSwitch = true;
        if (BattleControls.Current?.Hud is { } hud)
            hud.MoveStick?.gameObject.SetActive(true);
        yield return new WaitUntil(() => skill.isUnlock);
        List.DisableGameObject(TutorialType.UI_TOUCH_ADD_LEVEL);
        yield return Spawn(enemy_1, 3);
        yield return new WaitForSeconds(0.2f);
        yield return Spawn(enemy_2, 5);
        yield return ShowHint(ELXo.TUTORIAL_DRAG_TO_USE_SKILL);
        List.EnableGameObject(TutorialType.UI_MOVE_JOYSTICK);
        List.DisableGameObject(TutorialType.UI_DRAG_MOVE);
        List.EnableGameObject(TutorialType.UI_DRAG_SKILL);
        yield return new WaitUntil(() => dieCount >= 5);
        LogDoneTutorial(0, 3);
        List.DisableGameObject(TutorialType.UI_DRAG_SKILL);
        skill.DisableButtonSkill(true);
        newJoySkill_1_Manager.tutorialSwitch = false;
    }

    private IEnumerator Step4()
    {
        step = 5;
        SetFire(false);
        yield return null;
    }

    private IEnumerator Step5()
    {
        step = 6;
        yield return new WaitForSeconds(0.5f);
        yield return Spawn(enemy_3, 8, resetScale: false);
        yield return Spawn(enemy_1, 9, resetScale: false);
        yield return new WaitForSeconds(0.5f);
    }

    private IEnumerator Step6()
    {
        step = 7;
        List.DisableGameObject(TutorialType.UI_MOVE_JOYSTICK);
        yield return ShowHint(ELXo.TUTORIAL_USE_FURY);
        List.EnableGameObject(TutorialType.UI_MOVE_JOYSTICK);
        List.DisableGameObject(TutorialType.UI_DRAG_MOVE);
        myplayeController!.listButtonSkill[0].DisableButtonSkill(!joyFury.Ready);
        List.EnableGameObject(TutorialType.UI_DRAG_FURY);
        yield return new WaitUntil(() => dieCount > 6);
        LogDoneTutorial(0, 4);
        // The hand rides on the fury button inside the gameplay canvas: left on, it comes back with the canvas after the victory.
        List.DisableGameObject(TutorialType.UI_DRAG_FURY);
        myplayeController.listButtonSkill[0].DisableButtonSkill(true);
    }

    private IEnumerator Step7()
    {
        step = 8;
        List.DisableGameObject(TutorialType.GUI_GAMEPLAY_CANVAS);
        List.EnableGameObject(TutorialType.UI_BATLE_END);
        yield return new WaitForSeconds(1f);
        List.DisableGameObject(TutorialType.UI_BATLE_END);
        List.DisableGameObject(TutorialType.UI_MOVE_JOYSTICK);
        List.EnableGameObject(TutorialType.SCREEN_VICTORY);
        Say("tutorial victory");
        yield return new WaitUntil(() => doneVictory);
        doneVictory = false;
    }

    /// <summary>A hero died: every death counts; the fifth turns fire off and unlocks the fury.</summary>
    public void OnplayerDie()
    {
        dieCount++;
        if (dieCount == 5)
        {
            SetFire(false);
            joyFury.UnlockSkill();
        }
    }

    private void OnHeroDeath(EventOnHeroDeath e)
    {
        Say($"tutorial death {dieCount + 1}");
        if (!doneTutorial && TutorialStep() <= 3)
            OnplayerDie();
    }

    /// <summary>Whether the step loop runs.</summary>
    public bool LoopStarted { get; private set; }

    /// <summary>The battle's intro is over: the lesson's steps begin.</summary>
    public void OnShipDoneFly()
    {
        if (LoopStarted || doneTutorial)
            return;
        LoopStarted = true;
        StartCoroutine(Step());
    }

    private void OnGameChangeState(EventOnGameChangeState e)
    {
        if (e.gameState != GameState.PLAYING)
            return;
        List.DisableAllGameObject();
        // an intro that never reported its end does not hold the lesson back once play begins
        OnShipDoneFly();
        GameStarted = true;
    }

    private void OnHeroTakeDamage(EventOnHeroTakeDamage e)
    {
        if (e.Damage.RawValue > 0 && NewGameController.IsAlive && NewGameController.Instance.ListPlayers.Any(p => p.EntityRef == e.HeroRef))
            joyFury.UpdateCountDown(e.Damage.AsFloat * 0.5f);
    }

    /// <summary>The star trail: a star the local hero collects leaves the list, and the arrows move to the next one.</summary>
    private void OnCollectItem(EventOnCollectItem e)
    {
        if (!localPlayer || e.HeroRef != localPlayer!.EntityRef)
            return;
        if ((ItemType)e.itemType is not (ItemType.EXP or ItemType.NORMAL_STAR or ItemType.EXP_MIDLE))
            return;
        if (TutorialScripting.ItemPosition(e.ItemRef, Current, Verified, Current) is not { } at)
            return;
        List.AddStarCollected(new Vector3(at.X, 0f, at.Z));
        Say(FormattableString.Invariant($"tutorial star collected at ({at.X:F1}, {at.Z:F1}), {List.listStarPos.Count} left"));
        starTarget = List.GetNextStarTarget();
        if (starTarget == Vector3.zero)
            return;
        List.SetArrowTarget(starTarget);
        targetGetArrow?.SetUpTarGetMove(starTarget);
    }

    public void ShowTextTapFire(bool isSkill)
    {
        Say($"tutorial control hint {TutorialControlRules.TextOf(isSkill)}");
        if (rectTextFly is not null)
            rectTextFly.text = LocalizationMgr.IsAlive ? LocalizeXoMgr.GetWork(TutorialControlRules.TextOf(isSkill)) : "";
        textFly.Show();
    }

    /// <summary>The victory screen closed: before the end of the script the gameplay canvas comes back and the reward pinata shows; at 17 the tutorial ends.</summary>
    public void CloseVictory()
    {
        if (step < 17)
        {
            List.DisableGameObject(TutorialType.BOX_PREFAB);
            List.EnableGameObject(TutorialType.GUI_GAMEPLAY_CANVAS);
            List.DisableGameObject(TutorialType.SCREEN_VICTORY);
            // The reward of the lesson: the pinata's cards, whose reveal leads to the new skill.
            Rewards.OpenPig_Tutorial.Show(ShowNewSkillScreen);
            Say("tutorial reward pinata");
        }
        else
        {
            DoneTutorial();
        }
        doneVictory = true;
    }

    /// <summary>The skill the lesson's reward pinata brings, which the new-skill screen presents.</summary>
    public const SkillType NewSkill = SkillType.SUPER_ROCKET;

    public void ShowNewSkillScreen()
    {
        List.EnableGameObject(TutorialType.SCREEN_NEW_SKILL);
        Say($"tutorial new skill {NewSkill}");
    }

    public void OnClickButtonHome() => DoneTutorial();

    /// <summary>The end, once: the match ends (recording the tutorial), then the empty scene and the road to the menu.</summary>
    public void DoneTutorial()
    {
        // A second call (the home button after the new-skill screen closed) would start a second end.
        if (_ended)
            return;
        _ended = true;
        targetGetArrow?.Hide();
        Detach();
        if (NewGameController.IsAlive)
            NewGameController.Instance.dataSyncControler?.TurnOff();
        doneTutorial = true;
        StartCoroutine(DoStopTutorial());
    }

    private IEnumerator DoStopTutorial()
    {
        EndGame();
        yield return new WaitUntil(() => Battle?.Runner is null || TutorialScripting.CheckEndGame(Current));
        Say($"tutorial done: step {TutorialStep()}");
        if (!LoadingScene.IsAlive)
            yield break;
        LoadingScene.Instance.CheckAndLoadSceneTempWhenReconnect(false, true);
        List.DestroyAllGameObject();
        LoadingScene.Instance.LoadingTutorialToMenu();
    }

    /// <summary>Ends the match; for the lesson that shuts the match down and records its tutorial step as done.</summary>
    private static void EndGame()
    {
        if (NewGameController.IsAlive)
            NewGameController.Instance.OnGameOverState();
    }

    protected override void Update()
    {
        if (!doneTutorial)
        {
            timeUpdate -= Time.deltaTime;
            if (timeUpdate < 0f && GameStarted)
            {
                timeUpdate = 1_000_000f;
                StartCoroutine(ResetTime());
            }
        }
        textFly.Tick(Time.deltaTime);
        if (canvas_TextFly is not null)
            canvas_TextFly.alpha = textFly.Alpha;
        if (myplayeController is not { } c || localPlayer is null || doneTutorial)
            return;
        // Once unlocked the fury is ready again after each use; the first skill too while its switch is on.
        if (step >= 7)
            joyFury.KeepReady(Verified, localPlayer.EntityRef);
        newJoySkill_1_Manager.KeepReady(Verified, localPlayer.EntityRef);
        if (_upgradesLocked)
        {
            c.listButtonSkill[0].AddLevelShown = false;
            c.listButtonSkill[2].AddLevelShown = false;
        }
    }

    protected override void LateUpdate()
    {
        if (clock && clock!.activeSelf)
            clock.SetActive(false);
        // The locked fury's grey cover shrinks with its charge, after the HUD has drawn it full for a disabled button.
        if (!joyFury.Ready && !doneTutorial && BattleControls.Current?.Hud?.CoolDowns is [var fury, ..])
            fury.fillAmount = FuryCover(joyFury.Fill);
    }

    /// <summary>How much of the fury button the grey cover hides at a charge.</summary>
    public static float FuryCover(float fill) => 1f - Mathf.Clamp01(fill);

    private IEnumerator ResetTime()
    {
        while (true)
        {
            if (Verified is { } v)
                TutorialScripting.SetTime(v, superSpawn);
            yield return new WaitForSeconds(0.1f);
            if (TutorialScripting.CheckTime(Current))
                yield break;
        }
    }

    protected override void OnDestroy()
    {
        if (gamestartEffect is { } intro)
            intro.onDone -= OnShipDoneFly;
        Battle?.StopListening(Attach);
        Detach();
        if (Instance == this)
            Instance = null;
    }
}
