/*
 * Pins the bit-level form of player input and of the commands, together with the input hash and
 * the packed aim point. Records are written to a BitStream, its Position is compared in bits, and
 * the bytes are read back through a second stream. A changed width or order fails here before it
 * can split two peers.
 */
using Lockstep;
using Simulation.Core;

namespace Simulation.Tests.Core;

public class InputTests
{
    [Theory]
    [InlineData(-10, 0, 0L)]
    [InlineData(361, 13, 65535L * 65536)]
    [InlineData(short.MinValue, 255, -65536L)]
    [InlineData(1, 1, long.MaxValue)]
    public void InputIsElevenBytesAndRoundTrips(short angle, byte button, long fireRaw)
    {
        var input = new Input { angleToMove = angle, buttonType = button, positionFire = FP.FromRaw(fireRaw) };
        var stream = new BitStream(new byte[64], writing: true);
        Input.Write(stream, input);

        // Position counts bits: 16 for the angle, 8 for the button and 64 for the raw fire value
        // make 88, or eleven bytes.
        Assert.Equal(88, stream.Position);
        var back = Input.Read(new BitStream(stream.ToArray()));
        Assert.Equal((angle, button, fireRaw), (back.angleToMove, back.buttonType, back.positionFire.RawValue));
    }

    [Fact]
    public void InputHashFollowsItsFormula()
    {
        // The raw value has 1 in its high half and 3 in its low half, so its folded hash is 3 ^ 1
        // = 2.
        var input = new Input { angleToMove = -10, buttonType = 4, positionFire = FP.FromRaw(0x1_0000_0003) };
        var h16 = unchecked((int)(ushort)(short)-10) | (-10 << 16);
        var expected = unchecked((h16 * 31 + 4) * 31 + (3 ^ 1) + 10933297);
        Assert.Equal(expected, input.GetHashCode());
    }

    [Theory]
    [InlineData(0, 0, 400_000_040L)]
    [InlineData(-45, 3, 43L)]
    public void AimPointPacksShiftedThousandths(int x, int y, long packed)
    {
        // The expected numbers split at 10,000: 400,000,040 is 40,000 and 40, while 43 is 0 and 3
        // + 40.
        Assert.Equal(packed, AimPoint.Pack(new FPVector2(x, y)).AsLong);
    }

    [Fact]
    public void CommandsUseTheirBitWidths()
    {
        var stream = new BitStream(new byte[8], writing: true);
        new CheatCommand { cheatCommand = 6, heroIndex = 2, isAll = true }.Serialize(stream);
        // The cheat command takes 17 bits and the two others 9 together, with no padding between
        // them.
        Assert.Equal(17, stream.Position);
        new PlayerConnectCommand { connectState = true }.Serialize(stream);
        new PracticeCommand { cmdType = 4 }.Serialize(stream);
        Assert.Equal(26, stream.Position);

        var read = new BitStream(stream.ToArray());
        var cheat = new CheatCommand();
        var connect = new PlayerConnectCommand();
        var practice = new PracticeCommand();
        cheat.Serialize(read);
        connect.Serialize(read);
        practice.Serialize(read);
        Assert.Equal((6, 2, true, true, 4), (cheat.cheatCommand, cheat.heroIndex, cheat.isAll, connect.connectState, practice.cmdType));
    }
}
