/*
 * Builds the battle HUD and keeps it in step with simulation events. Build fills the component's
 * fields, lets Setup create the mode's parts, then hands the score manager and callbacks back to
 * the battle. Two signals follow: the battle's start gives Attach a runner, and the local player's
 * arrival makes LocalFound subscribe to that runner's events and register each hero, which it does
 * only once a runner is stored. The handlers turn entity references into PlayerEntity objects, the
 * key shared by the bars, records, radar marks and graves, and skip heroes that have no view.
 * Detach and OnDestroy undo the subscriptions.
 */
using System.Globalization;
using Client.Battle.Flow.Controls;
using Client.Battle.Flow.Hud.Bar;
using Client.Battle.Flow.Hud.Board;
using Client.Battle.Flow.Hud.Feed;
using Client.Battle.Flow.Hud.Minimap;
using Client.Battle.Flow.Hud.Practice;
using Client.Battle.Flow.Hud.Scores;
using Client.Battle.Flow.Hud.Survival;
using Client.Battle.Flow.Hud.Widgets;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Views;
using Client.Foundation.Localisation;
using Client.Foundation.Util;
using Engine;
using Engine.UI;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Client.Battle.Presentation.Heroes;

namespace Client.Battle.Flow.Hud.View;

/// <summary>What the battle end receives at game over: the result, the score mode and the local team.</summary>
public sealed record HudGameOverData(BattleEndResult Result, BaseScoreMode? Scores, TeamId MainTeam);

/// <summary>
/// The battle's screen-space HUD: the head-up bar over every hero, the score board and goal banner, the kill feeds,
/// the minimap, the tint and blind overlay, and, by mode, the survival screens and the practice panel. It follows
/// the simulation frame and the hero views every rendered frame, after the camera has moved.
/// </summary>
public sealed partial class BattleHud : MonoBehaviour
{
    public const float RadarSize = 240f;

    public static BattleHud? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly HostLocal<BattleHud?> InstanceSlot = new();

    public NewGameController? controller;
    public BattleMatch? match;

    /// <summary>The battle this HUD shows; handed over as the HUD is built.</summary>
    public BattleContext? battle;
    public Engine.Camera? cameraGame;
    public InGameMode mode;
    public Canvas? canvas;
    /// <summary>
    /// The score manager, streaks, board and goals made here only keep the fields non-null; Setup
    /// replaces all four once the mode is known, so a reference taken before Setup points at a
    /// discarded object.
    /// </summary>
    public ScoreManager scores = new(InGameMode.TEAM_COLLECT_STAR);
    public GameScoreController streaks = new(InGameMode.TEAM_COLLECT_STAR);
    public GameScoreBoard board = new();
    public IngameGoalController goals = new(null, 0);
    public ScreenEffects screen = new();
    public NotifyManafer feed = null!;
    public MapCanvasController radar = new(RadarSize);
    public DynamiGUIManager widgets = new();
    public SurvivalGUI? survival;
    public PracticeModeGUI? practice;
    public readonly IngameSpritePacker SpritePacker = new();
    /// <summary>
    /// Membership here is what AddHero checks to decide that a hero is already registered.
    /// </summary>
    public readonly Dictionary<PlayerEntity, MyPlayerGUI> bars = [];
    /// <summary>
    /// Holds the same objects as each hero's playerScoreModel, so a count changed by the hero view
    /// is seen here without copying.
    /// </summary>
    public readonly Dictionary<PlayerEntity, PlayerScoreModel> records = [];
    private readonly Dictionary<PlayerEntity, HudBarView> barViews = [];
    private readonly Dictionary<PlayerEntity, (bool Holding, int Stars, int TotalStar, bool Blind, float Health, float Max)> seen = [];
    // A grave is a class, and its heroes are kept in the order they fell for the walk each frame: a map to tuples,
    // and walking it, was generic code the runtime compiled at a battle's first grave.
    private sealed record Grave(SurvivalGraveModel Model, SurvivalGraveUI? Widget);

    /// <summary>
    /// Changes together with graveHeroes: SpawnGrave adds to both and DespawnGrave removes from
    /// both, so the ordered list and the lookup describe the same graves.
    /// </summary>
    private readonly Dictionary<PlayerEntity, Grave> graves = [];
    private readonly List<PlayerEntity> graveHeroes = [];
    private readonly Dictionary<EntityRef, InteractiveHpGUI> dummies = [];
    private readonly Dictionary<PlayerEntity, byte> keys = [];
    /// <summary>
    /// Set by Attach and cleared by Detach; while it is null, LocalFound does nothing.
    /// </summary>
    private SimRunner? runner;
    private bool started, over, superSeen, playingSeen, waitSeen, subscribed;
    private RectTransform? barsRoot;

    /// <summary>Builds the HUD of the battle scene.</summary>
    public static BattleHud Build(Transform parent, NewGameController controller, BattleContext battle, Engine.Camera? camera)
    {
        var match = battle.Match;
        var go = new GameObject("GamePlayGUI");
        go.transform.SetParent(parent, false);
        var hud = go.AddComponent<BattleHud>();
        hud.controller = controller;
        hud.match = match;
        hud.battle = battle;
        hud.cameraGame = camera;
        hud.mode = match.Plan.Mode.gameMode;
        // Setup reads the mode, match and battle, so the fields above must be filled first. The
        // handovers below must come after it, because it replaces the score manager and creates
        // the practice panel and the survival safe-zone marker.
        hud.Setup();
        battle.Scores = hud.scores;
        battle.Environment.SpawnHpGUI = hud.SpawnHpGUI;
        // The practice panel exists only in TRY_HERO_SKILL_MODE; in other modes the environment's
        // bullet callback is left as it was.
        if (hud.practice is { } practice)
            battle.Environment.AddBulletToList = practice.AddBulletToList;
        battle.Environment.SafezoneMarker = hud.radar.safezone;
        return hud;
    }

    private void Setup()
    {
        Instance = this;
        BattleAnnouncer.Reset();
        scores = new ScoreManager(mode) { SuperBonus = SuperBonus() };
        streaks = new GameScoreController(mode);
        goals = new IngameGoalController(StatusRecord(), BattleCount()) { isTutorial = false };
        // The state is a delegate, so the board reads the controller's current state at each call
        // instead of a copy from set-up time; without a controller it reads NONE.
        board = new GameScoreBoard(4) { State = () => controller?.gameState ?? GameState.NONE };
        // Outside survival modes the survival field stays null, which is why SpawnGrave reaches it
        // through a null check.
        if (mode.IsSurvivalMode())
        {
            survival = new SurvivalGUI();
            radar.safezone = new SafezoneMarker(radar.PercentMap);
        }
        else
            SafezoneMarker.Clear();
        if (mode == InGameMode.TRY_HERO_SKILL_MODE)
        {
            practice = new PracticeModeGUI
            {
                Send = SendPractice,
                Exit = () =>
                {
                    if (Client.Startup.LoadingScene.IsAlive)
                        Client.Startup.LoadingScene.Instance.LoadingGameToMenu();
                },
            };
        }
        BuildCanvas();
        // The feed field starts as null and its reference is copied here, so it must be set by
        // this point; a feed assigned later would not reach the streak controller.
        streaks.notify = feed;
        WireNotices(battle!.Heroes);
        // This is a static event, so it keeps a reference to this HUD until OnDestroy removes the
        // handler.
        NewGameController.onLocalPlayerInstantiated += OnLocalFound;
        battle.WhenStarted(Attach);
    }

    /// <summary>The hero views raise the kill feed's notices (a suicide, a super star taken) and the streak announcements; the feed and the score controller show them.</summary>
    private void WireNotices(HeroViewContext heroes)
    {
        // TextKey must be the name of an ELXo member and Kind the name of a NotiType member, since
        // Enum.Parse throws on an unknown name. A super star notice is built without a victim.
        heroes.Notify = notice =>
        {
            var text = LocalizeXoMgr.GetWork(Enum.Parse<ELXo>(notice.TextKey));
            var info = notice.Kind == nameof(NotiType.SUPPERSTAR)
                ? new NotifyInfo(notice.Killer, text, NotiType.SUPPERSTAR)
                : new NotifyInfo(notice.Killer, notice.Victim, text, Enum.Parse<NotiType>(notice.Kind), Client.Foundation.Audio.AnnouncerType.NONE);
            feed.AddNoti(info, notice.IsAlly, false);
        };
        // A streak is counted only when there is a dier. A killer not yet registered passes a null
        // record rather than throwing.
        heroes.AddStreakScore = (killer, dier, id, combo) =>
        {
            if (dier is not null)
                streaks.AddStreakScore(killer, dier, id, false, combo, records.GetValueOrDefault(killer));
        };
    }

    /// <summary>
    /// Takes the bonus from the first TeamSuperStarGameData in the match database, whatever mode is
    /// being played; with no match or no such asset the result is 1.
    /// </summary>
    private float SuperBonus() =>
        match?.Plan.Database.FindAssets<BaseGameData>().OfType<TeamSuperStarGameData>().FirstOrDefault() is { } star ? star.percentBounsWhenHasSuper.AsFloat : 1f;

    /// <summary>
    /// Yields null both when the data manager is not alive and when reading it throws, so a failure
    /// in player data is logged and does not stop the HUD from being built.
    /// </summary>
    private static Client.PlayerData.Status.DTUserStatusModel? StatusRecord()
    {
        try
        {
            return Client.PlayerData.Status.UserStatusDataManager.IsAlive ? Client.PlayerData.Status.UserStatusDataManager.Instance.DataModel : null;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return null;
        }
    }

    private static int BattleCount() => StatusRecord()?.BattleCount ?? 0;

    /// <summary>
    /// Being given the same runner again changes nothing. A different one first drops the old
    /// subscriptions, which also resets the subscribed flag, so the next local-player signal can
    /// subscribe to the new runner.
    /// </summary>
    private void Attach(SimRunner r)
    {
        if (runner == r)
            return;
        Detach();
        runner = r;
    }

    /// <summary>
    /// An exception leaving one handler of a multicast delegate stops the handlers after it, so
    /// failures are logged here instead of reaching whoever raised the event.
    /// </summary>
    private void OnLocalFound()
    {
        try
        {
            LocalFound();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private void LocalFound()
    {
        if (runner is null || subscribed)
            return;
        // Set before the work begins, so a repeated local-player signal on the same runner neither
        // subscribes twice nor registers the heroes again.
        subscribed = true;
        runner.Events.Subscribe<EventOnHeroDeath>(OnDeath);
        runner.Events.Subscribe<EventOnHeroRespawn>(OnRespawn);
        runner.Events.Subscribe<EventOnHeroTakeDamage>(OnDamage);
        runner.Events.Subscribe<EventOnCommunication>(OnCommunication);
        runner.Events.Subscribe<EventHeroFire>(OnFire);
        runner.Events.Subscribe<EventOnPracticeCmdHandled>(OnPracticeHandled);
        // Each hero must pass through AddHero before the score manager is initiated, because the
        // records lookup below throws for a hero without a record.
        var heroes = CharacterView.GetListPlayerEntity();
        foreach (var hero in heroes)
            AddHero(hero);
        scores.Initiate([.. heroes.Select(h => records[h])]);
        if (scores.scoreDataManager is { } sm)
        {
            sm.ShowScores = board.UpdateScoreUI;
            // Place is looked up in the current frame at each call; it is null while there is no
            // local player or its hero is not found in the frame.
            if (sm is SurvivalScoreMode survivalScores)
                survivalScores.LocalPlace = () => controller?.localPlayer is { } me && HudHero.TryGet(battle?.CurrentFrame, me.EntityRef, out var h) ? h.State.CurrentPlace : null;
        }
        var dm = match?.Plan.Database.FindAssets<BaseGameData>().FirstOrDefault(g => g.gameMode == InGameMode.DEATH_MATCH);
        // The death-match period and play time are passed in every mode, so both helpers supply a
        // fallback when the database has no death-match data.
        board.Initiate(mode, Camera.WorldCamera.ReverseCamera < 0, heroes, DeathMatchPeriod(dm), DeathMatchPlayTime(dm));
        // Comes after AddHero, which has by then ordered the local hero's ammo picture from the
        // packer.
        PackSprites(heroes);
    }

    /// <summary>
    /// The cast drops the fraction, so 59.9 gives 59; data of another type, or none, gives 60.
    /// </summary>
    private static int DeathMatchPeriod(BaseGameData? dm) => dm is TeamDeadMatchGameData d ? (int)d.TimeIncreaseScore.AsFloat : 60;

    private static int DeathMatchPlayTime(BaseGameData? dm) => dm is { } d ? (int)d.PlayingTime.AsFloat : 180;

    private void Detach()
    {
        if (runner is null)
            return;
        // This list must mirror the one in LocalFound: an event subscribed there but not removed
        // here would keep calling this HUD from the old runner.
        if (subscribed)
        {
            runner.Events.Unsubscribe<EventOnHeroDeath>(OnDeath);
            runner.Events.Unsubscribe<EventOnHeroRespawn>(OnRespawn);
            runner.Events.Unsubscribe<EventOnHeroTakeDamage>(OnDamage);
            runner.Events.Unsubscribe<EventOnCommunication>(OnCommunication);
            runner.Events.Unsubscribe<EventHeroFire>(OnFire);
            runner.Events.Unsubscribe<EventOnPracticeCmdHandled>(OnPracticeHandled);
        }
        subscribed = false;
        runner = null;
    }

    private PlayerEntity? Local => controller?.localPlayer;

    /// <summary>
    /// The local hero is its own ally even without a team. Other heroes need the same team, and
    /// NONE never counts as one: two heroes both on NONE are not allies.
    /// </summary>
    private bool IsAlly(PlayerEntity hero) => hero == Local || (Local is { } me && hero.teamID == me.teamID && hero.teamID != TeamId.NONE);

    private void AddHero(PlayerEntity hero)
    {
        if (bars.ContainsKey(hero))
            return;
        var local = hero == Local;
        var ally = IsAlly(hero);
        HudHero.TryGet(battle?.CurrentFrame, hero.EntityRef, out var state);
        // Bars made before the battle has started begin fully transparent, while a hero added
        // later is visible at once.
        var bar = new MyPlayerGUI { screen = screen, alpha = started ? 1f : 0f };
        bar.Initiate(hero, local, mode, state);
        bars[hero] = bar;
        var table = AmmoLines();
        // Local is tested before ally because the local hero is also an ally; the other order
        // would give it the team colour.
        barViews[hero] = new HudBarView(barsRoot!, local,
            local ? table.MineColor : ally ? table.TeamBlueColor : table.TeamRedColor,
            local ? table.MainTempHeathColor : ally ? table.AllyTempHeathColor : table.EnemyTempHeathColor);
        if (local && table.GetLine(bar.totalTrigger - 1) is { } line)
            SpritePacker.OrderSprite(line.name, barViews[hero].SetAmmoPicture);
        // The hero view's own record: the view counts the damage it dealt, the HUD the kills, stars and titles.
        var record = hero.playerScoreModel;
        record.player = hero;
        record.heroType = hero.heroType;
        records[hero] = record;
        var mark = new PlayerMapMarker();
        mark.SetUpPlayerControl(hero, ally, local, mode, radar.PercentMap);
        // The mark stays hidden until the battle has started; the check at the end of this method
        // shows it straight away for a late hero.
        mark.DeActive();
        radar.players[hero] = mark;
        scores.InitScoreDataManager();
        scores.AddPlayerToList(record);
        keys[hero] = record.PlayerID;
        (board.baseGameScoreBoard as KingGameScoreBoardLogic)?.AddHero(hero);
        if (started)
            mark.Active();
    }

    /// <summary>The sprite table, its ammo dividers drawn once for every magazine size; a table that brings its own keeps them.</summary>
    private static Client.Config.Hub.SpriteConfigInGames AmmoLines()
    {
        var table = BattleLook.TeamColours;
        // Fills the table only when it is empty. Entry 0 holds the bar for one round and entry 2
        // the bar for three, which is why AddHero subtracts one from the magazine size.
        if (table.sprLines.Length == 0)
            table.sprLines = [.. Enumerable.Range(1, HudPictures.AmmoPictures).Select(HudPictures.AmmoBar)];
        return table;
    }

    /// <summary>Every skill a seat may press: the chosen ones and, from the completed set-up, each hero's fury.</summary>
    private IEnumerable<SkillType> MatchSkills()
    {
        // May yield the same skill several times, for instance when two players chose it;
        // PackSprites drops the repeats by icon name.
        foreach (var player in match?.Players ?? [])
        {
            yield return player.skillType1;
            yield return player.skillType2;
        }
        var db = match?.Plan.Database;
        foreach (var link in match?.Config.skillConfigs ?? [])
        {
            // A link that resolves to no asset is skipped.
            if (link.Resolve(db) is { } skill)
                yield return skill.skillType;
        }
    }

    private void PackSprites(IReadOnlyList<PlayerEntity> heroes)
    {
        var sprites = new List<Sprite>();
        // One avatar is packed per hero type, so if two heroes share a type, the skin of the first
        // in the list provides the picture for both.
        foreach (var hero in heroes.DistinctBy(h => h.heroType))
            sprites.Add(HudPictures.HeroAvatar("Avatar_" + hero.heroType, hero.heroType, hero.SkinID));
        foreach (var skill in MatchSkills())
        {
            var name = HudPictures.SkillIconName(skill);
            if (sprites.All(s => s.name != name))
                sprites.Add(HudPictures.SkillIcon(name, (int)skill));
        }
        foreach (var line in AmmoLines().sprLines)
        {
            if (line is not null)
                sprites.Add(line);
        }
        // Packing waits until the whole list is gathered; the avatars are then fetched by the same
        // "Avatar_" plus hero type name they were added under, so both places must build the name
        // alike.
        SpritePacker.DoPackX(sprites);
        foreach (var hero in heroes)
            hero.HeroStats.CicSprAvatar = SpritePacker.GetSprite("Avatar_" + hero.heroType);
    }

    private void SendPractice(PracticeCmdType type)
    {
        if (battle?.Runner is not { } r)
            return;
        // Falls back to player 0 when the runner lists no local players.
        var player = r.LocalPlayers.Length > 0 ? r.LocalPlayers[0] : 0;
        r.SendCommand(player, new PracticeCommand { cmdType = (byte)type });
    }

    // ---------- simulation events ----------

    private PlayerEntity? ViewOf(EntityRef hero) => CharacterView.GetCharacterView(hero)?.playerEntity;

    private void OnDeath(EventOnHeroDeath e)
    {
        if (ViewOf(e.HeroRef) is not { } dead)
            return;
        // Null when the killer has no hero view. In a suicide it equals the dead hero, which the
        // score check below excludes, so nobody is credited.
        var killer = ViewOf(e.KillerRef);
        if (bars.TryGetValue(dead, out var bar))
            bar.OnPlayerDie(dead.heroStatsEngine.MaxHealth);
        if (radar.players.TryGetValue(dead, out var mark))
            mark.DeActive();
        if (killer is null)
            return;
        // The kill's notice and streak come from the killer's hero view; the scores are the HUD's own.
        if (killer != dead && records.TryGetValue(killer, out var k) && records.TryGetValue(dead, out var d))
            scores.UpdateWhenPlayerDead(k.PlayerID, d.PlayerID);
        // Goal banners concern only the local side: one for the local hero's own death, another
        // for a team-mate's, none for an enemy's.
        if (mode == InGameMode.DUAL_SURVIVAL && IsAlly(dead))
        {
            if (dead == Local)
                goals.OnPlayerDeadDual();
            else
                goals.OnTeamateDeadDual();
        }
        if (mode == InGameMode.DUAL_SURVIVAL)
            SpawnGrave(dead);
    }

    private void OnRespawn(EventOnHeroRespawn e)
    {
        if (ViewOf(e.HeroRef) is not { } hero)
            return;
        if (bars.TryGetValue(hero, out var bar))
            bar.OnPlayerRespawn(hero.heroStatsEngine.MaxHealth);
        if (radar.players.TryGetValue(hero, out var mark))
            mark.Active();
        DespawnGrave(hero);
        // DespawnGrave ends the banner only for a hero that is still dead, so a rescued ally's
        // banner is turned off here.
        if (mode == InGameMode.DUAL_SURVIVAL && IsAlly(hero))
            goals.TurnOffCurrentGoalInGame();
    }

    private void OnDamage(EventOnHeroTakeDamage e)
    {
        var target = ViewOf(e.HeroRef);
        var attacker = ViewOf(e.AttackerRef);
        // True for damage in either direction, dealt by the local hero or taken by it.
        var byLocal = target == Local || attacker == Local;
        if (target is not null && bars.TryGetValue(target, out var bar))
            bar.DoReceiveDamgeOrAddHealth(e.Damage.AsFloat, byLocal);
        // Target and attacker both react on the radar; the local hero's own mark is left alone.
        foreach (var hero in new[] { target, attacker })
        {
            if (hero is null || hero == Local || !radar.players.TryGetValue(hero, out var mark))
                continue;
            if (IsAlly(hero))
                mark.AllyDealOrTakenDamage();
            else
                mark.OnEnemyDealOrTakenDamage(!hero.heroStatsEngine.IsDie);
        }
    }

    private void OnCommunication(EventOnCommunication e)
    {
        if (ViewOf(e.HeroRef) is not { } sender)
            return;
        // The sign of the id selects the meaning: zero and above is an emoji shown over the
        // sender, whatever the team; below zero is a ping for allies only, with its value negated.
        // An id of -2 becomes ping 2.
        if (e.id >= 0)
        {
            if (bars.TryGetValue(sender, out var bar))
                bar.OnShowEmoji(e.id, true, EmoteClips.Length(e.id));
            return;
        }
        if (!IsAlly(sender))
            return;
        var ping = (PingType)(-e.id);
        if (radar.players.TryGetValue(sender, out var mark))
            mark.ActivePing(ping, true);
        feed.AddNoti(new NotifyInfo(sender, NotifyManafer.GetTextCommunicate(-e.id), NotiType.COMMUNICATE), true, true);
    }

    private void OnFire(EventHeroFire e)
    {
        if (ViewOf(e.HeroRef) is { } hero && hero == Local && bars.TryGetValue(hero, out var bar))
            bar.OnFireGUI();
    }

    private void OnPracticeHandled(EventOnPracticeCmdHandled e) => practice?.OnPracticeCmdHandled((PracticeCmdType)e.CmdType);

    // ---------- graves ----------

    private void SpawnGrave(PlayerEntity dead)
    {
        // A hero gets at most one grave, and only if the current frame holds its state and says it
        // can be rescued.
        if (graves.ContainsKey(dead) || !HudHero.TryGet(battle?.CurrentFrame, dead.EntityRef, out var h) || !h.State.CanRescue)
            return;
        var model = new SurvivalGraveModel();
        // Without TeamSurvivalGameData the model keeps its own default rescue times.
        if (match?.Plan.Mode is TeamSurvivalGameData team)
        {
            model.timeToRescue = team.timeNeedToRescue.AsFloat;
            model.timeRescueThreshhold = team.timeRescueThreshold.AsFloat;
        }
        var widget = survival?.SpawnGraveUI(IsAlly(dead));
        model.OnInit(dead, IsAlly(dead), widget);
        if (widget is not null)
            widgets.AddInteractiveGui(widget);
        // Recorded even when there is no widget, so the grave can still be found and removed
        // later.
        graves[dead] = new Grave(model, widget);
        graveHeroes.Add(dead);
        if (IsAlly(dead))
            radar.SpawnMarker(NewMapMarkerType.DUAL_GRAVE, dead.DeadPos).scale = 1f;
    }

    /// <summary>A grave goes: its widget leaves the map's widgets, its radar mark goes, and a local team-mate out for good ends its goal banner.</summary>
    private void DespawnGrave(PlayerEntity hero)
    {
        // Does nothing for a hero without a grave, so OnRespawn can call it in any mode.
        if (!graves.Remove(hero, out var grave))
            return;
        graveHeroes.Remove(hero);
        widgets.RemoveInteractiveGui(grave.Widget);
        // The mark is found again by position, so DeadPos must still be what it was when the grave
        // was made. Height is ignored: a death at (3, 0, 7) matches a mark at (3, 7). Enemy graves
        // were given no mark.
        var marker = radar.statics.Find(m => m.type == NewMapMarkerType.DUAL_GRAVE && m.fixedPos == new Vector2(hero.DeadPos.x, hero.DeadPos.z));
        if (marker is not null)
            radar.DeSpawn(marker);
        if (IsAlly(hero) && hero.heroStatsEngine.IsDie)
            goals.TurnOffCurrentGoalInGame();
    }

    protected override void OnDestroy()
    {
        NewGameController.onLocalPlayerInstantiated -= OnLocalFound;
        // Stops listening before detaching, so a later battle start cannot hand this HUD a runner
        // again.
        battle?.StopListening(Attach);
        Detach();
        // Another HUD may already have taken the slot in its own Setup; clearing it
        // unconditionally would lose that one.
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's regional settings.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
