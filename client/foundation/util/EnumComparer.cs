using System.Runtime.CompilerServices;

namespace Client.Foundation.Util;

/// <summary>Compares enumeration keys by their integer without boxing.</summary>
public class EnumComparer<T> : IEqualityComparer<T> where T : struct, Enum
{
    public bool Equals(T x, T y) => ToInt(x) == ToInt(y);

    public int GetHashCode(T obj) => ToInt(obj);

    private static int ToInt(T value) => Unsafe.As<T, int>(ref value);
}
