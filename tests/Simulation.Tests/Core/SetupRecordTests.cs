/*
 * Pins the byte form of the match set-up, which is RuntimeConfig with its RuntimePlayer seats.
 * TestFrames.Setup builds a valid configuration, each test alters the part it is about, and the
 * result goes through ToByteArray and FromByteArray or is read by hand from a stream. Field order,
 * counts and widths matter because the form carries no field names.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public class SetupRecordTests
{
    [Fact]
    public void RuntimePlayerEncodesToThirteenBytesWithoutNameOrSkin()
    {
        var player = new RuntimePlayer
        {
            PlayerName = "Ana", skinIndex = 3, index = 7, heroType = HeroType.PHOENIX_3b,
            skillType1 = SkillType.BURROW, skillType2 = SkillType.NEUTRON_SHIELD, teamId = TeamId.RED,
            isBot = true, BotLevel = BotLevel.GOLD, heroLevel = 9, skill1Level = 2, skill2Level = 4,
        };

        var bytes = RuntimePlayer.ToByteArray(player);
        var back = RuntimePlayer.FromByteArray(bytes);

        Assert.Equal(13, bytes.Length);
        // The name and the skin are not part of the encoding, so they come back as an empty string
        // and 0 instead of "Ana" and 3.
        Assert.Equal("", back.PlayerName);
        Assert.Equal(0, back.skinIndex);
        Assert.Equal((7, HeroType.PHOENIX_3b, SkillType.BURROW, SkillType.NEUTRON_SHIELD, TeamId.RED, true, BotLevel.GOLD, (byte)9, (byte)2, (byte)4),
            (back.index, back.heroType, back.skillType1, back.skillType2, back.teamId, back.isBot, back.BotLevel, back.heroLevel, back.skill1Level, back.skill2Level));
    }

    [Fact]
    public void HeroTypeTravelsInItsLowByte()
    {
        // 300 is 256 + 44, and the low byte keeps 44. Hero types above 255 would therefore not
        // survive the trip.
        var back = RuntimePlayer.FromByteArray(RuntimePlayer.ToByteArray(new RuntimePlayer { heroType = (HeroType)300 }));
        Assert.Equal((HeroType)44, back.heroType);
    }

    [Fact]
    public void NewRuntimePlayerHasTheDefaults()
    {
        var player = new RuntimePlayer();
        // These defaults also reach the stream: a null seat array is written as seats made with
        // them.
        Assert.Equal((SkillType.SHIELD, SkillType.SHIELD, TeamId.BLUE, BotLevel.TUTORIAL), (player.skillType1, player.skillType2, player.teamId, player.BotLevel));
    }

    [Fact]
    public void PlayerDataWithTheActorNumberBehindDecodesTheSeat()
    {
        // Four more bytes follow the record. Decoding reads from the front and stops after its own
        // fields, so the tail does no harm.
        var bytes = RuntimePlayer.ToByteArray(new RuntimePlayer { index = 4 }).Concat(new byte[] { 1, 0, 0, 0 }).ToArray();
        Assert.Equal(4, RuntimePlayer.FromByteArray(bytes).index);
    }

    [Fact]
    public void SetupWritesBotsBeforePlayersEachAfterItsCount()
    {
        var config = TestFrames.Setup(players: 3, bots: 2);
        // Setup numbers the three players 0 to 2 and the bots 3 and 4, so 42 and 77 can't be
        // mistaken for seats it filled itself.
        config.players![1].index = 42;
        config.bots![0].index = 77;
        var stream = new BitStream(RuntimeConfig.ToByteArray(config));

        // Seed, map, simulation configuration and recording flags come first. Then come the hero
        // links and the skill links, each behind an int count, and the game configuration; the
        // seat counts are single bytes.
        stream.ReadInt();
        stream.ReadString();
        stream.ReadString();
        stream.ReadInt();
        Assert.Equal(1, stream.ReadInt());
        stream.ReadString();
        Assert.Equal(1, stream.ReadInt());
        stream.ReadString();
        stream.ReadString();
        Assert.Equal(2, stream.ReadByte());
        Assert.Equal(77, RuntimePlayerAt(stream).index);
        // The second bot is read to move past it; skipping it would put the player count at the
        // wrong bit.
        RuntimePlayerAt(stream);
        Assert.Equal(3, stream.ReadByte());
        RuntimePlayerAt(stream);
        Assert.Equal(42, RuntimePlayerAt(stream).index);
    }

    /// <summary>
    /// Reads one seat at the stream's current position and leaves the stream just behind it, so a
    /// call with its result dropped serves as a skip.
    /// </summary>
    private static RuntimePlayer RuntimePlayerAt(BitStream stream)
    {
        var player = new RuntimePlayer();
        player.Serialize(stream);
        return player;
    }

    [Fact]
    public void SetupRoundTripsWithExactlyTheCountedSeats()
    {
        var config = TestFrames.Setup(players: 3, bots: 2);
        config.RecordingFlags = RecordingFlags.Default;
        var back = RuntimeConfig.FromByteArray(RuntimeConfig.ToByteArray(config));

        Assert.Equal(2, back.bots!.Length);
        Assert.Equal(3, back.players!.Length);
        Assert.Equal(config.Map, back.Map);
        Assert.Equal(config.heroConfigs, back.heroConfigs);
        Assert.Equal(config.skillConfigs, back.skillConfigs);
        Assert.Equal(config.gameConfig, back.gameConfig);
        Assert.Equal(RecordingFlags.Default, back.RecordingFlags);
        // Encoding the decoded set-up again and comparing bytes also covers the seat fields that
        // are not compared one by one above.
        Assert.Equal(RuntimeConfig.ToByteArray(config), RuntimeConfig.ToByteArray(back));
    }

    // The shared form stops after the players; the extra null hero links (one bit each) move its end.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void TheWrittenSetupIsExactlyTheSharedFormAndCarriesNoCheatFlag(int extraLinks, bool allowCheats)
    {
        var config = TestFrames.Setup(players: 2, bots: 1);
        // New array elements are default links with a null GUID. From 0 to 7 extra bits, the end
        // falls on each of the eight bit offsets within a byte.
        config.heroConfigs = [.. config.heroConfigs!, .. new HeroConfigLink[extraLinks]];
        config.AllowCheats = allowCheats;
        var stream = new BitStream(new byte[RuntimeConfig.BufferBytes], writing: true);
        // Serialize takes its argument by reference, so the values go through locals. The calls
        // repeat the order of the header by hand, and SerializeUserData adds the rest.
        var seed = config.Seed;
        stream.Serialize(ref seed);
        string? map = config.Map.Guid, simulation = config.SimulationConfig.Guid;
        stream.Serialize(ref map);
        stream.Serialize(ref simulation);
        var flags = (int)config.RecordingFlags;
        stream.Serialize(ref flags);
        config.SerializeUserData(stream);

        var written = RuntimeConfig.ToByteArray(config);

        Assert.Equal(stream.ToArray(), written);
        // The odd cases set AllowCheats before writing, yet it reads back false: the flag stays
        // with the local object.
        Assert.False(RuntimeConfig.FromByteArray(written).AllowCheats);
    }

    [Fact]
    public void CountThatDisagreesWithItsArrayIsRefusedWhenWriting()
    {
        var config = TestFrames.Setup(players: 2);
        // Two players with a count of 3 would make a reader take bytes that were never written as
        // a seat, so writing throws and names both numbers.
        config.countPlayer = 3;
        var error = Assert.Throws<InvalidOperationException>(() => RuntimeConfig.ToByteArray(config));
        Assert.Contains("countPlayer is 3 but players holds 2", error.Message);
    }

    [Fact]
    public void NullSeatArrayIsWrittenAsDefaultSeats()
    {
        var config = TestFrames.Setup(players: 0);
        // Unlike an array of the wrong length, a null array is accepted, and the count alone
        // decides how many default seats are written.
        config.players = null;
        config.countPlayer = 2;
        var back = RuntimeConfig.FromByteArray(RuntimeConfig.ToByteArray(config));
        Assert.Equal(2, back.players!.Length);
        Assert.Equal(SkillType.SHIELD, back.players[1].skillType1);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("", 17)]
    public void NullGuidIsOneBitAndEmptyGuidIsAZeroLength(string? guid, int bits)
    {
        var stream = new BitStream(new byte[16], writing: true);
        stream.Serialize(ref guid);
        // One bit tells null from present. A present string adds a 16-bit length, so an empty one
        // takes 1 + 16 = 17 bits.
        Assert.Equal(bits, stream.Position);
    }

    [Fact]
    public void TruncatedSetupFailsWithTheStreamError()
    {
        var bytes = RuntimeConfig.ToByteArray(TestFrames.Setup(players: 2));
        // Any exception type passes; what counts is that a set-up three bytes short is not
        // returned as if complete.
        Assert.ThrowsAny<Exception>(() => RuntimeConfig.FromByteArray(bytes[..(bytes.Length - 3)]));
    }

    [Fact]
    public void DumpListsSeedMapConfigurationAndFlags()
    {
        var config = TestFrames.Setup();
        config.RecordingFlags = RecordingFlags.Input;
        // The text starts with a line break and uses \n on all platforms. Seats and asset links
        // are not listed.
        Assert.Equal("\nSeed: 7\nMap.Guid: 00000000-0000-0000-0000-000000000001\nSimulationConfig.Guid: 00000000-0000-0000-0000-000000000002\nRecordingFlags: Input\n", config.Dump());
    }
}
