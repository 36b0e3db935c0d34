/*
 * A class with the resume record's name that lacks its seed, written by a test to check that a
 * record one member short is refused.
 */
namespace Client.Tests.Battle.Replay.Crafted.Short;

public sealed class GameStateWrapper
{
    public byte[]? FrameData;
    public int frameNumber;
}
