using System.Collections;
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Heroes;
using Client.Battle.Presentation.Views;
using Client.Foundation.Core;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>
/// The hero events of the simulation turned into calls on the hero views, and the binding of player slots to heroes.
/// Each handler finds its view by entity reference and ignores an event whose entity has no view.
/// </summary>
public sealed partial class EventHandlers : MonoSingleton<EventHandlers>
{
    /// <summary>The battle whose events these are; the battle scene hands it over as it makes the handlers.</summary>
    public Start.BattleContext? Battle;

    /// <summary>The current frame of the battle these handlers serve.</summary>
    private static Frame? BattleFrame => IsAlive ? Instance.Battle?.CurrentFrame : null;

    /// <summary>How long the binding waits for every hero view before it binds what exists.</summary>
    public const float BindWaitSeconds = 5f;

    /// <summary>A bullet hit farther than this (squared, on the ground) from the hit hero is drawn near the hero.</summary>
    public const float SQR_DISTAN_BULLET_COLLISION = 0.01f;

    public const float DISTANCEMIN_BULLET_COLLISION = 0.1f;

    public int countIdleDisconnect;
    private SimRunner? _runner;
    private bool _registered;

    /// <summary>What the handlers showed last, for the views still to come (effects, sounds, head-up bar, minimap).</summary>
    public Vector3? LastHitEffect { get; private set; }
    public int HitSounds { get; private set; }
    public int KillSounds { get; private set; }
    public (int Emote, int Chat, int Ping) LastCommunication { get; private set; } = (-1, -1, -1);

    /// <summary>Heroes a binding found, by the wait that found them.</summary>
    public int Bindings { get; private set; }

    /// <summary>Takes the player-data slot of the running game; the other handlers come with <see cref="StartRegisterEvent"/>.</summary>
    public void AttachTo(SimRunner runner)
    {
        Detach();
        _runner = runner;
        runner.Events.Subscribe<EventOnPlayerSetData>(OnPlayerSetData);
        EnvironmentSlots(runner.Events, add: true);
    }

    public void StartRegisterEvent()
    {
        if (_runner is null || _registered)
            return;
        _registered = true;
        countIdleDisconnect = 0;
        HeroSlots(_runner.Events, add: true);
    }

    private void Detach()
    {
        if (_runner is null)
            return;
        _runner.Events.Unsubscribe<EventOnPlayerSetData>(OnPlayerSetData);
        EnvironmentSlots(_runner.Events, add: false);
        HeroSlots(_runner.Events, add: false);
        _runner = null;
        _registered = false;
    }

    private void HeroSlots(EventDispatcher events, bool add)
    {
        Slot<EventCollisionEvent>(events, OnCollision, add);
        Slot<EventOnCommunication>(events, OnCommunication, add);
        Slot<EventOnHeroChangeUndergroundState>(events, OnUnderground, add);
        Slot<EventHeroFire>(events, OnHeroFire, add);
        Slot<EventHeroFireConfirm>(events, OnHeroFireConfirm, add);
        Slot<EventOnHeroTakeDamage>(events, OnHeroTakeDamage, add);
        Slot<EventOnLevelUp>(events, OnLevelUp, add);
        Slot<EventOnHeroDeath>(events, OnHeroDeath, add);
        Slot<EventOnHeroRespawn>(events, OnHeroRespawn, add);
        Slot<EventOnAddExp>(events, OnAddExp, add);
        Slot<EventOnForceMoveUp>(events, OnForceMoveUp, add);
        Slot<EventOnFishOneTrigger>(events, OnFishOneTrigger, add);
        WorldSlots(events, add);
    }

    private static void Slot<T>(EventDispatcher events, Action<T> handler, bool add) where T : EventBase
    {
        if (add)
            events.Subscribe(handler);
        else
            events.Unsubscribe(handler);
    }

    protected override void OnDestroy()
    {
        Detach();
        base.OnDestroy();
    }

    private static PlayerEntity? ViewOf(EntityRef hero) => CharacterView.GetCharacterView(hero)?.playerEntity;

    private static NewGameController? Controller => NewGameController.IsAlive ? NewGameController.Instance : null;

    /// <summary>The number of hero views the binding waits for: one in the scripted first battle, else the room's seats.</summary>
    public static int ExpectedHeroViews(RuntimeConfig config, bool scriptedFirstBattle) =>
        scriptedFirstBattle ? 1 : Math.Max(1, config.countPlayer + config.countBot);

    private void OnPlayerSetData(EventOnPlayerSetData e) => StartCoroutine(WaitAndBind(() => CharacterView.GetCharacterView(e.HeroRef), e.newPlayerID));

    /// <summary>With no player record of this machine, the hero of the watched seat is bound as the local one.</summary>
    public void BindWatchedHero(int seat) =>
        StartCoroutine(WaitAndBind(() => BattleViewContext.characterViewDictionary.Values.FirstOrDefault(v => v && v.playerEntity?.heroIndex == seat), byte.MaxValue));

    private IEnumerator WaitAndBind(Func<CharacterView?> find, byte newPlayerID)
    {
        var expected = Controller?.Match is { } match ? ExpectedHeroViews(match.Config, false) : 1;
        var deadline = Time.time + BindWaitSeconds;
        while (BattleViewContext.characterViewDictionary.Count < expected && Time.time < deadline)
            yield return null;
        if (BattleViewContext.characterViewDictionary.Count < expected)
            Debug.Log($"battle events: {BattleViewContext.characterViewDictionary.Count} of {expected} hero views after {BindWaitSeconds} s; binding what exists");
        if (find() is not { } view)
        {
            Debug.Log("battle events: a player's hero has no view; it is not bound");
            yield break;
        }
        Bindings++;
        UpdateLocal(view.entityPrefabRoot!.EntityRef, newPlayerID, view);
    }

    /// <summary>Binds a view to its player slot; for the local player's hero the controller then checks the local hero.</summary>
    public static void UpdateLocal(EntityRef heroRef, byte newPlayerID, CharacterView view)
    {
        if (view.playerEntity is not { } player)
            return;
        if (HeroState.TryGet(BattleFrame, heroRef, out var hero))
        {
            if (Controller is { } controller && controller.IsLocalPlayer(hero))
            {
                controller.localPlayer ??= player;
                controller.CheckLocalPlayer();
            }
            player.SyncHeroStats(hero);
        }
        if (newPlayerID != byte.MaxValue)
            player.OnUpdatePlayerData(newPlayerID);
    }

    private void OnUnderground(EventOnHeroChangeUndergroundState e)
    {
        if (ViewOf(e.HeroRef) is not { } view)
            return;
        var local = Controller?.localPlayer;
        var enemy = local is not null && view != local && (view.teamID != local.teamID || view.teamID == TeamId.NONE);
        view.heroStatsEngine.IsUnderGround = e.IsUnderground;
        view.ShowFigure(ShowsFigure(e.IsUnderground, enemy, view.heroStatsEngine.IsInvisible) && !view.heroStatsEngine.IsDie);
    }

    /// <summary>A hero under the ground is hidden; coming up it shows again, unless it is an invisible enemy of the local hero.</summary>
    public static bool ShowsFigure(bool underground, bool enemyOfLocal, bool invisible) => !underground && !(enemyOfLocal && invisible);

    private void OnHeroFire(EventHeroFire e) => ShowFire(e.HeroRef, e.isSpecialFire, e.Tick);

    // The confirmed shot is shown only when its predicted twin was not.
    private void OnHeroFireConfirm(EventHeroFireConfirm e)
    {
        if (ViewOf(e.HeroRef) is { } view && ShouldShowConfirmedFire(view._WeaponEntity.tickFire, e.Tick))
            ShowFire(e.HeroRef, e.isSpecialFire, e.Tick);
    }

    /// <summary>A confirmed fire is shown only when the weapon view has not yet shown a shot of that tick or later.</summary>
    public static bool ShouldShowConfirmedFire(int lastShownTick, int confirmedTick) => lastShownTick < confirmedTick;

    private static void ShowFire(EntityRef hero, bool special, int tick)
    {
        if (ViewOf(hero) is not { } view)
            return;
        if (HeroState.TryGet(BattleFrame, hero, out var state) && view.characterView?.entityPrefabRoot is { } root)
            root.transform.rotation = Quaternion.AngleAxis(-(state.Rotation * FP.Rad2Deg).AsFloat, Vector3.up);
        view.OnFireWeapon(tick, special);
    }

    private void OnHeroTakeDamage(EventOnHeroTakeDamage e)
    {
        var target = ViewOf(e.HeroRef);
        var attacker = ViewOf(e.AttackerRef);
        var local = Controller?.localPlayer;
        if (attacker is not null)
        {
            if (ShouldPlayHitSound(attacker == local, e.AttackerRef, e.HeroRef))
                HitSounds++;
            attacker.OnDealDamage(e.Damage, target, (int)e.SkillType);
        }
        target?.DoReceiveDamage(e.Damage, target == local || attacker == local);
    }

    /// <summary>The local hero hears its hit when it is the attacker and hit someone else (not itself).</summary>
    public static bool ShouldPlayHitSound(bool attackerIsLocal, EntityRef attacker, EntityRef target) => attackerIsLocal && attacker != target;

    private void OnLevelUp(EventOnLevelUp e)
    {
        if (ViewOf(e.HeroRef) is { } view)
            HeroReactions.OnPlayerLevelUp(view, e.maxHealth, e.currentHealth);
    }

    private void OnAddExp(EventOnAddExp e)
    {
        if (ViewOf(e.HeroRef) is { } view)
            HeroReactions.OnAddExp(view, e.percent.AsFloat);
    }

    /// <summary>A forced move of a hero: with a flight time the hop lasts it, else gravity decides.</summary>
    private void OnForceMoveUp(EventOnForceMoveUp e)
    {
        if (e.entityRef.Type != EntityTypes.Hero || ViewOf(e.entityRef) is not { } view)
            return;
        if (e.timeMove > FP._0)
            view.ForceMovePlayer.OnForceUpMove(e.forceType, e.isForce, e.timeMove.AsFloat);
        else
            view.ForceMovePlayer.OnForce(e.forceType, e.isForce);
    }

    /// <summary>One trigger of a hero's weapon ended: its weapon view counts the round, its fire motion may end early.</summary>
    private void OnFishOneTrigger(EventOnFishOneTrigger e)
    {
        if (ViewOf(e.HeroRef) is not { } view)
            return;
        var trigger = HeroState.TryGet(BattleFrame, e.HeroRef, out var hero) ? hero.CurrentTrigger.AsInt : 0;
        view._WeaponEntity.OnFishOnTrigger(trigger);
        view.AnimationView.OrderFinisGunFire();
    }

    private void OnHeroDeath(EventOnHeroDeath e)
    {
        if (ViewOf(e.HeroRef) is not { } dead || ViewOf(e.KillerRef) is not { } killer)
            return;
        if (killer == Controller?.localPlayer && dead != killer)
            KillSounds++;
        dead.DeadPos = new Vector3(e.DiePos.X.AsFloat, 0f, e.DiePos.Y.AsFloat);
        dead.OnDie(killer, dead.DeadPos.x, 0f, dead.DeadPos.z);
        HeroReactions.AddStreakWhenKill(killer, dead);
        Controller?.OnPlayerDie(killer, dead);
    }

    private void OnHeroRespawn(EventOnHeroRespawn e)
    {
        if (ViewOf(e.HeroRef) is not { } view)
            return;
        view.OnRespawn();
        Controller?.gameLogic?.OnHeroRespawn(view);
    }

    private void OnCommunication(EventOnCommunication e)
    {
        if (ViewOf(e.HeroRef) is not { } sender)
            return;
        var local = Controller?.localPlayer;
        LastCommunication = Communication(e.id, local is not null && sender.teamID == local.teamID);
    }

    /// <summary>
    /// What a quick message shows: a non-negative id is an emote over the sender; a negative one is a quick-chat text
    /// and a minimap ping of kind −id, shown only for a sender on the local team. −1 marks what is not shown.
    /// </summary>
    public static (int Emote, int Chat, int Ping) Communication(int id, bool senderIsAlly) =>
        id >= 0 ? (id, -1, -1) : senderIsAlly ? (-1, -id, -id) : (-1, -1, -1);
}
