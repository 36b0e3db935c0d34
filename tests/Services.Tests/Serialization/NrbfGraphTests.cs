/*
 * Checks that NrbfGraphWriter and NrbfGraphReader agree on the stored form of an object graph, and
 * that the platform's own NrbfDecoder can read it too. Tests turn a graph into bytes with Bytes
 * and back with ReadBack; both fall back to SampleMaps.Map, so a test passes its own SaveClassMap
 * only when the set of known classes matters. Bad data must fail as SaveFormatException, while a
 * class the map cannot describe must fail as ArgumentException when the map is built.
 */
using System.Formats.Nrbf;
using Services.Serialization;

namespace Services.Tests.Serialization;

public class NrbfGraphTests
{
    private static byte[] Bytes(object root, SaveClassMap? map = null)
    {
        using var stream = new MemoryStream();
        NrbfGraphWriter.Write(stream, root, map ?? SampleMaps.Map);
        return stream.ToArray();
    }

    private static T ReadBack<T>(byte[] bytes, SaveClassMap? map = null) where T : class =>
        NrbfGraphReader.Read<T>(new MemoryStream(bytes), map ?? SampleMaps.Map);

    [Fact]
    public void EveryMemberKindSurvivesAWriteAndARead()
    {
        var back = ReadBack<Root>(Bytes(SampleMaps.Full()));

        Assert.Equal(-7, back.count);
        Assert.True(back.flag);
        Assert.Equal(12.5, back.stamp);
        Assert.Equal(long.MaxValue, back.big);
        Assert.Equal(200, back.small);
        Assert.Equal("hello", back.text);
        Assert.Equal("hello", back.sameText);
        Assert.Equal(3, back.pair.a);
        Assert.Equal(0.25f, back.pair.b);
        Assert.Equal(Colour.Red, back.colour);
        Assert.Equal("shared", back.first!.name);
        // Identity, not equality: a leaf referenced twice must come back as one object, not as two
        // copies.
        Assert.Same(back.first, back.again);
        Assert.Null(back.none);
        Assert.Equal([1, 2, 3], back.numbers!);
        Assert.Equal(["x", "y", "x"], back.words!);
        Assert.Same(back.first, back.leaves![0]);
        Assert.Equal("other", back.leaves[1].name);
        Assert.Equal([Colour.Blue, Colour.Red], back.colours!);
        Assert.Equal([9, 8], back.fixedNumbers!);
        Assert.Equal([5, 6], back.tags!.Select(t => t.key));
    }

    [Fact]
    public void TheSafeDecoderReadsTheWrittenGraphWithItsNamesAndTypes()
    {
        // Decoding without NrbfGraphReader catches a mistake that writer and reader share and that
        // a round trip would hide.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Bytes(SampleMaps.Full())));

        Assert.Equal("Root", root.TypeName.FullName);
        Assert.Equal(-7, root.GetInt32("count"));
        Assert.Equal("hello", root.GetString("sameText"));
        Assert.Equal(0.25f, root.GetClassRecord("pair")!.GetSingle("b"));
        // An enum is stored as a record with the single field value__ of its underlying type, here
        // a byte, so Red reads as 1.
        Assert.Equal((byte)1, root.GetClassRecord("colour")!.GetByte("value__"));
        Assert.Equal(2, root.GetArrayRecord("tags")!.Lengths[0]);
        var list = root.GetClassRecord("numbers")!;
        Assert.StartsWith("System.Collections.Generic.List`1", list.TypeName.FullName);
        Assert.Equal(3, list.GetInt32("_size"));
        // The whole backing array is compared, so it must hold exactly the three items with no
        // spare capacity behind them.
        Assert.Equal([1, 2, 3], ((SZArrayRecord<int>)list.GetArrayRecord("_items")!).GetArray());
        Assert.DoesNotContain("listener", root.MemberNames);
    }

    [Fact]
    public void MembersAreMatchedByNameSoMissingOnesReadAsZeroAndExtraOnesAreSkipped()
    {
        // Both classes are stored under the plain name Root, without a namespace, so bytes written
        // from one can be read as the other.
        var later = new SaveClassMap("Samples", [typeof(Later.Root)]);

        var back = ReadBack<Root>(Bytes(new Later.Root { count = 4, added = 9 }, later));

        Assert.Equal(4, back.count);
        Assert.False(back.flag);
        Assert.Null(back.text);
        Assert.Null(back.numbers);
    }

    /// <summary>
    /// Assert.Throws accepts the exact type only, so an end-of-stream or decoder exception that
    /// escapes the reader fails the test.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0 })]
    [InlineData(new byte[] { 42, 42, 42, 42, 42, 42, 42, 42, 42 })]
    public void BytesThatAreNoGraphFailAsAFormatError(byte[] bytes) =>
        Assert.Throws<SaveFormatException>(() => ReadBack<Root>(bytes));

    /// <summary>
    /// The bytes are a valid graph and Leaf is in the map, so only the mismatch with the requested
    /// root class can cause the failure.
    /// </summary>
    [Fact]
    public void AGraphOfAnotherRootClassFailsAsAFormatError() =>
        Assert.Throws<SaveFormatException>(() => ReadBack<Root>(Bytes(new Leaf { name = "n" })));

    [Fact]
    public void AClassOutsideTheAllowListIsNeverCreated()
    {
        var only = new SaveClassMap("Samples", [typeof(Leaf), typeof(Colour)]);
        var bytes = Bytes(new Leaf { name = "n" }, only);

        // Colour stays in the reading map, which leaves the missing Leaf as the only difference
        // from the map that wrote the bytes.
        Assert.Throws<SaveFormatException>(() => NrbfGraphReader.Read<Leaf>(new MemoryStream(bytes), new SaveClassMap("Samples", [typeof(Colour)])));
    }

    [Fact]
    public void BytesAfterTheMessageEndAreIgnored()
    {
        var bytes = Bytes(SampleMaps.Full()).Concat(new byte[] { 1, 2, 3, 4 }).ToArray();

        Assert.Equal(-7, ReadBack<Root>(bytes).count);
    }

    [Fact]
    public void AMemberOfAnUnsupportedKindIsRefusedWhenTheMapIsBuilt()
    {
        // The map inspects member types in its constructor, so a bad class is reported by class
        // and member name before anything is written.
        var error = Assert.Throws<ArgumentException>(() => new SaveClassMap("Samples", [typeof(Unsupported)]));

        Assert.Contains("Unsupported.lookup", error.Message);
    }

    private sealed class Unsupported
    {
#pragma warning disable CS0649
        public Dictionary<int, int>? lookup;
#pragma warning restore CS0649
    }
}
