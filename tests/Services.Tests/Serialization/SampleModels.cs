/*
 * Supplies the object graph and the class map that the serialization tests write and read. Root
 * mixes plain values, strings, a struct, an enum, class references, lists and arrays, and
 * SampleMaps.Full fills it with values the tests assert literally, so a change here needs the same
 * change there.
 */
using Services.Serialization;

namespace Services.Tests.Serialization;

/// <summary>
/// No member has the value 0, so a colour that was lost and reads as the default equals neither Red
/// nor Blue.
/// </summary>
public enum Colour : byte
{
    Red = 1,
    Blue = 2,
}

public struct Pair
{
    public int a;
    public float b;
}

public sealed class Leaf
{
    public string name = "";
    public Colour colour;

    public sealed class Tag
    {
        public int key;
    }
}

public sealed class Root
{
    public int count;
    public bool flag;
    public double stamp;
    public long big;
    public byte small;
    public string? text;
    public string? sameText;
    public Pair pair;
    public Colour colour;
    public Leaf? first;
    public Leaf? again;
    public Leaf? none;
    public List<int>? numbers;
    public List<string>? words;
    public List<Leaf>? leaves;
    public List<Colour>? colours;
    public int[]? fixedNumbers;
    public Leaf.Tag[]? tags;
    /// <summary>
    /// Kept out of the stored graph by the attribute; a test checks that no such member is written.
    /// </summary>
    [NotSaved]
    public Action? listener;
}


public static class SampleMaps
{
    public static readonly SaveClassMap Map = new("Samples", [typeof(Root), typeof(Leaf), typeof(Leaf.Tag), typeof(Pair), typeof(Colour)]);

    public static Root Full()
    {
        // One instance goes into first, again and leaves[0], which lets the tests check that
        // shared references stay shared.
        var leaf = new Leaf { name = "shared", colour = Colour.Blue };
        return new Root
        {
            count = -7,
            flag = true,
            stamp = 12.5,
            big = long.MaxValue,
            small = 200,
            text = "hello",
            sameText = "hello",
            pair = new Pair { a = 3, b = 0.25f },
            colour = Colour.Red,
            first = leaf,
            again = leaf,
            numbers = [1, 2, 3],
            words = ["x", "y", "x"],
            leaves = [leaf, new Leaf { name = "other", colour = Colour.Red }],
            colours = [Colour.Blue, Colour.Red],
            fixedNumbers = [9, 8],
            tags = [new Leaf.Tag { key = 5 }, new Leaf.Tag { key = 6 }],
        };
    }
}
