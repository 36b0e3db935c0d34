/*
 * Drives EntityPrefabViewUpdater with hand-written frames and checks which views it creates,
 * places, reuses and retires, along with the pure angle and error maths of EntityPrefabRoot.
 * Updater builds an updater with two templates, Shot and Watched, and HandFrames stands between it
 * and the simulation. A test fills the frame lists, calls OnObservedGameUpdated one or more times,
 * then inspects LiveViews or a pool. A view has to exist before its later placement can be
 * checked, so several tests update once just to create it.
 */
using Client.Battle.Presentation.Views;
using Client.Tests.Foundation;
using Engine;
using Lockstep;
using Simulation.Core;

namespace Client.Tests.Battle;

public sealed class EntityViewTests : FoundationTest
{
    private const string Shot = "Test/Shot";
    private const string Watched = "Test/Watched";

    /// <summary>Frames held by hand: entities per frame, an interpolation factor and the run mode.</summary>
    private sealed class HandFrames : IViewFrames
    {
        /// <summary>
        /// Each kind used here has a list from the start, so reading a frame that a test never
        /// filled gives no entities instead of a missing-key exception.
        /// </summary>
        public readonly Dictionary<ViewFrameKind, List<ViewEntity>> Frames = new()
        {
            [ViewFrameKind.Current] = [], [ViewFrameKind.Verified] = [], [ViewFrameKind.PredictedPrevious] = [], [ViewFrameKind.PreviousUpdatePredicted] = [],
        };

        public bool HasCurrent => true;
        public bool IsMultiplayer { get; set; }
        public float InterpolationFactor { get; set; }

        /// <summary>
        /// Gives the current and verified frames separate lists with the same entities. Called with
        /// no arguments it empties both, which is how tests make an entity vanish. The two previous
        /// frames keep what they held.
        /// </summary>
        public void Both(params ViewEntity[] entities)
        {
            Frames[ViewFrameKind.Current] = [.. entities];
            Frames[ViewFrameKind.Verified] = [.. entities];
        }

        public void CollectViewEntities(ViewFrameKind frame, List<ViewEntity> into) => into.AddRange(Frames[frame]);

        public bool TryGet(ViewFrameKind frame, EntityRef entity, out ViewEntity found)
        {
            // Find returns the default value on a miss, so comparing Ref once more is what tells a
            // real hit from nothing found.
            found = Frames[frame].Find(e => e.Ref == entity);
            return found.Ref == entity;
        }
    }

    private sealed class TestRoot : EntityPrefabRoot
    {
        public int Destroyed;
        /// <summary>
        /// A fixed frame time makes error smoothing repeatable. A test can set it to 0 to stop
        /// time-based decay.
        /// </summary>
        public float Dt = 1f / 60f;

        protected override float FrameTime => Dt;

        /// <summary>
        /// Counts the call and does not run the base method, so a test can tell whether the updater
        /// retired the view itself.
        /// </summary>
        public override void DoDestroy() => Destroyed++;
    }

    /// <summary>
    /// The angle is given in degrees and converted to radians in fixed point. The second
    /// coordinate, y, ends up as the view's world z. The entity's ref depends on index alone, so
    /// two calls with the same index name the same entity wherever they place it.
    /// </summary>
    private static ViewEntity At(int index, string template, float x, float y, float degrees = 0f) =>
        new(new EntityRef(index, 1, EntityTypes.Bullet), EntityPrefabsListAsset.IdOf(template), true, new FPVector2(FP.FromFloat(x), FP.FromFloat(y)),
            FP.FromFloat(degrees) * FP.Deg2Rad);

    private static EntityPrefabViewUpdater Updater(EntityPrefabCreateBehaviour watched = EntityPrefabCreateBehaviour.Verified)
    {
        var holder = new GameObject("templates");
        // The holder is inactive, so the templates parented to it are not active in the scene
        // while they wait to be copied.
        holder.SetActive(false);
        TestRoot Template(string name, EntityPrefabCreateBehaviour behaviour)
        {
            var go = new GameObject(name);
            go.transform.SetParent(holder.transform, false);
            var root = go.AddComponent<TestRoot>();
            root.CreateBehaviour = behaviour;
            return root;
        }
        var updater = new GameObject("updater").AddComponent<EntityPrefabViewUpdater>();
        // Shot is always NonVerified, while Watched takes the behaviour passed in, Verified by
        // default. The tests about waiting and about swapping templates rely on that difference.
        updater.Templates = new EntityPrefabsListAsset([new(Shot, Template(Shot, EntityPrefabCreateBehaviour.NonVerified)), new(Watched, Template(Watched, watched))]);
        return updater;
    }

    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(350f, 10f, 1f, 370f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(0f, 180f, 0.5f, 90f)]
    public void AnInterpolatedTurnGoesTheShortWay(float from, float to, float t, float expected) =>
        Assert.Equal(expected, EntityPrefabRoot.InterpolatedDegrees(from, to, t), 3);

    [Fact]
    public void AnErrorBelowTheMinimumCorrectionStepsTowardZeroAndStopsThereOnEachAxis()
    {
        const float min = 0.025f * 0.025f;
        // The proportional step for x would be 0.0004 * 3.3 / 60, about 0.000022, which is below
        // the minimum of 0.000625. That minimum is larger than the error itself, so the result has
        // to stop at 0 and not cross to the other sign. The negative z checks the same from below.
        var error = new Vector3(0.0004f, 0f, -0.0001f);

        var next = EntityPrefabRoot.DecayedError(error, 3.3f, 1f / 60f, min);

        Assert.Equal(0f, next.x);
        Assert.Equal(0f, next.z);
        var larger = EntityPrefabRoot.DecayedError(new Vector3(0.5f, 0f, 0f), 3.3f, 1f / 60f, min);
        // Here the proportional step is 0.5 * 0.055 = 0.0275, well above the minimum, so plain
        // decay applies and leaves 0.4725.
        Assert.Equal(0.5f * (1f - 3.3f / 60f), larger.x, 5);
    }

    [Fact]
    public void TheMinimumCorrectionIsSquaredOnceAtCreation()
    {
        var root = new GameObject("view").AddComponent<TestRoot>();
        // 0.025 squared is 0.000625. Squaring it a second time would give about 0.0000004, far
        // outside the tolerance.
        Assert.Equal(0.000625f, root.ErrorPositionMinCorrection, 7);
    }

    [Fact]
    public void AViewIsPlacedBetweenThePreviousAndCurrentFrameByTheInterpolationFactor()
    {
        var updater = Updater();
        var frames = new HandFrames { InterpolationFactor = 0.25f };
        frames.Both(At(1, Shot, 4f, 8f, 10f));
        frames.Frames[ViewFrameKind.PredictedPrevious] = [At(1, Shot, 0f, 0f, 350f)];

        updater.OnObservedGameUpdated(frames);
        // The first update creates the view and this one places it. A quarter of the way from (0,
        // 0) to (4, 8) is (1, 2). The turn from 350 to 10 goes through 355, and newSimRotation
        // holds it negated.
        updater.OnObservedGameUpdated(frames);

        var view = updater.LiveViews.Single();
        Assert.Equal(1f, view.transform.position.x, 3);
        Assert.Equal(2f, view.transform.position.z, 3);
        // The angles pass through the simulation's fixed point, which holds degrees to within a few tenths.
        Assert.InRange(view.newSimRotation, -355.5f, -354.5f);
    }

    [Fact]
    public void AfterATeleportTheNextFramePlacesEveryViewExactlyAndTheOneAfterInterpolatesAgain()
    {
        var updater = Updater();
        var frames = new HandFrames { InterpolationFactor = 0.5f };
        frames.Both(At(1, Shot, 4f, 0f));
        frames.Frames[ViewFrameKind.PredictedPrevious] = [At(1, Shot, 0f, 0f)];
        updater.OnObservedGameUpdated(frames);

        // The request lasts for one update. The next call puts the view at the current x of 4, and
        // the call after it is back to halfway between 0 and 4.
        updater.SetTeleportOnce();
        updater.OnObservedGameUpdated(frames);
        Assert.Equal(4f, updater.LiveViews.Single().transform.position.x, 3);
        updater.OnObservedGameUpdated(frames);
        Assert.Equal(2f, updater.LiveViews.Single().transform.position.x, 3);
    }

    [Fact]
    public void InALocalRunTheVisualErrorStaysZero()
    {
        var updater = Updater();
        var frames = new HandFrames { InterpolationFactor = 1f };
        frames.Both(At(1, Shot, 1f, 0f));
        frames.Frames[ViewFrameKind.PredictedPrevious] = [At(1, Shot, 0f, 0f)];
        // The earlier prediction, 5, disagrees with where the view was placed, 1. With
        // IsMultiplayer left false, that mismatch must not reach the visual error.
        frames.Frames[ViewFrameKind.PreviousUpdatePredicted] = [At(1, Shot, 5f, 0f)];

        for (var i = 0; i < 3; i++)
            updater.OnObservedGameUpdated(frames);

        Assert.Equal(Vector3.zero, updater.LiveViews.Single()._errorVisualVector);
    }

    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void InAMultiplayerRunAnErrorOverTwoUnitsIsDroppedAndASmallerOneIsSmoothed(float jump, float kept)
    {
        var updater = Updater();
        var frames = new HandFrames { IsMultiplayer = true, InterpolationFactor = 1f };
        frames.Both(At(1, Shot, 0f, 0f));
        frames.Frames[ViewFrameKind.PredictedPrevious] = [At(1, Shot, 0f, 0f)];
        updater.OnObservedGameUpdated(frames);
        // The last placement was at x = jump, but the earlier prediction had the entity at 0: a jump of that length.
        var view = (TestRoot)updater.LiveViews.Single();
        view._lastPredictedPosition2D = new FPVector2(FP.FromFloat(jump), FP.Zero);
        // With no time passing, the proportional decay removes nothing, so the error can be
        // compared at full size. A jump of 3 exceeds two units and is dropped to 0, while 0.5 is
        // kept whole.
        view.Dt = 0f;
        frames.Frames[ViewFrameKind.PreviousUpdatePredicted] = [At(1, Shot, 0f, 0f)];

        updater.OnObservedGameUpdated(frames);

        Assert.Equal(kept, view._errorVisualVector.x, 3);
    }

    [Fact]
    public void AVerifiedTemplateWaitsForTheVerifiedFrameWhileANonVerifiedOneShowsAtOnce()
    {
        var updater = Updater();
        var frames = new HandFrames();
        // Both entities exist in the current frame alone. Watched therefore gets no view yet, and
        // Shot gets one marked as not verified.
        frames.Frames[ViewFrameKind.Current] = [At(1, Shot, 0f, 0f), At(2, Watched, 1f, 0f)];

        updater.OnObservedGameUpdated(frames);
        Assert.Equal(1, updater.LiveViewCount);
        Assert.False(updater.GetPrefab(At(1, Shot, 0f, 0f).Ref)!.Verified);

        frames.Frames[ViewFrameKind.Verified] = [At(1, Shot, 0f, 0f), At(2, Watched, 1f, 0f)];
        updater.OnObservedGameUpdated(frames);
        Assert.Equal(2, updater.LiveViewCount);
        // The view that was shown early is not left unverified. Its flag turns true once its
        // entity appears in the verified frame.
        Assert.True(updater.GetPrefab(At(1, Shot, 0f, 0f).Ref)!.Verified);
    }

    [Fact]
    public void AVanishedEntityLosesItsViewInTheSameFrameAndTheNextEntityOfTheTemplateReusesIt()
    {
        var updater = Updater();
        var frames = new HandFrames();
        frames.Both(At(1, Shot, 0f, 0f));
        updater.OnObservedGameUpdated(frames);
        var first = (TestRoot)updater.LiveViews.Single();

        frames.Both();
        updater.OnObservedGameUpdated(frames);
        Assert.Equal(0, updater.LiveViewCount);
        Assert.Equal(1, first.Destroyed);

        // A different entity of the same template must receive the very object that was just
        // retired, now bound to the new ref.
        frames.Both(At(2, Shot, 3f, 0f));
        updater.OnObservedGameUpdated(frames);
        Assert.Same(first, updater.LiveViews.Single());
        Assert.Equal(At(2, Shot, 0f, 0f).Ref, first.EntityRef);
    }

    [Fact]
    public void ChangingAnEntitysTemplateReplacesItsViewAndNoTemplateRetiresIt()
    {
        // Watched is made NonVerified here so that the swap of templates does not hinge on
        // verification.
        var updater = Updater(EntityPrefabCreateBehaviour.NonVerified);
        var frames = new HandFrames();
        frames.Both(At(1, Shot, 0f, 0f));
        updater.OnObservedGameUpdated(frames);
        var shot = updater.LiveViews.Single();

        frames.Both(At(1, Watched, 0f, 0f));
        updater.OnObservedGameUpdated(frames);
        Assert.Equal(Watched, updater.LiveViews.Single().AssetGuid);
        Assert.NotSame(shot, updater.LiveViews.Single());

        // The entity is still in both frames, but a PrefabId of 0 means it has no template, so its
        // view goes away.
        frames.Both(At(1, Watched, 0f, 0f) with { PrefabId = 0 });
        updater.OnObservedGameUpdated(frames);
        Assert.Equal(0, updater.LiveViewCount);
    }

    [Fact]
    public void AViewDestroyedByOtherCodeIsNotRetiredIntoItsPool()
    {
        var updater = Updater();
        var frames = new HandFrames();
        frames.Both(At(1, Shot, 0f, 0f));
        updater.OnObservedGameUpdated(frames);
        var view = (TestRoot)updater.LiveViews.Single();
        // The object is destroyed behind the updater's back. One update follows with the entity
        // still present and one with it gone, and neither may call DoDestroy on the dead view or
        // put it in the pool, where a later entity could be handed it.
        Object.DestroyImmediate(view.gameObject);

        updater.OnObservedGameUpdated(frames);
        frames.Both();
        updater.OnObservedGameUpdated(frames);

        Assert.Equal(0, view.Destroyed);
        Assert.Empty(updater.PoolOf(EntityPrefabsListAsset.IdOf(Shot))!.ListDeActiveEntity);
    }

    [Fact]
    public void PreloadingATemplateThatHasAPoolAddsExactlyThatManyAndAnUnknownNameNothing()
    {
        var updater = Updater();
        updater.Preload(Shot, 3);
        // A second preload adds to the pool instead of topping it up to a total, so 3 and 2 make
        // 5.
        updater.Preload(Shot, 2);
        updater.Preload("Test/Unknown", 4);

        Assert.Equal(5, updater.PoolOf(EntityPrefabsListAsset.IdOf(Shot))!.ListDeActiveEntity.Count);
        Assert.Null(updater.PoolOf(EntityPrefabsListAsset.IdOf("Test/Unknown")));
    }
}
