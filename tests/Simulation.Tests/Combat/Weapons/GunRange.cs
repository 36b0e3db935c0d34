/*
 * Sets up a running match in which weapon tests can fire along a clear straight line. The
 * constructor loads the test assets, runs the match to PLAYING, finds open ground, gives the three
 * heroes the test weapon and places them at 0, 4 and -3 on the line. Tests then act through Fire,
 * Place and Ticks and read the results from F, which they share with the match. Dispose ends the
 * match, so the hero and bullet pointers handed out must not outlive the range.
 */
using Lockstep;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Combat.Weapons;

/// <summary>
/// A death match of three fixture bots (seats 0 and 2 blue, seat 1 red) in play, with a test weapon that fires
/// bullets of a chosen kind. Heroes are placed in a stretch of open ground along +X.
/// </summary>
internal sealed unsafe class GunRange : IDisposable
{
    public static readonly FP BulletSpeed = FP._10;
    public static readonly FP BulletRadius = FP._0_20;

    public GunRange(BulletData? bullet = null, WeaponData? weapon = null, AssetObject? extra = null)
    {
        Bullet = bullet ?? new BulletNormalData { StartSpeed = BulletSpeed, MaxSpeed = BulletSpeed, ShapeConfig = Shape2D.CreateCircle(BulletRadius) };
        Gun = new TestGun { Bullet = Bullet };
        Weapon = weapon ?? new NormalWeaponData { TotalTrigger = 3, TriggerTime = FP._0_50, Range = FP._6, TimeReload = FP._3 };
        var db = extra is null ? FixtureContent.Load(Gun, Bullet, Weapon) : FixtureContent.Load(Gun, Bullet, Weapon, extra);
        // The skill link is set after loading and overwrites whatever skillWeapon a caller's
        // weapon carried, so the caller's object is changed too.
        Weapon.skillWeapon = new SkillDataLink(Gun.Guid);
        var seats = new[]
        {
            FixtureContent.Seat(0, HeroType.VAN_GUARD_0c, TeamId.BLUE, true),
            FixtureContent.Seat(1, HeroType.SERPENT_0b, TeamId.RED, true),
            FixtureContent.Seat(2, HeroType.STEEL_SHOT_0f, TeamId.BLUE, true),
        };
        Match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, seats), db);
        MatchStateTests.RunUntil(Match, GameState.PLAYING);
        Origin = FindOpenGround();
        for (var i = 0; i < 3; i++)
        {
            var hero = Hero(i);
            // The reference is swapped first because Init gets just the frame and the weapon, and
            // has to find the new data through it.
            hero->Weapon._WeaponDataRef = new AssetRefWeaponData(Weapon.Id);
            hero->Weapon.WpTimeReload = FP.Zero;
            WeaponOps.Init(F, &hero->Weapon);
            hero->UpdateAttackSpeed(F);
            // The heroes are bots; with their agents off they are not steered away from where
            // Place puts them.
            hero->NavMeshAgent.IsActive = false;
        }
        Place(0, FP.Zero);
        Place(1, FP._4);
        Place(2, -FP._3);
        // Past the trigger interval, so every weapon may fire at once.
        Ticks(31);
    }

    public BulletData Bullet { get; }
    public TestGun Gun { get; }
    public WeaponData Weapon { get; }
    public FixtureMatch Match { get; }
    public Frame F => Match.Frame;

    /// <summary>The left end of a stretch of open ground at least 7 units either way along +X.</summary>
    public FPVector2 Origin { get; }

    public Hero* Hero(int seat) => GameSystem.CheckPlayerExistByIndex(F, seat);

    public FPVector2 At(FP x) => Origin + new FPVector2(x, FP.Zero);

    public void Place(int seat, FP x)
    {
        var hero = Hero(seat);
        hero->Transform2D.Position = At(x);
        hero->DynamicBody.Velocity = FPVector2.Zero;
    }

    /// <summary>Fires seat's weapon at a point on the line; true when the trigger started.</summary>
    public bool Fire(int seat, FP x)
    {
        var hero = Hero(seat);
        // Read before the call, so that firing during a trigger that is still running counts as
        // false although IsFiring stays true.
        var wasFiring = hero->Weapon.IsFiring;
        WeaponOps.PlayerFireBullet(F, hero, At(x));
        return !wasFiring && hero->Weapon.IsFiring;
    }

    public void Ticks(int count) => Match.Ticks(count);

    /// <summary>
    /// Returns null when there is no bullet and fails the test when there is more than one.
    /// </summary>
    public Bullet* OnlyBullet()
    {
        var bullets = F.GetAllBullets();
        Bullet* found = null;
        while (bullets.Next())
        {
            Assert.True(found == null, "more than one bullet");
            found = bullets.Current;
        }
        return found;
    }

    public int BulletCount()
    {
        var count = 0;
        var bullets = F.GetAllBullets();
        while (bullets.Next())
            count++;
        return count;
    }

    public FP Health(int seat) => Hero(seat)->EntityHealthComponent.CurrentHealth;

    public void Dispose() => Match.Dispose();

    /// <summary>
    /// Takes the first tile centre that passes, row by row, leaving out two tiles at each border.
    /// </summary>
    private FPVector2 FindOpenGround()
    {
        var map = F.Map!;
        var world = F.PhysicsWorld!;
        for (var row = 2; row < map.Rows - 2; row++)
        {
            for (var column = 2; column < map.Columns - 2; column++)
            {
                var p = map.TileCenter(column, row);
                if (ClearAlong(world, p))
                    return p;
            }
        }
        throw new InvalidOperationException("no open ground on the map");
    }

    /// <summary>
    /// The point p is the middle of the stretch. Fifteen circles of radius 0.75 stand 1 apart and
    /// overlap, so the line has no unchecked gap from -7.75 to 7.75.
    /// </summary>
    private bool ClearAlong(PhysicsWorld2D world, FPVector2 p)
    {
        for (var x = -7; x <= 7; x++)
        {
            if (!Clear(world, p + new FPVector2(FP.FromInt(x), FP.Zero)))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Dynamic bodies are skipped, so heroes standing about do not rule a place out.
    /// </summary>
    private bool Clear(PhysicsWorld2D world, FPVector2 p) =>
        world.OverlapCircle(F, p, FP._0_75, SolidMask, QueryOptions.SkipNormal | QueryOptions.SkipDynamic).Count == 0;

    private static int SolidMask => CombatLayers.Mask(TagManager.WALL) | CombatLayers.Mask(TagManager.OBTACLES) | CombatLayers.Mask(TagManager.WATER);
}
