namespace Client.Foundation.Util;

/// <summary>Small array, list and angle helpers.</summary>
public static partial class Utils
{
    // Shared by every thread safely; an unseeded generator of its own would break when two games shuffle at once.
    private static Random rng => Random.Shared;

    public static int ToInt(bool value) => value ? 1 : 0;

    /// <summary>The angle modulo 360 keeping its sign, folded to at most 180: 190 gives -170.</summary>
    public static float WrapAngle(float angle)
    {
        angle %= 360;
        return angle > 180 ? angle - 360 : angle;
    }

    public static void ArrayInsert<T>(ref T[]? array, T item)
    {
        if (array is null)
            return;
        Array.Resize(ref array, array.Length + 1);
        array[^1] = item;
    }

    public static void ArrayRemoveAt<T>(ref T[] array, int index)
    {
        Array.Copy(array, index + 1, array, index, array.Length - index - 1);
        Array.Resize(ref array, array.Length - 1);
    }

    /// <summary>The position of the first accepted item; 0 when none is accepted, the same as a match at the first position.</summary>
    public static int FindIndex<T>(IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        var index = 0;
        foreach (var item in sequence)
        {
            if (predicate(item))
                return index;
            index++;
        }
        return 0;
    }

    public static T RandomEnumValue<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[rng.Next(values.Length)];
    }

    /// <summary>Shuffles in place from the back: each item swaps with a random one at or before it.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    public static void Swap<T>(IList<T> list, int indexA, int indexB)
    {
        if (indexA < 0 || indexB < 0 || indexA >= list.Count || indexB >= list.Count)
            return;
        (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
    }
}
