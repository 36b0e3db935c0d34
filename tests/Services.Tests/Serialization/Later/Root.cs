namespace Services.Tests.Serialization.Later;

/// <summary>The root class as a later release stores it: most members gone, one added.</summary>
public sealed class Root
{
    public int count;
    public int added;
}
