using System.Buffers.Binary;
using Client.PlayerData.Profiles;
using Simulation.Core;

namespace Client.MatchMaking;

/// <summary>
/// The wire form of a player's room value, type code 'H': 13 big-endian signed 16-bit numbers, 26 bytes. The win
/// streak goes before the account level on the wire.
/// </summary>
public static class PlayerNetPropsWire
{
    public const byte Code = (byte)'H';
    public const int Length = 26;

    /// <exception cref="InvalidCastException">The value is not a player's room value.</exception>
    public static byte[] SerializePlayerProps(object value)
    {
        var props = (PlayerNetProps)value;
        // each call writes its own body, so no buffer is shared between threads
        var body = new byte[Length];
        short[] fields =
        [
            (short)props.info.heroType, (short)props.info.skill1, (short)props.info.skill2, (short)props.info.skinId,
            props.heroLevel, props.skill1Level, props.skill2Level, props.botLevel, props.arena, props.star, props.winStreak, props.level, props.avatar,
        ];
        for (var i = 0; i < fields.Length; i++)
            BinaryPrimitives.WriteInt16BigEndian(body.AsSpan(i * 2), fields[i]);
        return body;
    }

    /// <summary>A body of any length but 26 bytes is refused rather than read short or past its end.</summary>
    /// <exception cref="FormatException">The body is not 26 bytes.</exception>
    public static object DeserializePlayerProps(byte[] body)
    {
        if (body.Length != Length)
            throw new FormatException($"a player's room value is {Length} bytes, not {body.Length}");
        short F(int i) => BinaryPrimitives.ReadInt16BigEndian(body.AsSpan(i * 2));
        var choice = new InGameChooseInfo((HeroType)F(0), (SkillType)F(1), (SkillType)F(2), F(3));
        return new PlayerNetProps(choice, F(4), F(5), F(6), F(7), F(8), F(9), F(10), F(11), F(12));
    }

    public static bool Register(Services.Rooms.RoomClient client) => client.RegisterType(typeof(PlayerNetProps), Code, SerializePlayerProps, DeserializePlayerProps);
}
