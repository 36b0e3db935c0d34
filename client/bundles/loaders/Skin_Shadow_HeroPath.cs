namespace Client.Bundles.Loaders;

/// <summary>The object names of one skin of a hero.</summary>
#pragma warning disable CA1707 // the game's member name
public sealed class Skin_Shadow_HeroPath
#pragma warning restore CA1707
{
    public string skinName = "";
    public string shadowName = "";
}
