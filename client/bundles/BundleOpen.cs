using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Client.Bundles;

/// <summary>Whether a bundle reference still points at an open bundle, and opening one only when it does not.</summary>
public static class BundleOpen
{
    public static bool IsOpen([NotNullWhen(true)] this AssetBundle? bundle) => bundle is not null && bundle;

    /// <summary>
    /// Opens the bundle unless <paramref name="current"/> still is open; <paramref name="opened"/> takes the answer
    /// (none when it did not open) before <paramref name="done"/> runs. An open bundle only runs <paramref name="done"/>.
    /// </summary>
    public static void OpenUnlessOpen(this AssetBundle? current, string path, string name, Action<AssetBundle?> opened, Action? done)
    {
        if (current.IsOpen())
        {
            done?.Invoke();
            return;
        }
        AssetBundleManager.LoadAssetBundleAsync(path, name, (bundle, _) =>
        {
            opened(bundle);
            done?.Invoke();
        });
    }
}
