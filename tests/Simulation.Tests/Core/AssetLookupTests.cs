/*
 * Checks how a match setup and the field accessors turn links and ids into assets from a given
 * AssetDB. The constructor registers five assets, and Config links to the heroes and skills among
 * them. The tests cover a hit, a miss with and without a fallback, an unknown guid and an id of
 * the wrong asset kind.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public sealed class AssetLookupTests
{
    private sealed class TestSkill : SkillData
    {
    }

    private sealed class TestBullet : BulletData
    {
    }

    private readonly AssetDB _db = new();
    private readonly HeroConfig _first = new() { heroType = HeroType.THUNDER_0d };
    private readonly HeroConfig _second = new() { heroType = HeroType.GOSEI_1b };
    private readonly TestSkill _shield = new() { skillType = SkillType.SHIELD };
    private readonly TestSkill _burrow = new() { skillType = SkillType.BURROW };
    private readonly TestBullet _bullet = new();

    public AssetLookupTests()
    {
        foreach (AssetObject asset in new AssetObject[] { _first, _second, _shield, _burrow, _bullet }) _db.Add(asset);
    }

    /// <summary>
    /// Order matters: _first and _shield lead their lists, so they are what a lookup with a
    /// fallback returns.
    /// </summary>
    private RuntimeConfig Config() => new()
    {
        heroConfigs = [new HeroConfigLink(_first.Guid), new HeroConfigLink(_second.Guid)],
        skillConfigs = [new SkillDataLink(_shield.Guid), new SkillDataLink(_burrow.Guid)],
    };

    [Fact]
    public void HeroLookupFindsTheTypeOrFallsBackToTheFirst()
    {
        Assert.Same(_second, Config().GetHeroConfig(_db, HeroType.GOSEI_1b));
        Assert.Same(_first, Config().GetHeroConfig(_db, HeroType.VELVES_5b));
    }

    /// <summary>
    /// For a type not in the setup, the asset lookup gives null while the link lookup gives the
    /// first link, so the two can disagree about the same type.
    /// </summary>
    [Fact]
    public void SkillLookupHasNoFallbackButItsLinkFallsBackToTheFirst()
    {
        Assert.Same(_burrow, Config().GetSkillConfig(_db, SkillType.BURROW));
        Assert.Null(Config().GetSkillConfig(_db, SkillType.GHOST_FADE));
        Assert.Equal(_shield.Guid, Config().GetSkillConfigLink(_db, SkillType.GHOST_FADE).Guid);
    }

    [Fact]
    public void UnknownGuidInTheSetupFailsWithAMessageNamingIt()
    {
        var config = Config();
        // A link that resolves to nothing throws; the fallback covers only a missing hero type.
        config.heroConfigs = [new HeroConfigLink("00000000-0000-4000-8000-0000000000ff")];
        var error = Assert.Throws<InvalidOperationException>(() => config.GetHeroConfig(_db, HeroType.THUNDER_0d));
        Assert.Contains("00000000-0000-4000-8000-0000000000ff", error.Message);
    }

    [Fact]
    public void FieldAccessorsStoreAndResolveAssetIds()
    {
        var fields = new BulletFields();
        fields.SetBulletData(_bullet);
        Assert.Equal(_bullet.Id, fields._BulletData.Id);
        Assert.Same(_bullet, fields.GetBulletData(_db));
        // The id exists but belongs to a bullet, so resolving it as a skill gives null and does
        // not throw.
        var skill = new SkillFields { _SkillDataRef = new AssetRefSkillData(_bullet.Id) };
        Assert.Null(skill.GetSkillData(_db));
    }

    /// <summary>
    /// The database holds only the five assets above, so the setup's map is unknown and the
    /// constructor throws before a frame exists.
    /// </summary>
    [Fact]
    public void FrameBuiltForAMatchChecksTheSetupAgainstTheDatabase()
    {
        var config = TestFrames.Setup();
        var error = Assert.Throws<InvalidMatchSetupException>(() =>
            new Frame(TestFrames.Args(new SessionConfig(), new FrameContext(_db), []), config));
        Assert.Contains("Map names unknown asset", error.Message);
    }
}
