namespace Client.Foundation.Util;

/// <summary>A small ground-plane coordinate.</summary>
public readonly record struct CustomVector2(short x, short z);
