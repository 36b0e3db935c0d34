namespace Client.DevTools.Scripts;

/// <summary>The localisation clean-up's name rule: an object whose name ends in "_" takes a font component.</summary>
#pragma warning disable IDE1006 // the game's member names
public static class ScriptsDeleteOldComponent
{
    public static bool canAdd(string objName) => objName.EndsWith('_');
}
