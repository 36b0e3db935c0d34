using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies the collections a component owns when it is instantiated: lists, arrays, dictionaries, sets, queues, stacks
/// and linked lists get fresh instances with the same comparer and order, nested collections are copied too, and
/// engine objects inside them point at their copies when they belong to the copied tree (assets stay shared).
/// </summary>
internal static class CollectionCopier
{
    private static readonly HashSet<Type> Copied =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(LinkedList<>), typeof(SortedDictionary<,>), typeof(SortedList<,>), typeof(SortedSet<>),
    ];

    public static bool IsCopied(Type type) => type.IsArray || (type.IsGenericType && Copied.Contains(type.GetGenericTypeDefinition()));

    public static object Copy(object value, Func<object, object?> element)
    {
        var type = value.GetType();
        if (value is Array array)
            return CopyArray(array, element);
        var definition = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        if (value is IDictionary dictionary)
            return CopyDictionary(dictionary, type, element);
        // PERF: a list is made by its parameterless constructor and filled: the runtime builds and compiles a stub on
        // the game's thread for a constructor invoked with arguments by reflection, a stall the first time each kind of
        // list is copied in a battle.
        if (definition == typeof(List<>))
            return CopyList((IEnumerable)value, type, element);
        var items = Typed(args[0], Items((IEnumerable)value, element));
        if (definition == typeof(Stack<>))
            Array.Reverse(items);
        if (definition == typeof(HashSet<>) || definition == typeof(SortedSet<>))
            return Activator.CreateInstance(type, items, Comparer(value))!;
        return Activator.CreateInstance(type, items)!;
    }

    private static IList CopyList(IEnumerable source, Type type, Func<object, object?> element)
    {
        var copy = (IList)Activator.CreateInstance(type)!;
        foreach (var item in source)
            copy.Add(item is null ? null : element(item));
        return copy;
    }

    private static Array CopyArray(Array array, Func<object, object?> element)
    {
        var copy = (Array)array.Clone();
        if (array.Rank != 1 || array.GetType().GetElementType()!.IsValueType)
            return copy;
        for (var i = 0; i < copy.Length; i++)
        {
            if (copy.GetValue(i) is { } item)
                copy.SetValue(element(item), i);
        }
        return copy;
    }

    private static object CopyDictionary(IDictionary source, Type type, Func<object, object?> element)
    {
        var comparer = Comparer(source);
        var copy = (IDictionary)(comparer is null ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, comparer)!);
        foreach (DictionaryEntry entry in source)
            copy.Add(element(entry.Key)!, entry.Value is null ? null : element(entry.Value));
        return copy;
    }

    private static List<object?> Items(IEnumerable source, Func<object, object?> element)
    {
        var items = new List<object?>();
        foreach (var item in source)
            items.Add(item is null ? null : element(item));
        return items;
    }

    private static Array Typed(Type elementType, List<object?> items)
    {
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return array;
    }

    private static object? Comparer(object collection) =>
        collection.GetType().GetProperty("Comparer", BindingFlags.Public | BindingFlags.Instance)?.GetValue(collection);
}
