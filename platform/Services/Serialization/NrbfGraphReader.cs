/*
 * Turns a decoded save stream back into live model objects. Read first decodes the whole stream
 * into records, then hands the root record to a fresh Session. The session walks the graph by
 * mutual recursion: MapClass fills fields through Convert, and Convert picks MapClass, MapList or
 * MapArray by the declared type of the member. The session's table of records already mapped keeps
 * shared objects shared and lets cycles end. Failures in either phase leave Read as a
 * SaveFormatException, except running out of memory.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Services.Serialization;

/// <summary>
/// Reads a save file written in the remoting binary layout onto the registered model classes, by member name.
/// The bytes are decoded by the platform's safe record decoder, which never creates objects; this reader then
/// creates only the classes of its <see cref="SaveClassMap"/>. As with the stored models of earlier releases,
/// no constructor runs: a member the file lacks reads as zero, false or null, and a member the class no longer
/// declares is skipped. Anything else (damaged bytes, another root class, an unknown class, a member whose
/// kind changed) is a <see cref="SaveFormatException"/>.
/// </summary>
public static class NrbfGraphReader
{
    /// <summary>
    /// Upper bound for one array, 1,048,576 elements inclusive. MapArray tests the declared length
    /// against it before it asks the record for its elements.
    /// </summary>
    private const int MaxElements = 1 << 20;

    /// <summary>Reads one graph whose root is of class <typeparamref name="T"/>.</summary>
    /// <exception cref="SaveFormatException">The stream does not hold such a graph.</exception>
    public static T Read<T>(Stream stream, SaveClassMap map) where T : class => (T)Read(stream, typeof(T), map);

    /// <inheritdoc cref="Read{T}(Stream, SaveClassMap)"/>
    public static object Read(Stream stream, Type rootType, SaveClassMap map)
    {
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Decoding can fail with several exception types; wrapping them gives callers a single
            // one to catch, with the cause kept inside.
            throw new SaveFormatException("not a readable object graph: " + e.Message, e);
        }
        try
        {
            if (root is not ClassRecord record)
                throw new SaveFormatException($"the root is a {root.RecordType} record, not a class");
            return new Session(map).MapClass(record, rootType);
        }
        catch (SaveFormatException)
        {
            // Passed on as it is, because the next handler would otherwise wrap the precise
            // message a second time.
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new SaveFormatException("the graph does not fit the model: " + e.Message, e);
        }
    }

    private sealed class Session(SaveClassMap map)
    {
        /// <summary>
        /// Keyed by record identity, because one record reached through two references must become
        /// one object. Classes, lists and arrays are entered here, value types and enumerations are
        /// not.
        /// </summary>
        private readonly Dictionary<SerializationRecord, object> _mapped = new(ReferenceEqualityComparer.Instance);

        public object MapClass(ClassRecord record, Type expected)
        {
            var stored = StoredName(record);
            var type = map.TypeNamed(stored) ?? throw new SaveFormatException($"unknown class {stored}");
            // The stored class may be a subclass of the member's type. The check comes before the
            // lookup below, so a shared record is tested against each member that refers to it.
            if (!expected.IsAssignableFrom(type))
                throw new SaveFormatException($"class {stored} where a {expected.Name} belongs");
            // An enumeration is stored as a class with one member. Its number must have exactly
            // the underlying type: an Int64 value__ for an Int32 enumeration is refused by
            // Convert.
            if (type.IsEnum)
                return Enum.ToObject(type, Convert(Raw(record, "value__"), Enum.GetUnderlyingType(type))!);
            if (!type.IsValueType && _mapped.TryGetValue(record, out var done))
                return done;
            var target = RuntimeHelpers.GetUninitializedObject(type);
            // Entered before its fields are filled, so a child that points back here gets this
            // same object instead of recursing without end.
            if (!type.IsValueType)
                _mapped[record] = target;
            foreach (var field in map.FieldsOf(type))
            {
                if (record.HasMember(field.Name))
                    field.SetValue(target, Convert(record.GetRawValue(field.Name), field.FieldType));
            }
            return target;
        }

        private static object? Raw(ClassRecord record, string member) =>
            record.HasMember(member) ? record.GetRawValue(member) : throw new SaveFormatException($"{StoredName(record)} lacks {member}");

        private object? Convert(object? raw, Type target)
        {
            if (raw is PrimitiveTypeRecord primitive)
                raw = primitive.Value;
            if (raw is null)
                return target.IsValueType ? Activator.CreateInstance(target) : null;
            // Nothing is widened or parsed: a stored Int32 for an Int64 member is an error, not a
            // conversion.
            if (target.IsPrimitive || target == typeof(string))
                return raw.GetType() == target ? raw : throw new SaveFormatException($"a {raw.GetType().Name} where a {target.Name} belongs");
            if (target.IsEnum && raw.GetType().IsPrimitive)
                return Enum.ToObject(target, raw);
            // A list is a class record too, but its class is not one the map registers, so it has
            // to be caught before the fall-through to MapClass.
            if (SaveClassMap.ListElement(target) is { } element)
                return MapList(raw as ClassRecord ?? throw Mismatch(raw, target), target, element);
            if (target.IsArray)
                return MapArray(raw as ArrayRecord ?? throw Mismatch(raw, target), target.GetElementType()!);
            return MapClass(raw as ClassRecord ?? throw Mismatch(raw, target), target);
        }

        private object MapList(ClassRecord record, Type listType, Type element)
        {
            // A generic name contains a bracket, so StoredName leaves its namespace on and the
            // full prefix can match. The element type in the name is not compared; the items are
            // checked as they are converted.
            if (!StoredName(record).StartsWith(SaveClassMap.ListClassPrefix, StringComparison.Ordinal))
                throw new SaveFormatException($"class {StoredName(record)} where a list belongs");
            if (_mapped.TryGetValue(record, out var done))
                return done;
            var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
            _mapped[record] = list;
            var items = Convert(Raw(record, "_items"), element.MakeArrayType()) as Array;
            var size = Convert(Raw(record, "_size"), typeof(int)) is int n ? n : 0;
            // The stored array may have spare room: 4 slots with a size of 3 give a list of 3. A
            // null array passes only with size 0, so the loop below never touches it.
            if (size < 0 || size > (items?.Length ?? 0))
                throw new SaveFormatException($"a list of {size} items holds {items?.Length ?? 0}");
            for (var i = 0; i < size; i++)
                list.Add(items!.GetValue(i));
            return list;
        }

        private Array MapArray(ArrayRecord record, Type element)
        {
            if (record.Rank != 1 || record.Lengths[0] > MaxElements)
                throw new SaveFormatException("an array of another shape or too large");
            if (_mapped.TryGetValue(record, out var done))
                return done as Array ?? throw Mismatch(done, element.MakeArrayType());
            // Class and string arrays may hold nulls, which Convert settles per element; primitive
            // arrays must match the element type exactly.
            object?[] raw = record switch
            {
                SZArrayRecord<SerializationRecord> records => records.GetArray(allowNulls: true),
                SZArrayRecord<object> objects => objects.GetArray(allowNulls: true),
                SZArrayRecord<string> strings => strings.GetArray(allowNulls: true),
                _ when element.IsPrimitive => [.. record.GetArray(element.MakeArrayType(), allowNulls: false).Cast<object?>()],
                _ => throw Mismatch(record, element.MakeArrayType()),
            };
            var array = Array.CreateInstance(element, raw.Length);
            // Entered before the elements are converted, for the same reason as in MapClass: an
            // element may lead back to this array.
            _mapped[record] = array;
            for (var i = 0; i < raw.Length; i++)
                array.SetValue(Convert(raw[i], element), i);
            return array;
        }

        private static SaveFormatException Mismatch(object raw, Type target) =>
            new($"a {raw.GetType().Name} where a {target.Name} belongs");

        private static string StoredName(SerializationRecord record) => SaveClassMap.WithoutNamespace(record.TypeName.FullName);
    }
}
