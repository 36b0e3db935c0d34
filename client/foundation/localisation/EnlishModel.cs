namespace Client.Foundation.Localisation;

/// <summary>One key sheet row: a key name and the id of its text in every language table.</summary>
public sealed class EnlishModel
{
    public int indexGet { get; set; }

    public int myIndex { get; set; }

    public string Content { get; set; } = "";

    public string localizeId { get; set; } = "";

    public void SetId(int id) => indexGet = id;
}
