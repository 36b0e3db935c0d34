using BenchmarkDotNet.Attributes;
using Lockstep;
using Lockstep.Maps;
using Lockstep.Physics;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Skills;

namespace Bench.Flow;

/// <summary>
/// One tick of play of a twelve-bot practice match on a content map in which every hero pulls its trigger each
/// tick it may, with about 100 bullets in flight: the heroes' own shots plus slow bullets spread over open ground.
/// </summary>
[MemoryDiagnoser]
public unsafe class FiringTickBench
{
    // A few slots stay free for the heroes' new shots, so the pool is full only now and then.
    private const int InFlight = 94;

    private LocalMatch _match = null!;

    [GlobalCleanup]
    public void Cleanup() => _match.Dispose();

    [GlobalSetup]
    public void Setup()
    {
        var shot = new BulletNormalData { StartSpeed = FP._10, MaxSpeed = FP._10, ShapeConfig = Shape2D.CreateCircle(FP._0_20) };
        // Timed, so they skip the muzzle check from their far-away owner.
        var drifting = new BulletNormalData { StartSpeed = FP._0_01, MaxSpeed = FP._0_01, ShapeConfig = Shape2D.CreateCircle(FP._0_20), isDestroyByTime = true };
        var gun = new BenchGun { Bullet = shot };
        var weapon = new NormalWeaponData { TotalTrigger = 100, TriggerTime = FP._0_10, Range = FP._4, TimeReload = FP._1 };
        var db = SimContent.LoadFixtures(SimAssetJson.FindFolderAbove(AppContext.BaseDirectory, "content"), gun, shot, drifting, weapon);
        weapon.skillWeapon = new SkillDataLink(gun.Guid);
        _match = new LocalMatch(MatchTickBench.TwelveBotPractice(db), db);
        while (MatchSummary.StateOf(_match.Frame) != GameState.PLAYING)
            _match.Tick();
        var f = _match.Frame;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            hero->Weapon._WeaponDataRef = new AssetRefWeaponData(weapon.Id);
            hero->Weapon.WpTimeReload = FP.Zero;
            WeaponOps.Init(f, &hero->Weapon);
            hero->UpdateAttackSpeed(f);
        }
        for (var i = 0; i < 120; i++)
            TickOfPlay();
        SpreadDriftingBullets(f, drifting, InFlight - LiveBullets(f));
        for (var i = 0; i < 10; i++)
            TickOfPlay();
        Console.WriteLine($"// bullets in flight after warm-up: {LiveBullets(f)}");
    }

    private static int LiveBullets(Frame f)
    {
        var count = 0;
        var bullets = f.GetAllBullets();
        while (bullets.Next())
            count += bullets.Current->Fields.wasDestroyed ? 0 : 1;
        return count;
    }

    [Benchmark]
    public void TickOfPlay()
    {
        var f = _match.Frame;
        var heroes = f.GetAllHeroes();
        while (heroes.Next())
        {
            var hero = heroes.Current;
            WeaponOps.PlayerFireBullet(f, hero, hero->Transform2D.Position + MyMathUtility.DirFromAngle_V2(hero->Transform2D.Rotation) * FP._4);
        }
        _match.Tick();
    }

    // The slow bullets belong to a skill that never ends, so they keep their hit test every tick.
    private static void SpreadDriftingBullets(Frame f, BulletData drifting, int count)
    {
        var owner = f.GetAllHeroes();
        owner.Next();
        var skill = f.CreateSkill();
        skill->Fields.HeroRef = owner.Current->EntityRef;
        skill->Fields.totalFiredBullet = byte.MaxValue;
        var map = f.Map!;
        var placed = 0;
        for (var row = 1; row < map.Rows - 1 && placed < count; row++)
        {
            for (var column = 1; column < map.Columns - 1 && placed < count; column += 2)
            {
                if (map.TileAt(column, row) != MapTileKind.Ground)
                    continue;
                f.Signals.OnCreateBullet(skill->EntityRef, map.TileCenter(column, row), map.TileCenter(column, row + 1), FP.Zero, drifting, FP._1000, FP.Zero, 0);
                placed++;
            }
        }
    }

    private sealed class BenchGun : SkillDataBase
    {
        public BulletData? Bullet;

        public BenchGun() => skillType = SkillType.WEAPON_SKILL;

        public override void ActiveSkill(Frame f, Hero* hero, Skill* skill)
        {
            hero->Weapon.CurrentTimeFire = FP.Zero;
            var angle = skill->Transform2D.Rotation;
            skill->Fields.totalFiredBullet++;
            f.Signals.OnCreateBullet(skill->EntityRef, hero->Transform2D.Position + MyMathUtility.DirFromAngle_V2(angle) * FP._0_50, skill->Fields.posFire, angle, Bullet!, FP._4, FP.Zero, 0);
        }

        public override void UpdateSkill(Frame f, Skill* skill, Hero* hero)
        {
            if (skill->Fields.IsDoneSkill)
                return;
            skill->Fields.IsDoneSkill = true;
            skill->Fields.waitForDestroy = true;
            skill->Fields.TimeRemain = FP._1;
            WeaponOps.OnFinishOneTrigger(f, &hero->Weapon);
        }
    }
}
