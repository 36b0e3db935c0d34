/*
 * Checks that binding the watched hero does not wait forever for views that never come. A real
 * match supplies the hero states, but only seat 0 gets a hand-built view. The event handlers then
 * hold the binding back until their wait runs out, bind that one hero and set the controller's
 * FoundLocalPlayer flag.
 */
using Client.Battle.Flow.Start;
using Client.Battle.Flow.Sync;
using Client.Battle.Presentation.Views;
using Client.MatchBuilding;
using Client.MatchMaking;
using Client.Tests.Foundation;
using Client.Tests.Startup;
using Engine;
using Simulation.Combat;
using Simulation.Core;

namespace Client.Tests.Battle;

public sealed class PlayerBindingTests : FoundationTest
{
    [Fact]
    public void WithFewerHeroViewsThanTheRoomsSeatsTheBindingTimesOutAndBindsTheHeroThatExists()
    {
        var plan = Client.Tests.Startup.StartupTest.PlanOf(InGameMode.TEAM_COLLECT_STAR, 2);
        var match = new BattleMatch(plan, InGameMode.TEAM_COLLECT_STAR, watchedSeat: 0);
        var battle = new BattleContext(match);
        battle.Start(new LocalMatch(plan.Config, plan.Database, input: MatchPlan.Input()));
        try
        {
            var controller = new GameObject("controller").AddComponent<NewGameController>();
            controller.Battle = battle;
            var handlers = new GameObject("events").AddComponent<EventHandlers>();
            handlers.Battle = battle;
            var heroes = new List<HeroState>();
            HeroState.All(battle.CurrentFrame!, heroes);
            var seat0 = heroes.Single(h => h.Index == 0);
            // Only the watched hero has a view: five seats of the room never get one.
            var root = new GameObject("hero root").AddComponent<HeroEntityPrefabRoot>();
            // The root carries the entity reference that ties this view to seat 0's hero, and it
            // is set before Bind runs.
            root.EntityRef = seat0.Ref;
            var model = new GameObject("hero");
            var view = model.AddComponent<CharacterView>();
            view.playerEntity = model.AddComponent<PlayerEntity>();
            view.entityPrefabRoot = root;
            view.Bind();

            handlers.BindWatchedHero(0);
            // The two runs straddle the limit: half a second before it nothing is bound, half a
            // second after it the hero is.
            Host.RunFor(EventHandlers.BindWaitSeconds - 0.5);
            Assert.False(controller.IsFlagSet(GameControllerFlags.FoundLocalPlayer));
            Host.RunFor(1.0);

            Assert.True(controller.IsFlagSet(GameControllerFlags.FoundLocalPlayer));
            Assert.Same(view.playerEntity, controller.localPlayer);
            Assert.True(view.playerEntity.IsMainPlayer);
            // The log line shows that the timeout did the binding, not a complete set of views.
            Assert.True(Logged("binding what exists"));
        }
        finally
        {
            // Runs even when an assertion fails, so neither the running match nor the static
            // battle state is left for the next test.
            battle.Shutdown();
            BattleStatics.ResetAll();
        }
    }
}
