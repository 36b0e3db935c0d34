/*
 * Pins the text JsonUtility writes and the rules it reads by, using one small record that is
 * turned into JSON, read back or overwritten in place.
 */
namespace Engine.Tests.Storage;

public sealed class JsonUtilityTests
{
    public sealed class Record
    {
        public int id;
        public string name = "";
        public List<int> values = [];
        /// <summary>
        /// Holds a value other than the type's default, so it would show in the exact text
        /// comparison if properties were written.
        /// </summary>
        public int Ignored { get; set; } = 5;
    }

    [Fact]
    public void RecordsWritePublicFieldsInOrderAndSkipProperties()
    {
        var json = JsonUtility.ToJson(new Record { id = 3, name = "a", values = [1, 2] });

        Assert.Equal("{\"id\":3,\"name\":\"a\",\"values\":[1,2]}", json);
    }

    [Fact]
    public void TopLevelListsUseTheArrayWrapper()
    {
        var json = JsonUtility.ToJson(new[] { new Record { id = 1 }, new Record { id = 2 } });
        // Reading as an array type undoes the wrapper object, so the caller never sees the "array"
        // key.
        var back = JsonUtility.FromJson<Record[]>(json);

        Assert.StartsWith("{\"array\":[", json);
        Assert.Equal([1, 2], back.Select(r => r.id));
    }

    [Fact]
    public void MissingFieldsKeepDefaultsAndOverwriteTouchesOnlyNamedFields()
    {
        var r = JsonUtility.FromJson<Record>("{\"id\":9}");
        Assert.Equal(9, r.id);
        Assert.Equal("", r.name);

        // The text does not name id, so the 9 read earlier has to survive.
        JsonUtility.FromJsonOverwrite("{\"name\":\"b\"}", r);

        Assert.Equal((9, "b"), (r.id, r.name));
    }

    [Fact]
    public void MalformedTextIsAnArgumentError() =>
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Record>("{\"id\":"));
}
