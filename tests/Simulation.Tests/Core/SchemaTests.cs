/*
 * Checks that the unmanaged records keep their contract with the serialisers, hashes and
 * accessors. The byte sweeps fill a zeroed record, change one byte at a time and compare encodings
 * through Codec and Encoded, which share one stream per test. The remaining tests pin read-back,
 * field order, array bounds, hash seeds and the entity lookups that return raw pointers.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public unsafe class SchemaTests
{
    /// <summary>
    /// A named delegate is needed because a pointer type can't be a type argument of Action.
    /// </summary>
    private delegate void Encode(byte* record, BitStream stream);

    /// <summary>
    /// The names come from the enum itself, so a new entity type joins the sweep unasked and fails
    /// in Codec until it has a case there. None has no record and is left out.
    /// </summary>
    public static TheoryData<string> EntityTypeNames => new(Enum.GetNames<EntityTypes>().Where(n => n != "None"));

    /// <summary>
    /// Pairs the number of bytes to sweep with the serialiser for that type. The lambdas
    /// reinterpret the raw bytes as the record, so the size and the cast in a case must name the
    /// same struct.
    /// </summary>
    private static (int Stride, Encode Encode) Codec(EntityTypes type) => type switch
    {
        EntityTypes.AttrEffectEntity => (sizeof(AttrEffectEntity), (r, s) => AttrEffectEntity.Serialize(ref *(AttrEffectEntity*)r, s)),
        EntityTypes.BaseZone => (sizeof(BaseZone), (r, s) => BaseZone.Serialize(ref *(BaseZone*)r, s)),
        EntityTypes.BoomEntity => (sizeof(BoomEntity), (r, s) => BoomEntity.Serialize(ref *(BoomEntity*)r, s)),
        EntityTypes.QHeroBrain => (sizeof(QHeroBrain), (r, s) => QHeroBrain.Serialize(ref *(QHeroBrain*)r, s)),
        EntityTypes.BoxItem => (sizeof(BoxItem), (r, s) => BoxItem.Serialize(ref *(BoxItem*)r, s)),
        EntityTypes.Bullet => (sizeof(Bullet), (r, s) => Bullet.Serialize(ref *(Bullet*)r, s)),
        EntityTypes.EnvirObject => (sizeof(EnvirObject), (r, s) => EnvirObject.Serialize(ref *(EnvirObject*)r, s)),
        EntityTypes.Hero => (sizeof(Hero), (r, s) => Hero.Serialize(ref *(Hero*)r, s)),
        // The empty fields record still takes one byte, which holds nothing.
        EntityTypes.BaseItem => (sizeof(BaseItem) - 1, (r, s) => BaseItem.Serialize(ref *(BaseItem*)r, s)),
        EntityTypes.PracticeDummy => (sizeof(PracticeDummy), (r, s) => PracticeDummy.Serialize(ref *(PracticeDummy*)r, s)),
        EntityTypes.Skill => (sizeof(Skill), (r, s) => Skill.Serialize(ref *(Skill*)r, s)),
        EntityTypes.SkillPiece => (sizeof(SkillPiece), (r, s) => SkillPiece.Serialize(ref *(SkillPiece*)r, s)),
        EntityTypes.BaseItemDynamic => (sizeof(BaseItemDynamic), (r, s) => BaseItemDynamic.Serialize(ref *(BaseItemDynamic*)r, s)),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    // Every byte of a record belongs to some field (no padding), so changing any byte must
    // change the encoded record: a field left out of the serialiser would be a byte that does not.
    [Theory]
    [MemberData(nameof(EntityTypeNames))]
    public void EveryByteOfAnEntityRecordReachesItsEncodedForm(string typeName)
    {
        var (stride, encode) = Codec(Enum.Parse<EntityTypes>(typeName));
        var record = new byte[stride];
        var stream = NewStream();
        // Encoded returns a view of the stream's own buffer, which the next call overwrites, so
        // the baseline must be copied.
        var baseline = Encoded(record, encode, stream).ToArray();
        for (var i = 0; i < stride; i++)
        {
            record[i] = 0x5A;
            Assert.False(Encoded(record, encode, stream).SequenceEqual(baseline), typeName + ": byte " + i + " does not reach the stream");
            // Back to zero, so that the next round differs from the baseline in one byte and a
            // failure names the right one.
            record[i] = 0;
        }
    }

    [Fact]
    public void EveryByteOfTheGlobalsReachesTheirEncodedForm()
    {
        // The globals have no entity type and so no case in Codec; their size and serialiser are
        // given here directly.
        var record = new byte[sizeof(_globals_)];
        Encode encode = (r, s) => _globals_.Serialize(ref *(_globals_*)r, s);
        var stream = NewStream();
        var baseline = Encoded(record, encode, stream).ToArray();
        for (var i = 0; i < record.Length; i += 1)
        {
            record[i] = 0x5A;
            Assert.False(Encoded(record, encode, stream).SequenceEqual(baseline), "globals byte " + i + " does not reach the stream");
            record[i] = 0;
        }
    }

    private static BitStream NewStream() => new(new byte[64 * 1024], writing: true);

    // PERF: one stream serves every byte's encoding, cleared where the last one went, not a fresh 64 KiB buffer and a
    // copy of what was written for each byte of the record.
    private static ReadOnlySpan<byte> Encoded(byte[] record, Encode encode, BitStream stream)
    {
        // The clearing has to come before Reset, since BytesUsed tells how far the last encoding
        // reached. The returned span is valid until the next call on the same stream.
        stream.Buffer.AsSpan(0, stream.BytesUsed).Clear();
        stream.Reset();
        fixed (byte* r = record) encode(r, stream);
        return stream.WrittenSpan;
    }

    [Fact]
    public void RecordsReadBackWhatTheyWrote()
    {
        var hero = default(Hero);
        hero.Fields.botLevel = BotLevel.CHALLENGER;
        hero.EntityHealthComponent.TeamId = TeamId.MINION_TEAM;
        // Written through the indexed accessor and read back below through the field
        // listHeroDmgDealler11, which also shows that index 11 maps to that field.
        hero.HeroScore.listHeroDmgDealler(11).HeroA = new EntityRefHero(3, 8);
        hero.Weapon.WPRange = FP.FromRaw(-77);
        hero.HeroAttr.CastingController.SkillEffectType = AttrEffectType.EF_CASTING_USE_SKILLMOVE;
        var stream = new BitStream(new byte[8192], writing: true);
        Hero.Serialize(ref hero, stream);

        var back = default(Hero);
        // The same Serialize reads here, because this stream was not opened for writing; one
        // method for both directions keeps the field order equal.
        Hero.Serialize(ref back, new BitStream(stream.ToArray()));

        Assert.Equal(TeamId.MINION_TEAM, back.EntityHealthComponent.TeamId);
        Assert.Equal(BotLevel.CHALLENGER, back.Fields.botLevel);
        Assert.Equal(new EntityRefHero(3, 8), back.HeroScore.listHeroDmgDealler11.HeroA);
        Assert.Equal(-77, back.Weapon.WPRange.RawValue);
        Assert.Equal(AttrEffectType.EF_CASTING_USE_SKILLMOVE, back.HeroAttr.CastingController.SkillEffectType);
        // The hash comparison reaches beyond the five values checked by name.
        Assert.Equal(hero.GetHashCode(), back.GetHashCode());
    }

    [Fact]
    public void BulletFieldsGoOutPlainFieldsFirst()
    {
        var bullet = new BulletFields { Index = 0xAB, CurBounce = 0x1234, IsActiveBullet = true, LayerTrigger = 7, wasDestroyed = true };
        var stream = new BitStream(new byte[512], writing: true);
        BulletFields.Serialize(ref bullet, stream);
        var read = new BitStream(stream.ToArray());
        // Five longs, 40 bytes, precede the fields under test. The reads below then have to come
        // in exactly this order and width: byte, short, bool, int, bool.
        for (var i = 0; i < 5; i++) read.ReadLong();
        Assert.Equal((0xAB, (short)0x1234, true, 7, true), (read.ReadByte(), read.ReadShort(), read.ReadBool(), read.ReadInt(), read.ReadBool()));
    }

    [Fact]
    public void StaticTableAndSpawnersRefuseIndicesPastTheirEnd()
    {
        var globals = default(_globals_);
        // 1499 is the last valid index of 1500 entries, and SuperStarSpawner has one entry, so
        // 1500 and 1 are the first indices refused.
        globals.EnvirArrayManager.staticStatus(1499) = new EntityRef(1, 2, EntityTypes.BoxItem);
        Assert.Throws<IndexOutOfRangeException>(() => globals.EnvirArrayManager.staticStatus(1500));
        Assert.Throws<IndexOutOfRangeException>(() => globals.SuperStarSpawner(1));
        // The accessor returns a reference into the struct: a write through index 14 shows up in
        // the field NormalStarSpawner14.
        globals.NormalStarSpawner(14).IsActive = true;
        Assert.True(globals.NormalStarSpawner14.IsActive);
    }

    [Fact]
    public void BitSetSetsAndClearsOnlyItsBit()
    {
        var set = default(BitSet128);
        set.Set(37);
        Assert.True(set.IsSet(37));
        // Bits 36 and 38 are the direct neighbours of 37, where a shift wrong by one would show.
        Assert.False(set.IsSet(36) || set.IsSet(38));
        set.Set(36);
        set.Clear(37);
        Assert.False(set.IsSet(37));
        Assert.True(set.IsSet(36));
    }

    [Fact]
    public void ComponentHashStartsFromItsSeed()
    {
        var zone = new GameScore { teamHasSuperStar = TeamId.RED, teamBlueScore = 3, teamRedScore = 4 };
        // Each field is folded in by hash * 31 + value, in a fixed order: 257 gives 7969 with RED
        // as 2, then 247042, then 7658306. Reordering the fields changes the result.
        Assert.Equal(unchecked(((257 * 31 + 2) * 31 + 3) * 31 + 4), zone.GetHashCode());
        Assert.Equal(223 * 31 + 1, new PracticeManager { isAutoResetSkill = true }.GetHashCode());
    }

    [Fact]
    public void MatchControllerHashStartsFrom263()
    {
        var controller = new GameController();
        Assert.Equal(263, GameController.HashSeed);
        // Two separate default controllers must hash alike, so the hash can't depend on object
        // identity.
        Assert.Equal(controller.GetHashCode(), new GameController().GetHashCode());
    }

    [Fact]
    public void ComponentGettersAnswerOnlyForTypesThatCarryThem()
    {
        var f = TestFrames.Build();
        var effect = f.CreateAttrEffectEntity();
        var dummy = f.CreatePracticeDummy();
        // A getter asked for a component that the entity's type lacks answers null, so callers
        // must test before use. The comparisons go through Assert.True because pointers can't be
        // arguments of the generic Assert.Equal.
        Assert.True(Entity.GetTransform2D(&effect->Entity) == null);
        // The getter returns the address of the component inside the record, not a copy, so writes
        // through it change the entity.
        Assert.True(Entity.GetForceMove(&dummy->Entity) == &dummy->ForceMove);
        Assert.True(Entity.GetHeroAttr(&dummy->Entity) == null);
        Assert.True(Entity.CastToHero(&dummy->Entity) == null);
        Assert.True(Entity.CastToPracticeDummy(&dummy->Entity) == dummy);
    }

    [Fact]
    public void StaticColliderLookupHidesBoxesStillOnTheirTimer()
    {
        var f = TestFrames.Build();
        var box = f.CreateBoxItem();
        f.Global->EnvirArrayManager.staticStatus(1) = box->EntityRef;
        // With a positive delay the lookup answers null although the table holds the box; at -1
        // the same table entry resolves. The table itself is not changed in between.
        box->Fields.currentTimeDelay = FP._1;
        Assert.True(f.GetEntityFromStaticData(1) == null);
        box->Fields.currentTimeDelay = FP.MinusOne;
        Assert.True(f.GetEntityFromStaticData(1) == &box->Entity);
    }
}
