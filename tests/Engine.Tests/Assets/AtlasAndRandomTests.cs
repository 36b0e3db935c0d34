namespace Engine.Tests.Assets;

public sealed class AtlasAndRandomTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.Reset();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PackedTexturesKeepTheirPixelsAtTheReturnedRects()
    {
        var a = new Texture2D(4, 4);
        a.Fill(Color.red);
        var b = new Texture2D(2, 6);
        b.Fill(Color.blue);
        var atlas = new Texture2D(1, 1);

        var rects = atlas.PackTextures([a, b], padding: 1);

        foreach (var (rect, colour) in new[] { (rects[0], Color.red), (rects[1], Color.blue) })
        {
            var x = (int)(rect.center.x * atlas.width);
            var y = (int)(rect.center.y * atlas.height);
            Assert.Equal(colour, atlas.GetPixel(x, y));
        }
        Assert.False(rects[0].Overlaps(rects[1]));
    }

    [Fact]
    public void MissingAtlasIsRequestedOnceAndKeptWhenAnswered()
    {
        var requests = 0;
        var icon = new Texture2D(2, 2);
        SpriteAtlasManager.atlasRequested += (tag, answer) =>
        {
            requests++;
            answer(SpriteAtlas.Pack(tag, [("star", icon)]));
        };

        var first = SpriteAtlasManager.Get("Icons");
        var second = SpriteAtlasManager.Get("Icons");

        Assert.Same(first, second);
        Assert.Equal(1, requests);
        Assert.NotNull(first!.GetSprite("star"));
        Assert.Null(first.GetSprite("moon"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 7)]
    [InlineData(5, 5)]
    public void IntegerRangeNeverReturnsTheUpperBound(int min, int max)
    {
        EngineRandom.InitState(42);
        for (var i = 0; i < 500; i++)
        {
            var v = EngineRandom.Range(min, max);
            Assert.InRange(v, min, Math.Max(min, max - 1));
        }
    }

    [Fact]
    public void SeededRandomRepeats()
    {
        EngineRandom.InitState(7);
        var a = EngineRandom.Range(0f, 1f);
        EngineRandom.InitState(7);
        Assert.Equal(a, EngineRandom.Range(0f, 1f));
    }

    [Fact]
    public void SmoothDampReachesTheTargetWithoutOvershoot()
    {
        var v = 0f;
        var x = 0f;
        for (var i = 0; i < 120; i++)
        {
            x = Mathf.SmoothDamp(x, 10f, ref v, 0.3f, float.PositiveInfinity, 1f / 60f);
            Assert.True(x <= 10f);
        }
        Assert.Equal(10f, x, 2);
    }

    [Fact]
    public void LogFilterKeepsOnlyErrorsWhenAsked()
    {
        _host.Log.Filter = LogType.Error;
        Debug.Log("chatter");
        Debug.LogError("broken");

        Assert.False(_host.Log.Contains("chatter"));
        Assert.True(_host.Log.Contains("broken"));
    }
}
