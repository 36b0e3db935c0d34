/*
 * Follows a frame from construction through copying, checksums, serialization, culling and reset.
 * Populated supplies a frame with varied state, and most round trips compare both the checksum and
 * the serialized bytes of two frames. The serialized form is three blocks, each behind a four-byte
 * little-endian length: player data, globals, entities. Culling depends on a FrameContext whose
 * prediction area must be set before PreSimulatePrepare runs. Small private systems stand by to
 * test system start-up and the player data signal.
 */
using System.Buffers;
using System.Buffers.Binary;
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public unsafe class FrameLifecycleTests
{
    /// <summary>
    /// Fills the state so that a lost or misplaced record shows. The 12 heroes take up all the hero
    /// slots, and values vary with the loop index, so two swapped records do not look alike. The
    /// flag selects the checksum form through the session config.
    /// </summary>
    private static Frame Populated(bool crossPlatform = false)
    {
        var f = TestFrames.Build(new SessionConfig { PlayerCount = 2, ChecksumCrossPlatformDeterminism = crossPlatform });
        for (var i = 0; i < 12; i++)
        {
            var hero = f.CreateHero();
            hero->Transform2D.Position = new FPVector2(i, -i);
            hero->EntityHealthComponent.CurrentHealth = FP.FromInt(100 + i);
        }
        for (var i = 0; i < 100; i++) f.CreateBullet()->Fields.Speed = FP.FromInt(i);
        for (var i = 0; i < 700; i++) f.CreateEnvirObject()->Fields.SpawnerIndex = (short)i;
        f.SetPlayerInput(1, new Input { angleToMove = 45, buttonType = 1, positionFire = FP.FromInt(3) });
        f.Global->gameController.State = GameState.PLAYING;
        return f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopyHasTheSameChecksum(bool crossPlatform)
    {
        var source = Populated(crossPlatform);
        // The copy is built with the same flag as the source, so both checksums are taken in the
        // same form.
        var copy = TestFrames.Build(new SessionConfig { PlayerCount = 2, ChecksumCrossPlatformDeterminism = crossPlatform });
        copy.CopyFrom(source);
        Assert.Equal(source.CalculateChecksum(), copy.CalculateChecksum());
        Assert.Equal(source.Serialize(), copy.Serialize());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopyTakingItsChecksumInOnePassGivesTheSameCopyAndChecksum(bool crossPlatform)
    {
        var source = Populated(crossPlatform);
        var copy = TestFrames.Build(new SessionConfig { PlayerCount = 2, ChecksumCrossPlatformDeterminism = crossPlatform });
        // The same destination is copied into three times while the state goes PLAYING, GameOver,
        // PLAYING and the delta time goes 1/30, 1/31, 1/32. Anything left over from the previous
        // pass would break a comparison.
        for (var step = 0; step < 3; step++)
        {
            source.Global->gameController.State = step == 1 ? GameState.GameOver : GameState.PLAYING;
            source.Global->DeltaTime = FP.One / (30 + step);
            Assert.Equal(source.CalculateChecksum(), copy.CopyFromAndChecksum(source));
            Assert.Equal(source.Serialize(), copy.Serialize());
            // Recomputing on the copy shows that the returned checksum describes what was written,
            // not only what was read.
            Assert.Equal(source.CalculateChecksum(), copy.CalculateChecksum());
        }
    }

    [Fact]
    public void ChangingAFreeSlotChangesTheMemoryChecksum()
    {
        var f = Populated();
        var before = f.MemoryChecksum();
        // Populated creates no skills, so slot 49 is free, and the offset lands just past its
        // Entity header. Free slots count towards the memory checksum, so stale bytes left in one
        // would make otherwise equal frames differ.
        var freeSkill = f.Entities.Skill(49);
        ((byte*)freeSkill)[sizeof(Entity) + 3] ^= 1;
        Assert.NotEqual(before, f.MemoryChecksum());
    }

    [Fact]
    public void FramesThatDifferInOneFieldHaveDifferentChecksumsInBothForms()
    {
        var a = Populated(crossPlatform: true);
        var b = Populated(crossPlatform: true);
        // Two separately built frames must agree first; otherwise the inequality below would prove
        // nothing.
        Assert.Equal(a.CalculateChecksum(), b.CalculateChecksum());
        b.Global->gameController.gameScore.teamRedScore = 1;
        Assert.NotEqual(a.CalculateChecksum(), b.CalculateChecksum());
        Assert.NotEqual(a.MemoryChecksum(), b.MemoryChecksum());
    }

    [Fact]
    public void SerializeDeserializeSerializeGivesTheSameBytes()
    {
        var source = Populated();
        // Slot 0 is left null, so the round trip covers an absent player beside a present one.
        source.TakePlayerData([null, RuntimePlayer.ToByteArray(new RuntimePlayer { index = 1, heroLevel = 3 })], [false, false]);
        var bytes = source.Serialize();

        // The frame is built without any setup, so whatever the assertions find in it came from
        // the bytes.
        var fresh = new Frame();
        fresh.Deserialize(bytes);

        Assert.Equal(bytes, fresh.Serialize());
        Assert.Equal(source.MemoryChecksum(), fresh.MemoryChecksum());
        Assert.Equal(3, fresh.GetPlayerData(1)!.heroLevel);
    }

    [Fact]
    public void SerializingIntoAKeptWriterGivesTheSameBytesEachTime()
    {
        var source = Populated();
        source.TakePlayerData([null, RuntimePlayer.ToByteArray(new RuntimePlayer { index = 1, heroLevel = 3 })], [false, false]);
        var writer = new ArrayBufferWriter<byte>();
        // Two bytes already in the writer show that Serialize appends at the current position and
        // leaves earlier content alone.
        writer.Write<byte>([7, 7]);
        source.Serialize(writer);
        Assert.Equal([7, 7, .. source.Serialize()], writer.WrittenSpan.ToArray());

        // ResetWrittenCount keeps the buffer and its old bytes, so the second pass writes over the
        // first. A serializer that counted on zeroed memory would fail here.
        writer.ResetWrittenCount();
        source.Global->gameController.gameScore.teamRedScore = 2;
        source.Serialize(writer);
        var fresh = new Frame();
        fresh.Deserialize(writer.WrittenSpan.ToArray());
        Assert.Equal(source.MemoryChecksum(), fresh.MemoryChecksum());
    }

    [Fact]
    public void WithoutPlayerDataTheFirstBlockIsOneZeroCount()
    {
        var bytes = TestFrames.Build().Serialize();
        // The first four bytes are the block length, 4, and the next four are the count, 0.
        Assert.Equal(new byte[] { 4, 0, 0, 0, 0, 0, 0, 0 }, bytes[..8]);
    }

    [Fact]
    public void PlayerDataIsEncodedAsAPresenceBitASixteenBitCountAndTheBytes()
    {
        var f = TestFrames.Build();
        var data = RuntimePlayer.ToByteArray(new RuntimePlayer { index = 0, heroLevel = 2 });
        f.TakePlayerData([data], [false]);

        // Skips the four-byte length and takes exactly that many bytes. The reads below must
        // follow the order of writing, because each one advances the stream.
        var block = new BitStream(f.Serialize().AsSpan(4, BinaryPrimitives.ReadInt32LittleEndian(f.Serialize())).ToArray());
        Assert.Equal((1, 0), (block.ReadInt(), block.ReadInt()));
        // The integer before the presence bit repeats the last four bytes of the encoded data.
        Assert.Equal(BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(data.Length - 4)), block.ReadInt());
        Assert.True(block.ReadBool());
        Assert.Equal(data.Length, block.ReadUShort());
        var bytes = new byte[data.Length];
        block.ReadBytes(bytes);
        Assert.Equal(data, bytes);
    }

    [Fact]
    public void PlayerDataTooLongForItsSixteenBitCountIsRefused()
    {
        var f = TestFrames.Build();
        var data = new byte[Frame.MaxPlayerDataBytes + 1];
        // The array starts with a valid encoding and is padded with zeros to one byte over the
        // limit.
        RuntimePlayer.ToByteArray(new RuntimePlayer { heroLevel = 2 }).CopyTo(data, 0);
        f.TakePlayerData([data], [false]);

        Assert.Null(f.GetPlayerData(0));
        // The refused data must not be stored, so the frame can still be serialized afterwards.
        Assert.NotEmpty(f.Serialize());
    }

    [Fact]
    public void BlocksFitTheirBuffers()
    {
        var bytes = Populated().Serialize();
        var players = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        // Each length is found by stepping over the blocks before it. With an empty player block
        // of 4 bytes, the globals length is at offset 8 and the entities length at 12 plus the
        // globals size.
        var globals = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4 + players));
        var entities = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8 + players + globals));
        Assert.InRange(globals, 1, Frame.GlobalsBlockBytes);
        Assert.InRange(entities, 1, Frame.EntitiesBlockBytes);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(30)]
    [InlineData(-1)]
    public void BadBytesLeaveTheFrameAsItWas(int cut)
    {
        var f = Populated();
        var before = f.Serialize();
        var other = TestFrames.Build();
        other.CreateHero();
        var foreign = other.Serialize();
        // A cut of 0 keeps 8 bytes, which is the player block alone; 6 keeps 14 and ends two bytes
        // into the globals; 30 keeps 38 and ends 26 bytes into them. The case -1 drops the last
        // five bytes, so the failure comes after the earlier blocks were read.
        var bad = cut >= 0 ? foreign[..Math.Min(cut + 8, foreign.Length)] : foreign[..(foreign.Length - 5)];

        Assert.ThrowsAny<Exception>(() => f.Deserialize(bad));
        // Deserialize is all or nothing: when it throws, even the blocks that were read well must
        // not have reached the frame.
        Assert.Equal(before, f.Serialize());
    }

    [Fact]
    public void PredictedFrameCullsBeyondTheRadiusButNotOnIt()
    {
        var context = new FrameContext(new AssetDB());
        var f = TestFrames.Build(new SessionConfig { PlayerCount = 2 }, context);
        var onCircle = f.CreateHero();
        onCircle->Transform2D.Position = new FPVector2(8, 0);
        var beyond = f.CreateHero();
        // One raw unit is 1/65536, the smallest step past the radius of 8.
        beyond->Transform2D.Position = new FPVector2(FP.FromInt(8) + FP.FromRaw(1), FP.Zero);
        // The centre's height of 5 must not count. Measured in three dimensions, the hero at (8,
        // 0) would be about 9.4 away and would be culled.
        context.SetPredictionArea(new FPVector3(FP.Zero, FP.FromInt(5), FP.Zero), FP._8);

        f.PreSimulatePrepare();

        Assert.Equal(EntityFlags.Active, onCircle->Entity._flags);
        Assert.Equal(EntityFlags.Active | EntityFlags.Culled, beyond->Entity._flags);
        Assert.Equal(1, Count(f.GetAllHeroes(excludeCulled: true)));
        Assert.Equal(2, Count(f.GetAllHeroes()));
    }

    private static int Count(HeroIterator it)
    {
        var n = 0;
        while (it.Next()) n++;
        return n;
    }

    [Fact]
    public void VerifiedFrameIsNeverCulled()
    {
        var context = new FrameContext(new AssetDB());
        context.SetPredictionArea(default, FP._1);
        var f = TestFrames.Build(new SessionConfig { PlayerCount = 2 }, context);
        var far = f.CreateHero();
        far->Transform2D.Position = new FPVector2(50, 50);
        // The hero at (50, 50) lies far outside the radius of 1, so only this flag keeps it from
        // being culled.
        f.IsVerified = true;
        f.PreSimulatePrepare();
        Assert.Equal(EntityFlags.Active, far->Entity._flags);
    }

    [Fact]
    public void ResetWithoutEventsLeavesTheHeadEmptyAndLogsNothing()
    {
        var f = TestFrames.Build();
        f.Reset();
        Assert.Null(f.EventHead);
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void BuildingSeedsTheGeneratorAndEnablesEverySystem()
    {
        var f = TestFrames.Build(new SessionConfig { PlayerCount = 1 }, new Plain(), new Plain(), new Plain(), new StartsOff());
        // The expected generator uses 7, the seed in the test setup, so equal first draws show
        // that the frame took its seed from there.
        var expected = new RNGSession(7);
        Assert.Equal(expected.Next(0, 1000), f.RNG.Next(0, 1000));
        // One second is 65536 raw units, and integer division by 60 gives 1092.
        Assert.Equal(65536 / 60, f.DeltaTime.RawValue);
        Assert.True(f.IsSystemEnabled(2));
        Assert.False(f.IsSystemEnabled(3));
        // A system's runtime index is its position in the list passed to Build, here 3 for the one
        // that starts disabled.
        Assert.Equal(3, f.Systems[3].RuntimeIndex);
    }

    private sealed class Plain : SystemBase<Frame>
    {
    }

    private sealed class StartsOff : SystemBase<Frame>
    {
        public override bool StartEnabled => false;
    }

    /// <summary>
    /// Each delegate spoils one thing in a valid setup. The 13-player case changes the count and
    /// the array together, so that they agree and the hero slot limit is what fails. The last case
    /// changes nothing, because the guid check in the test refuses an asset the setup already
    /// names.
    /// </summary>
    public static TheoryData<string, Action<RuntimeConfig>> BadSetups => new()
    {
        { "heroConfigs is empty", c => c.heroConfigs = [] },
        { "countBot is 2 but bots holds 0", c => c.countBot = 2 },
        { "more than the 12 hero slots", c => { c.countPlayer = 13; c.players = Enumerable.Range(0, 13).Select(_ => new RuntimePlayer()).ToArray(); } },
        { "names unknown asset 00000000-0000-0000-0000-000000000004", c => { } },
    };

    [Theory]
    [MemberData(nameof(BadSetups))]
    public void BadSetupIsRefusedWithAClearMessage(string message, Action<RuntimeConfig> spoil)
    {
        var config = TestFrames.Setup();
        spoil(config);
        var error = Assert.Throws<InvalidMatchSetupException>(() =>
            new Frame(TestFrames.Args(new SessionConfig(), new FrameContext(new AssetDB()), []), config, new FrameOptions { IsKnownGuid = g => !g.EndsWith('4') }));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void PlayerDataArrivingTwiceKeepsTheLaterAndSignalsPerTick()
    {
        var seen = new PlayerDataLog();
        var f = TestFrames.Build(new SessionConfig { PlayerCount = 4 }, seen);
        f.TakePlayerData([RuntimePlayer.ToByteArray(new RuntimePlayer { heroLevel = 5 }), [1, 2, 3, 4], RuntimePlayer.ToByteArray(new RuntimePlayer { heroLevel = 1 })], [false, true, false]);
        // Slot 0 now gets bytes that cannot be read and keeps its earlier data, slot 1 gets
        // nothing, and slot 2 is replaced.
        f.TakePlayerData([[0xFF], null, RuntimePlayer.ToByteArray(new RuntimePlayer { heroLevel = 2 })], [false, false, false]);

        // The first signal already sees two entries, so a whole call's data is stored before any
        // signal goes out. Slot 2 signals again when its data is replaced.
        Assert.Equal(["0:2", "2:2", "2:2"], seen.Calls);
        Assert.Equal(2, f.GetPlayerData(2)!.heroLevel);
        Assert.Equal(5, f.GetPlayerData(0)!.heroLevel);
        Assert.Null(f.GetPlayerData(1));
    }

    private sealed class PlayerDataLog : SystemBase<Frame>, ISignalOnPlayerDataSet
    {
        public List<string> Calls { get; } = [];
        public void OnPlayerDataSet(Frame f, PlayerRef player) => Calls.Add(player.Index + ":" + f.PlayerData.Count);
    }

    [Fact]
    public void DumpStartsWithTheSetupAndNamesBothBlocks()
    {
        var f = TestFrames.Build();
        f.CreateHero()->Fields.index = 9;
        var text = f.DumpFrame();
        Assert.StartsWith("RuntimeConfig\nSeed: 7\n", text);
        Assert.Contains("\nGlobals\n  input0\n    angleToMove: 0\n", text);
        Assert.Contains("\nEntities\n", text);
        Assert.Contains("      index: 9\n", text);
    }
}
