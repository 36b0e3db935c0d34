/*
 * Streams a live object graph out in a single depth-first pass, each object in full where it is
 * first met. Write creates a Session that holds the ids given so far; Run puts out the header and
 * library record, then the root, then the end mark. WriteValue sends each member or element to the
 * string, object, list or array method, and those call back into it for their contents. Member
 * values carry no names, so they must follow exactly the order that WriteClassHeader announced.
 */
using System.Text;

namespace Services.Serialization;

/// <summary>
/// Writes one object graph in the remoting binary object-graph layout: a header whose root id is 1, one library
/// record for the registered classes, a class record with member names and types on the first object of each
/// class (later objects refer to it), strings shared by id, arrays, references for objects reached more than
/// once, and the message end. Enumerations are written as their class with a "value__" member, lists as the
/// system library's generic list with "_items", "_size" and "_version".
/// </summary>
public static class NrbfGraphWriter
{
    /// <summary>Writes <paramref name="root"/> (a registered class) to the stream; the stream is left open.</summary>
    public static void Write(Stream stream, object root, SaveClassMap map)
    {
        ArgumentNullException.ThrowIfNull(root);
        // BinaryWriter supplies what the layout needs: little-endian numbers and strings led by
        // their length in bytes.
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        new Session(writer, map).Run(root);
        writer.Flush();
    }

    /// <summary>
    /// The byte that opens each record. The values belong to the layout, so renumbering one makes
    /// the files unreadable.
    /// </summary>
    private enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        ObjectString = 6,
        BinaryArray = 7,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        Library = 12,
        ArraySinglePrimitive = 15,
        ArraySingleString = 17,
    }

    /// <summary>
    /// Tells in a class header how a member is stored, and so which details WriteTypeInfo adds for
    /// it. A BinaryArray uses it for its elements.
    /// </summary>
    private enum Kind : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    private sealed class Session(BinaryWriter w, SaveClassMap map)
    {
        private const int RootId = 1;
        private const int LibraryId = 2;
        /// <summary>
        /// Compared by reference, not by Equals: two equal but separate objects must stay two
        /// objects after loading.
        /// </summary>
        private readonly Dictionary<object, int> _objects = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Compared by content, since strings are immutable and sharing equal ones changes nothing
        /// for the model.
        /// </summary>
        private readonly Dictionary<string, int> _strings = new(StringComparer.Ordinal);
        /// <summary>
        /// The id of the first object written of each type; that object's record carries the member
        /// names and types.
        /// </summary>
        private readonly Dictionary<Type, int> _metadata = [];
        /// <summary>
        /// Ids 1 and 2 belong to the root and the library. Objects, strings, arrays and value types
        /// all draw from this one counter, because a reference names its target by id alone.
        /// </summary>
        private int _nextId = 3;

        /// <summary>
        /// Runs once per session. An unregistered root fails only after the header is out, so on an
        /// exception the stream's content is to be discarded.
        /// </summary>
        public void Run(object root)
        {
            w.Write((byte)Record.Header);
            w.Write(RootId);
            // The header id, followed by the layout version, 1 and 0.
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            w.Write((byte)Record.Library);
            w.Write(LibraryId);
            w.Write(map.LibraryName);
            // The root does not pass through WriteValue, so it is entered by hand; a child
            // pointing back to it then becomes a reference to id 1.
            _objects[root] = RootId;
            WriteObject(root, RootId);
            w.Write((byte)Record.MessageEnd);
        }

        private void WriteValue(object? value, Type declared)
        {
            // Primitives go out as bare bytes without a record byte, because the class or array
            // header has already given their type.
            if (declared.IsPrimitive)
            {
                WritePrimitive(value!, declared);
                return;
            }
            if (value is null)
            {
                w.Write((byte)Record.ObjectNull);
                return;
            }
            if (value is string text)
            {
                WriteString(text);
                return;
            }
            // Reflection boxes a new copy at each read, so a lookup by reference would find
            // nothing. Each value record or enumeration gets a fresh id and is written in full.
            if (declared.IsValueType)
            {
                WriteObject(value, _nextId++);
                return;
            }
            if (_objects.TryGetValue(value, out var seen))
            {
                w.Write((byte)Record.MemberReference);
                w.Write(seen);
                return;
            }
            var id = _nextId++;
            // Entered before the contents are written, so a cycle ends in a MemberReference
            // instead of endless recursion.
            _objects[value] = id;
            // The runtime type decides from here on, so a member declared as a base class is
            // stored under the derived class's name with all its saved fields.
            if (value is Array array)
                WriteArray(array, id);
            else if (SaveClassMap.ListElement(value.GetType()) is { } element)
                WriteList((System.Collections.IList)value, element, id);
            else
                WriteObject(value, id);
        }

        private void WriteString(string text)
        {
            if (_strings.TryGetValue(text, out var seen))
            {
                w.Write((byte)Record.MemberReference);
                w.Write(seen);
                return;
            }
            var id = _nextId++;
            _strings[text] = id;
            w.Write((byte)Record.ObjectString);
            w.Write(id);
            w.Write(text);
        }

        private void WriteObject(object value, int id)
        {
            var type = value.GetType();
            // An enumeration has no entry in the map's field lists, so its single member is made
            // up here: the number, in its underlying type.
            if (type.IsEnum)
            {
                var underlying = Enum.GetUnderlyingType(type);
                WriteClassHeader(type, id, ["value__"], [underlying], system: false);
                WritePrimitive(Convert.ChangeType(value, underlying, System.Globalization.CultureInfo.InvariantCulture), underlying);
                return;
            }
            // Names, types and values all come from this one list, which keeps the values in the
            // order of the header.
            var fields = map.FieldsOf(type);
            WriteClassHeader(type, id, [.. fields.Select(f => f.Name)], [.. fields.Select(f => f.FieldType)], system: false);
            foreach (var field in fields)
                WriteValue(field.GetValue(value), field.FieldType);
        }

        private void WriteList(System.Collections.IList list, Type element, int id)
        {
            WriteClassHeader(list.GetType(), id, ["_items", "_size", "_version"], [element.MakeArrayType(), typeof(int), typeof(int)], system: true);
            // The copy is trimmed to the count, so a list of 3 with room for 4 stores 3 items.
            var items = Array.CreateInstance(element, list.Count);
            list.CopyTo(items, 0);
            WriteValue(items, items.GetType());
            w.Write(list.Count);
            // The _version member gets the count as well; NrbfGraphReader does not read it.
            w.Write(list.Count);
        }

        private void WriteArray(Array array, int id)
        {
            var element = array.GetType().GetElementType()!;
            if (element.IsPrimitive)
            {
                w.Write((byte)Record.ArraySinglePrimitive);
                w.Write(id);
                w.Write(array.Length);
                w.Write(PrimitiveCode(element));
                // A battle's frame is hundreds of kilobytes: its bytes go out as they are, none boxed one by one.
                if (array is byte[] bytes)
                {
                    w.Write(bytes);
                    return;
                }
                // Elements follow one another with no record bytes: three Int32 values take 12
                // bytes.
                foreach (var item in array)
                    WritePrimitive(item, element);
                return;
            }
            if (element == typeof(string))
            {
                w.Write((byte)Record.ArraySingleString);
                w.Write(id);
                w.Write(array.Length);
            }
            else
            {
                w.Write((byte)Record.BinaryArray);
                w.Write(id);
                // The shape of the array: single-dimensional, hence rank 1 and one length.
                w.Write((byte)0);
                w.Write(1);
                w.Write(array.Length);
                w.Write((byte)Kind.Class);
                // NameOf throws for an element type that is not registered.
                w.Write(map.NameOf(element));
                w.Write(LibraryId);
            }
            // Each element is a record of its own here, so a null costs one ObjectNull and a
            // repeated object one reference.
            foreach (var item in array)
                WriteValue(item, element);
        }

        private void WriteClassHeader(Type type, int id, string[] names, Type[] types, bool system)
        {
            // Later objects of a type name only the earlier id. If the first has id 3 and the next
            // id 7, the second record starts with ClassWithId, 7, 3 and goes straight on to its
            // values.
            if (_metadata.TryGetValue(type, out var metadataId))
            {
                w.Write((byte)Record.ClassWithId);
                w.Write(id);
                w.Write(metadataId);
                return;
            }
            // Set before any member value is written, so an object of the same class nested inside
            // this one already uses the short form.
            _metadata[type] = id;
            w.Write((byte)(system ? Record.SystemClassWithMembersAndTypes : Record.ClassWithMembersAndTypes));
            w.Write(id);
            w.Write(system ? ListName(SaveClassMap.ListElement(type)!) : map.NameOf(type));
            w.Write(names.Length);
            foreach (var name in names)
                w.Write(name);
            // The layout wants the kinds of all members first and their details afterwards, so the
            // two loops cannot be merged.
            foreach (var member in types)
                w.Write((byte)KindOf(member));
            foreach (var member in types)
                WriteTypeInfo(member);
            // A system class belongs to no library record, so no library id follows it.
            if (!system)
                w.Write(LibraryId);
        }

        /// <summary>
        /// For a list of Int32 the part after the prefix is [[System.Int32, mscorlib]]; a
        /// registered element type carries the map's library name instead.
        /// </summary>
        private string ListName(Type element) =>
            SaveClassMap.ListClassPrefix + "[[" + map.ElementName(element) + ", " + map.ElementLibrary(element) + "]]";

        /// <summary>
        /// An enumeration is not primitive to reflection, so it ends up as Class, matching the
        /// class record WriteObject gives it.
        /// </summary>
        private static Kind KindOf(Type member)
        {
            if (member.IsPrimitive)
                return Kind.Primitive;
            if (member == typeof(string))
                return Kind.String;
            if (SaveClassMap.ListElement(member) is not null)
                return Kind.SystemClass;
            if (member.IsArray && member.GetElementType()!.IsPrimitive)
                return Kind.PrimitiveArray;
            if (member == typeof(string[]))
                return Kind.StringArray;
            // the decoder takes an array record only where the member is typed as an array or an object
            return member.IsArray ? Kind.Object : Kind.Class;
        }

        /// <summary>
        /// String, Object and StringArray add nothing, as the kind byte says it all. Whatever is
        /// written here must agree with KindOf, or the decoder misreads everything after it.
        /// </summary>
        private void WriteTypeInfo(Type member)
        {
            switch (KindOf(member))
            {
                case Kind.Primitive:
                    w.Write(PrimitiveCode(member));
                    break;
                case Kind.PrimitiveArray:
                    w.Write(PrimitiveCode(member.GetElementType()!));
                    break;
                case Kind.SystemClass:
                    w.Write(ListName(SaveClassMap.ListElement(member)!));
                    break;
                case Kind.Class:
                    w.Write(map.NameOf(member));
                    w.Write(LibraryId);
                    break;
            }
        }

        /// <summary>
        /// The casts unbox, so the value must have exactly the given type.
        /// </summary>
        private void WritePrimitive(object value, Type type)
        {
            switch (Type.GetTypeCode(type))
            {
                case TypeCode.Boolean: w.Write((bool)value); break;
                case TypeCode.Byte: w.Write((byte)value); break;
                case TypeCode.SByte: w.Write((sbyte)value); break;
                case TypeCode.Int16: w.Write((short)value); break;
                case TypeCode.UInt16: w.Write((ushort)value); break;
                case TypeCode.Int32: w.Write((int)value); break;
                case TypeCode.UInt32: w.Write((uint)value); break;
                case TypeCode.Int64: w.Write((long)value); break;
                case TypeCode.UInt64: w.Write((ulong)value); break;
                case TypeCode.Single: w.Write((float)value); break;
                case TypeCode.Double: w.Write((double)value); break;
                default: throw new ArgumentException($"{type.Name} is not a primitive save files carry");
            }
        }

        /// <summary>
        /// The layout's codes for primitive types. They cover the same types as WritePrimitive; a
        /// new type needs an entry in both. Char is in neither, and SaveClassMap refuses char
        /// fields as well.
        /// </summary>
        private static byte PrimitiveCode(Type type) => Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => 1,
            TypeCode.Byte => 2,
            TypeCode.Double => 6,
            TypeCode.Int16 => 7,
            TypeCode.Int32 => 8,
            TypeCode.Int64 => 9,
            TypeCode.SByte => 10,
            TypeCode.Single => 11,
            TypeCode.UInt16 => 14,
            TypeCode.UInt32 => 15,
            TypeCode.UInt64 => 16,
            _ => throw new ArgumentException($"{type.Name} is not a primitive save files carry"),
        };
    }
}
