/*
 * Builds the battle HUD's canvas and, in LateUpdate, brings it up to the current simulation frame.
 * Once the battle screen is up, Frame adds bars for new heroes and lets MatchFlow fire the
 * one-time steps of the match. It then refreshes heroes and radar, ticks the HUD models and has
 * the views draw them. BuildCanvas must have run first, since Frame uses the views and the feed it
 * creates. Sync compares each hero with the values kept in `seen`, so stars, super star and
 * blindness cause work only when they change. When MatchFlow sets `over`, the canvas goes dark and
 * nothing after it runs.
 */
using System.Globalization;
using Client.Battle.Flow.Hud.Bar;
using Client.Battle.Flow.Hud.Board;
using Client.Battle.Flow.Hud.Feed;
using Client.Battle.Flow.Hud.Minimap;
using Client.Battle.Flow.Hud.Practice;
using Client.Battle.Flow.Hud.Survival;
using Client.Battle.Flow.Hud.Widgets;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Environment;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Items;
using Client.Battle.Presentation.Views;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Flow.Hud.View;

public sealed partial class BattleHud
{
    /// <summary>
    /// Assigned in BuildCanvas. SetActive writes to both images without a null test, so it may be
    /// called only after the canvas is built.
    /// </summary>
    private Image tint = null!, blind = null!;
    private HudRadarView radarView = null!;
    private HudBoardView boardView = null!;
    private HudFeedView feedView = null!;
    private HudCentreView centreView = null!;
    /// <summary>
    /// Null in modes without survival, and likewise practiceView without practice. SurvivalFrame
    /// uses survivalView with `!` because it has already returned when `survival` is null, so the
    /// two must be set together.
    /// </summary>
    private HudSurvivalView? survivalView;
    private HudPracticeView? practiceView;
    private HudWidgetsView widgetsView = null!;
    /// <summary>
    /// Scratch list that Radar clears and refills each frame with moving and fixed markers alike;
    /// the lasting fixed marks live in `radar.statics`.
    /// </summary>
    private readonly List<(Vector2 Pos, NewMapMarkerType Type)> statics = [];

    /// <summary>Texts of the HUD as drawn now, for the checks.</summary>
    public IEnumerable<Text> VisibleTexts => canvas is null ? [] : canvas.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0);

    public HudBarView? BarViewOf(PlayerEntity hero) => barViews.GetValueOrDefault(hero);

    /// <summary>
    /// `survival`, `practice`, `radar`, `board`, `goals` and `widgets` are handed to the views'
    /// constructors here, so they must exist before this runs. A survival or practice model set
    /// later would get no view.
    /// </summary>
    private void BuildCanvas()
    {
        canvas = UiFactory.Canvas("HudCanvas", sortingOrder: 20);
        // Stays off until Frame finds the battle screen up, so building early puts nothing on the
        // screen.
        canvas.enabled = false;
        canvas.transform.SetParent(transform, false);
        var root = canvas.transform;
        tint = HudUi.Box(root, "ScreenTint", Vector2.zero, Vector2.zero, Color.clear);
        UiFactory.Fill(tint.rectTransform);
        blind = HudUi.Box(root, "Blind", Vector2.zero, Vector2.zero, new Color(0.01f, 0.01f, 0.03f, 0f));
        UiFactory.Fill(blind.rectTransform);
        barsRoot = UiFactory.Stretch(root, "PlayerGuiContain");
        // ScreenPointToLocalPointInRectangle measures from the pivot. A pivot of (0, 0) makes the
        // points Heroes hands to the bars count from the container's lower left corner.
        barsRoot.pivot = Vector2.zero;
        radarView = new HudRadarView(root, radar);
        // Star spawn times exist only when the plan's mode is a BaseStarGameData; with another
        // mode, or no match, the board gets an empty list.
        boardView = new HudBoardView(root, board, mode, (match?.Plan.Mode as Simulation.Combat.BaseStarGameData)?.StarSpawnAtTime ?? []);
        // The feed model is made here rather than with the other models because its slot counts
        // come from HudFeedView, and it must exist before that view is built on it.
        feed = new NotifyManafer(HudFeedView.AllySlots, HudFeedView.EnemySlots);
        feedView = new HudFeedView(root, feed, mode, SpritePacker, belowSurvivalBoard: survival is not null);
        centreView = new HudCentreView(root, board, goals, mode);
        if (survival is not null)
            survivalView = new HudSurvivalView(root, survival, OnExitSurvival);
        if (practice is not null)
            practiceView = new HudPracticeView(root, practice);
        widgetsView = new HudWidgetsView(barsRoot, widgets);
    }

    /// <summary>Pictures other parts take from the HUD at their own set-up: the small countdown circle, its dial and the middle waves' markers.</summary>
    public Image? StarProcess => boardView?.StarProcess;
    public Image? SuperStarMini => boardView?.SuperStarMini;
    public GameObject[] StartMiniObjects => boardView?.StartMiniObjects ?? [];

    internal static bool IsStarMode(InGameMode mode) => mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4;

    /// <summary>
    /// Decides which modes get the board's match timer in MatchFlow. Survival is left out: its zone
    /// and box countdowns are fed by SurvivalFrame.
    /// </summary>
    internal static bool IsTeamMode(InGameMode mode) => IsStarMode(mode) || mode is InGameMode.KING or InGameMode.DEATH_MATCH;

    /// <summary>
    /// Leaves the match from the death panel. The button flag is tested and cleared first, so a
    /// second press does nothing.
    /// </summary>
    private void OnExitSurvival()
    {
        if (survival is null || !survival.btnExitEnabled)
            return;
        // Also keeps the panel shut: SurvivalFrame opens it whenever its alpha is 0 and this flag
        // is still true, so without this line the panel hidden below would be back on the next
        // frame.
        survival.btnExitEnabled = false;
        survival.SetShowDeathPanel(false);
        survival.canvasGamePlay = 0f;
        if (Client.PlayerData.Status.UserStatusDataManager.IsAlive)
            Client.PlayerData.Status.UserStatusDataManager.Instance.SetWasKilledInSoloMode();
        controller?.ShowEffectEndGameOnce();
        controller?.OnGameOverState();
    }

    // ---------- per frame ----------

    private bool failed;

    /// <summary>A fault in the HUD is logged once and never stops the battle around it.</summary>
    protected override void LateUpdate()
    {
        try
        {
            Frame();
        }
        catch (Exception e)
        {
            // `failed` mutes only the log. Frame is still tried on the next update, and an
            // exception skips whatever was left of the frame that threw it.
            if (!failed)
                Debug.LogException(e);
            failed = true;
        }
    }

    private void Frame()
    {
        var dt = Time.deltaTime;
        var frame = battle?.CurrentFrame;
        // Nothing shows over the waiting screen: the HUD comes with the battle once its loading has closed.
        if (frame is null || controller is null || Local is null || !subscribed || !controller.BattleScreenUp)
        {
            if (canvas is not null)
                canvas.enabled = false;
            // All the other conditions hold here, so the one thing missing is BattleScreenUp: the
            // data is ready but loading still covers the battle.
            if (frame is not null && controller is not null && Local is not null && subscribed && !warmed)
                Warm(frame);
            return;
        }
        canvas!.enabled = true;
        AddHeroes();
        var m = HudHero.Match(frame);
        // Comes before Heroes because StartGameplay sets `started`, which Sync needs before it
        // touches the alpha of bars and marks, and because game over must stop the rest of this
        // frame.
        MatchFlow(frame, m, dt);
        if (over)
        {
            // The HUD shuts down at game over; the battle end takes the screen.
            canvas.enabled = false;
            return;
        }
        Heroes(frame, dt);
        Radar(frame, dt);
        feed.DoUpdate(dt);
        goals.Tick(dt);
        board.Tick(dt);
        screen.Tick(dt);
        practice?.Tick(dt);
        // Drawn after the ticks above, so the views show this frame's state of the feed, goals and
        // board rather than the last one's.
        Views(frame, dt);
        tint.color = screen.Tint;
        // The overlay peaks below full cover: a blind alpha of 1 gives 0.88 and 0.5 gives 0.44.
        blind.color = new Color(0.01f, 0.01f, 0.03f, screen.curentBlindAlpha * 0.88f);
    }

    private bool warmed;

    // PERF: the HUD's first update builds the radar's marks and the bars' pieces and first runs most of its code,
    // about 3-4 ms of the game's thread; done once with no time passing while the loading still covers the battle,
    // the fight's first frame does not carry it. The canvas stays off, and the next frame sets every view again.
    private void Warm(Frame frame)
    {
        // Set before the work, so an exception while warming is not met again on each loading
        // frame.
        warmed = true;
        AddHeroes();
        // Zero time keeps timers still, but Sync does store each hero in `seen`. The first visible
        // frame therefore compares with these values and does not count those heroes as new.
        Heroes(frame, 0f);
        Radar(frame, 0f);
        Views(frame, 0f);
    }

    /// <summary>
    /// Runs on each visible frame so that a hero whose view appears late still gets its bar.
    /// AddHero is thus called repeatedly for the same hero and has to tolerate that.
    /// </summary>
    private void AddHeroes()
    {
        foreach (var hero in CharacterView.GetListPlayerEntity())
            AddHero(hero);
    }

    private void Views(Frame frame, float dt)
    {
        Widgets(frame, dt);
        boardView.BindSuperCountdown();
        boardView.Draw();
        feedView.Draw(Local);
        centreView.Draw(controller!.spawnGUI, Local!.heroStatsEngine.IsDie);
        SurvivalFrame(frame);
        practiceView?.Draw();
    }

    /// <summary>
    /// Turns the polled match state into one-time events. Each event has its own flag, set before
    /// its work, so a state that lasts many frames, or an exception in the work, does not fire it
    /// again.
    /// </summary>
    private void MatchFlow(Frame frame, (GameState State, float Timer, int Blue, int Red, TeamId Super, bool SuperSpawned) m, float dt)
    {
        // Tested with >= rather than ==, so a HUD whose first frame is already past
        // WAIT_TO_PLAYING still starts its gameplay part.
        if (m.State >= GameState.WAIT_TO_PLAYING && !waitSeen)
        {
            waitSeen = true;
            StartGameplay(frame);
        }
        if (m.State == GameState.PLAYING && !playingSeen)
        {
            playingSeen = true;
            board.OnChangePlaying();
            goals.OnStartGameFirstBattle(mode);
        }
        if (IsTeamMode(mode) && m.State >= GameState.WAIT_TO_PLAYING && m.State != GameState.GameOver && controller!.setting.NeedUpdateTimer)
            board.UpdateTimer(m.Timer);
        // KING is absent because its score is counted per hero: Sync sends each hero's TotalStar
        // to the board instead of a blue and red total.
        if (mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4 or InGameMode.DEATH_MATCH)
            scores.scoreDataManager?.UpdateScore(m.Blue, m.Red, m.Super);
        if (m.SuperSpawned && !superSeen)
        {
            superSeen = true;
            if (mode is InGameMode.TEAM_COLLECT_STAR or InGameMode.TEAM_COLLECT_STAR_4_VS_4)
            {
                board.ActiveSuperStarIcon();
                board.supperStarAlertUI = true;
            }
            goals.OnSuperStarDropped(Fold(mode));
        }
        // `over` is set before GameOver runs, and Frame reads it right after this method to hide
        // the canvas.
        if (m.State == GameState.GameOver && !over)
        {
            over = true;
            GameOver(frame);
        }
    }

    /// <summary>
    /// Maps a team-size variant to its base mode, so the goal texts need one case for both:
    /// TEAM_COLLECT_STAR_4_VS_4 becomes TEAM_COLLECT_STAR, while KING passes through unchanged.
    /// </summary>
    private static InGameMode Fold(InGameMode mode) => mode switch
    {
        InGameMode.TEAM_COLLECT_STAR_4_VS_4 => InGameMode.TEAM_COLLECT_STAR,
        InGameMode.DUAL_SURVIVAL => InGameMode.SOLO_SURVIVAL,
        _ => mode,
    };

    /// <summary>Play starts: the HUD shows, every bar and mark comes up, the radar appears.</summary>
    private void StartGameplay(Frame frame)
    {
        // From here on Sync may change the alpha of bars and marks; until then it leaves them as
        // they were set up.
        started = true;
        foreach (var bar in bars.Values)
            bar.InvisibleAlphaSet(1f);
        foreach (var mark in radar.players.Values)
            mark.Active();
        radar.ActiveOnStart();
        practice?.OnChangeToPlaying();
        // The false tells InitForSurvival that the match is still on, so it goes past its early
        // return and shows the teams left and the countdown box. It also sets `inited`, which
        // SurvivalFrame waits for.
        if (survival is not null)
            survival.InitForSurvival(mode, HudHero.Survival(frame).TeamsLeft, false);
    }

    /// <summary>
    /// Order matters: ranks and assist scores go into the records first, then the result is
    /// computed from the scores, and last it is handed to the battle in HudGameOverData.
    /// </summary>
    private void GameOver(Frame frame)
    {
        board.OnGameOver();
        if (board.baseGameScoreBoard is KingGameScoreBoardLogic king)
        {
            foreach (var (hero, record) in records)
                record.Rank = king.RankOf(hero);
        }
        var sm = scores.scoreDataManager;
        sm?.UpdateAssistScoreBattleEnd(frame, mode);
        // Ranks are read again after UpdateAssistScoreBattleEnd, so the result below is built on
        // the board's order as it stands after that call.
        if (board.baseGameScoreBoard is KingGameScoreBoardLogic kingAgain)
        {
            foreach (var (hero, record) in records)
                record.Rank = kingAgain.RankOf(hero);
        }
        var result = scores.GetResultEndGame(Local!.teamID, bars.Count, Hud.Scores.ScoreManager.PlayersPerTeam(mode));
        sm?.ParseAndCheckCollection(result);
        if (battle is not null)
            battle.GameOver = new HudGameOverData(result, sm, Local.teamID);
        if (survival is not null)
        {
            // If the local hero is no longer in the frame, both arguments are false: OnGameOver
            // then hides the panels but sets no end text. If present, a dead hero gets the
            // SURVIVAL_MO text and a living one the win text.
            var inFrame = HudHero.TryGet(frame, Local.EntityRef, out var me);
            survival.OnGameOver(inFrame, inFrame && me.State.IsDie);
        }
        goals.TurnOffCurrentGoalInGame();
    }

    /// <summary>
    /// Works in two passes. The first collects the living heroes, since detection in the second
    /// looks up enemies in `living`; in a single pass a hero would miss the enemies that come after
    /// it in `bars`.
    /// </summary>
    private void Heroes(Frame frame, float dt)
    {
        var container = barsRoot!;
        living.Clear();
        foreach (var (hero, bar) in bars)
        {
            if (hero && HudHero.TryGet(frame, hero.EntityRef, out var alive) && !alive.State.IsDie)
                living.Add((hero, new Vector2(hero.MyPosition.x, hero.MyPosition.z), bar));
        }
        foreach (var (hero, bar) in bars)
        {
            if (!hero)
                continue;
            // A hero absent from the frame is not synced: its bar is updated with null and hidden,
            // and its entry in `seen` stays as it was.
            var has = HudHero.TryGet(frame, hero.EntityRef, out var h);
            if (has)
            {
                Sync(hero, bar, h);
                DetectBySkillInvisibility(hero, bar, h, dt);
            }
            // The last argument differs between heroes but is steady for each: index 2 gives 50 +
            // 14 % 20 = 64, index 3 gives 50 + 21 % 20 = 51.
            bar.OnUpdate(dt, has ? h : null, 50f + (hero.heroIndex * 7 % 20));
            var screenPoint = Project(hero.GetUiPos());
            // A null point means there is no camera or the hero is behind it. The bar is then
            // applied at zero but hidden, so the false position is not seen.
            var visible = screenPoint is not null && has && !h.State.IsDie;
            var local = Vector2.zero;
            if (screenPoint is { } sp)
                RectTransformUtility.ScreenPointToLocalPointInRectangle(container, sp, null, out local);
            barViews[hero].Apply(bar, local, visible);
        }
    }

    private readonly List<(PlayerEntity Hero, Vector2 Position, MyPlayerGUI Bar)> living = [];
    /// <summary>
    /// Remembers who was invisible by a skill last frame. Add and Remove return true only when the
    /// set changes, which gives the start and the end of the effect without a second flag.
    /// </summary>
    private readonly HashSet<PlayerEntity> skillInvisible = [];

    /// <summary>A hero invisible by a skill marks the living enemies near it; when the skill ends the marks go.</summary>
    private void DetectBySkillInvisibility(PlayerEntity hero, MyPlayerGUI bar, in HudHero h, float dt)
    {
        // Both flags are required, so IsInvisible alone does not start detection, and dying ends
        // it like the skill running out.
        var now = h.State.IsInvisible && h.State.IsEfInvisible && !h.State.IsDie;
        if (now && skillInvisible.Add(hero))
            bar.EnableDetectInvisble();
        else if (!now && skillInvisible.Remove(hero))
            bar.ClearDetectSkillInvisbleIcon(EnemiesOf(hero));
        if (now)
            bar.DetectInvisible(dt, new Vector2(hero.MyPosition.x, hero.MyPosition.z), EnemiesOf(hero));
    }

    // Made only while a hero is invisible by a skill: the other frames allocate nothing for it.
    private IEnumerable<(int Index, Vector2 Position, MyPlayerGUI Bar)> EnemiesOf(PlayerEntity hero) =>
        living.Where(o => HeroPreloads.IsEnemy(hero, o.Hero)).Select(o => (o.Hero.heroIndex, o.Position, o.Bar));

    /// <summary>
    /// Copies one hero's simulation state to its bar, score record, board and radar mark, and to
    /// the screen effects if it is the local hero. Changes are found against `seen`, which must be
    /// rewritten last.
    /// </summary>
    private void Sync(PlayerEntity hero, MyPlayerGUI bar, in HudHero h)
    {
        var cur = h.State.CurrentHealth.AsFloat;
        var max = h.State.MaxHealth.AsFloat;
        seen.TryGetValue(hero, out var was);
        // Needed beside `was`, which is all zeros for a new hero: without it a hero starting with
        // 0 stars would look unchanged and its star display would not be set.
        var first = !seen.ContainsKey(hero);
        bar.holdingSuper = h.IsHoldingSuper;
        // Skipped while dead, yet the health is still stored below. A hero stored at 0 and back at
        // 3000 therefore differs on its first living frame and the bar is reset.
        if (!h.State.IsDie && (first || MathF.Abs(was.Health - cur) > 1e-4f || MathF.Abs(was.Max - max) > 1e-4f))
            bar.ResetHealthGUI(max, cur);
        bar.SetLevel(Math.Max(1, h.Level));
        bar.UpdateProcessEXP(h.ExpFraction);
        // The hero view keeps the hard status (stun, freeze, blind, held) of the local hero only.
        bar.txtEffect = hero.StatusText ?? "";
        if (first || was.Stars != h.State.CurrentStars)
            bar.UpdateStarUI(h.State.CurrentStars);
        if (records.TryGetValue(hero, out var record))
        {
            // `keys` holds the ID the record was last filed under. When PlayerID changes, the
            // scores get the old key to move the record from, and the new one is kept so this
            // happens once per change.
            if (keys.TryGetValue(hero, out var key) && key != record.PlayerID)
            {
                scores.OnPlayerChangeID(record, key);
                keys[hero] = record.PlayerID;
            }
            record.Star = h.State.CurrentStars;
            if (mode == InGameMode.KING && (first || was.TotalStar != h.TotalStar))
            {
                record.TotalStar = h.TotalStar;
                board.UpdateScore(hero, h.TotalStar);
            }
        }
        // A hero's first sync only records whether it holds the super star; later changes from
        // that value are announced.
        if (!first && was.Holding != h.IsHoldingSuper)
            SuperStarChanged(hero, h.IsHoldingSuper);
        // On the first sync this acts only if the hero is already blind, so no hide is sent for an
        // effect that was not shown; after that, either change counts.
        if (hero == Local && (first ? h.State.IsBlind : was.Blind != h.State.IsBlind))
        {
            if (h.State.IsBlind)
                screen.ShowBlindEffect();
            else
                screen.HideBlindEffect();
        }
        // Hides enemies alone: an invisible ally keeps its bar and its radar mark.
        var invisible = h.State.IsInvisible && !IsAlly(hero);
        if (started && !bar.isDie)
            bar.InvisibleAlphaSet(invisible ? 0f : 1f);
        if (radar.players.TryGetValue(hero, out var mark) && started && !h.State.IsDie)
            mark.OnInvisible(invisible);
        // Must stay the last step, because the comparisons above, the super star's among them,
        // need the previous values.
        seen[hero] = (h.IsHoldingSuper, h.State.CurrentStars, h.TotalStar, h.State.IsBlind, cur, max);
    }

    private void SuperStarChanged(PlayerEntity hero, bool taken)
    {
        var ally = IsAlly(hero);
        // Sync calls this while Heroes walks `bars`, so the hero has an entry there; a caller
        // passing a hero without a bar would throw here.
        bars[hero].SetActiveSuperStar(taken);
        if (radar.players.TryGetValue(hero, out var mark))
            mark.OnTakeSuperStar(taken);
        if (taken)
        {
            board.DoTakeSupperStar(hero);
            goals.OnBeingSpecialInMode(Fold(mode), hero == Local, ally);
            if (mode == InGameMode.KING && hero == Local)
                screen.ShowEffectScreen(ColorSreenType.KING);
        }
        else
        {
            board.DoDropSupperStar();
            if (hero == Local)
                screen.HideEffectScreen(ColorSreenType.KING);
            // In the star modes the goal text is left alone when the super star is dropped.
            if (mode == InGameMode.KING)
                goals.TurnOffCurrentGoalInGame();
        }
    }

    /// <summary>
    /// Points behind the camera would come out mirrored onto the screen, so a negative depth gives
    /// null. Heroes then hides the bar, while Widgets moves the widget far off the screen.
    /// </summary>
    private Vector2? Project(Vector3 world)
    {
        if (cameraGame is null)
            return null;
        var p = cameraGame.WorldToScreenPoint(world);
        return p.z < 0f ? null : new Vector2(p.x, p.y);
    }

    // The radar's heroes, refilled each frame in a kept list that one kept delegate hands to every mark.
    private readonly List<(Vector2 Pos, bool Ally, bool Alive, bool Invisible)> radarHeroes = [];
    private Func<IEnumerable<(Vector2 Pos, bool Ally, bool Alive, bool Invisible)>>? everyone;

    private unsafe void Radar(Frame frame, float dt)
    {
        var me = Local!;
        var centre = new Vector2(me.MyPosition.x, me.MyPosition.z);
        // Outside survival a dead hero's radar stays where it fell. A survival hero that can still
        // be rescued keeps its own position, since the branch below also needs CantRescue, which
        // Widgets sets when a grave ends.
        if (me.heroStatsEngine.IsDie && !mode.IsSurvivalMode())
            centre = new Vector2(me.DeadPos.x, me.DeadPos.z);
        // A survival hero out for good watches another: the radar goes round the hero the camera follows.
        else if (me.heroStatsEngine is { IsDie: true, CantRescue: true } && controller?.Camera?.Target is { } followed && followed && followed != me)
            centre = new Vector2(followed.MyPosition.x, followed.MyPosition.z);
        radarHeroes.Clear();
        foreach (var h in bars.Keys)
        {
            if (h)
                radarHeroes.Add((new Vector2(h.MyPosition.x, h.MyPosition.z), IsAlly(h), !h.heroStatsEngine.IsDie, h.heroStatsEngine.IsInvisible));
        }
        // The delegate reads the field when called, so one instance serves all frames; the list
        // must be refilled before the marks are updated below.
        everyone ??= () => radarHeroes;
        foreach (var (hero, mark) in radar.players)
        {
            if (!hero)
                continue;
            var dual = mode == InGameMode.DUAL_SURVIVAL;
            var canRescue = HudHero.TryGet(frame, hero.EntityRef, out var h) && h.State.CanRescue;
            mark.UpdateMoveMinimap(new Vector2(hero.MyPosition.x, hero.MyPosition.z), hero.Yaw, centre, dt, everyone, (hero.heroStatsEngine.IsDie, dual, canRescue));
        }
        statics.Clear();
        var db = match!.Plan.Database;
        var items = frame.GetAllBaseItems();
        while (items.Next())
        {
            var item = items.Current;
            if (item->ItemInfo.isTaken || item->ItemInfo.isDestroy)
                continue;
            var itemAsset = db.FindAsset<ItemSpec>(item->ItemInfo._itemSpec.Id);
            // A spec missing from the database gives null and falls to NONE, so such an item is
            // left off the radar like the kinds without a marker.
            var type = itemAsset?.ItemType switch
            {
                ItemType.NORMAL_HP => NewMapMarkerType.HP,
                ItemType.SUPER_STAR or ItemType.CROW => NewMapMarkerType.SUPER_STAR,
                _ => NewMapMarkerType.NONE,
            };
            if (type != NewMapMarkerType.NONE)
                statics.Add((new Vector2(item->Transform2D.Position.X.AsFloat, item->Transform2D.Position.Y.AsFloat), type));
        }
        var dyn = frame.GetAllBaseItemDynamics();
        while (dyn.Next())
        {
            var item = dyn.Current;
            // Of the dynamic items only the one the game controller names as the super star is
            // marked, matched by entity index rather than by its spec.
            if (frame.Global->gameController.SuperStar.Index == item->EntityRef.Index)
                statics.Add((new Vector2(item->Transform2D.Position.X.AsFloat, item->Transform2D.Position.Y.AsFloat), NewMapMarkerType.SUPER_STAR));
        }
        if (mode.IsSurvivalMode())
        {
            var s = &frame.Global->SurvivalGameController;
            // The flag alone is not relied on: the reference may yield no box, and the null test
            // keeps the pointer from being read then.
            if (s->HasBigBoxInMap && frame.GetBoxItem((EntityRefBoxItem)s->bigBoxRef) is var box && box != null)
                statics.Add((new Vector2(box->Transform2D.Position.X.AsFloat, box->Transform2D.Position.Y.AsFloat), NewMapMarkerType.BIG_BOX));
            radar.safezone?.OnUpdate(centre);
        }
        foreach (var g in radar.statics)
            statics.Add((g.fixedPos, g.type));
        radarView.Draw(centre, statics);
    }

    private static readonly HpPoolItemSetting DummyBar = new(1.1f, 1.7f);

    /// <summary>A health bar of the HUD's own for an object of the world, following it while it lasts.</summary>
    public IInteractiveHpBar? SpawnHpGUI(InteractiveGUIType type, Transform target, HpPoolItemSetting setting, float health, float max) =>
        widgets.SpawnHpGUI(type)?.Init(() => target ? target.position : null, setting, health, max);

    // Kept across frames: the graves walked (one may go while walking) and the widgets' projection.
    private readonly List<PlayerEntity> graveWalk = [];
    private Func<Vector3, Vector2>? projectWidget;

    private unsafe void Widgets(Frame frame, float dt)
    {
        if (mode == InGameMode.TRY_HERO_SKILL_MODE)
        {
            var walk = frame.GetAllPracticeDummies();
            var alive = new HashSet<EntityRef>();
            while (walk.Next())
            {
                var d = walk.Current;
                alive.Add(d->EntityRef);
                var pos = new Vector3(d->Transform2D.Position.X.AsFloat, 0f, d->Transform2D.Position.Y.AsFloat);
                if (!dummies.TryGetValue(d->EntityRef, out var gui))
                {
                    // With no widget available the dummy goes without a bar this frame, and
                    // because nothing is stored in `dummies`, the next frame tries again.
                    if (widgets.SpawnHpGUI(InteractiveGUIType.PRACTICE_DUMMY) is not { } spawned)
                        continue;
                    var health = d->EntityHealthComponent;
                    // The null position is a placeholder: transformBelong is replaced a few lines
                    // below before the widget is projected.
                    gui = spawned.Init(() => null, DummyBar, health.CurrentHealth.AsFloat, health.MaxHealth.AsFloat);
                    dummies[d->EntityRef] = gui;
                }
                if (WorldViews.DummyRefDictionary.TryGetValue(d->EntityRef, out var view) && view)
                    view.interactiveHP = gui;
                // The simulation's position is a plain value, not a transform to follow, so the
                // bar gets a new closure over this frame's point each time.
                var at = pos;
                gui.transformBelong = () => at;
                gui.UpdateHealthGUI(d->EntityHealthComponent.CurrentHealth.AsFloat, d->EntityHealthComponent.MaxHealth.AsFloat);
                if (Local is { } me && me.heroStatsEngine.IsInvisible)
                    gui.OnChangeDetectInvisbie(PracticeModeGUI.Detects(me.MyPosition, pos));
                else
                    gui.OnChangeDetectInvisbie(false);
            }
            // ToList copies the keys first, because the loop removes entries from the dictionary
            // it would otherwise still be reading.
            foreach (var gone in dummies.Keys.Where(k => !alive.Contains(k)).ToList())
            {
                dummies[gone].DespawnHpGUI();
                dummies.Remove(gone);
            }
        }
        graveWalk.Clear();
        graveWalk.AddRange(graveHeroes);
        foreach (var hero in graveWalk)
        {
            var grave = graves[hero];
            var has = HudHero.TryGet(frame, hero.EntityRef, out var h);
            // The model checks for the end about once a second and asks for a negative respawn
            // time together with CanRescue false, so a grave may outlast its hero's chance by up
            // to a second. A hero missing from the frame keeps its grave.
            if (!grave.Model.OnUpdate(dt, has ? h : null))
            {
                // Radar has already run this frame, so it sees this flag, and may centre on the
                // followed hero, from the next one.
                hero.heroStatsEngine.CantRescue = true;
                DespawnGrave(hero);
            }
        }
        widgets.UpdateGUI(projectWidget ??= world => Project(world) ?? new Vector2(-4000f, -4000f), dt);
        widgetsView.Draw();
    }

    /// <summary>Brings the survival screens up to the frame: teams left, the zone and the big box, and the death panel once the local side is out.</summary>
    private unsafe void SurvivalFrame(Frame frame)
    {
        if (survival is null)
            return;
        var s = &frame.Global->SurvivalGameController;
        // False until StartGameplay has run InitForSurvival; before that the view is drawn but no
        // zone, box or team values are fed to it.
        if (survival.inited)
        {
            survival.UpdateTeamLeft(s->TeamLeftInMaps);
            // Whole seconds are passed on, so the box empties in steps: 19.7 becomes 19, which
            // fills 19 / 20 = 0.95. While a big box is on the map the countdown is hidden.
            survival.UpdateTimerCDBigBox(s->HasBigBoxInMap, (int)MathF.Floor(s->currentTimeBigBoxCountDown.AsFloat));
            switch (s->UpdateSafezoneType)
            {
                case SurvivalUpdateSafezoneType.FINISH_SHRINKING:
                    // OnFinishShirnking clears safezoneShown, so it runs on the first finished
                    // frame and not on those after it.
                    if (survival.safezoneShown)
                        survival.OnFinishShirnking();
                    break;
                default:
                    survival.EnableTimerShrinking(s->UpdateSafezoneType == SurvivalUpdateSafezoneType.SHRINKING ? SafezoneState.SHRINKING : SafezoneState.WAIT_TO_SHRINK, true);
                    // Rounded down and held at zero: 12.8 shows 12, and -0.3, which floors to -1,
                    // shows 0.
                    survival.UpdateTimerSafezone((int)MathF.Max(0f, MathF.Floor(s->curTimeUpdateShrink.AsFloat)));
                    break;
            }
            var me = Local!;
            var outForGood = HudHero.TryGet(frame, me.EntityRef, out var h) && h.State.IsDie && !h.State.CanRescue && !over;
            // Opens the panel once: the alpha is 0 only while it is closed, and the exit button's
            // flag bars it after leaving. A place of 3 opens it, a place of 2 does not. The battle
            // is saved in the same step, so that too happens once per opening.
            if (outForGood && SurvivalGUI.ShowsDeathPanelAt(h.State.CurrentPlace) && survival.canvasGroupDeath == 0f && survival.btnExitEnabled)
            {
                survival.SetShowDeathPanel(true);
                survivalView!.ShowPlace(h.State.CurrentPlace);
                scores.SaveBattleCur(false, true);
            }
        }
        survivalView!.Draw();
    }
}
