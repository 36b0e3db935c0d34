/*
 * Builds and compares save models by reflection, so that a round trip through a file can be
 * checked without naming any member. Filled and AssertSame both take their fields from
 * SaveClassList.Map, which means that a field missing from that map is neither filled nor
 * compared. Both recurse through arrays, lists and nested classes.
 */
using System.Collections;
using Client.PlayerData.Save;

namespace Client.Tests.PlayerData.Save;

/// <summary>Fills every saved member of a model with a distinct non-default value, and compares two models member by member.</summary>
public static class ModelFiller
{
    public static T Filled<T>() where T : new()
    {
        // One counter is handed by reference through the whole recursion, so the values go on
        // changing from field to field and come out the same on each run.
        var seed = 1;
        return (T)Fill(typeof(T), ref seed, 0)!;
    }

    /// <summary>
    /// The path grows with the recursion, for example root.items[1].id, so a failure names the
    /// exact member.
    /// </summary>
    public static void AssertSame(object? expected, object? actual, string path = "root")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: {expected} vs {actual}");
            return;
        }
        var type = expected.GetType();
        if (type.IsPrimitive || type.IsEnum || expected is string)
        {
            Assert.True(expected.Equals(actual), $"{path}: {expected} vs {actual}");
            return;
        }
        if (expected is IList list)
        {
            var other = (IList)actual;
            Assert.True(list.Count == other.Count, $"{path}: {list.Count} items vs {other.Count}");
            for (var i = 0; i < list.Count; i++)
                AssertSame(list[i], other[i], $"{path}[{i}]");
            return;
        }
        foreach (var field in SaveClassList.Map.FieldsOf(type))
            AssertSame(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name);
    }

    private static object? Fill(Type type, ref int seed, int depth)
    {
        // Containers use up a number too: the root object takes 2, so its first field gets 3,
        // which is "s3" for a string or 4 for an int.
        seed++;
        if (type == typeof(bool))
            return true;
        if (type == typeof(string))
            return "s" + seed;
        if (type.IsEnum)
            return Enum.GetValues(type).GetValue(seed % Enum.GetValues(type).Length);
        // The result lies between 1 and 100, so it is never zero and fits even a one-byte type.
        if (type.IsPrimitive)
            return Convert.ChangeType(seed % 100 + 1, type, System.Globalization.CultureInfo.InvariantCulture);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, 2);
            for (var i = 0; i < 2; i++)
                array.SetValue(Fill(element, ref seed, depth + 1), i);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < 2; i++)
                list.Add(Fill(type.GetGenericArguments()[0], ref seed, depth + 1));
            return list;
        }
        // No constructor or field initialiser runs, so a value in the object can come only from
        // the loop below.
        var target = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        // From depth 7 on, fields get null, which ends the recursion for types that contain
        // themselves; for a value-type field, SetValue turns null into its default.
        foreach (var field in SaveClassList.Map.FieldsOf(type))
            field.SetValue(target, depth > 6 ? null : Fill(field.FieldType, ref seed, depth + 1));
        return target;
    }
}
