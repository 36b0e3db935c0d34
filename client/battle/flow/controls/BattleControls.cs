using Client.Battle.Flow.Camera;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.Config.Hub;
using Client.Foundation.Core;
using Client.PlayerData.State;
using Engine;
using Engine.UI;
using Lockstep;
using Lockstep.Maps;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Controls;

/// <summary>
/// The local hero played by the person at the machine: the input provider the runner polls, the controls on screen,
/// the desktop bindings (or a scripted player), the aim indicator and auto-aim, bound when the local hero's view is
/// found, shown when play starts and frozen at the game over. The simulation's level-up and skill-upgrade events of the
/// local hero reach the skill buttons here.
/// </summary>
public sealed class BattleControls : MonoBehaviour
{
    public LocalInputSelfPlay Provider { get; } = new();
    public ControlsHud? Hud { get; private set; }
    public DesktopControls? Desktop { get; private set; }
    public RankSkillTank? Tank { get; private set; }
    public AutoAim AutoAim { get; } = new();
    public BattleCamera? Camera { get; private set; }
    public InputScript? Script { get; private set; }
    public PlayerEntity? Hero { get; private set; }
    public bool Playing { get; private set; }
    public MyPlayerControl? Control => Hud?.Control;

    /// <summary>The battle's controls, while a battle runs with them.</summary>
    public static BattleControls? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly HostLocal<BattleControls?> CurrentSlot = new();

    /// <summary>The battle these controls play in; handed over as they are built.</summary>
    public BattleContext? Battle { get; private set; }

    /// <summary>Ticks of play after a script's last step before it reports (its last shots land meanwhile).</summary>
    public const int ScriptReportDelayFrames = 120;

    /// <summary>Hits the local hero has dealt to dummies and to heroes.</summary>
    public int DummyHits { get; private set; }
    public int HeroHits { get; private set; }

    internal static void ResetCurrent() => Current = null;

    private SimRunner? _runner;
    private bool _wasDead;
    private int _scriptDoneFrames = -1;
    private Action<string>? _report;

    /// <summary>The controls of a battle the person plays; none when a bot plays the local seat.</summary>
    public static BattleControls? Build(BattleContext battle, BattleCamera camera, Map map, Transform parent)
    {
        var match = battle.Match;
        if (!match.PlayedByPerson)
            return null;
        var go = new GameObject("BattleControls");
        go.transform.SetParent(parent, false);
        var controls = go.AddComponent<BattleControls>();
        controls.Battle = battle;
        controls.Camera = camera;
        match.LocalInput = controls.Provider;
        controls._report = match.Report;
        var communicate = new ButtonCommunicateManager();
        communicate.Init(ChosenEmotes());
        controls.Hud = ControlsHud.Build(communicate);
        controls.Hud.transform.SetParent(go.transform, false);
        controls.Hud.Shown = () => NewGameController.IsAlive && NewGameController.Instance.BattleScreenUp;
        controls.Tank = RankSkillTank.Build(null, new MapRays(map));
        controls.Tank.transform.SetParent(go.transform, false);
        controls.Desktop = go.AddComponent<DesktopControls>();
        controls.Desktop.Camera = camera;
        controls.Desktop.Tank = controls.Tank;
        controls.Desktop.Control = controls.Control;
        controls.Desktop.OverHud = DesktopControls.OverUi;
        var heroPosition = () => controls.Hero ? controls.Hero!.MyPosition : Vector3.zero;
        if (match.InputScript is { } script)
        {
            script.GroundToScreen = p => camera.cameraGame is { } c ? (Vector2)c.WorldToScreenPoint(p) : Vector2.zero;
            controls.Desktop.Source = script;
            controls.Script = script;
            // A script plays tick by tick on the simulation's own positions, so it plays the same at any frame rate.
            heroPosition = controls.SimulationHeroPosition;
            controls.Provider.BeforePoll = controls.ScriptTick;
        }
        controls.Desktop.HeroPosition = heroPosition;
        controls.Tank.HeroPosition = heroPosition;
        controls.Tank.HeroIsDead = () => controls.Control?.IsDead ?? false;
        controls.AutoAim.Targets = () => controls.Hero ? controls.Hero!.newPlayerAi : null;
        controls.Control!.Wire(heroPosition, () => controls.Hero ? controls.Hero!.Yaw : 0f, controls.AutoAim, controls.Hud.ShowStatus);
        foreach (var button in controls.Control.listButtonSkill)
        {
            button.OverCancel = () => controls.Desktop.Cancelling || PointerOverCancel();
            // Skills in use show their timers on the local hero's head-up bar.
            button.SkillActiveTime = Client.Battle.Flow.Hud.View.BattleHud.LocalSkillActiveTime;
            button.SkillActiveRemove = Client.Battle.Flow.Hud.View.BattleHud.LocalSkillActiveRemove;
        }
        // A refused press says why on the local hero's head-up bar.
        controls.Hud.HeroStatus = text => Client.Battle.Flow.Hud.View.BattleHud.ShowLocalStatus(text, false);
        // An empty magazine turns the aim indicator to its disabled colour until a shot is loaded.
        Client.Battle.Flow.Hud.Bar.MyPlayerGUI.AimReloading = reloading => controls.Tank?.SetReloading(reloading);
        controls.Provider.SlotView = slot => NewGameController.IsAlive && NewGameController.Instance.GetPlayerById((byte)slot) is { } view ? (true, view.IsMainPlayer) : (false, false);
        battle.Started += controls.Attach;
        NewGameController.onLocalPlayerInstantiated += controls.Bind;
        Current = controls;
        return controls;
    }

    /// <summary>The emote deck chosen in the profile; a player who never chose one gets the first four emotes owned.</summary>
    private static IReadOnlyList<short> ChosenEmotes()
    {
        if (!ApplicationUser.IsAlive)
            return [];
        var user = ApplicationUser.Instance;
        var deck = user.MainPlayer.emotes is { Count: > 0 } chosen ? chosen : user.DtPlayerItems.listEmote;
        return [.. deck.Take(4).Select(e => (short)e)];
    }

    private static bool PointerOverCancel()
    {
        if (EventSystem.current is not { } events)
            return false;
        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData(events) { position = Engine.Input.mousePosition }, hits);
        return hits.Any(h => h.gameObject && h.gameObject!.CompareTag(Client.Battle.Flow.Start.TagManager.TAG_CANCLE_SKILL));
    }

    private void Attach(SimRunner runner)
    {
        Detach();
        _runner = runner;
        runner.Events.Subscribe<EventSkillButtonUpgrade>(OnSkillButtonUpgrade);
        runner.Events.Subscribe<EventOnLevelUp>(OnLevelUp);
        runner.Events.Subscribe<EventOnPracticeCmdHandled>(OnPracticeCmdHandled);
        runner.Events.Subscribe<EventOnDummyTakeDamage>(OnDummyDamage);
        runner.Events.Subscribe<EventOnHeroTakeDamage>(OnHeroDamage);
    }

    private void OnDummyDamage(EventOnDummyTakeDamage e)
    {
        if (IsLocal(e.entityDealDmg))
            DummyHits++;
    }

    private void OnHeroDamage(EventOnHeroTakeDamage e)
    {
        if (IsLocal(e.AttackerRef) && e.HeroRef != e.AttackerRef)
            HeroHits++;
    }

    private void Detach()
    {
        if (_runner is null)
            return;
        _runner.Events.Unsubscribe<EventSkillButtonUpgrade>(OnSkillButtonUpgrade);
        _runner.Events.Unsubscribe<EventOnLevelUp>(OnLevelUp);
        _runner.Events.Unsubscribe<EventOnPracticeCmdHandled>(OnPracticeCmdHandled);
        _runner.Events.Unsubscribe<EventOnDummyTakeDamage>(OnDummyDamage);
        _runner.Events.Unsubscribe<EventOnHeroTakeDamage>(OnHeroDamage);
        _runner = null;
    }

    private bool IsLocal(EntityRef hero) => Hero && Hero!.EntityRef == hero;

    private void OnSkillButtonUpgrade(EventSkillButtonUpgrade e)
    {
        if (IsLocal(e.HeroRef))
            Control?.OnSkillButtonUpgraded(e.skillButtonIndex);
    }

    private unsafe void OnLevelUp(EventOnLevelUp e)
    {
        if (!IsLocal(e.HeroRef) || Battle?.CurrentFrame is not { } f)
            return;
        var hero = f.GetHero((EntityRefHero)e.HeroRef);
        if (hero != null)
            Control?.HandlePlayerLevelUp(hero->HeroUpgrade.Level);
    }

    /// <summary>Practice reset the hero to level 1 with no points: the view and the buttons start over, so the "+" buttons return with the next level.</summary>
    private void OnPracticeCmdHandled(EventOnPracticeCmdHandled e)
    {
        if (e.CmdType != (byte)Client.Battle.Flow.Hud.Practice.PracticeCmdType.RESET_LV)
            return;
        if (Hero)
            Hero!.ResetToDefault();
        Control?.ResetToDefault();
    }

    /// <summary>The local hero's view exists: the buttons are bound to its slots and weapon.</summary>
    private void Bind()
    {
        if (!NewGameController.IsAlive || NewGameController.Instance.localPlayer is not { } hero || Battle?.CurrentFrame is not { } frame)
            return;
        Hero = hero;
        hero.MyPlayerRank = Tank;
        var mode = NewGameController.Instance.GameMode;
        Control!.InitSkill(frame, hero.EntityRef, Tank!, type => GameDataConfig.IsAlive ? GameDataConfig.Instance.skillConfig?.GetConfigByType(type) : null, mode.IsSurvivalMode());
        // a battle resumed from its stored frame already holds the hero's upgrades
        if (Battle.Match.ResumeFrom is not null)
            Control.SyncGameWhenJoinLate(frame, hero.EntityRef);
        NewGameController.Instance.OnPlayEffectStartGame += StartGameplay;
        NewGameController.Instance.OnGameOver += OnGameOver;
        if (Playing)
            return;
        if (NewGameController.Instance.isSyncDataWhenLate)
            StartGameplay();
    }

    private void StartGameplay()
    {
        if (Playing || Control is null)
            return;
        Playing = true;
        Provider.StartGameplay(Control);
        Hud?.SetupStartGame();
    }

    private void OnGameOver()
    {
        Provider.OnGameOver();
        Control?.OnGameOver();
        Tank?.HideRange();
    }

    protected override void Update()
    {
        if (Control is not { } control)
            return;
        if (Playing && !control.isGameOver)
        {
            if (Script is null)
                Desktop?.Step(Time.deltaTime);
        }
        if (control.IsDead != _wasDead)
        {
            _wasDead = control.IsDead;
            control.DisableAllSkill(_wasDead);
            if (_wasDead)
                Tank?.OnPlayerDie();
        }
        if (!GameSignals.IsGameRunning && Playing && !control.isGameOver)
            OnGameOver();
    }

    /// <summary>The frame sync's step for the local controls: the buttons mirror the hero's slots of the current frame.</summary>
    public void OnSyncFrame(Frame current)
    {
        if (Control is { } control && Hero)
            control.OnUpdate(current, Hero!.EntityRef, Time.deltaTime);
    }

    /// <summary>Where the local hero stands in the current frame (the view may be between ticks).</summary>
    private unsafe Vector3 SimulationHeroPosition()
    {
        if (!Hero || Battle?.CurrentFrame is not { } f)
            return Vector3.zero;
        var h = f.GetHero((EntityRefHero)Hero!.EntityRef);
        return h == null ? Hero!.MyPosition : new Vector3(h->Transform2D.Position.X.AsFloat, 0f, h->Transform2D.Position.Y.AsFloat);
    }

    /// <summary>One tick of a script: its frames count ticks from the moment the heroes may move.</summary>
    private void ScriptTick(int tick)
    {
        if (Script is null || Control is not { isGameOver: false } || Battle?.CurrentFrame is not { } now
            || Simulation.Combat.MatchSummary.StateOf(now) != GameState.PLAYING)
            return;
        Script.Advance();
        Desktop?.Step(1f / LocalMatch.DefaultSimulationRate);
        ReportScript();
    }

    /// <summary>A script says, once a little after its last step, what the local hero hit.</summary>
    private void ReportScript()
    {
        if (Script is not { Finished: true } script || _scriptDoneFrames == int.MaxValue)
            return;
        if (++_scriptDoneFrames < ScriptReportDelayFrames)
            return;
        _scriptDoneFrames = int.MaxValue;
        var frame = Battle?.CurrentFrame;
        _report?.Invoke(FormattableString.Invariant($"input script done at frame {script.Frame} (tick {frame?.Number}, checksum {frame?.CalculateChecksum():x16}): the local hero hit dummies {DummyHits} times and heroes {HeroHits} times"));
    }

    /// <summary>Whether the back key went to the controls this frame (an aim was cancelled).</summary>
    public bool TakesBackKey() => Desktop?.TakesBackKey() ?? false;

    protected override void OnDestroy()
    {
        Battle?.StopListening(Attach);
        NewGameController.onLocalPlayerInstantiated -= Bind;
        Detach();
        if (Current == this)
            Current = null;
    }
}
