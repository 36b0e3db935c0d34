/*
 * Turns world events into calls on views: camera shake, shown effects, and the life of boxes,
 * bombs and practice dummies. Shake and effect slots are taken together with the hero slots, while
 * boxes, bombs and dummies are subscribed as soon as a runner is attached. Box views are made here
 * and kept in a WorldViews dictionary by entity reference; bombs and dummies are only looked up.
 * Damage handlers combine the event's amount with the health read from the current frame, and an
 * event whose view is missing is dropped.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Presentation.Effects;
using Client.Battle.Presentation.Environment;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Battle.Flow.Sync;

/// <summary>The world's events: camera shake, shown effects, hit bursts, boxes, bombs and practice dummies.</summary>
public sealed partial class EventHandlers
{
    /// <summary>
    /// HeroSlots calls this for both subscribing and unsubscribing, so one list serves both
    /// directions and the two cannot drift apart.
    /// </summary>
    private void WorldSlots(EventDispatcher events, bool add)
    {
        Slot<EventNewShakeCamera>(events, OnShakeCamera, add);
        Slot<EventOnShowEffect>(events, OnShowEffect, add);
        Slot<EventOnShowEffectForOthers>(events, OnShowEffectForOthers, add);
    }

    // Boxes, bombs and dummies come before the local hero is found, so their slots are taken with the running game.
    private void EnvironmentSlots(EventDispatcher events, bool add)
    {
        // Detach runs this same list with add false; a slot added here is therefore released with
        // the runner too.
        Slot<EventOnFinishedSpawnBoxes>(events, OnFinishedSpawnBoxes, add);
        Slot<EventOnSpawnBox>(events, OnSpawnBox, add);
        Slot<EventOnDestroyBox>(events, OnDestroyBox, add);
        Slot<EventOnBoxItemTakeDamage>(events, OnBoxTakeDamage, add);
        Slot<EventOnBoomTakeDamage>(events, OnBoomTakeDamage, add);
        Slot<EventOnDummyDestroy>(events, OnDummyDestroy, add);
        Slot<EventOnDummyRelive>(events, OnDummyRelive, add);
        Slot<EventOnDummyTakeDamage>(events, OnDummyTakeDamage, add);
        Slot<EventonDummyFireGun>(events, OnDummyFire, add);
    }

    private static void OnShakeCamera(EventNewShakeCamera e)
    {
        if (Vibration.IsAlive)
            Vibration.Instance.DoShakeNew(e);
    }

    private static void OnShowEffect(EventOnShowEffect e)
    {
        if (ViewOf(e.HeroRef) is { } view)
            HeroEffectWiring.Show(view, e.fxType, e.isShow);
    }

    private static void OnShowEffectForOthers(EventOnShowEffectForOthers e)
    {
        // The entity may be a hero or a dummy: hero views are asked first, and the dummy table
        // only when there is none.
        if (ViewOf(e.entityRef) is { } view)
            HeroEffectWiring.Show(view, e.fxType, e.isShow);
        else if (WorldViews.DummyRefDictionary.TryGetValue(e.entityRef, out var dummy) && dummy)
            dummy.ShowEffect(e.fxType, e.isShow);
    }

    private void OnFinishedSpawnBoxes(EventOnFinishedSpawnBoxes e) => SpawnAllBoxes(BattleFrame);

    /// <summary>One view per box item of <paramref name="frame"/>; a box that has one keeps it.</summary>
    public unsafe void SpawnAllBoxes(Frame? frame)
    {
        // Reached from the spawn event and, after a reconnect, from EnvirEventListener; repeating
        // it is harmless because SpawnBox returns the view a box already has.
        if (frame is null)
            return;
        var walk = frame.GetAllBoxItems();
        while (walk.Next())
            SpawnBox(frame, walk.Current->EntityRef);
    }

    private void OnSpawnBox(EventOnSpawnBox e) => SpawnBox(BattleFrame, e.entityRef);

    /// <summary>One view per box; a box that has one keeps it.</summary>
    public BoxCullableStaticEntity? SpawnBox(Frame? frame, EntityRef box)
    {
        // A destroyed view still listed fails the second test, so the box gets a new view that
        // replaces the old entry.
        if (WorldViews.BoxItemEntityRefDictionary.TryGetValue(box, out var known) && known)
            return known;
        // Read before the object is created, so a box without state leaves no empty object in the
        // scene.
        if (BoxState.Read(frame, box) is not { } state)
            return null;
        var go = new GameObject("Box " + box);
        go.transform.SetParent(transform, false);
        var view = go.AddComponent<BoxCullableStaticEntity>();
        if (Battle is not null)
            view.Environment = Battle.Environment;
        // The environment and the dictionary entry are in place before Init, so whatever Init
        // triggers can already find both.
        WorldViews.BoxItemEntityRefDictionary[box] = view;
        view.Init(state);
        return view;
    }

    private static void OnDestroyBox(EventOnDestroyBox e)
    {
        if (WorldViews.BoxItemEntityRefDictionary.TryGetValue(e.entityRef, out var view) && view)
            view.OnDestroyBox();
    }

    private static void OnBoxTakeDamage(EventOnBoxItemTakeDamage e)
    {
        // Both the view and the box's state in the current frame are needed; if either is missing
        // the hit is not shown.
        if (!WorldViews.BoxItemEntityRefDictionary.TryGetValue(e.entityRef, out var view) || !view || BoxState.Read(BattleFrame, e.entityRef) is not { } box)
            return;
        // Only a hero is passed on as the attacker, any other source becomes null. The cast drops
        // the fraction, so damage of 12.9 is shown as 12, while the remaining health comes from
        // the frame and not from the event.
        view.OnTakeDamage(e.entityDealDmg.Type == EntityTypes.Hero ? ViewOf(e.entityDealDmg) : null, (int)e.Damage.AsFloat, box.Health, (SkillType)e.skillType);
    }

    private static void OnBoomTakeDamage(EventOnBoomTakeDamage e)
    {
        if (!WorldViews.BoomEntityRefDictionary.TryGetValue(e.entityRef, out var view) || !view || BoomView.Read(BattleFrame, e.entityRef) is not { } bomb)
            return;
        // The source's type is not tested here: the lookup itself yields null when the source has
        // no character view.
        view.OnTakeDamage(ViewOf(e.entityDealDmg), (int)e.Damage.AsFloat, bomb.Health, (SkillType)e.skillType);
    }

    /// <summary>
    /// Treats a destroyed view like a missing one, so the handlers below can rely on a plain null
    /// check.
    /// </summary>
    private static PracticeDummyEntity? DummyOf(EntityRef dummy) => WorldViews.DummyRefDictionary.TryGetValue(dummy, out var view) && view ? view : null;

    private static void OnDummyDestroy(EventOnDummyDestroy e) => DummyOf(e.entityRef)?.OnDummyDestroy();

    private static void OnDummyRelive(EventOnDummyRelive e) => DummyOf(e.entityRef)?.OnRelive();

    private static void OnDummyFire(EventonDummyFireGun e) => DummyOf(e.entityRef)?.OnFiring();

    private static void OnDummyTakeDamage(EventOnDummyTakeDamage e)
    {
        // The view is looked up first, and the frame is read only for a dummy that has one.
        if (DummyOf(e.entityRef) is not { } view || DummyView.Read(BattleFrame, e.entityRef) is not { } dummy)
            return;
        view.OnTakeDamage((int)e.Damage.AsFloat, ViewOf(e.entityDealDmg), dummy.Health, (SkillType)e.SkillType);
    }
}
