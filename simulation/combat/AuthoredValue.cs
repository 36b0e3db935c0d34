using System.Reflection;

namespace Simulation.Combat;

/// <summary>
/// One authored value as read from its document, ready to be made again: a value that cannot change is kept as made,
/// an array or a record is made anew each time, so no two assets made from one document share anything that can change.
/// </summary>
internal abstract class AuthoredValue
{
    public abstract object Make();

    /// <summary>A number, text, enumeration member or asset link: boxed once, copied into every field it is set to.</summary>
    public sealed class Fixed(object value) : AuthoredValue
    {
        public override object Make() => value;
    }

    public sealed class Items(Type element, AuthoredValue[] items) : AuthoredValue
    {
        public override object Make()
        {
            var array = Array.CreateInstance(element, items.Length);
            for (var i = 0; i < items.Length; i++)
                array.SetValue(items[i].Make(), i);
            return array;
        }
    }

    /// <summary>A struct (made boxed, its fields set inside the box) or a plain class inside an asset.</summary>
    public sealed class Record(Type type, AuthoredField[] fields) : AuthoredValue
    {
        public override object Make()
        {
            var record = Activator.CreateInstance(type)!;
            AuthoredField.SetAll(record, fields);
            return record;
        }
    }
}

/// <summary>A public field and the value a document gives it.</summary>
internal readonly record struct AuthoredField(FieldInfo Field, AuthoredValue Value)
{
    /// <summary>Sets the fields in document order, so a field given twice ends with its last value.</summary>
    public static void SetAll(object target, AuthoredField[] fields)
    {
        foreach (var (field, value) in fields)
            field.SetValue(target, value.Make());
    }
}
