using System.Reflection;

namespace Services.Serialization;

/// <summary>
/// The allow-list of the classes, value records and enumerations a save file may hold, by their stored class
/// names (a nested class is "Outer+Inner"). Reading resolves class names only through this list, never through
/// the library a file names. Built once at start-up and read-only afterwards.
/// </summary>
public sealed class SaveClassMap
{
    /// <summary>The system library's generic list, as stored files name it.</summary>
    public const string ListClassPrefix = "System.Collections.Generic.List`1";

    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> _names = [];
    private readonly Dictionary<Type, FieldInfo[]> _fields = [];

    /// <param name="libraryName">The library name new files carry for these classes.</param>
    /// <param name="types">Every class, value record and enumeration that may be saved.</param>
    /// <exception cref="ArgumentException">A class has a member of a kind the format does not carry, or two types share a name.</exception>
    public SaveClassMap(string libraryName, IEnumerable<Type> types)
    {
        LibraryName = libraryName;
        foreach (var type in types)
        {
            var name = StoredName(type);
            if (!_byName.TryAdd(name, type))
                throw new ArgumentException($"two saved types are both named {name}: rename one or nest it in its owner");
            _names[type] = name;
        }
        foreach (var type in _names.Keys.Where(t => !t.IsEnum))
            _fields[type] = CollectFields(type);
    }

    public string LibraryName { get; }

    /// <summary>True when the type may be saved: registered here, or a primitive, string, list or array of those.</summary>
    public bool IsRegistered(Type type) => _names.ContainsKey(type);

    /// <summary>The stored class name of a registered type.</summary>
    public string NameOf(Type type) =>
        _names.TryGetValue(type, out var name) ? name : throw new ArgumentException($"{type.Name} is not a saved type: add it to the save-file class list");

    /// <summary>The registered type stored under a class name (namespace ignored), or null.</summary>
    public Type? TypeNamed(string storedName) => _byName.GetValueOrDefault(WithoutNamespace(storedName));

    /// <summary>The saved members of a registered class or value record: instance fields, base class first, in declaration order.</summary>
    public IReadOnlyList<FieldInfo> FieldsOf(Type type) =>
        _fields.TryGetValue(type, out var fields) ? fields : throw new ArgumentException($"{type.Name} is not a saved class");

    /// <summary>The stored name of a list's or array's element type (primitives by their system name).</summary>
    public string ElementName(Type element) => element.IsPrimitive || element == typeof(string) ? element.FullName! : NameOf(element);

    /// <summary>The library an element type lives in, as a stored list's generic argument names it.</summary>
    public string ElementLibrary(Type element) => element.IsPrimitive || element == typeof(string) ? "mscorlib" : LibraryName;

    internal static string WithoutNamespace(string name)
    {
        if (name.Contains('[', StringComparison.Ordinal))
            return name;
        var plus = name.IndexOf('+', StringComparison.Ordinal);
        var dot = name.LastIndexOf('.', plus < 0 ? name.Length - 1 : plus);
        return dot < 0 ? name : name[(dot + 1)..];
    }

    internal static Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static string StoredName(Type type) =>
        type.DeclaringType is null ? type.Name : StoredName(type.DeclaringType) + "+" + type.Name;

    private FieldInfo[] CollectFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Insert(0, t);
        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NotSavedAttribute), inherit: false))
                    continue;
                if (!CanCarry(field.FieldType))
                    throw new ArgumentException($"{type.Name}.{field.Name} is of type {field.FieldType.Name}, which save files do not carry: mark it [NotSaved] or register its type");
                fields.Add(field);
            }
        }
        return [.. fields];
    }

    private bool CanCarry(Type type)
    {
        if (IsScalar(type))
            return true;
        var element = ListElement(type) ?? (type.IsArray && type.GetArrayRank() == 1 ? type.GetElementType() : null);
        return element is not null && IsScalar(element);
    }

    private bool IsScalar(Type type) =>
        type == typeof(string) || (type.IsPrimitive && type != typeof(char) && type != typeof(IntPtr) && type != typeof(UIntPtr)) || _names.ContainsKey(type);
}
