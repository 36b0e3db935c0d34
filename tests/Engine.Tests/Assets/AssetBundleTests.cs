/*
 * Builds asset bundles from temporary folders on disk and opens them again, covering lookup by
 * name and type, async loading, unloading and refused paths. AssetBundleTests writes a text, a
 * small picture and a plan, then has BundleBuilder turn them into a bundle called ui that its
 * tests load. BundleSafetyTests writes its own manifest or plan with a path that climbs out of its
 * folder, and also checks which link schemes Application.OpenURL accepts. Both classes start a
 * fresh engine and delete their temporary folder on disposal.
 */
namespace Engine.Tests.Assets;

public sealed class AssetBundleTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();
    private readonly string _content;
    private readonly string _bundles;

    public AssetBundleTests()
    {
        var root = Directory.CreateTempSubdirectory("bundle-test").FullName;
        _content = Path.Combine(root, "content");
        _bundles = Path.Combine(root, "bundles");
        Directory.CreateDirectory(Path.Combine(_content, "texts"));
        Directory.CreateDirectory(Path.Combine(_content, "icons"));
        File.WriteAllText(Path.Combine(_content, "texts", "English.json"), "{\"hello\":\"Hello\"}");
        // The picture is 3 by 2 with only its last pixel red, so swapped axes, a flipped row order
        // or a lost size would show after the PNG round trip.
        var icon = new Texture2D(3, 2);
        icon.SetPixel(2, 1, Color.red);
        File.WriteAllBytes(Path.Combine(_content, "icons", "Star.png"), icon.EncodeToPNG());
        File.WriteAllText(Path.Combine(_content, "bundles.json"),
            "{\"bundles\":[{\"name\":\"ui\",\"folders\":[\"texts\",\"icons\"],\"templates\":[\"PUShop\"]}]}");
        // The plan lists this template by name only. The load test expects the very object
        // Templates holds, so the name has to be registered in the running engine.
        Templates.Register("PUShop", _ => { });
        BundleBuilder.Build(_content, Path.Combine(_content, "bundles.json"), _bundles);
    }

    public void Dispose()
    {
        _host.Dispose();
        // The parent of the content folder is the temporary root, so this removes the built
        // bundles as well.
        Directory.Delete(Path.GetDirectoryName(_content)!, true);
    }

    [Fact]
    public void BuiltBundleLoadsTextTextureSpriteAndTemplateByName()
    {
        var bundle = AssetBundle.LoadFromFile(Path.Combine(_bundles, "ui"))!;

        // The source file is English.json, but the bundle answers to the name without extension
        // and in either letter case.
        Assert.True(bundle.Contains("english"));
        Assert.Contains("Hello", bundle.LoadAsset<TextAsset>("English")!.text);
        var star = bundle.LoadAsset<Texture2D>("star")!;
        Assert.Equal((3, 2), (star.width, star.height));
        Assert.Equal(Color.red, star.GetPixel(2, 1));
        // One picture entry serves two types, Texture2D and Sprite, while asking for it as a
        // TextAsset gives null instead of an exception.
        Assert.NotNull(bundle.LoadAsset<Sprite>("star"));
        Assert.Same(Templates.Get("PUShop"), bundle.LoadAsset<GameObject>("PUShop"));
        Assert.Null(bundle.LoadAsset<TextAsset>("star"));
        Assert.Equal(2, bundle.LoadAllAssets<Texture2D>().Length + bundle.LoadAllAssets<TextAsset>().Length);
    }

    [Fact]
    public void AsyncOpenAndLoadCompleteInTheNextFrame()
    {
        var open = AssetBundle.LoadFromFileAsync(Path.Combine(_bundles, "ui"));
        Assert.False(open.isDone);
        // Async requests finish during a host step, so isDone is false until one runs; the asset
        // request below needs a step of its own.
        _host.Step();
        Assert.True(open.isDone);

        var load = open.assetBundle!.LoadAssetAsync<TextAsset>("english");
        _host.Step();

        Assert.IsType<TextAsset>(load.asset);
    }

    [Fact]
    public void OpeningTwiceFailsUntilUnloadedAndUnloadWithObjectsDestroysThem()
    {
        var path = Path.Combine(_bundles, "ui");
        var bundle = AssetBundle.LoadFromFile(path)!;
        var text = bundle.LoadAsset<TextAsset>("english");
        Assert.Null(AssetBundle.LoadFromFile(path));

        bundle.Unload(true);

        // The local variable still holds its reference after the unload. The comparison relies on
        // the engine's == treating a destroyed object as null, which Assert.Null would not use.
        Assert.True(text == null);
        Assert.NotNull(AssetBundle.LoadFromFile(path));
    }

    [Fact]
    public void MissingBundleFolderIsReportedNotThrown()
    {
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(_bundles, "nope")));
        Assert.True(_host.Log.Contains("manifest.json is missing"));
    }
}

public sealed class BundleSafetyTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();
    private readonly string _root = Directory.CreateTempSubdirectory("bundle-safety").FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_root, true);
    }

    [Fact]
    public void ManifestEntryPointingOutsideTheBundleIsRefused()
    {
        // The target file really exists, so a null asset shows that the path was refused and not
        // merely that nothing was there.
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "outside");
        var bundle = Path.Combine(_root, "ui");
        Directory.CreateDirectory(bundle);
        File.WriteAllText(Path.Combine(bundle, "manifest.json"), "{\"name\":\"ui\",\"assets\":[{\"name\":\"s\",\"type\":\"TextAsset\",\"file\":\"../secret.txt\"}]}");

        var text = AssetBundle.LoadFromFile(bundle)!.LoadAsset<TextAsset>("s");

        Assert.Null(text);
        Assert.True(_host.Log.Contains("is missing"));
    }

    [Fact]
    public void PlanFolderOutsideTheContentFolderIsRefused()
    {
        var content = Path.Combine(_root, "content");
        Directory.CreateDirectory(content);
        var plan = Path.Combine(content, "bundles.json");
        // The folder ".." resolves to the temporary root, which exists, so the exception comes
        // from its place outside the content folder.
        File.WriteAllText(plan, "{\"bundles\":[{\"name\":\"x\",\"folders\":[\"..\"]}]}");

        Assert.Throws<InvalidDataException>(() => BundleBuilder.Build(content, plan, Path.Combine(_root, "out")));
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("mailto:team@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyWebAndMailLinksAreOpened(string url, bool opened)
    {
        Application.OpenURL(url);

        Assert.Equal(opened, Application.OpenedUrls.Count == 1);
    }
}
