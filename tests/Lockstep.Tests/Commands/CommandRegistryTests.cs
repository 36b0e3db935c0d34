/*
 * Checks that a command is encoded as its registration index followed by its body, that bad bytes
 * and double registration throw, and that player references survive the stream.
 */
using Lockstep.Tests.Runner;

namespace Lockstep.Tests.Commands;

public class CommandRegistryTests
{
    [Fact]
    public void CommandsRoundTripAsIndexThenBody()
    {
        var registry = new CommandRegistry().Register<UnknownCommand>().Register<ValueCommand>();
        byte[] bytes = registry.Encode(new ValueCommand { Value = -77 });
        // The second registered command has index 1, written as two bytes, low byte first. The
        // value -77 is 0xFFFFFFB3, so its body starts with B3.
        Assert.Equal(new byte[] { 1, 0, 0xB3, 0xFF, 0xFF, 0xFF }, bytes);
        Assert.Equal(-77, Assert.IsType<ValueCommand>(registry.Decode(bytes)).Value);
    }

    [Fact]
    public void UnknownIndicesShortBodiesAndDoubleRegistrationAreErrors()
    {
        var registry = new CommandRegistry().Register<ValueCommand>();
        Assert.Throws<InvalidDataException>(() => registry.Decode([5, 0]));
        // Index 0 is known here, but its four-byte value has only one byte left to read.
        Assert.Throws<BitStreamOutOfRangeException>(() => registry.Decode([0, 0, 1]));
        Assert.Throws<InvalidOperationException>(() => registry.Register<ValueCommand>());
    }

    [Fact]
    public void PlayerRefDefaultsToNoneAndKeepsItsIndex()
    {
        Assert.False(default(PlayerRef).IsValid);
        Assert.Equal(-1, PlayerRef.None.Index);
        PlayerRef p = 3;
        Assert.Equal(3, p.Index);
        var w = new BitStream(4);
        p.Serialize(w);
        var back = new PlayerRef();
        back.Serialize(new BitStream(w.ToArray()));
        Assert.Equal(p, back);
    }
}
