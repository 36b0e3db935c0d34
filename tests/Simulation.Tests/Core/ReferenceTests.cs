/*
 * Covers the typed and generic entity references and the asset links: conversion between them,
 * equality, hashes, stream form and lookup of an empty link. Typed references leave their kind to
 * the C# type, so the tests watch where that kind is checked, added or lost.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public class ReferenceTests
{
    [Fact]
    public void NarrowingTheNoneTypeGivesNoneWhateverItCarried()
    {
        // Index 5 and version 3 are dropped, because the None type alone decides the result.
        var hero = (EntityRefHero)new EntityRef(5, 3, EntityTypes.None);
        Assert.Equal(EntityRefHero.None, hero);
    }

    [Fact]
    public void NarrowingAnotherTypeFailsNamingIt()
    {
        var error = Assert.Throws<InvalidCastException>(() => (EntityRefHero)new EntityRef(1, 2, EntityTypes.Bullet));
        Assert.Equal("entity_ref can't be converted to EntityRefHero, it has type Bullet", error.Message);
        // 40 has no name in the enum, so the message shows the number itself.
        var odd = Assert.Throws<InvalidCastException>(() => (EntityRefQHeroBrain)new EntityRef(1, 2, (EntityTypes)40));
        Assert.EndsWith("EntityRefQHeroBrain, it has type 40", odd.Message);
    }

    [Fact]
    public void WideningNoneKeepsTheTypeSoItDiffersFromGenericNone()
    {
        // The implicit widening adds the Hero type even to index 0 and version 0, so a widened
        // None must not be compared with EntityRef.None.
        EntityRef wide = EntityRefHero.None;
        Assert.Equal(new EntityRef(0, 0, EntityTypes.Hero), wide);
        Assert.NotEqual(EntityRef.None, wide);
    }

    [Fact]
    public void TypedHashUsesTheSeed()
    {
        // 2 * 31 + 1 is 63, and 64450 is 63 plus 64387. The generic hash below also folds in the
        // type, as 8 for Hero.
        Assert.Equal(64450, new EntityRefHero(2, 1).GetHashCode());
        Assert.Equal(unchecked(((2 * 31 + 1) * 31 + 8) + 506447), new EntityRef(2, 1, EntityTypes.Hero).GetHashCode());
    }

    [Fact]
    public void EqualityNeedsIndexAndVersionAndTheSameKind()
    {
        Assert.NotEqual(new EntityRefHero(2, 1), new EntityRefHero(2, 3));
        Assert.True(new EntityRefHero(2, 1).Equals((object)new EntityRefHero(2, 1)));
        // The cast to object selects the boxed comparison, which refuses a generic reference even
        // with the same index and version.
        Assert.False(new EntityRefHero(2, 1).Equals((object)new EntityRef(2, 1, EntityTypes.Hero)));
    }

    [Fact]
    public void ReferencesUseTheirStreamForms()
    {
        var stream = new BitStream(new byte[32], writing: true);
        var generic = new EntityRef(3, 4, EntityTypes.Skill);
        var typed = new EntityRefSkill(5, 6);
        var asset = new AssetRefBulletData(9);
        StreamIO.Serialize(stream, ref generic);
        StreamIO.Serialize(stream, ref typed);
        StreamIO.Serialize(stream, ref asset);
        Assert.Equal(96 + 64 + 32, stream.Position);

        var read = new BitStream(stream.ToArray());
        // The generic form is type (11 for Skill), index, version; the typed form omits the type;
        // the asset is its id alone. Tuple elements evaluate left to right, so the reads follow
        // stream order.
        Assert.Equal((11, 3, 4, 5, 6, 9), (read.ReadInt(), read.ReadInt(), read.ReadInt(), read.ReadInt(), read.ReadInt(), read.ReadInt()));
    }

    [Fact]
    public void AssetReferenceFromNullStoresZeroAndZeroReadsAsNull()
    {
        var fields = new BulletFields { _BulletData = new AssetRefBulletData(5) };
        fields.SetBulletData(null);
        Assert.Equal(0, fields._BulletData.Id);
        Assert.Null(fields.GetBulletData(new AssetDB()));
    }

    [Fact]
    public void EmptyLinkResolvesToNull()
    {
        Assert.Null(new SkillDataLink("").Resolve(new AssetDB()));
        Assert.Null(new SkillDataLink(null).Resolve(new AssetDB()));
    }
}
