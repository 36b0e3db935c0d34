using Lockstep;
using Simulation.Combat;
using Simulation.Core;
using Simulation.Tests.Fixtures;
using Simulation.Tests.Flow;

namespace Simulation.Tests.Skills;

/// <summary>A death match of six fixture bots that is playing, with the fixture skills and a plain bullet kind loaded.</summary>
public sealed unsafe class SkillWorld : IDisposable
{
    // Keeps what it was fired with where a test can read it: the angle as the rotation, the end point as the bullet's end.
    private sealed class PlainBullet : BulletData
    {
        public override void Active(Frame f, Bullet* bullet, FP angle, FPVector2 endPos)
        {
            bullet->Transform2D.Rotation = angle;
            bullet->Fields.destroyByTime.endPos = endPos;
        }
    }

    private readonly PlainBullet _bullet = new();
    private readonly FixtureMatch _match;

    public SkillWorld(params AssetObject[] extra)
    {
        var db = FixtureContent.Load([_bullet, .. extra]);
        foreach (var gun in db.FindAssets<Simulation.Skills.GunSkillData>())
            gun.bulletData = new BulletDataLink(_bullet.Guid);
        _match = new FixtureMatch(FixtureContent.Config(FixtureContent.DeathMatchMode, FixtureContent.SixBots()), db);
        MatchStateTests.RunUntil(_match, GameState.PLAYING);
    }

    public Frame F => _match.Frame;

    public FixtureMatch Match => _match;

    public BulletDataLink BulletLink => new(_bullet.Guid);

    public void Dispose() => _match.Dispose();

    public Hero* Hero(int seat) => GameSystem.CheckPlayerExistByIndex(F, seat);

    /// <summary>The first seat after the caster's on the caster's team (ally) or on another (enemy).</summary>
    public int SeatBeside(bool ally)
    {
        for (var i = 1; i < 6; i++)
        {
            if ((Hero(i)->EntityHealthComponent.TeamId == Hero(0)->EntityHealthComponent.TeamId) == ally)
                return i;
        }
        throw new InvalidOperationException(ally ? "no ally" : "no enemy");
    }

    public T Asset<T>(string name) where T : AssetObject => F.Assets!.FindAssetByName<T>(name)!;

    /// <summary>Puts the skill in the hero's first chosen slot at a level and casts it toward a point, as the cast signal does.</summary>
    public Skill* Cast(int seat, string skillName, FP level, FPVector2 aim)
    {
        var hero = Hero(seat);
        ref var slot = ref hero->SkillButtonController.Skills(1);
        slot._SkillDataRef = new AssetRefSkillData(Asset<SkillData>(skillName).Id);
        slot.LevelUpgrade = level;
        slot.SkillState = SkillState.USING_SKILL;
        fixed (SkillButton* button = &slot)
            return SkillCastOps.CastFromSlot(F, hero, aim, FP.Zero, button);
    }

    public int LiveBullets()
    {
        var count = 0;
        var bullets = F.GetAllBullets();
        while (bullets.Next())
            count++;
        return count;
    }

    public void DestroyAllBullets()
    {
        var bullets = F.GetAllBullets();
        while (bullets.Next())
            BulletSystem.DestroyBullet(F, bullets.Current);
    }

    /// <summary>The live bullets a cast fired, in the order of their numbers.</summary>
    public List<Bullet> BulletsOf(EntityRefSkill cast)
    {
        var found = new List<Bullet>();
        var bullets = F.GetAllBullets();
        while (bullets.Next())
        {
            if (bullets.Current->Fields.SkillSource == cast)
                found.Add(*bullets.Current);
        }
        found.Sort((a, b) => a.Fields.Index.CompareTo(b.Fields.Index));
        return found;
    }

    /// <summary>Ticks one at a time and gives the ticks (from 1) on which the cast's fired count rose.</summary>
    public List<int> FireTicks(EntityRefSkill cast, int ticks)
    {
        var at = new List<int>();
        var fired = 0;
        for (var t = 1; t <= ticks; t++)
        {
            _match.Ticks(1);
            var skill = F.GetSkill(cast);
            if (skill == null)
                break;
            if (skill->Fields.totalFiredBullet > fired)
                at.Add(t);
            fired = skill->Fields.totalFiredBullet;
        }
        return at;
    }

    /// <summary>Moves a hero (and its body) to a point.</summary>
    public void Place(int seat, FPVector2 position) => Hero(seat)->Transform2D.Position = position;

    /// <summary>The ticks a countdown of that many seconds takes to reach 0 or below, lowered by the raw tick length.</summary>
    public int TicksOf(string seconds)
    {
        var tick = F.DeltaTime.RawValue;
        return (int)((FP.FromString(seconds).RawValue + tick - 1) / tick);
    }
}
