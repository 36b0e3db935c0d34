namespace Engine;

/// <summary>An unreadable file set aside: its own name in the data folder and the full path of the copy kept.</summary>
public sealed record KeptAsideFile(string FileName, string Aside);
