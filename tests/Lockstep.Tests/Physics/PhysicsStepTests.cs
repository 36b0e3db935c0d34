/*
 * Exercises PhysicsWorld2D.Step: how bodies are pushed out of walls and each other, which contacts
 * reach the listener, and what triggers, kinematic bodies and layers change. A test lays out a
 * scene, sets velocities, steps the world and compares body positions and the listener's strings,
 * whose order counts. Two randomised tests run a long-lived world beside one built anew for each
 * step, to show that what a world remembers between steps does not alter its results. The last
 * tests check repeatability and that a warmed-up world allocates nothing.
 */
using Lockstep.Physics;
using static Lockstep.Tests.Physics.PhysicsFixture;

namespace Lockstep.Tests.Physics;

public class PhysicsStepTests
{
    /// <summary>
    /// The hero's edge starts at y = 0.9 and gains 0.05 a tick, so it reaches the face at y = 1
    /// after about two ticks and is pressed against it for the rest of the run.
    /// </summary>
    [Fact]
    public void HeroSlidesAlongAWallInsteadOfStopping()
    {
        var f = new PhysicsFixture();
        f.AddBox(V(0, 2), V(10, 1), Wall);           // wall face at y = 1
        var hero = f.AddHero(V("0", "0.4"));          // radius 0.5: starts 0.1 into the wall
        var world = f.Build();
        var listener = new RecordingListener();

        for (var tick = 0; tick < 60; tick++)
        {
            // Set on each tick because the step takes away the part of the velocity that points
            // into the wall, as the last assertion shows.
            f.Bodies.GetBody(hero).Velocity = V("0.05", "0.05");
            world.Step(f.Bodies, listener);
        }

        var p = f.Bodies.GetTransform(hero).Position;
        // The face at y = 1 less the radius of 0.5.
        Assert.Equal(F("0.5"), p.Y);                   // pressed flat against the face, never inside
        // Written as a product and not as 3, because 0.05 has no exact fixed-point value (3276.8
        // raw units) and the rounding error adds up over 60 ticks.
        Assert.Equal(F("0.05") * 60, p.X);             // the whole sideways run survives
        Assert.Equal("collide 0-static0", listener.Calls[0]);
        Assert.Equal(FP.Zero, f.Bodies.GetBody(hero).Velocity.Y);
    }

    /// <summary>
    /// The faces lie at y = 1 and x = 1, so a circle of radius 0.5 can get no further than (0.5,
    /// 0.5). It is there after about five ticks; in the remaining ones the push from one wall must
    /// not drive it into the other.
    /// </summary>
    [Fact]
    public void HeroStopsAtTheCornerOfTwoWalls()
    {
        var f = new PhysicsFixture();
        f.AddBox(V(0, 2), V(3, 1), Wall);
        f.AddBox(V(2, 0), V(1, 3), Wall);
        var hero = f.AddHero(V(0, 0));
        var world = f.Build();

        for (var tick = 0; tick < 40; tick++)
        {
            f.Bodies.GetBody(hero).Velocity = V("0.1", "0.1");
            // The listener may be null: contacts still push the bodies, they are just not
            // reported.
            world.Step(f.Bodies, null);
        }

        Assert.Equal(V("0.5", "0.5"), f.Bodies.GetTransform(hero).Position);
    }

    [Fact]
    public void IgnoredStaticContactLetsTheBodyPass()
    {
        var f = new PhysicsFixture();
        f.AddBox(V(0, 2), V(10, 1), Wall);
        var hero = f.AddHero(V("0", "0.4"));
        var world = f.Build();

        world.Step(f.Bodies, new RecordingListener { IgnoreStatic = true });

        Assert.Equal(V("0", "0.4"), f.Bodies.GetTransform(hero).Position);
    }

    /// <summary>
    /// The hero stands at the very centre of the bush, the deepest overlap there is, and still must
    /// not move.
    /// </summary>
    [Fact]
    public void BushIsATriggerThatReportsWithoutPushing()
    {
        var f = new PhysicsFixture();
        f.AddBox(V(0, 0), V(1, 1), Grass, trigger: true, tag: "Bush");
        var hero = f.AddHero(V(0, 0));
        var world = f.Build();
        var listener = new RecordingListener();

        world.Step(f.Bodies, listener);

        Assert.Equal(["trigger 0-static0"], listener.Calls);
        Assert.Equal(V(0, 0), f.Bodies.GetTransform(hero).Position);
    }

    /// <summary>
    /// The box ends at x = 1 and the circle reaches back to x = 0.7, so they overlap by 0.3. The
    /// contact is reported, but a kinematic body keeps the position it was given.
    /// </summary>
    [Fact]
    public void KinematicBodyReportsStaticContactsButIsNotPushed()
    {
        var f = new PhysicsFixture();
        f.AddBox(V(0, 0), V(1, 1), Wall);
        var piece = f.Bodies.Add(V("1.2", "0"), DynamicBody.CreateKinematic(Shape2D.CreateCircle(F("0.5")), PhysicsFixture.Player));
        var world = f.Build();
        var listener = new RecordingListener();

        world.Step(f.Bodies, listener);

        Assert.Equal(["collide 0-static0"], listener.Calls);
        Assert.Equal(V("1.2", "0"), f.Bodies.GetTransform(piece).Position);
    }

    // The step keeps its last sweep order between steps; a world with that history must report the same contacts in the
    // same order, and push the bodies to the same places, as a fresh world, while a crowd jostles, shares x positions,
    // and bodies come and go.
    [Fact]
    public void ACrowdMeetsTheSameContactsWhateverTheWorldSweptBefore()
    {
        // Two equal sets of bodies get the same changes throughout. One is stepped by a single
        // world that lives through the whole test, the other by a world built for that step alone.
        var kept = new PhysicsFixture();
        var fresh = new PhysicsFixture();
        foreach (var f in new[] { kept, fresh })
        {
            f.AddBox(V(0, -9), V(10, 1), PhysicsFixture.Wall);
            f.AddBox(V(-9, 0), V(1, 10), PhysicsFixture.Wall);
        }

        var world = kept.Build();
        // The fixed seed makes a failure repeatable. Each random value is drawn once and given to
        // both sets; drawing separately for each would make them drift apart.
        var rng = new Random(75);
        for (var i = 0; i < 14; i++)
        {
            // Shifting by 15 gives multiples of 0.5, from -3 to 2.5. That is 12 possible x values
            // for 14 heroes, so at least two start with the same x and the sweep has ties to
            // order. The y value may be any raw number from -6 up to 6.
            var at = new FPVector2(FP.FromRaw(rng.Next(-6, 6) << 15), FP.FromRaw(rng.Next(-6 << 16, 6 << 16)));
            kept.AddHero(at);
            fresh.AddHero(at);
        }

        for (var step = 0; step < 300; step++)
        {
            // Covers the 14 starting heroes and two spare slots. Velocities are written to empty
            // slots as well, in both sets alike.
            for (var slot = 0; slot < 16; slot++)
            {
                var velocity = new FPVector2(FP.FromRaw(rng.Next(-9000, 9000)), FP.FromRaw(rng.Next(-9000, 9000)));
                kept.Bodies.GetBody(slot).Velocity = velocity;
                fresh.Bodies.GetBody(slot).Velocity = velocity;
            }

            // Happens at steps 3, 10, 17 and so on. A live slot is emptied and an empty one leads
            // to a new hero, so the crowd shrinks and grows again. Both lists see the same calls
            // in the same order, which keeps their slot numbers equal.
            if (step % 7 == 3)
            {
                var slot = rng.Next(16);
                if (kept.Bodies.IsBodyLive(slot))
                {
                    kept.Bodies.Remove(slot);
                    fresh.Bodies.Remove(slot);
                }
                else
                {
                    var at = new FPVector2(FP.FromRaw(rng.Next(-6, 6) << 15), FP.FromRaw(rng.Next(-6 << 16, 6 << 16)));
                    kept.AddHero(at);
                    fresh.AddHero(at);
                }
            }

            // A body switched off and on, and steps that meet no body pairs, between the sweeps: the kept order must
            // still follow the bodies that take part.
            if (step % 5 == 1)
            {
                var slot = rng.Next(16);
                if (kept.Bodies.IsBodyLive(slot))
                {
                    kept.Bodies.GetBody(slot).Enabled ^= true;
                    fresh.Bodies.GetBody(slot).Enabled ^= true;
                }
            }

            // Body contacts are skipped at steps 4, 15, 26 and so on, and at 5, 18, 31 and so on.
            // Steps 4 and 5 make two such steps in a row, after which the kept order is older than
            // the bodies' positions.
            var settings = new DynamicSceneSettings { SkipBodyContacts = step % 11 == 4 || step % 13 == 5 };
            var keptCalls = new RecordingListener();
            var freshCalls = new RecordingListener();
            world.Step(kept.Bodies, keptCalls, settings);
            fresh.Build().Step(fresh.Bodies, freshCalls, settings);

            // Compares the lists in order: the same contacts reported in another sequence would
            // fail.
            Assert.Equal(freshCalls.Calls, keptCalls.Calls);
            for (var slot = 0; slot < 16; slot++)
            {
                Assert.Equal(fresh.Bodies.GetTransform(slot).Position, kept.Bodies.GetTransform(slot).Position);
            }
        }
    }

    // Bodies that stand still skip the statics they met nothing among the step before, and so do bodies that moved less
    // than the gap to the nearest collider; one that is moved by hand, turns into a trigger or meets a listener that now
    // hears triggers must meet the statics as a fresh world finds them. Rows: the share of still bodies (out of ten)
    // and the largest raw step on each axis.
    [Theory]
    [InlineData(6, 9000, 76)]
    [InlineData(0, 2500, 77)]
    [InlineData(0, 20000, 78)]
    public void BodiesStandingStillOrWalkingMeetTheStaticsAFreshWorldFinds(int stillOutOfTen, int largestStepRaw, int seed)
    {
        var kept = new PhysicsFixture();
        var fresh = new PhysicsFixture();
        foreach (var f in new[] { kept, fresh })
        {
            f.AddBox(V(0, -9), V(10, 1), PhysicsFixture.Wall);
            f.AddBox(V(-9, 0), V(1, 10), PhysicsFixture.Wall);
            f.AddBox(V(3, 2), V(2, 2), PhysicsFixture.Grass, trigger: true, tag: "Grass");
            // A turned box, so that its sides do not run along the axes as those of the other
            // statics do.
            f.AddStatic(V(-3, 4), Shape2D.CreateBox(V("1.5", "0.5")), PhysicsFixture.Wall, rotation: F("0.7"));
        }

        var world = kept.Build();
        var rng = new Random(seed);
        // Picks a point from -9 up to 8 on both axes. The walls fill the strip below y = -8 and
        // the one left of x = -8, so a body can also be put down inside a wall.
        FPVector2 Anywhere() => new(FP.FromRaw(rng.Next(-9 << 16, 8 << 16)), FP.FromRaw(rng.Next(-9 << 16, 8 << 16)));
        for (var i = 0; i < 12; i++)
        {
            var at = Anywhere();
            kept.AddHero(at);
            fresh.AddHero(at);
        }

        var met = 0;
        for (var step = 0; step < 400; step++)
        {
            for (var slot = 0; slot < 12; slot++)
            {
                // With 6, the draws 0 to 5 out of 0 to 9 leave the body still; with 0 each body
                // gets a random velocity. The raw limits 2500, 9000 and 20000 are about 0.04, 0.14
                // and 0.31 units a tick, so the rows range from small steps to ones that cross a
                // gap quickly.
                var velocity = rng.Next(10) < stillOutOfTen
                    ? FPVector2.Zero
                    : new FPVector2(FP.FromRaw(rng.Next(-largestStepRaw, largestStepRaw)), FP.FromRaw(rng.Next(-largestStepRaw, largestStepRaw)));
                kept.Bodies.GetBody(slot).Velocity = velocity;
                fresh.Bodies.GetBody(slot).Velocity = velocity;
            }

            var moved = rng.Next(12);
            // At steps 1, 7, 13 one body is moved by hand, a jump that its velocity does not tell
            // of. At steps 4, 10, 16 one turns into a trigger or back, which changes the contacts
            // it should have without moving it.
            switch (step % 6)
            {
                case 1:
                    var at = Anywhere();
                    kept.Bodies.GetTransform(moved).Position = at;
                    fresh.Bodies.GetTransform(moved).Position = at;
                    break;
                case 4:
                    kept.Bodies.GetBody(moved).IsTrigger ^= true;
                    fresh.Bodies.GetBody(moved).IsTrigger ^= true;
                    break;
            }

            // Triggers are heard in the first five steps of every ten, and static contacts are
            // ignored on every seventh step. These cycles and the six-step one above have
            // different lengths, so the changes meet in varying combinations.
            var keptCalls = new RecordingListener { HearsTriggers = step % 10 < 5, IgnoreStatic = step % 7 == 0 };
            var freshCalls = new RecordingListener { HearsTriggers = step % 10 < 5, IgnoreStatic = step % 7 == 0 };
            world.Step(kept.Bodies, keptCalls);
            fresh.Build().Step(fresh.Bodies, freshCalls);

            Assert.Equal(freshCalls.Calls, keptCalls.Calls);
            met += keptCalls.Calls.Count(c => c.Contains("static"));
            for (var slot = 0; slot < 12; slot++)
            {
                Assert.Equal(fresh.Bodies.GetTransform(slot).Position, kept.Bodies.GetTransform(slot).Position);
                // Velocity is compared too, since a contact changes it and a contact missed by one
                // world might not show in the position yet.
                Assert.Equal(fresh.Bodies.GetBody(slot).Velocity, kept.Bodies.GetBody(slot).Velocity);
            }
        }

        // Two worlds that met nothing would also agree, so the test demands that static contacts
        // really took place.
        Assert.True(met > 200, $"{met} static contacts");
    }

    /// <summary>
    /// The centres are 0.8 apart and the radii add up to 1, an overlap of 0.2. Each hero takes half
    /// of it and moves 0.1 outwards.
    /// </summary>
    [Fact]
    public void TwoHeroesShareTheSeparationEvenly()
    {
        var f = new PhysicsFixture();
        var a = f.AddHero(V("-0.4", "0"));
        var b = f.AddHero(V("0.4", "0"));
        var world = f.Build();
        var listener = new RecordingListener();

        world.Step(f.Bodies, listener);

        Assert.Equal(["collide 0-1"], listener.Calls);
        Assert.Equal(V("-0.5", "0"), f.Bodies.GetTransform(a).Position);
        Assert.Equal(V("0.5", "0"), f.Bodies.GetTransform(b).Position);
    }

    /// <summary>
    /// The centres are 0.6 apart where 1 is needed. The kinematic body does not yield, so the hero
    /// takes the whole 0.4 and ends at x = 1.
    /// </summary>
    [Fact]
    public void KinematicBodyPushesADynamicOneAndStaysPut()
    {
        var f = new PhysicsFixture();
        var hero = f.AddHero(V("0.6", "0"));
        var zone = f.Bodies.Add(V(0, 0), DynamicBody.CreateKinematic(Shape2D.CreateCircle(F("0.5")), PhysicsFixture.Player));
        var world = f.Build();

        world.Step(f.Bodies, null);

        Assert.Equal(V(0, 0), f.Bodies.GetTransform(zone).Position);
        Assert.Equal(V(1, 0), f.Bodies.GetTransform(hero).Position);
    }

    /// <summary>
    /// The circles overlap by 0.5, so only the switched-off pair of layers can account for the
    /// missing report and push.
    /// </summary>
    [Fact]
    public void LayersThatDoNotCollideNeitherReportNorPush()
    {
        var layers = PhysicsLayers.CreateDefault();
        var player = layers.GetLayerIndex("QPlayer");
        layers.SetCollision(player, player, false);
        var bodies = new PhysicsBodyList(2);
        bodies.Add(V(0, 0), DynamicBody.CreateDynamic(Shape2D.CreateCircle(F("0.5")), FP.One, layer: player));
        bodies.Add(V("0.5", "0"), DynamicBody.CreateDynamic(Shape2D.CreateCircle(F("0.5")), FP.One, layer: player));
        var world = new PhysicsWorld2D([], new Bounds2D(V(-5, -5), V(5, 5)), layers);
        var listener = new RecordingListener();

        world.Step(bodies, listener);

        Assert.Empty(listener.Calls);
        Assert.Equal(V(0, 0), bodies.GetTransform(0).Position);
    }

    [Fact]
    public void BodyMeetsOnlyTheStaticsOfLayersItCollidesWith()
    {
        var layers = PhysicsLayers.CreateDefault();
        var player = layers.GetLayerIndex("QPlayer");
        var wall = layers.GetLayerIndex("Wall");
        var grass = layers.GetLayerIndex("Grass");
        layers.SetCollision(player, grass, false);
        // Three boxes in the same place, each overlapping the body by 0.25. The wall stands
        // between two grass boxes in the list, so the layer test has to pass over one static
        // before the match and one after it.
        var statics = new List<StaticCollider2D>
        {
            new(0, V(1, 0), FP.Zero, Shape2D.CreateBox(V(1, 1)), grass, 100, false, "Bush"),
            new(1, V(1, 0), FP.Zero, Shape2D.CreateBox(V(1, 1)), wall, 101, false, "Wall"),
            new(2, V(1, 0), FP.Zero, Shape2D.CreateBox(V(1, 1)), grass, 102, false, "Bush"),
        };
        var bodies = new PhysicsBodyList(1);
        bodies.Add(V("-0.25", "0"), DynamicBody.CreateDynamic(Shape2D.CreateCircle(F("0.5")), FP.One, layer: player));
        var world = new PhysicsWorld2D(statics, new Bounds2D(V(-5, -5), V(5, 5)), layers);
        var listener = new RecordingListener();

        world.Step(bodies, listener);

        Assert.Equal(["collide 0-static1"], listener.Calls);
    }

    /// <summary>
    /// The trigger box covers the hero's centre, yet the hero stays where it is. The pair is
    /// reported once, lower slot first.
    /// </summary>
    [Fact]
    public void TriggerBodyReportsATriggerContact()
    {
        var f = new PhysicsFixture();
        f.AddHero(V(0, 0));
        var trigger = DynamicBody.CreateKinematic(Shape2D.CreateBox(V(1, 1)), PhysicsFixture.Player);
        trigger.IsTrigger = true;
        f.Bodies.Add(V("0.5", "0"), trigger);
        var world = f.Build();
        var listener = new RecordingListener();

        world.Step(f.Bodies, listener);

        Assert.Equal(["trigger 0-1"], listener.Calls);
        Assert.Equal(V(0, 0), f.Bodies.GetTransform(0).Position);
    }

    /// <summary>
    /// The hero overlaps a trigger body, a trigger static and a solid wall at once. Turning
    /// triggers off must drop the first two contacts and leave the wall's report and push as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TriggerContactsAreLookedForOnlyWhenTheListenerHearsThem(bool hears)
    {
        var f = new PhysicsFixture();
        f.AddHero(V(0, 0));
        var trigger = DynamicBody.CreateKinematic(Shape2D.CreateBox(V(1, 1)), PhysicsFixture.Player);
        trigger.IsTrigger = true;
        f.Bodies.Add(V("0.5", "0"), trigger);
        f.AddBox(V("0.25", "0"), V(1, 1), PhysicsFixture.Grass, trigger: true, tag: "Bush");
        f.AddBox(V("-1.25", "0"), V(1, 1), PhysicsFixture.Wall);
        var world = f.Build();
        var listener = new RecordingListener { HearsTriggers = hears };

        world.Step(f.Bodies, listener);

        string[] triggers = hears ? ["trigger 0-1", "trigger 0-static0"] : [];
        // The trigger body in slot 1 overlaps the statics as well and may report them; those lines
        // are filtered out because the test is about the hero in slot 0.
        Assert.Equal([.. triggers, "collide 0-static1"], listener.Calls.Where(c => !c.StartsWith("trigger 1", StringComparison.Ordinal)));
        // The wall's right face is at x = -0.25 and the hero's edge at -0.5, so the hero is pushed
        // 0.25 to the right whether or not triggers are heard.
        Assert.Equal(V("0.25", "0"), f.Bodies.GetTransform(0).Position);
    }

    /// <summary>
    /// The box reaches y = 2.5, which is 0.5 past the wall face, so it is pushed down by 0.5. The
    /// circle's top is then at y = 0, two units clear. A world that went on using the box's extent
    /// for this slot would still find a contact.
    /// </summary>
    [Fact]
    public void ABodyThatTurnsFromABoxIntoACircleMeetsTheWallsAsACircle()
    {
        var f = new PhysicsFixture();
        f.AddBox(V(0, 3), V(10, 1), Wall);           // wall face at y = 2
        var body = f.Bodies.Add(V(0, 0), DynamicBody.CreateDynamic(Shape2D.CreateBox(V("0.5", "2.5")), FP.One, layer: Player));
        var world = f.Build();
        var listener = new RecordingListener();

        world.Step(f.Bodies, listener);
        Assert.Equal(["collide 0-static0"], listener.Calls);
        Assert.Equal(V("0", "-0.5"), f.Bodies.GetTransform(body).Position);

        // The same slot now holds a small circle, well clear of the wall the box's corners reached.
        listener.Calls.Clear();
        f.Bodies.GetBody(body).Shape = Shape2D.CreateCircle(F("0.5"));
        for (var tick = 0; tick < 3; tick++)
        {
            world.Step(f.Bodies, listener);
        }

        Assert.Empty(listener.Calls);
        Assert.Equal(V("0", "-0.5"), f.Bodies.GetTransform(body).Position);
    }

    /// <summary>
    /// Each call builds its own fixture and world, so the runs share nothing but their inputs.
    /// </summary>
    [Fact]
    public void SameStepsTwiceGiveTheSameChecksum()
    {
        Assert.Equal(RunCrowd(), RunCrowd());
    }

    [Fact]
    public void StepAndQueriesAllocateNothingOnceWarm()
    {
        var f = Crowd(out var world);
        var listener = new RecordingListener();
        // One list serves each query, since a new one per call would itself count as an
        // allocation.
        var hits = new HitCollection2D();
        void Tick()
        {
            world.Step(f.Bodies, null);
            world.OverlapCircle(f.Bodies, V(0, 0), F("3"), AllLayers, QueryOptions.None, hits);
            world.Raycast(f.Bodies, V(-9, -9), V(1, 1), F("30"), AllLayers, QueryOptions.None, hits);
        }

        // Lets buffers that grow on first use reach their size before the measuring starts.
        for (var i = 0; i < 5; i++)
        {
            Tick();
        }

        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Tick();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Builds seven walls at x = -9, -6 up to 9 and twelve heroes from x = -6 to 5, with y going
    /// round -1, 0, 1. Heroes 0, 3, 6 and 9 start inside a wall, so there are contacts from the
    /// first step on.
    /// </summary>
    private static PhysicsFixture Crowd(out PhysicsWorld2D world)
    {
        var f = new PhysicsFixture();
        for (var i = -3; i <= 3; i++)
        {
            f.AddBox(V(i * 3, 0), V("0.5", "2"), Wall);
        }

        for (var i = 0; i < 12; i++)
        {
            f.AddHero(V(i - 6, (i % 3) - 1));
        }

        world = f.Build();
        return f;
    }

    private static int RunCrowd()
    {
        var f = Crowd(out var world);
        for (var tick = 0; tick < 300; tick++)
        {
            for (var i = 0; i < 12; i++)
            {
                // The direction comes from whole-number arithmetic on tick and slot, so it is the
                // same in each run. For tick 1 and body 2 the raw angle is 977 + 81006 = 81983.
                var angle = FP.FromRaw((tick * 977 + i * 40503) % 411774);
                f.Bodies.GetBody(i).Velocity = new FPVector2(FPMath.Cos(angle), FPMath.Sin(angle)) * F("0.07");
            }

            world.Step(f.Bodies, null);
        }

        var hash = 17;
        for (var i = 0; i < 12; i++)
        {
            // Multiplying before adding makes the order of the bodies count, and unchecked lets
            // the product wrap round on overflow.
            hash = unchecked(hash * 31 + f.Bodies.GetTransform(i).GetHashCode());
        }

        return hash;
    }
}
