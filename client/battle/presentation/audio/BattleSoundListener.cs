using Client.Battle.Presentation.Skills;
using Client.Battle.Presentation.Views;
using Client.Foundation.Audio;
using Engine;
using Lockstep;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Battle.Presentation.Audio;

/// <summary>
/// The battle's sounds and status visuals from the simulation's events: fire, hits, kills, deaths, level-ups, heals,
/// pick-ups, the super star, status effects, and the announcer's lines of the battle's start and game over (kill lines are the kill feed's). Each
/// handler finds its hero view by entity reference and ignores an event without one.
/// </summary>
public sealed class BattleSoundListener : MonoBehaviour
{
    private EventDispatcher? _events;
    private readonly Dictionary<EntityRef, FP> _health = [];
    private bool _started;

    /// <summary>The local player's hero view, as the battle flow found it.</summary>
    public Func<PlayerEntity?> LocalPlayer { get; set; } = () => null;

    /// <summary>The camera's source for the local hero's voice lines.</summary>
    public AudioSource? CameraVoice { get; set; }

    public void AttachTo(EventDispatcher events)
    {
        Detach();
        _events = events;
        Slots(add: true);
    }

    private void Detach()
    {
        if (_events is null)
            return;
        Slots(add: false);
        _events = null;
    }

    protected override void OnDestroy() => Detach();

    private void Slots(bool add)
    {
        Slot<EventHeroFire>(OnFire, add);
        Slot<EventOnHeroTakeDamage>(OnDamage, add);
        Slot<EventOnHeroDeath>(OnDeath, add);
        Slot<EventOnHeroRespawn>(OnRespawn, add);
        Slot<EventOnLevelUp>(OnLevelUp, add);
        Slot<EventOnCollectItem>(OnCollect, add);
        Slot<EventOnGameChangeState>(OnState, add);
        Slot<EventCollisionEvent>(OnCollision, add);
        Slot<EventOnSpawnItem>(OnSpawnItem, add);
    }

    private void Slot<T>(Action<T> handler, bool add) where T : EventBase
    {
        if (add)
            _events!.Subscribe(handler);
        else
            _events!.Unsubscribe(handler);
    }

    private static PlayerEntity? ViewOf(EntityRef hero) => CharacterView.GetCharacterView(hero)?.playerEntity;

    private static InGameAudioController? Audio => InGameAudioController.IsAlive ? InGameAudioController.Instance : null;

    private static AnnouncerController? Announcer => AnnouncerController.IsAlive ? AnnouncerController.Instance : null;

    /// <summary>Starts a hero's sounds the first time one of its events arrives.</summary>
    private SkillHero? HeroOf(EntityRef heroRef)
    {
        if (ViewOf(heroRef) is not { } view)
            return null;
        var hero = SkillHero.Of(view);
        if (_started && hero.heroAudio is { isOn: false } audio && Audio is { Sounds: { } sounds } desk)
            audio.StartCharacter(desk, SkillViewCatalogue.OwnerOf(view), view == LocalPlayer() ? CameraVoice : null, sounds, WeaponKindOf(heroRef));
        return hero;
    }

    private static unsafe RangeType WeaponKindOf(EntityRef heroRef)
    {
        if (BattleViewContext.CurrentFrame() is not { } f || heroRef.Type != EntityTypes.Hero || f.GetEntity(heroRef) == null)
            return BattleSoundBank.WeaponKinds[0];
        var hero = (Hero*)f.GetEntity(heroRef);
        return WeaponOps.AssetOf(f, &hero->Weapon)?.rangeType ?? BattleSoundBank.WeaponKinds[0];
    }

    /// <summary>
    /// The shot's sound is the weapon view's (its variant is the charge step). A hero's first shot may reach the view
    /// before its sounds are started here: that shot is heard once they are.
    /// </summary>
    private void OnFire(EventHeroFire e)
    {
        var view = ViewOf(e.HeroRef);
        var silent = view is not null && SkillHero.Of(view).heroAudio is not { heroAudioAtkList.Count: > 0 };
        if (HeroOf(e.HeroRef)?.heroAudio is { heroAudioAtkList.Count: > 0 } audio && silent && view!._WeaponEntity.LastFireVariant >= 0)
            audio.PlayWeaponAudioByType(HeroAudioType.FIRE, view._WeaponEntity.LastFireVariant);
    }

    private void OnDamage(EventOnHeroTakeDamage e)
    {
        var target = ViewOf(e.HeroRef);
        var attacker = ViewOf(e.AttackerRef);
        if (attacker is not null && attacker == LocalPlayer() && e.AttackerRef != (EntityRef)e.HeroRef)
            Audio?.PlayHitAndKillByMainPlayer(GeneralSoundType.HIT_TARGET);
        if (target is not null && (SkillType)e.SkillType is not (SkillType.NONE or SkillType.WEAPON_SKILL) && attacker is not null && Audio?.Sounds?.SkillHit((SkillType)e.SkillType) is { } hit)
            Audio.PlayAudioAtPointBySkillType(hit, target.MyPosition, SkillViewCatalogue.OwnerOf(attacker), true);
    }

    private void OnDeath(EventOnHeroDeath e)
    {
        var dead = ViewOf(e.HeroRef);
        var at = new Vector3(e.DiePos.X.AsFloat, 0f, e.DiePos.Y.AsFloat);
        Audio?.PlayAudioAtPointBySoundType(GeneralSoundType.EXPLOSE_BIG, at);
        if (dead is not null)
        {
            HeroOf(e.HeroRef)?.OnPlayerDie();
            if (dead == LocalPlayer())
                Audio?.ChangeToDeadMixer();
        }
        var killer = ViewOf(e.KillerRef);
        if (killer is null || killer == dead)
            return;
        if (killer == LocalPlayer())
            Audio?.PlayHitAndKillByMainPlayer(GeneralSoundType.KILL_TARGET);
        // Kill lines and streak voices are the kill feed's: they sound when its notice shows.
    }

    private void OnRespawn(EventOnHeroRespawn e)
    {
        if (HeroOf(e.HeroRef) is not { } hero)
            return;
        if (hero.player == LocalPlayer())
        {
            hero.heroAudio?.OnRespaw();
            Audio?.ChangeToNormalMixer();
        }
    }

    private void OnLevelUp(EventOnLevelUp e)
    {
        // the glow is the hero view's, shown near the camera
        if (HeroOf(e.HeroRef) is not { player: { } view })
            return;
        if (view == LocalPlayer() && !view.heroStatsEngine.IsDie)
            Audio?.PlayGeneralSound(GeneralSoundType.LEVEL_UP);
    }

    private void OnCollect(EventOnCollectItem e)
    {
        if (HeroOf(e.HeroRef) is not { player: { } view } hero)
            return;
        var kind = (ItemType)e.itemType switch
        {
            ItemType.NORMAL_HP => GeneralSoundType.COLLECT_HP,
            ItemType.EXP or ItemType.EXP_MIDLE => GeneralSoundType.COLLECT_EXP,
            ItemType.NORMAL_STAR => GeneralSoundType.COLLECT_NOMARD_STAR,
            ItemType.SUPER_STAR or ItemType.CROW => GeneralSoundType.COLLECT_SUPPER_STAR,
            _ => GeneralSoundType.UPGRADE_MORE,
        };
        Audio?.PlayAudioAtPointBySoundType(kind, view.MyPosition);
        if ((ItemType)e.itemType == ItemType.NORMAL_HP)
            hero.fx?.ActiveFxByType(MyRobotFxType.FX_ADD_HEALTH);
    }

    private unsafe void OnSpawnItem(EventOnSpawnItem e)
    {
        if (BattleViewContext.CurrentFrame() is not { } f || f.GetEntity(e.ItemRef) is var item && item == null)
            return;
        if (e.ItemRef.Type != EntityTypes.BaseItem || f.FindAsset<ItemSpec>(((BaseItem*)item)->ItemInfo._itemSpec.Id) is not { ItemType: ItemType.SUPER_STAR or ItemType.CROW })
            return;
        var t = Entity.GetTransform2D(item);
        var at = t == null ? Vector3.zero : new Vector3(t->Position.X.AsFloat, 0f, t->Position.Y.AsFloat);
        // The fall's announcer line is the super-star spawner's, 15 s ahead.
        Audio?.PlayAudioAtPointBySoundType(_superSeen ? GeneralSoundType.SUPPER_FALL : GeneralSoundType.SUPPER_STAR_FALL_FIRST_TIME, at);
        _superSeen = true;
    }

    private bool _superSeen;

    private void OnCollision(EventCollisionEvent e)
    {
        // A shot that ends on the ground (nobody hit) thuds where it fell.
        if (e.hitRef.Type == EntityTypes.Hero || e.position == FPVector2.Zero)
            return;
        Audio?.PlayAudioAtPointBySoundType(GeneralSoundType.EXPLORE_HIT_GROUND, new Vector3(e.position.X.AsFloat, 0f, e.position.Y.AsFloat));
    }

    private void OnState(EventOnGameChangeState e)
    {
        switch (e.gameState)
        {
            case GameState.START:
                Audio?.PlayGeneralSound(GeneralSoundType.PLYING_SHIP);
                Announcer?.PlayAudioByType(AnnouncerType.GET_READY, 0f);
                break;
            case GameState.PLAYING when !_started:
                // The heroes start first (the local one orders its greeting), then the announcer opens the battle.
                _started = true;
                foreach (var view in CharacterView.GetListPlayerEntity())
                    HeroOf(view.EntityRef);
                Announcer?.OnStartGame(resumed: false, CameraVoice);
                break;
            case GameState.GameOver:
                Announcer?.PlayAudioByType(AnnouncerType.MATCH_OVER, 0f);
                break;
        }
    }

    /// <summary>Heals of the local hero sound.</summary>
    protected override void Update()
    {
        if (LocalPlayer() is not { } local)
            return;
        var now = local.heroStatsEngine.CurrentHealthFP;
        if (_health.TryGetValue(local.EntityRef, out var was) && now > was && !local.heroStatsEngine.IsDie && was > FP.Zero)
            Audio?.PlayGeneralSound(GeneralSoundType.AUTO_HEAL);
        _health[local.EntityRef] = now;
    }
}
