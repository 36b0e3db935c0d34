/*
 * Pins down what raycasts, linecasts and overlaps return: which shapes they find, in what order,
 * and with what point, normal and distance. Most tests lay out a few shapes by hand, ask one or
 * two queries and compare the hits as a string such as "s1 b1 b0 s0". Casts are expected nearest
 * first, overlaps with bodies by slot and then statics by index. The last two tests instead
 * scatter shapes from a fixed seed and require differently built worlds to agree.
 */
using Lockstep.Physics;
using static Lockstep.Tests.Physics.PhysicsFixture;

namespace Lockstep.Tests.Physics;

public class PhysicsQueryTests
{
    /// <summary>
    /// Slots and indices run against the distance from the origin, so a nearest-first list cannot
    /// be mistaken for one in order of adding. Along the x axis the near faces lie at 1.5 (static
    /// 1), 2.5 (body 1), 4.5 (body 0) and 7 (static 0).
    /// </summary>
    private static (PhysicsFixture Fixture, PhysicsWorld2D World) RowOfThings()
    {
        var f = new PhysicsFixture();
        f.AddBox(V(8, 0), V(1, 1), Wall);                        // static 0, far
        f.AddBox(V(2, 0), V("0.5", "0.5"), Grass, trigger: true, tag: "Bush"); // static 1, near
        f.AddHero(V(5, 0));                                      // body 0
        f.AddHero(V(3, 0));                                      // body 1
        return (f, f.Build());
    }

    [Fact]
    public void RaycastListsHitsNearestFirstWithPointAndNormal()
    {
        var (f, world) = RowOfThings();

        var hits = world.Raycast(f.Bodies, V(0, 0), V(1, 0), F("20"), AllLayers);

        Assert.Equal(4, hits.Count);
        Assert.Equal(1, hits[0].StaticIndex);
        Assert.Equal(V("1.5", "0"), hits[0].Point);
        Assert.Equal(FPVector2.Left, hits[0].Normal);
        Assert.True(hits[0].IsTrigger);
        Assert.Equal(1, hits[1].Body);
        Assert.Equal(V("2.5", "0"), hits[1].Point);
        Assert.Equal(0, hits[2].Body);
        Assert.Equal(0, hits[3].StaticIndex);
        // The box centred on 8 with half width 1 begins at 7, and 7 squared is the 49 expected
        // below.
        Assert.Equal(F("7"), hits[3].CastDistance);
        Assert.Equal(F("49"), hits[3].SqrDistance);
    }

    [Theory]
    [InlineData(QueryOptions.None, "s1 b1 b0 s0")]
    [InlineData(QueryOptions.SkipStatic, "b1 b0")]
    [InlineData(QueryOptions.SkipDynamic, "s1 s0")]
    [InlineData(QueryOptions.SkipNormal | QueryOptions.SkipDynamic, "s1 s0")]
    [InlineData(QueryOptions.SkipStatic | QueryOptions.SkipDynamic, "")]
    public void CastOptionsSkipWhatTheyName(QueryOptions options, string expected)
    {
        var (f, world) = RowOfThings();

        var hits = world.Raycast(f.Bodies, V(0, 0), V(1, 0), F("20"), AllLayers, options);

        Assert.Equal(expected, Describe(hits));
        var skipNormals = (options & QueryOptions.SkipNormal) != 0;
        for (var i = 0; i < hits.Count; i++)
        {
            // Checks both ways: with SkipNormal each normal must be zero, without it none may be.
            // A case that expects no hits passes through the loop untouched.
            Assert.Equal(skipNormals, hits[i].Normal == FPVector2.Zero);
        }
    }

    /// <summary>
    /// All four boxes cover the same square, so only the layer mask can tell them apart. Layer 33
    /// works out as 33 mod 32 = 1, which is why the mask 1 &lt;&lt; 1 finds static 2.
    /// </summary>
    private static (PhysicsFixture Fixture, PhysicsWorld2D World) StackOfLayers()
    {
        var f = new PhysicsFixture();
        f.AddBox(V(2, 0), V(1, 1), Wall);          // static 0
        f.AddBox(V(2, 0), V(1, 1), Grass);         // static 1
        f.AddBox(V(2, 0), V(1, 1), 33);            // static 2: past the 32 a mask names, it answers to bit 33 mod 32
        f.AddBox(V(2, 0), V(1, 1), Wall);          // static 3
        return (f, f.Build());
    }

    [Theory]
    [InlineData(-1, "s0 s1 s2 s3")]
    [InlineData(0, "")]
    [InlineData(1 << 4, "s0 s3")]
    [InlineData(1 << 3, "s1")]
    [InlineData(1 << 1, "s2")]
    [InlineData((1 << 3) | (1 << 4), "s0 s1 s3")]
    public void QueriesFindOnlyStaticsOnTheMasksLayers(int mask, string expected)
    {
        var (f, world) = StackOfLayers();

        // Turned into text before the ray is cast, so the later query cannot alter it even if the
        // world reuses its hit list.
        var overlap = Describe(world.OverlapCircle(f.Bodies, V(2, 0), F("0.5"), mask));
        var ray = world.Raycast(f.Bodies, V(-2, 0), V(1, 0), F("10"), mask);
        // The boxes are all met at the same distance, so the names are sorted to keep the test
        // from resting on how ties are ordered. Sorting as text works while the indices have a
        // single digit.
        var rayStatics = string.Join(" ", Enumerable.Range(0, ray.Count).Select(i => $"s{ray[i].StaticIndex}").Order());

        Assert.Equal(expected, overlap);
        Assert.Equal(expected, rayStatics);
    }

    [Theory]
    [InlineData(new int[0], "b0 b1 b2 b3")]
    [InlineData(new[] { 0 }, "b1 b2 b3")]
    [InlineData(new[] { 1, 2 }, "b0 b3")]
    [InlineData(new[] { 3 }, "b0 b1 b2")]
    [InlineData(new[] { 0, 1, 2, 3 }, "")]
    public void QueriesPassOverRemovedBodiesInSlotOrder(int[] removed, string expected)
    {
        var f = new PhysicsFixture();
        // Heroes stand at x = 0 to 3 in slot order, so for a ray coming from the left nearest
        // first is also slot order, and one expected string serves both queries.
        for (var i = 0; i < 4; i++)
            f.AddHero(V(i, 0));
        var world = f.Build();
        // Removal comes after Build, so the queries have to notice the gaps in the body list
        // themselves.
        foreach (var slot in removed)
            f.Bodies.Remove(slot);

        var overlap = Describe(world.OverlapCircle(f.Bodies, V(1, 0), F("5"), AllLayers, QueryOptions.SkipStatic));
        var ray = world.Raycast(f.Bodies, V(-2, 0), V(1, 0), F("10"), AllLayers, QueryOptions.SkipStatic);

        Assert.Equal(expected, overlap);
        Assert.Equal(expected, Describe(ray));
    }

    [Fact]
    public void OverlapListsBodiesBySlotThenStaticsByIndex()
    {
        var (f, world) = RowOfThings();

        // From x = 5 the bush's near face at 2.5 is the farthest thing to reach, 2.5 away, so a
        // radius of 3.1 takes in all four.
        var hits = world.OverlapCircle(f.Bodies, V(5, 0), F("3.1"), AllLayers);

        Assert.Equal("b0 b1 s0 s1", Describe(hits));
        // Static 0 lies to the right of the circle and its normal points left, back towards the
        // query; negating it gives Right.
        Assert.Equal(FPVector2.Right, hits[2].Normal * -1);
    }

    [Fact]
    public void FullHitListKeepsTheNearestCastHitsAndSaysItOverflowed()
    {
        var (f, world) = RowOfThings();
        // Room for two of the four hits. Bodies 1 and static 1 were added second in their kinds,
        // so keeping the first ones added would give a different list.
        var two = new HitCollection2D(2);

        world.Raycast(f.Bodies, V(0, 0), V(1, 0), F("20"), AllLayers, QueryOptions.None, two);

        Assert.Equal("s1 b1", Describe(two));
        Assert.True(two.Overflowed);
    }

    [Fact]
    public void CallerHitListIsNotTouchedByTheSharedOne()
    {
        var (f, world) = RowOfThings();
        var mine = new HitCollection2D();

        world.Raycast(f.Bodies, V(0, 0), V(1, 0), F("20"), AllLayers, QueryOptions.None, mine);
        // Nothing lies near (-10, -10), so if this query wrote to the caller's list, the count of
        // 4 would be lost.
        world.OverlapCircle(f.Bodies, V(-10, -10), F("1"), AllLayers);

        Assert.Equal(4, mine.Count);
    }

    [Fact]
    public void LayerMaskKeepsOnlyTheNamedLayers()
    {
        var (f, world) = RowOfThings();
        var mask = Layers.GetLayerMask("Wall", "Water");

        // The circle reaches all four shapes, but the heroes are on the player layer and the bush
        // is on Grass, which leaves only the Wall box.
        var hits = world.OverlapCircle(f.Bodies, V(5, 0), F("10"), mask);

        Assert.Equal("s0", Describe(hits));
    }

    [Fact]
    public void LinecastStopsAtItsEnd()
    {
        var (f, world) = RowOfThings();

        // The end at 2.6 is just past body 1's face at 2.5 and well short of body 0's at 4.5.
        var hits = world.Linecast(f.Bodies, V(0, 0), V("2.6", "0"), AllLayers);

        Assert.Equal("s1 b1", Describe(hits));
    }

    [Fact]
    public void RayStartingInsideAShapeHitsItAtDistanceZero()
    {
        var (f, world) = RowOfThings();

        // The ray starts at the box's centre and ends 0.5 up, short of the top face at 1, so it
        // crosses no edge. The hit can only come from the start being inside, and its point is the
        // start itself.
        var hits = world.Raycast(f.Bodies, V(8, 0), V(0, 1), F("0.5"), Layers.GetLayerMask("Wall"));

        Assert.Equal(1, hits.Count);
        Assert.Equal(FP.Zero, hits[0].CastDistance);
        Assert.Equal(V(8, 0), hits[0].Point);
    }

    [Fact]
    public void OverlapShapeFindsARotatedBoxOnlyWhereItReaches()
    {
        var f = new PhysicsFixture();
        f.AddBox(V(0, 0), V("3", "0.25"), Wall, tag: "Wall");
        var world = f.Build();
        var longThin = Shape2D.CreateBox(V("3", "0.25"));

        // Lying flat at y = 2 the box spans 1.75 to 2.25 and misses the static, whose top is at
        // 0.25. Turned a quarter it spans -1 to 5 and crosses it.
        var flat = world.OverlapShape(f.Bodies, V(0, 2), FP.Zero, longThin, AllLayers).Count;
        var upright = world.OverlapShape(f.Bodies, V(0, 2), FP.PiOver2, longThin, AllLayers).Count;

        Assert.Equal(0, flat);
        Assert.Equal(1, upright);
    }

    // Circle bodies are met without a placed proxy; static colliders always go through one, so a body and a static
    // of the same circle must give the same hit to the bit for every kind of query.
    [Theory]
    [InlineData("circle", "0.3", "0.1", "0")]
    [InlineData("circle", "0", "0", "0")]
    [InlineData("box", "0.2", "-0.4", "0")]
    [InlineData("box", "-0.4", "0.2", "0.7")]
    [InlineData("ray", "-3", "0.2", "0")]
    [InlineData("ray", "0.1", "-2", "1.4")]
    public void CircleBodiesAnswerQueriesAsTheSameCircleStaticDoes(string query, string x, string y, string angle)
    {
        var centre = V("0.25", "-0.125");
        var asBody = new PhysicsFixture();
        asBody.AddHero(centre, "0.6");
        var bodyWorld = asBody.Build();
        var asStatic = new PhysicsFixture();
        asStatic.AddStatic(centre, Shape2D.CreateCircle(F("0.6")), Player);
        var staticWorld = asStatic.Build();
        var at = V(x, y);
        var rotation = F(angle);
        var box = Shape2D.CreateBox(V("0.5", "0.2"));
        // Only the box case uses the angle. The ray is aimed from its start at the circle's
        // centre, so it cannot pass beside it.
        HitCollection2D Ask(PhysicsWorld2D world, PhysicsFixture f) => query switch
        {
            "circle" => world.OverlapCircle(f.Bodies, at, F("0.4"), AllLayers),
            "box" => world.OverlapShape(f.Bodies, at, rotation, box, AllLayers),
            _ => world.Raycast(f.Bodies, at, centre - at, F("10"), AllLayers),
        };

        var fromBody = Ask(bodyWorld, asBody);
        var fromStatic = Ask(staticWorld, asStatic);

        Assert.Equal(1, fromBody.Count);
        Assert.Equal(1, fromStatic.Count);
        // Compared exactly, with no tolerance, since a difference in the last bit is already a
        // failure here.
        Assert.Equal((fromStatic[0].Point, fromStatic[0].Normal, fromStatic[0].SqrDistance, fromStatic[0].CastDistance),
            (fromBody[0].Point, fromBody[0].Normal, fromBody[0].SqrDistance, fromBody[0].CastDistance));
    }

    [Fact]
    public void DisabledBodiesAreNotFound()
    {
        var (f, world) = RowOfThings();
        // Body 0 is the only shape within 0.1 of (5, 0), so an empty answer means that it was
        // passed over. It is disabled after the world was built, so the flag has to count at query
        // time.
        f.Bodies.GetBody(0).Enabled = false;

        var hits = world.OverlapCircle(f.Bodies, V(5, 0), F("0.1"), AllLayers);

        Assert.Equal(0, hits.Count);
    }

    [Fact]
    public void GridGivesTheSameHitsAsOneBigCell()
    {
        var f = new PhysicsFixture();
        var seed = 12345u;
        for (var i = 0; i < 120; i++)
        {
            // The shifts by 16 take raw 65536 as one unit, so each coordinate runs from -18 to
            // just under 18. With radii up to about 1.04 the shapes stay inside the bounds of -20
            // to 20 that Build sets.
            var p = new FPVector2(FP.FromRaw(Next(ref seed) % (36 << 16) - (18 << 16)), FP.FromRaw(Next(ref seed) % (36 << 16) - (18 << 16)));
            if (i % 3 == 0)
            {
                f.AddStatic(p, Shape2D.CreateCircle(FP.FromRaw(Next(ref seed) % 60000 + 8000)), Wall);
            }
            else
            {
                f.AddStatic(p, Shape2D.CreateBox(V("0.5", "0.7")), Wall, rotation: FP.FromRaw(Next(ref seed) % 300000));
            }
        }

        var fine = f.Build(F("1.5"));
        // A cell of 64 is wider than the 40 units of the bounds, so this world serves as the
        // reference without a fine grid.
        var coarse = f.Build(F("64"));
        for (var q = 0; q < 200; q++)
        {
            var origin = new FPVector2(FP.FromRaw(Next(ref seed) % (40 << 16) - (20 << 16)), FP.FromRaw(Next(ref seed) % (40 << 16) - (20 << 16)));
            var dir = new FPVector2(FP.FromRaw(Next(ref seed) % 131072 - 65536), FP.FromRaw(Next(ref seed) % 131072 - 65536));
            // Describe keeps the order of the hits, so the two worlds must agree on sequence as
            // well as on which shapes they find.
            Assert.Equal(Describe(coarse.Raycast(f.Bodies, origin, dir, F("30"), AllLayers)), Describe(fine.Raycast(f.Bodies, origin, dir, F("30"), AllLayers)));
            Assert.Equal(Describe(coarse.OverlapCircle(f.Bodies, origin, F("2"), AllLayers)), Describe(fine.OverlapCircle(f.Bodies, origin, F("2"), AllLayers)));
        }
    }

    [Theory]
    [InlineData("2")]
    [InlineData("1.5")]
    public void AWorldAskedAgainAndAgainAnswersAsAFreshOne(string cellSize)
    {
        // Dense enough that some gathers take more colliders than a remembered answer holds.
        var f = new PhysicsFixture();
        var seed = 777u;
        for (var i = 0; i < 160; i++)
        {
            var p = new FPVector2(FP.FromRaw(Next(ref seed) % (16 << 16) - (8 << 16)), FP.FromRaw(Next(ref seed) % (16 << 16) - (8 << 16)));
            f.AddStatic(p, Shape2D.CreateCircle(FP.FromRaw(Next(ref seed) % 40000 + 8000)), i % 4 == 0 ? Grass : Wall);
        }

        var size = F(cellSize);
        // This one world answers all 4000 questions, so anything it remembers between queries is
        // put to the test against worlds built afresh.
        var kept = f.Build(size);
        int[] masks = [AllLayers, 1 << Wall, 1 << Grass, (1 << Wall) | (1 << Grass)];
        // With 96 spots and 4000 queries each spot comes round about 41 times, with 95 others
        // asked in between.
        var spots = new FPVector2[96];
        for (var i = 0; i < spots.Length; i++)
        {
            spots[i] = new FPVector2(FP.FromRaw(Next(ref seed) % (20 << 16) - (10 << 16)), FP.FromRaw(Next(ref seed) % (20 << 16) - (10 << 16)));
        }

        for (var q = 0; q < 4000; q++)
        {
            // The same spots nudged about within their cells, under changing masks and radii, with casts between.
            var at = spots[q % spots.Length] + new FPVector2(FP.FromRaw(Next(ref seed) % 8192 - 4096), FP.FromRaw(Next(ref seed) % 8192 - 4096));
            var mask = masks[Next(ref seed) % masks.Length];
            var radius = FP.FromRaw(Next(ref seed) % 150000 + 1000);
            // The fresh world is built for this single question and cannot carry over an earlier
            // answer. A result remembered for another mask or radius would make the two strings
            // differ.
            Assert.Equal(Describe(f.Build(size).OverlapCircle(f.Bodies, at, radius, mask)), Describe(kept.OverlapCircle(f.Bodies, at, radius, mask)));
            if (q % 5 == 0)
            {
                Assert.Equal(Describe(f.Build(size).Raycast(f.Bodies, at, V(1, 1), F("9"), mask)), Describe(kept.Raycast(f.Bodies, at, V(1, 1), F("9"), mask)));
            }
        }
    }

    /// <summary>
    /// Steps the seed with a multiply and an add that rely on unsigned wrap-around, then drops the
    /// low eight bits, which repeat soonest in such a generator. Results run from 0 to 16777215.
    /// They come back as long so that callers can subtract an offset and go below zero. A fixed
    /// starting seed gives the same shapes on every run, and adding or moving a call shifts all the
    /// values after it.
    /// </summary>
    private static long Next(ref uint seed)
    {
        seed = seed * 1664525u + 1013904223u;
        return seed >> 8;
    }
}
