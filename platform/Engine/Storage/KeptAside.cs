namespace Engine;

/// <summary>Where an unreadable file is kept aside: "NAME.bad", or "NAME.bad-2", "NAME.bad-3", … when that is taken, so no copy kept earlier is lost.</summary>
public static class KeptAside
{
    public static string FreeName(string path)
    {
        var wanted = path + ".bad";
        var name = wanted;
        for (var n = 2; File.Exists(name); n++)
            name = $"{wanted}-{n}";
        return name;
    }
}
