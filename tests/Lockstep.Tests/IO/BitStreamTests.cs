/*
 * Pins down the bit layout and the failure behaviour of BitStream. The usual path writes values
 * into a stream of a given byte capacity, takes its bytes with ToArray and reads them through a
 * second stream built on that array. Fields carry no tags, so reads must follow the order and
 * widths of the writes. Position counts bits, not bytes, and several tests check it to fix the
 * exact size of a field.
 */
namespace Lockstep.Tests.IO;

public class BitStreamTests
{
    public static TheoryData<int> Widths()
    {
        var data = new TheoryData<int>();
        for (int w = 1; w <= 64; w++) data.Add(w);
        return data;
    }

    [Theory]
    [MemberData(nameof(Widths))]
    public void EveryWidthRoundTripsAtEveryBitOffset(int width)
    {
        // Width 64 needs its own case: C# takes a ulong shift count modulo 64, so 1UL << 64 is 1
        // and the mask would come out as 0.
        ulong mask = width == 64 ? ulong.MaxValue : (1UL << width) - 1;
        // No bits, all bits, an alternating pattern and the top bit alone, each cut to fit the
        // width.
        ulong[] samples = { 0, mask, 0xA5A5_A5A5_A5A5_A5A5UL & mask, 1UL << (width - 1) };
        for (int offset = 0; offset < 8; offset++)
        {
            // The worst case is 7 + 4 × 64 = 263 bits, or 33 bytes, so 40 are enough.
            var w = new BitStream(40);
            // Shifts the samples off the byte boundary by offset bits. Offset 3 keeps the low
            // three bits of 0x7F and reads back 7; offset 0 writes nothing and reads 0.
            w.WriteBits(0x7F, offset);
            foreach (ulong s in samples) w.WriteBits(s, width);
            var r = new BitStream(w.ToArray());
            Assert.Equal(0x7FUL & ((1UL << offset) - 1), r.ReadBits(offset));
            foreach (ulong s in samples) Assert.Equal(s, r.ReadBits(width));
        }
    }

    enum Small : byte { A = 3, B = 200 }
    enum Wide { X = -5 }

    [Fact]
    public void TypedFieldsUseTheirWidthsAndRoundTrip()
    {
        var w = new BitStream(256);
        w.WriteInt(-123456);
        Assert.Equal(32, w.Position);
        w.WriteShort(-2);
        w.WriteByte(250);
        w.WriteBool(true);
        // 57 bits leave the stream one bit past a byte boundary, so the fields that follow are
        // tested unaligned.
        Assert.Equal(32 + 16 + 8 + 1, w.Position);
        w.WriteFP(FP.FromRaw(-98304));
        w.WriteLong(long.MinValue);
        w.WriteULong(ulong.MaxValue);
        w.WriteFPVector2(new FPVector2(FP._0_10, -FP._1_50));
        w.WriteFPVector3(new FPVector3(FP.One, FP._2, FP._3));
        w.WriteEnum(Small.B);
        w.WriteEnum(Wide.X);
        w.WriteUInt(uint.MaxValue);

        var r = new BitStream(w.ToArray());
        Assert.Equal(-123456, r.ReadInt());
        Assert.Equal(-2, r.ReadShort());
        Assert.Equal(250, r.ReadByte());
        Assert.True(r.ReadBool());
        Assert.Equal(-98304, r.ReadFP().RawValue);
        Assert.Equal(long.MinValue, r.ReadLong());
        Assert.Equal(ulong.MaxValue, r.ReadULong());
        Assert.Equal(new FPVector2(FP._0_10, -FP._1_50), r.ReadFPVector2());
        Assert.Equal(new FPVector3(FP.One, FP._2, FP._3), r.ReadFPVector3());
        Assert.Equal(Small.B, r.ReadEnum<Small>());
        Assert.Equal(Wide.X, r.ReadEnum<Wide>());
        Assert.Equal(uint.MaxValue, r.ReadUInt());
    }

    [Fact]
    public void FixedPointGoesLowHalfFirst()
    {
        var w = new BitStream(8);
        // The low 32 bits hold 1 and the high 32 bits hold 2, so the expected bytes show both the
        // order of the halves and the low byte first within each.
        w.WriteFP(FP.FromRaw(0x0000_0002_0000_0001));
        byte[] bytes = w.ToArray();
        Assert.Equal(new byte[] { 1, 0, 0, 0, 2, 0, 0, 0 }, bytes);
    }

    [Fact]
    public void EnumsTakeThirtyTwoBits()
    {
        var w = new BitStream(8);
        // Small is backed by a byte, yet it still takes the full 32 bits.
        w.WriteEnum(Small.A);
        Assert.Equal(32, w.Position);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("", 17)]
    [InlineData("abc", 17 + 24)]
    [InlineData("é", 17 + 16)]
    public void StringsAreANullBitACountAndUtf8Bytes(string? text, int bits)
    {
        var w = new BitStream(64);
        w.WriteBool(true); // off the byte boundary
        w.WriteString(text);
        // The extra 1 is the leading bool. Null costs its flag alone, while "é" costs 1 + 16 + 2 ×
        // 8 = 33 bits, as it is two bytes in UTF-8.
        Assert.Equal(1 + bits, w.Position);
        var r = new BitStream(w.ToArray());
        r.ReadBool();
        Assert.Equal(text, r.ReadString());
    }

    [Fact]
    public void ByteArraysCarryTheirLengthAndNullReadsAsEmpty()
    {
        var w = new BitStream(64);
        w.WriteByteArray(new byte[] { 1, 2, 3 });
        // Null does not survive here: it comes back as an empty array, whereas WriteData below
        // keeps null apart.
        w.WriteByteArray(null);
        var r = new BitStream(w.ToArray());
        Assert.Equal(new byte[] { 1, 2, 3 }, r.ReadByteArray());
        Assert.Empty(r.ReadByteArray());
    }

    [Fact]
    public void DataCarriesAPresenceBitAndASixteenBitCount()
    {
        var w = new BitStream(64);
        w.WriteData(new byte[] { 9, 8 });
        Assert.Equal(1 + 16 + 16, w.Position);
        w.WriteData(null);
        Assert.Equal(1 + 16 + 16 + 1, w.Position);
        var r = new BitStream(w.ToArray());
        Assert.Equal(new byte[] { 9, 8 }, r.ReadData());
        Assert.Null(r.ReadData());
    }

    [Fact]
    public void ReadingPastTheEndIsAnError()
    {
        var r = new BitStream(new byte[3]);
        // Takes 16 of the 24 bits, so the next short finds only 8 left.
        r.ReadShort();
        Assert.Throws<BitStreamOutOfRangeException>(() => r.ReadShort());
        Assert.Equal(16, r.Position); // nothing consumed by the failed read
    }

    [Fact]
    public void WritingPastTheFixedBufferIsAnError()
    {
        var w = new BitStream(4);
        w.WriteInt(1);
        Assert.Throws<BitStreamOutOfRangeException>(() => w.WriteBool(true));
        // Two bytes hold 16 bits, one too few even for the null bit and the count.
        Assert.Throws<BitStreamOutOfRangeException>(() => new BitStream(2).WriteString("abc"));
    }

    [Fact]
    public void CorruptLengthsAreOutOfRangeNotGarbage()
    {
        var w = new BitStream(16);
        // ReadByteArray takes this int as its length, far beyond the 16 bytes the stream can hold.
        w.WriteInt(1_000_000);
        Assert.Throws<BitStreamOutOfRangeException>(() => new BitStream(w.ToArray()).ReadByteArray());
        var s = new BitStream(16);
        // A false first bit means the string is not null, so the count of 500 is read next and
        // runs past the data.
        s.WriteBool(false);
        s.WriteUShort(500);
        Assert.Throws<BitStreamOutOfRangeException>(() => new BitStream(s.ToArray()).ReadString());
    }

    [Fact]
    public void OneSerializeMethodWritesAndReads()
    {
        int i = 7;
        FP f = FP._0_75;
        string? s = "hi";
        bool b = true;
        var w = new BitStream(64);
        w.Serialize(ref i);
        w.Serialize(ref f);
        w.Serialize(ref s);
        w.Serialize(ref b);

        // Each target starts with a value different from the one written, so equality at the end
        // proves that reading assigned through the ref.
        int i2 = 0;
        FP f2 = default;
        string? s2 = null;
        bool b2 = false;
        var r = new BitStream(w.ToArray());
        r.Serialize(ref i2);
        r.Serialize(ref f2);
        r.Serialize(ref s2);
        r.Serialize(ref b2);
        Assert.Equal((i, f, s, b), (i2, f2, s2, b2));
    }

    [Fact]
    public void RewritingAReusedBufferClearsOldBits()
    {
        var buffer = new byte[] { 0xFF, 0xFF };
        var w = new BitStream(buffer, writing: true);
        w.WriteBits(0, 12);
        // Twelve zero bits clear the first byte and the low half of the second; the high four bits
        // keep their old ones.
        Assert.Equal(new byte[] { 0x00, 0xF0 }, buffer);
    }

    [Fact]
    public void WholeBytesAtAByteBoundaryGoLowFirstAndLeaveTheBytesAfterThem()
    {
        var buffer = new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF };
        var w = new BitStream(buffer, writing: true);
        w.WriteBits(0xAB, 8);
        w.WriteBits(0xFFFF_1234, 16); // only the low 16 bits are written
        w.WriteBits(0, 1);
        // 0x1234 lands as 34 12, and the single zero bit turns only the lowest bit of the fourth
        // byte off, giving 0xFE.
        Assert.Equal(new byte[] { 0xAB, 0x34, 0x12, 0xFE, 0xFF }, buffer);
        var r = new BitStream(buffer);
        Assert.Equal(0x12_34ABUL, r.ReadBits(24));
        Assert.Equal(0UL, r.ReadBits(1));
        Assert.Equal(0x7FUL, r.ReadBits(7));
        Assert.Equal(0xFFUL, r.ReadBits(8));
    }
}
