/*
 * Checks how skill pieces behave inside a playing match: when they act, end, bounce, wear out and
 * carry their owner. The constructor loads four test assets into a SkillWorld, and Drop puts a
 * piece of one of them into the frame. A test then either ticks the match, so that the skill
 * system drives the piece, or calls one rule directly with hand-built input. The assets in the
 * fields are the ones the simulation calls, so their counters can be read and their settings
 * changed between steps. Pieces that may be destroyed are kept by Ref and looked up again after
 * ticking.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Simulation.Tests.Skills.Pieces;

// Pieces live on the skill system's ticks: their period, their end, their bounce, the toughness, and the bubble.
public unsafe class SkillPieceTests : IDisposable
{
    // Counts its actions and the casts it tells, so the tests can read when the base rules call them.
    private sealed class CountingPiece : SkillPieceData
    {
        public readonly List<int> Actions = [];
        /// <summary>
        /// The test sets this before each match tick, so Actions lists ticks counted from 1 after
        /// the drop.
        /// </summary>
        public int Tick;

        public override void ActionOnTime(Frame f, SkillPiece* skillP) => Actions.Add(Tick);
    }

    /// <summary>
    /// Overrides nothing, so the tests run the inherited damage rules as they are.
    /// </summary>
    private sealed class ToughPiece : SkillPieceTakeDamageData
    {
    }

    private sealed class TellingShot : SkillDataBase
    {
        /// <summary>
        /// Rises once per call, so a repeated notice from the same piece shows as 2 and is not
        /// hidden by a flag.
        /// </summary>
        public int Told;

        public override void OnSkillPieceDestroy(Frame f, Skill* skill, EntityRef owner) => Told++;
    }

    private readonly CountingPiece _counting = new() { Name = "counting", timeUpdate = FP._0_25 };
    private readonly ToughPiece _tough = new() { Name = "tough", shape = new PieceShape { CircleRadius = FP.One } };
    private readonly SkillPieceBubbleData _bubble = new() { Name = "bubble", maxPower = FP._6, value = 3, shape = new PieceShape { CircleRadius = FP.One } };
    private readonly TellingShot _telling = new() { Name = "telling", Range = FP._5 };
    private readonly SkillWorld _world;

    public SkillPieceTests() => _world = new SkillWorld(_counting, _tough, _bubble, _telling);

    public void Dispose() => _world.Dispose();

    private Frame F => _world.F;

    /// <summary>
    /// ActiveSkillPiece comes last, so it sees a piece whose position, data, life, cast and owner
    /// are set. A null cast leaves SkillRef at its default, while the owner is still the hero of
    /// seat 0.
    /// </summary>
    private SkillPiece* Drop(SkillPieceData data, Skill* cast, FPVector2 at, FP life)
    {
        var piece = F.CreateSkillPiece();
        piece->Transform2D.Position = at;
        piece->Fields._SkillPieceData = new AssetRefSkillPieceData(data.Id);
        piece->Fields.timeActive = life;
        piece->Fields.SkillRef = cast == null ? default : cast->Ref;
        piece->Fields.OwnerRef = _world.Hero(0)->EntityRef;
        data.ActiveSkillPiece(F, piece, cast);
        return piece;
    }

    [Fact]
    public void APieceActsEachPeriodAndTheTickItsLifeRunsOutEndsItInsteadOfActing()
    {
        var piece = Drop(_counting, null, FPVector2.Zero, FP.One)->Ref;
        var endedAt = 0;
        // The bound of 80 keeps a piece that never ends from looping forever: endedAt then stays 0
        // and the last assertion fails.
        for (var t = 1; t <= 80 && endedAt == 0; t++)
        {
            _counting.Tick = t;
            _world.Match.Ticks(1);
            if (F.GetSkillPiece(piece)->Fields.isDone)
                endedAt = t;
        }

        var period = _world.TicksOf("0.25");
        // A life of 1 s holds four periods of 0.25 s, but the fourth falls due as the life runs
        // out, so only three actions are expected.
        Assert.Equal([period, 2 * period, 3 * period], _counting.Actions);
        Assert.Equal(_world.TicksOf("1"), endedAt);
    }

    [Fact]
    public void AFinishedPieceLingersHalfASecondAndIsThenDestroyed()
    {
        var piece = Drop(_counting, null, FPVector2.Zero, FP._0_25)->Ref;
        _world.Match.Ticks(_world.TicksOf("0.25"));
        Assert.True(F.GetSkillPiece(piece)->Fields.isDone);

        // Stopping one tick short and then adding one pins the removal to an exact tick, not just
        // to some time after the end.
        _world.Match.Ticks(_world.TicksOf("0.5") - 1);
        Assert.True(F.GetSkillPiece(piece) != null);
        _world.Match.Ticks(1);
        Assert.True(F.GetSkillPiece(piece) == null);
    }

    [Fact]
    public void AnEffectPiecePulsesAtOnceAndThenEachPeriodOfItsLife()
    {
        var enemy = _world.Hero(1);
        // A large pool of health leaves room for repeated pulses, each of which must show as a
        // further drop.
        enemy->EntityHealthComponent.MaxHealth = FP.FromInt(100000);
        enemy->EntityHealthComponent.CurrentHealth = FP.FromInt(100000);
        var cast = _world.Cast(0, "fixture_skill_shot", FP.One, FPVector2.Zero);
        // Set before Drop, so the cast already targets the player layer when the piece is
        // activated.
        cast->Fields.LayerTrigger = CombatLayers.Mask(TagManager.PLAYER);
        var hits = 0;
        var health = enemy->EntityHealthComponent.CurrentHealth;
        Drop(_world.Asset<SkillPieceData>("fixture_piece_pulse"), cast, enemy->Transform2D.Position, FP.One);
        // Health was sampled before Drop and is compared before each tick, so a pulse dealt during
        // Drop counts at t = 0. Running to 1.5 s, past the life of 1 s, would also count a pulse
        // that came too late.
        for (var t = 0; t <= _world.TicksOf("1.5"); t++)
        {
            if (_world.Hero(1)->EntityHealthComponent.CurrentHealth < health)
                hits++;
            health = _world.Hero(1)->EntityHealthComponent.CurrentHealth;
            _world.Hero(1)->Transform2D.Position = enemy->Transform2D.Position;
            _world.Match.Ticks(1);
        }

        Assert.Equal(4, hits);
    }

    [Theory]
    [InlineData(1, 0, -1, 0, -1, 0)]
    [InlineData(1, 0, -1, -1, 0, -1)]
    public void APieceLeavesAWallMirroredOffItsSurface(int vx, int vy, int nx, int ny, int ex, int ey)
    {
        // The diagonal (-1, -1) has length √2 and must be made a unit vector first. Its dot
        // product with (1, 0) is then about -0.707, and taking away twice that along the normal
        // gives (1, 0) - (1, 1) = (0, -1).
        var normal = FPVector2.Normalize(new FPVector2(nx, ny));
        var left = SkillPieceData.Mirror(new FPVector2(vx, vy), normal);
        Assert.InRange((left.X - ex).AsFloat, -0.01f, 0.01f);
        Assert.InRange((left.Y - ey).AsFloat, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 1)]
    public void APieceBouncesOffAStandingBoxAndPassesABrokenOneWithoutAnError(bool broken, int vxAfter)
    {
        const int slot = 7;
        var box = F.CreateBoxItem();
        box->Fields.isDestroy = broken;
        // The table maps slot 7 to the box and the collider below carries the same 7, which lets
        // the collision rule get from the collider to the box and its isDestroy.
        Assert.True(StaticColliderTable.TryRegister(F, slot, box->EntityRef));
        var layer = F.PhysicsWorld!.Layers.GetLayerIndex(TagManager.OBTACLES);
        var collider = new StaticCollider2D(0, FPVector2.Zero, FP.Zero, Shape2D.CreateCircle(FP.One), layer, slot, false, "Box");
        var piece = Drop(_counting, null, FPVector2.Zero, FP._10);
        piece->DynamicBody.Velocity = new FPVector2(1, 0);
        var contact = new StaticContact2D { StaticData = collider, ContactNormal = new FPVector2(-1, 0) };
#pragma warning disable CS8500
        // The info is built on a pointer to the local contact, so a rule that ignores the
        // collision through it shows in contact.IgnoreCollision below.
        var info = StaticCollisionInfo.FromManifold(&contact);
#pragma warning restore CS8500
        info.StaticData = collider;
        info.ContactNormal = contact.ContactNormal;

        _counting.OnCollisionStatic(F, piece, info);

        Assert.Empty(F.Log.Errors);
        // A standing box keeps the contact and turns the velocity from 1 to -1; a broken one has
        // the contact ignored and the velocity left at 1.
        Assert.Equal(broken, contact.IgnoreCollision);
        Assert.InRange((piece->DynamicBody.Velocity.X - vxAfter).AsFloat, -0.01f, 0.01f);
    }

    [Fact]
    public void APieceWithToughnessTellsItsCastAtTheHitThatWearsItOutAndAtEveryLaterHit()
    {
        var cast = _world.Cast(0, "telling", FP.One, FPVector2.Zero);
        var piece = Drop(_tough, cast, FPVector2.Zero, FP._10);
        // This is the toughness the hits wear down. Hits of 60 add up to 60, 120 and 180 against
        // 100, so the second is the first to tell the cast and the third tells it again.
        piece->Fields.damage = FP._100;
        var hit = new DamageDetail { Damage = FP.FromInt(60) };
        var owner = _world.Hero(0)->EntityRef;

        _tough.OnDamage(F, 0, hit, owner, piece);
        Assert.Equal(0, _telling.Told);
        _tough.OnDamage(F, 0, hit, owner, piece);
        Assert.Equal(1, _telling.Told);
        _tough.OnDamage(F, 0, hit, owner, piece);
        Assert.Equal(2, _telling.Told);
    }

    [Theory]
    [InlineData(3, "2")]
    [InlineData(0, "0")]
    public void ABubblePushIsCappedAtItsMaxPowerAndDividedByItsValue(int value, string gain)
    {
        // With value 3 the push of 10 is cut to maxPower 6 and divided to 2. With value 0 the
        // expected gain is 0, so the rule must not divide by it.
        _bubble.value = value;
        var piece = Drop(_bubble, _world.Cast(0, "telling", FP.One, FPVector2.Zero), FPVector2.Zero, FP._10);
        var before = piece->DynamicBody.Velocity;

        _bubble.AddForce(F, piece, new FPVector2(1, 0), FP._10);

        // The push acts over one tick, so the change in velocity is divided by the tick length to
        // compare it with a gain per second.
        var perSecond = (piece->DynamicBody.Velocity - before) / F.DeltaTime;
        Assert.InRange((perSecond.X - FP.FromString(gain)).AsFloat, -0.02f, 0.02f);
    }

    [Fact]
    public void ABubbleCarriesItsOwnerAndHandsItTheDamageItSoakedUpWhenItEnds()
    {
        var owner = _world.Hero(0);
        var cast = _world.Cast(0, "telling", FP.One, FPVector2.Zero);
        var piece = Drop(_bubble, cast, owner->Transform2D.Position + new FPVector2(0, 1), FP._0_25)->Ref;
        _bubble.OnDamage(F, 0, new DamageDetail { Damage = FP._100 }, owner->EntityRef, F.GetSkillPiece(piece));
        // Read after the bubble took its 100 damage, so the drop asserted at the end can only have
        // come later, not from OnDamage itself.
        var health = owner->EntityHealthComponent.CurrentHealth;

        _world.Match.Ticks(1);
        // The bubble was dropped one unit away from its owner, so equal positions after a tick
        // show that the two were brought together.
        Assert.Equal(F.GetSkillPiece(piece)->Transform2D.Position, _world.Hero(0)->Transform2D.Position);
        _world.Match.Ticks(_world.TicksOf("0.25"));

        Assert.True(F.GetSkillPiece(piece)->Fields.isDone);
        Assert.Equal(1, _telling.Told);
        Assert.True(_world.Hero(0)->EntityHealthComponent.CurrentHealth < health);
    }
}
