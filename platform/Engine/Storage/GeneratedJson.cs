using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine;

/// <summary>
/// The JSON readers and writers made at build time by the assemblies above this one, for their own records, which the
/// shared JSON settings here (<see cref="JsonUtility"/>, the remote values) take before building one by reflection at
/// first use; a type none of them lists is still read and written by reflection, as before.
/// </summary>
public static class GeneratedJson
{
    private static readonly object Gate = new();
    private static IJsonTypeInfoResolver[] _added = [];

    /// <summary>Generated resolvers first, in the order added, then reflection.</summary>
    public static IJsonTypeInfoResolver Resolver { get; } = new Chain();

    /// <summary>
    /// Adds an assembly's generated resolver. Its types must not have been asked of <see cref="Resolver"/> before: the
    /// settings keep what they got the first time, so an assembly adds its own as it loads.
    /// </summary>
    public static void Add(IJsonTypeInfoResolver resolver)
    {
        lock (Gate)
        {
            if (!_added.Any(r => r is WithoutInitOnly w && w.Generated == resolver))
                _added = [.. _added, ExceptInitOnly(resolver)];
        }
    }

    /// <summary>
    /// <paramref name="generated"/> for every type but those with an init-only property: the generated code sets those
    /// all at once as it makes the object, so a member the text leaves out would lose its initial value, where
    /// reflection keeps it. Such types are left to the resolver that comes next.
    /// </summary>
    public static IJsonTypeInfoResolver ExceptInitOnly(IJsonTypeInfoResolver generated) => new WithoutInitOnly(generated);

    /// <summary>Whether the type or a base of it has an init-only property.</summary>
    public static bool HasInitOnlyProperty(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var property in t.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (property.SetMethod?.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(System.Runtime.CompilerServices.IsExternalInit)) == true)
                    return true;
            }
        }
        return false;
    }

    private sealed class WithoutInitOnly(IJsonTypeInfoResolver generated) : IJsonTypeInfoResolver
    {
        public IJsonTypeInfoResolver Generated { get; } = generated;

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) =>
            HasInitOnlyProperty(type) ? null : Generated.GetTypeInfo(type, options);
    }

    private sealed class Chain : IJsonTypeInfoResolver
    {
        private readonly DefaultJsonTypeInfoResolver _reflection = new();

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var resolver in Volatile.Read(ref _added))
            {
                if (resolver.GetTypeInfo(type, options) is { } info)
                    return info;
            }
            return _reflection.GetTypeInfo(type, options);
        }
    }
}
