using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Client.Bundles;

/// <summary>Whether a bundle reference still points at an open bundle.</summary>
public static class BundleOpen
{
    public static bool IsOpen([NotNullWhen(true)] this AssetBundle? bundle) => bundle is not null && bundle;
}
