using System.Runtime.CompilerServices;
using System.Text;

namespace Lockstep;

/// <summary>
/// Bit-packed stream over a fixed buffer, in one direction at a time (<see cref="Writing"/> or reading).
/// Bits are packed without alignment, least significant bit first, so a wide value goes low half first.
/// Passing the end of the buffer throws <see cref="BitStreamOutOfRangeException"/>; the buffer never grows.
/// Records use the <c>Serialize(ref …)</c> forms so one method both writes and reads them.
/// </summary>
public sealed class BitStream
{
    byte[] _buffer;
    int _lengthBits;
    int _position;

    /// <summary>A writing stream over a fresh buffer of the given size.</summary>
    public BitStream(int capacityBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacityBytes);
        _buffer = new byte[capacityBytes];
        _lengthBits = checked(capacityBytes * 8);
        Writing = true;
    }

    /// <summary>A stream over existing bytes; reading unless <paramref name="writing"/>.</summary>
    public BitStream(byte[] buffer, bool writing = false) : this(buffer, buffer.Length, writing)
    {
    }

    /// <summary>A stream over the first <paramref name="lengthBytes"/> bytes of a buffer.</summary>
    public BitStream(byte[] buffer, int lengthBytes, bool writing = false)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (lengthBytes < 0 || lengthBytes > buffer.Length) throw new ArgumentOutOfRangeException(nameof(lengthBytes));
        _buffer = buffer;
        _lengthBits = checked(lengthBytes * 8);
        Writing = writing;
    }

    public bool Writing { get; set; }
    public bool Reading
    {
        get => !Writing;
        set => Writing = !value;
    }

    /// <summary>Current position in bits.</summary>
    public int Position
    {
        get => _position;
        set
        {
            if (value < 0 || value > _lengthBits) throw new BitStreamOutOfRangeException($"bit stream position {value} outside 0..{_lengthBits}");
            _position = value;
        }
    }

    public int LengthBits => _lengthBits;
    public int CapacityBytes => _lengthBits / 8;
    public int BitsLeft => _lengthBits - _position;

    /// <summary>Bytes used so far: the position rounded up to a whole byte.</summary>
    public int BytesUsed => (_position + 7) >> 3;

    public byte[] Buffer => _buffer;

    /// <summary>Back to the start, same buffer and direction.</summary>
    public void Reset() => _position = 0;

    /// <summary>Reuses the stream over other bytes.</summary>
    public void SetBuffer(byte[] buffer, int lengthBytes, bool writing)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (lengthBytes < 0 || lengthBytes > buffer.Length) throw new ArgumentOutOfRangeException(nameof(lengthBytes));
        _buffer = buffer;
        _lengthBits = checked(lengthBytes * 8);
        _position = 0;
        Writing = writing;
    }

    /// <summary>A copy of the bytes written so far (rounded up to a whole byte).</summary>
    public byte[] ToArray() => _buffer.AsSpan(0, BytesUsed).ToArray();

    public ReadOnlySpan<byte> WrittenSpan => _buffer.AsSpan(0, BytesUsed);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Ensure(int bits)
    {
        if (bits > _lengthBits - _position) ThrowOutOfRange(bits);
    }

    void ThrowOutOfRange(int bits) => throw new BitStreamOutOfRangeException(
        $"bit stream out of range: {(Writing ? "writing" : "reading")} {bits} bits at bit {_position} of {_lengthBits}");

    // ---- raw bits ----

    /// <summary>Writes the low <paramref name="bits"/> bits (0..64) of the value.</summary>
    public void WriteBits(ulong value, int bits)
    {
        if ((uint)bits > 64) throw new ArgumentOutOfRangeException(nameof(bits));
        Ensure(bits);
        int pos = _position;
        if (((pos | bits) & 7) == 0)
        {
            // PERF: whole bytes at a byte boundary (the tick's input, most fields of a frame) go a byte at a time, unmasked.
            for (int index = pos >> 3, end = (pos + bits) >> 3; index < end; index++)
            {
                _buffer[index] = (byte)value;
                value >>= 8;
            }
            _position = pos + bits;
            return;
        }
        while (bits > 0)
        {
            int index = pos >> 3;
            int offset = pos & 7;
            int n = Math.Min(8 - offset, bits);
            int mask = ((1 << n) - 1) << offset;
            _buffer[index] = (byte)((_buffer[index] & ~mask) | (((int)value << offset) & mask));
            value >>= n;
            pos += n;
            bits -= n;
        }
        _position = pos;
    }

    /// <summary>Reads <paramref name="bits"/> bits (0..64) into the low bits of the result.</summary>
    public ulong ReadBits(int bits)
    {
        if ((uint)bits > 64) throw new ArgumentOutOfRangeException(nameof(bits));
        Ensure(bits);
        int pos = _position;
        ulong result = 0;
        int shift = 0;
        if (((pos | bits) & 7) == 0)
        {
            for (int index = pos >> 3; shift < bits; shift += 8, index++)
                result |= (ulong)_buffer[index] << shift;
            _position = pos + bits;
            return result;
        }
        while (shift < bits)
        {
            int index = pos >> 3;
            int offset = pos & 7;
            int n = Math.Min(8 - offset, bits - shift);
            ulong chunk = (ulong)((_buffer[index] >> offset) & ((1 << n) - 1));
            result |= chunk << shift;
            shift += n;
            pos += n;
        }
        _position = pos;
        return result;
    }

    // ---- writing ----

    public void WriteBool(bool value) => WriteBits(value ? 1UL : 0UL, 1);
    public void WriteByte(byte value) => WriteBits(value, 8);
    public void WriteSByte(sbyte value) => WriteBits((byte)value, 8);
    public void WriteShort(short value) => WriteBits((ushort)value, 16);
    public void WriteUShort(ushort value) => WriteBits(value, 16);
    public void WriteInt(int value) => WriteBits((uint)value, 32);
    public void WriteUInt(uint value) => WriteBits(value, 32);
    public void WriteLong(long value) => WriteBits((ulong)value, 64);
    public void WriteULong(ulong value) => WriteBits(value, 64);

    /// <summary>64 bits: the low 32 bits of the raw value, then the high 32.</summary>
    public void WriteFP(FP value) => WriteBits((ulong)value.RawValue, 64);

    public void WriteFPVector2(FPVector2 value)
    {
        WriteFP(value.X);
        WriteFP(value.Y);
    }

    public void WriteFPVector3(FPVector3 value)
    {
        WriteFP(value.X);
        WriteFP(value.Y);
        WriteFP(value.Z);
    }

    /// <summary>A null bit (set for null); otherwise the UTF-8 byte count in 16 bits, then the bytes.</summary>
    public void WriteString(string? value)
    {
        if (value is null)
        {
            WriteBool(true);
            return;
        }
        int count = Encoding.UTF8.GetByteCount(value);
        if (count > ushort.MaxValue) throw new ArgumentException($"string of {count} UTF-8 bytes exceeds the 16-bit length field", nameof(value));
        Ensure(1 + 16 + count * 8);
        WriteBool(false);
        WriteUShort((ushort)count);
        Span<byte> bytes = count <= 256 ? stackalloc byte[count] : new byte[count];
        Encoding.UTF8.GetBytes(value, bytes);
        WriteBytes(bytes);
    }

    /// <summary>Length in 32 bits (null as 0), then the bytes.</summary>
    public void WriteByteArray(byte[]? value)
    {
        int count = value?.Length ?? 0;
        Ensure(32 + count * 8);
        WriteInt(count);
        if (value is not null) WriteBytes(value);
    }

    /// <summary>
    /// The engine's length-prefixed data form: a presence bit (set when there is data), then the byte count in
    /// 16 bits and the bytes. Null writes the clear bit alone.
    /// </summary>
    public void WriteData(byte[]? value)
    {
        if (value is null)
        {
            WriteBool(false);
            return;
        }
        if (value.Length > ushort.MaxValue) throw new ArgumentException($"data of {value.Length} bytes exceeds the 16-bit length field", nameof(value));
        Ensure(1 + 16 + value.Length * 8);
        WriteBool(true);
        WriteUShort((ushort)value.Length);
        WriteBytes(value);
    }

    /// <summary>The bytes alone, no length.</summary>
    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        Ensure(bytes.Length * 8);
        if ((_position & 7) == 0)
        {
            bytes.CopyTo(_buffer.AsSpan(_position >> 3));
            _position += bytes.Length * 8;
            return;
        }
        foreach (byte b in bytes) WriteBits(b, 8);
    }

    /// <summary>Every enumeration goes as a 32-bit integer.</summary>
    public void WriteEnum<T>(T value) where T : unmanaged, Enum => WriteInt(EnumToInt(value));

    // ---- reading ----

    public bool ReadBool() => ReadBits(1) != 0;
    public byte ReadByte() => (byte)ReadBits(8);
    public sbyte ReadSByte() => (sbyte)(byte)ReadBits(8);
    public short ReadShort() => (short)(ushort)ReadBits(16);
    public ushort ReadUShort() => (ushort)ReadBits(16);
    public int ReadInt() => (int)(uint)ReadBits(32);
    public uint ReadUInt() => (uint)ReadBits(32);
    public long ReadLong() => (long)ReadBits(64);
    public ulong ReadULong() => ReadBits(64);
    public FP ReadFP() => FP.FromRaw((long)ReadBits(64));
    public FPVector2 ReadFPVector2() => new(ReadFP(), ReadFP());
    public FPVector3 ReadFPVector3() => new(ReadFP(), ReadFP(), ReadFP());

    public string? ReadString()
    {
        if (ReadBool()) return null;
        int count = ReadUShort();
        Ensure(count * 8);
        Span<byte> bytes = count <= 256 ? stackalloc byte[count] : new byte[count];
        ReadBytes(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Reads a 32-bit length and that many bytes; a negative length or one past the end is an out-of-range error.</summary>
    public byte[] ReadByteArray()
    {
        int count = ReadInt();
        if (count < 0 || (long)count * 8 > BitsLeft)
        {
            throw new BitStreamOutOfRangeException($"bit stream out of range: byte array of {count} bytes at bit {_position} of {_lengthBits}");
        }
        var result = new byte[count];
        ReadBytes(result);
        return result;
    }

    /// <summary>Reads the form of <see cref="WriteData"/>: null when the presence bit is clear.</summary>
    public byte[]? ReadData()
    {
        if (!ReadBool()) return null;
        int count = ReadUShort();
        Ensure(count * 8);
        var result = new byte[count];
        ReadBytes(result);
        return result;
    }

    public void ReadBytes(Span<byte> destination)
    {
        Ensure(destination.Length * 8);
        if ((_position & 7) == 0)
        {
            _buffer.AsSpan(_position >> 3, destination.Length).CopyTo(destination);
            _position += destination.Length * 8;
            return;
        }
        for (int i = 0; i < destination.Length; i++) destination[i] = (byte)ReadBits(8);
    }

    public T ReadEnum<T>() where T : unmanaged, Enum => IntToEnum<T>(ReadInt());

    // ---- one operation for both directions ----

    public void Serialize(ref bool value)
    {
        if (Writing) WriteBool(value);
        else value = ReadBool();
    }

    public void Serialize(ref byte value)
    {
        if (Writing) WriteByte(value);
        else value = ReadByte();
    }

    public void Serialize(ref sbyte value)
    {
        if (Writing) WriteSByte(value);
        else value = ReadSByte();
    }

    public void Serialize(ref short value)
    {
        if (Writing) WriteShort(value);
        else value = ReadShort();
    }

    public void Serialize(ref ushort value)
    {
        if (Writing) WriteUShort(value);
        else value = ReadUShort();
    }

    public void Serialize(ref int value)
    {
        if (Writing) WriteInt(value);
        else value = ReadInt();
    }

    public void Serialize(ref uint value)
    {
        if (Writing) WriteUInt(value);
        else value = ReadUInt();
    }

    public void Serialize(ref long value)
    {
        if (Writing) WriteLong(value);
        else value = ReadLong();
    }

    public void Serialize(ref ulong value)
    {
        if (Writing) WriteULong(value);
        else value = ReadULong();
    }

    public void Serialize(ref FP value)
    {
        if (Writing) WriteFP(value);
        else value = ReadFP();
    }

    public void Serialize(ref FPVector2 value)
    {
        if (Writing) WriteFPVector2(value);
        else value = ReadFPVector2();
    }

    public void Serialize(ref FPVector3 value)
    {
        if (Writing) WriteFPVector3(value);
        else value = ReadFPVector3();
    }

    public void Serialize(ref string? value)
    {
        if (Writing) WriteString(value);
        else value = ReadString();
    }

    public void Serialize(ref byte[]? value)
    {
        if (Writing) WriteByteArray(value);
        else value = ReadByteArray();
    }

    /// <summary>The presence-bit data form of <see cref="WriteData"/>, either direction.</summary>
    public void SerializeData(ref byte[]? value)
    {
        if (Writing) WriteData(value);
        else value = ReadData();
    }

    /// <summary>An enumeration as 32 bits, narrowed back to its own width on reading.</summary>
    public void SerializeEnum<T>(ref T value) where T : unmanaged, Enum
    {
        if (Writing) WriteEnum(value);
        else value = ReadEnum<T>();
    }

    public void SerializeBits(ref ulong value, int bits)
    {
        if (Writing) WriteBits(value, bits);
        else value = ReadBits(bits);
    }

    static int EnumToInt<T>(T value) where T : unmanaged, Enum
    {
        return Unsafe.SizeOf<T>() switch
        {
            1 => Unsafe.As<T, byte>(ref value),
            2 => Unsafe.As<T, short>(ref value),
            4 => Unsafe.As<T, int>(ref value),
            _ => (int)Unsafe.As<T, long>(ref value),
        };
    }

    static T IntToEnum<T>(int raw) where T : unmanaged, Enum
    {
        switch (Unsafe.SizeOf<T>())
        {
            case 1:
                byte b = (byte)raw;
                return Unsafe.As<byte, T>(ref b);
            case 2:
                short s = (short)raw;
                return Unsafe.As<short, T>(ref s);
            case 4:
                return Unsafe.As<int, T>(ref raw);
            default:
                long l = raw;
                return Unsafe.As<long, T>(ref l);
        }
    }
}
