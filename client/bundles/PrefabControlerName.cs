namespace Client.Bundles;

/// <summary>An in-battle template by kind and name.</summary>
public struct PrefabControlerName
{
    public INGAME_CONTROLER ControlType;
    public string Name;

    public PrefabControlerName(INGAME_CONTROLER type, string name)
    {
        ControlType = type;
        Name = name;
    }
}
