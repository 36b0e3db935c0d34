using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Simulation.Tests.Fixtures;

/// <summary>
/// Copies an object graph so that the copy shares nothing that can change with the original: every object and array
/// reached is copied once (two paths to one object stay two paths to one copy); strings and objects none of whose
/// fields can be set after they are made are shared, as they cannot change. A delegate or a reflection object in the
/// graph fails the copy, as neither can be copied faithfully.
/// </summary>
public sealed class DeepCopy
{
    private static readonly Func<object, object> ShallowClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.NonPublic | BindingFlags.Instance)!.CreateDelegate<Func<object, object>>();

    // Per type, the instance fields (its own and its bases') that hold or contain references; the rest a shallow clone copies.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();
    private static readonly ConcurrentDictionary<Type, bool> HoldsReferences = new();
    private static readonly ConcurrentDictionary<Type, bool> Immutable = new();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/>: the same one for every call on this instance.</summary>
    [return: NotNullIfNotNull(nameof(original))]
    public T? Of<T>(T? original) where T : class => (T?)Copy(original);

    // A value of this type is copied whole by a shallow clone: it holds no reference but to strings.
    private static bool IsShared(Type type) => type == typeof(string) || !HoldsReferencesOf(type);

    /// <summary>
    /// Whether every object of exactly this class stays as it was made: each of its fields is read-only and holds a
    /// value that cannot change either (no array, no class open to subclasses).
    /// </summary>
    public static bool IsImmutable(Type type) => Immutable.GetOrAdd(type, static t => IsImmutable(t, []));

    private static bool IsImmutable(Type type, HashSet<Type> open)
    {
        // A class met again inside itself is not taken as immutable.
        if (type.IsValueType || type.IsArray || type == typeof(object) || !open.Add(type))
            return false;
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
        {
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var fieldType = field.FieldType;
                if (!field.IsInitOnly || !(IsShared(fieldType) || fieldType.IsSealed && IsImmutable(fieldType, open)))
                    return false;
            }
        }
        open.Remove(type);
        return true;
    }

    private object? Copy(object? original)
    {
        if (original is null || original is string)
            return original;
        // PERF: a map's colliders and markers are most of the content's objects, and none can change.
        if (IsImmutable(original.GetType()))
            return original;
        if (_copies.TryGetValue(original, out var done))
            return done;
        var type = original.GetType();
        if (original is Delegate or MemberInfo or Assembly or Module)
            throw new NotSupportedException($"cannot copy a {type}: a graph to copy holds data only");
        if (original is Array array)
            return CopyArray(array);
        // A boxed struct is copied as a box, its fields set inside it.
        var copy = ShallowClone(original);
        _copies.Add(original, copy);
        CopyFields(copy, FieldsOf(type));
        return copy;
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)original.Clone();
        _copies.Add(original, copy);
        var element = original.GetType().GetElementType()!;
        if (!HoldsReferencesOf(element))
            return copy;
        if (copy is object?[] items)
        {
            for (var i = 0; i < items.Length; i++)
                items[i] = Copy(items[i]);
            return copy;
        }
        var fields = FieldsOf(Nullable.GetUnderlyingType(element) ?? element);
        var at = new int[copy.Rank];
        for (var i = 0; i < copy.Length; i++)
        {
            IndexOf(copy, i, at);
            var item = copy.GetValue(at);
            if (element.IsValueType && item is not null)
                CopyFields(item, fields);
            else
                item = Copy(item);
            copy.SetValue(item, at);
        }
        return copy;
    }

    private static void IndexOf(Array array, int flat, int[] at)
    {
        for (var d = array.Rank - 1; d >= 0; d--)
        {
            var length = array.GetLength(d);
            at[d] = array.GetLowerBound(d) + flat % length;
            flat /= length;
        }
    }

    // On a boxed struct the fields are set inside the box, which the caller writes back.
    private void CopyFields(object target, FieldInfo[] fields)
    {
        foreach (var field in fields)
        {
            var value = field.GetValue(target);
            if (value is null)
                continue;
            if (field.FieldType.IsValueType)
                CopyFields(value, FieldsOf(Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType));
            else
                value = Copy(value);
            field.SetValue(target, value);
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => ReferenceFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var at = t; at is not null && at != typeof(object); at = at.BaseType)
        {
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType != typeof(string) && HoldsReferencesOf(field.FieldType))
                    fields.Add(field);
            }
        }
        return [.. fields];
    });

    private static bool HoldsReferencesOf(Type type) => HoldsReferences.GetOrAdd(type, static t => !t.IsPointer &&
        (bool)typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!.MakeGenericMethod(t).Invoke(null, null)!);
}
