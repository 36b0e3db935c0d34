/*
 * Pins down the values a match room carries between clients: the 26-byte player value, the seat
 * key string, typed reads of a room property table, and the seats each game mode offers. The
 * player value is checked first against fixed bytes and then through a RoomClient, which must have
 * the type registered before it serializes one. Seat keys are built by SeatKey.Player and split by
 * SeatKey.Parse, so the two must agree on what an underscore means. The tests share only the
 * example value and its bytes.
 */
using System.Collections;
using Client.MatchMaking;
using Client.PlayerData.Profiles;
using Services.Rooms;
using Simulation.Core;

namespace Client.Tests.MatchMaking;

public sealed class RoomValueTests
{
    private static PlayerNetProps Example() =>
        new(new InGameChooseInfo((HeroType)5, (SkillType)12, (SkillType)40, 501), 9, 3, 4, 0, 2, 7, 3, 15, 6);

    /// <summary>
    /// Thirteen 16-bit numbers, high byte first, in the order of Example's arguments: 000C is skill
    /// 12, 01F5 is skin 501 and the last three are streak 3, level 15 and avatar 6. A change here
    /// breaks reading for clients that still use the old layout.
    /// </summary>
    private static readonly byte[] ExampleBytes = Convert.FromHexString("0005000C002801F50009000300040000000200070003000F0006");

    [Fact]
    public void APlayersValueIs26BigEndianBytesWithTheStreakBeforeTheLevelAndReadsBackTheSame()
    {
        Assert.Equal(ExampleBytes, PlayerNetPropsWire.SerializePlayerProps(Example()));
        var back = (PlayerNetProps)PlayerNetPropsWire.DeserializePlayerProps(ExampleBytes);
        Assert.Equal(((HeroType)5, (SkillType)12, (SkillType)40, 501), (back.info.heroType, back.info.skill1, back.info.skill2, back.info.skinId));
        Assert.Equal((9, 3, 4, 0, 2, 7, 3, 15, 6), (back.heroLevel, back.skill1Level, back.skill2Level, back.botLevel, back.arena, back.star, back.winStreak, back.level, back.avatar));
    }

    [Fact]
    public void TheValueTravelsThroughTheRoomClientUnderCodeH()
    {
        var client = new RoomClient();
        Assert.True(PlayerNetPropsWire.Register(client));
        // The value read back is serialized once more, so one byte comparison covers all its
        // fields.
        Assert.Equal(ExampleBytes, PlayerNetPropsWire.SerializePlayerProps(client.Deserialize((byte)'H', client.Serialize(Example()))));
    }

    [Theory]
    [InlineData(25)]
    [InlineData(27)]
    [InlineData(0)]
    public void ABodyThatIsNot26BytesIsRefused(int length) =>
        Assert.Throws<FormatException>(() => PlayerNetPropsWire.DeserializePlayerProps(new byte[length]));

    [Fact]
    public void TheFullConstructorKeepsTheLowEightBitsOfEachNumber()
    {
        // 300 is 256 + 44, so 44 is kept; -1 has all its low bits set and becomes 255.
        var props = new PlayerNetProps(new InGameChooseInfo(), 300, -1, 0, 0, 0, 0, 0, 0, 0);
        Assert.Equal((44, 255), (props.heroLevel, props.skill1Level));
    }

    /// <summary>
    /// A team part that is no number falls back to team 2, as "x" does here. The id is the rest of
    /// the key after the seat, so "acc_42" keeps its underscore, and the id "IsBot" marks a bot.
    /// </summary>
    [Theory]
    [InlineData("BOT_2_Quickfox_4_IsBot", 2, "Quickfox", 4, true)]
    [InlineData("BOT_1_Ana_0_acc42", 1, "Ana", 0, false)]
    [InlineData("BOT_x_Ana_3_acc42", 2, "Ana", 3, false)]
    [InlineData("BOT_1_Ana_0_acc_42", 1, "Ana", 0, false)]
    public void ASeatKeySplitsIntoTeamNameSeatAndId(string key, int team, string name, int seat, bool bot)
    {
        var parsed = SeatKey.Parse(key);
        Assert.Equal((team, name, seat, bot), (parsed.Team, parsed.Name, parsed.Seat, parsed.IsBot));
        Assert.Equal(key[(key.LastIndexOf(seat + "_", StringComparison.Ordinal) + (seat + "_").Length)..], parsed.Id);
    }

    /// <summary>
    /// The first key has no id part. The second has a letter for its seat, which throws, unlike a
    /// letter for the team.
    /// </summary>
    [Theory]
    [InlineData("BOT_1_Ana_0")]
    [InlineData("BOT_1_Ana_x_id")]
    public void ASeatKeyShortOfPartsOrWithoutASeatNumberIsRefused(string key) =>
        Assert.Throws<FormatException>(() => SeatKey.Parse(key));

    [Fact]
    public void APlayersNameLosesItsUnderscoresInTheKeySoTheKeySplitsBack()
    {
        // With the underscore kept, "my" would be read as the name and "name" as the seat number,
        // and parsing would throw.
        var key = SeatKey.Player(1, "my_name", 0, "acc1");
        Assert.Equal("BOT_1_my-name_0_acc1", key);
        Assert.Equal("my-name", SeatKey.Parse(key).Name);
    }

    [Fact]
    public void ATypedReadOfAPropertyOfAnotherTypeAnswersFalseAndTheDefault()
    {
        // "SG" holds an int and "PPL" a float, so asking for a bool or an int finds the key but
        // not the type. No conversion is tried: 1 does not read as true.
        var table = new Hashtable { ["SG"] = 1, ["PPL"] = 0.5f };
        Assert.False(RoomProps.TryGet<bool>(table, "SG", out var started));
        Assert.False(started);
        Assert.True(RoomProps.TryGet<float>(table, "PPL", out var progress));
        Assert.Equal(0.5f, progress);
        Assert.False(RoomProps.TryGet<int>(table, "PPL", out _));
        Assert.False(RoomProps.TryGet<int>(null, "SG", out _));
    }

    [Theory]
    [InlineData(InGameMode.TEAM_COLLECT_STAR, 6, 3)]
    [InlineData(InGameMode.SOLO_SURVIVAL, 12, 1)]
    [InlineData(InGameMode.DUAL_SURVIVAL, 12, 2)]
    [InlineData(InGameMode.KING, 8, 1)]
    [InlineData(InGameMode.TRY_HERO_SKILL_MODE, 1, 1)]
    [InlineData(InGameMode.TEAM_COLLECT_STAR_4_VS_4, 8, 4)]
    [InlineData(InGameMode.DEATH_MATCH, 8, 4)]
    public void EachModeHasItsSeatsAndSeatsPerTeam(InGameMode mode, int max, int perTeam)
    {
        var seats = Client.Tests.Config.ShippedContent.Load().Item1.modeSeats;
        Assert.Equal((max, perTeam), (seats.Of(mode).maxPlayer, seats.Of(mode).maxPlayerInTeam));
        // NONE has no entry, so code that may hold it has to ask Has before Of.
        Assert.False(seats.Has(InGameMode.NONE));
    }
}
