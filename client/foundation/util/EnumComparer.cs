using System.Runtime.CompilerServices;

namespace Client.Foundation.Util;

/// <summary>Compares enumeration keys by their integer without boxing.</summary>
public class EnumComparer<T> : IEqualityComparer<T> where T : struct, Enum
{
    public bool Equals(T x, T y) => ToInt(x) == ToInt(y);

    public int GetHashCode(T obj) => ToInt(obj);

    // Keys narrower than an int (byte enumerations) must not read past their own bytes.
    private static int ToInt(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, short>(ref value),
        _ => Unsafe.As<T, int>(ref value),
    };
}
