/*
 * Checks textures, atlases, seeded random numbers, damping and log filtering, mostly through small
 * values whose result can be worked out by hand. The largest part concerns lazy painting: a
 * texture can hold a paint callback that runs when its pixels are first needed, and a write that
 * replaces the whole picture cancels it. Atlas tests read pixels back through the rects that
 * packing returns, which are fractions of the atlas size. A fresh engine host is started for every
 * test case and disposed after it.
 */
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
            // The rects run from 0 to 1, so they are scaled by the atlas size to reach a pixel.
            // The centre is sampled to stay clear of the padding and edges.
            var x = (int)(rect.center.x * atlas.width);
            var y = (int)(rect.center.y * atlas.height);
            Assert.Equal(colour, atlas.GetPixel(x, y));
        }
        Assert.False(rects[0].Overlaps(rects[1]));
    }

    public enum FirstTouch
    {
        Pixels,
        GetPixel,
        GetPixels32,
        SetPixel,
        BlockWrite,
        ThroughAnAtlas,
    }

    // A texture left to a paint must show the painted pixels however it is first read or partly changed, and paint once.
    [Theory]
    [InlineData(FirstTouch.Pixels)]
    [InlineData(FirstTouch.GetPixel)]
    [InlineData(FirstTouch.GetPixels32)]
    [InlineData(FirstTouch.SetPixel)]
    [InlineData(FirstTouch.BlockWrite)]
    [InlineData(FirstTouch.ThroughAnAtlas)]
    public void ATextureLeftToAPaintIsPaintedOnceWhenFirstTouched(FirstTouch touch)
    {
        var paints = 0;
        var texture = new Texture2D(3, 2);
        var version = texture.Version;
        texture.PaintOnFirstRead(pixels =>
        {
            paints++;
            Array.Fill(pixels, (Color32)Color.green);
        });
        var other = new Texture2D(2, 2);
        other.Fill(Color.red);
        var atlas = touch == FirstTouch.ThroughAnAtlas ? new Texture2D(1, 1) : null;
        var rects = atlas?.PackTextures([texture, other], padding: 1);

        // Setting a paint raises the version at once, so a holder of an older version can tell the
        // content changed, yet neither that nor packing into an atlas may run the callback.
        Assert.True(texture.Version > version);
        Assert.Equal(0, paints);
        // The branches all look at the same pixel: in a texture 3 wide, index 5 is x 2, y 1, since
        // 1 * 3 + 2 = 5. The two write branches change only pixel (0, 0), so this one must still
        // be green.
        Color seen = touch switch
        {
            FirstTouch.Pixels => texture.Pixels[5],
            FirstTouch.GetPixel => texture.GetPixel(2, 1),
            FirstTouch.GetPixels32 => texture.GetPixels32()[5],
            FirstTouch.SetPixel => Touch(() => texture.SetPixel(0, 0, Color.blue), texture),
            FirstTouch.BlockWrite => Touch(() => texture.SetPixels32(0, 0, 1, 1, [Color.blue]), texture),
            _ => atlas!.GetPixel((int)(rects![0].x * atlas.width) + 2, (int)(rects[0].y * atlas.height) + 1),
        };

        // Going through Color32 gives the expected colour the same rounding to bytes that the
        // stored pixels had.
        Assert.Equal((Color)(Color32)Color.green, seen);
        Assert.Equal(1, paints);
        Assert.False(texture.PaintPending);
        if (atlas is not null)
            Assert.Equal(Color.red, atlas.GetPixel((int)(rects![1].x * atlas.width), (int)(rects[1].y * atlas.height)));
        // A further read must find the stored pixels and leave the count at 1.
        _ = texture.Pixels;
        Assert.Equal(1, paints);
    }

    // A partial change lands on the painted pixels, not under them.
    private static Color Touch(Action change, Texture2D texture)
    {
        change();
        Assert.Equal((Color)(Color32)Color.blue, texture.GetPixel(0, 0));
        return texture.GetPixel(2, 1);
    }

    /// <summary>
    /// Replacing the whole content makes the pending paint pointless, and running it later would
    /// overwrite the new pixels. The four textures take one route each: a full SetPixels32, Fill,
    /// Resize and TakePixels32.
    /// </summary>
    [Fact]
    public void AWholeWriteOrAResizeDropsAPaintThatHasNotRun()
    {
        var paints = 0;
        var textures = new[] { new Texture2D(2, 2), new Texture2D(2, 2), new Texture2D(2, 2), new Texture2D(2, 2) };
        foreach (var t in textures)
            t.PaintOnFirstRead(_ => paints++);

        textures[0].SetPixels32([.. Enumerable.Repeat((Color32)Color.blue, 4)]);
        textures[1].Fill(Color.blue);
        textures[2].Resize(3, 3);
        textures[3].TakePixels32([.. Enumerable.Repeat((Color32)Color.blue, 4)]);

        Assert.Equal((Color)(Color32)Color.blue, textures[0].GetPixel(1, 1));
        Assert.Equal((Color)(Color32)Color.blue, textures[1].GetPixel(1, 1));
        // Index 8 is the last pixel of the new 3 by 3 size, and it is blank because a resize drops
        // the paint without running it.
        Assert.Equal(default(Color32), textures[2].GetPixels32()[8]);
        Assert.Equal((Color)(Color32)Color.blue, textures[3].GetPixel(1, 1));
        Assert.Equal(0, paints);
    }

    // A picture handed over is the texture's pixels from then on, bottom row first; a count that is not its size is refused.
    [Fact]
    public void ATextureTakesThePixelsHandedToItAndRefusesAWrongCount()
    {
        var texture = new Texture2D(2, 3);
        var pixels = new Color32[6];
        pixels[1] = Color.red;

        texture.TakePixels32(pixels);

        Assert.Equal(Color.red, texture.GetPixel(1, 0));
        Assert.Throws<ArgumentException>(() => new Texture2D(2, 3).TakePixels32(new Color32[5]));
    }

    [Fact]
    public void MissingAtlasIsRequestedOnceAndKeptWhenAnswered()
    {
        var requests = 0;
        var icon = new Texture2D(2, 2);
        SpriteAtlasManager.atlasRequested += (tag, answer) =>
        {
            requests++;
            // The handler answers before it returns, so the first Get can already hand back the
            // atlas. The second Get finds it stored and raises no new request.
            answer(SpriteAtlas.Pack(tag, [("star", icon)]));
        };

        var first = SpriteAtlasManager.Get("Icons");
        var second = SpriteAtlasManager.Get("Icons");

        Assert.Same(first, second);
        Assert.Equal(1, requests);
        Assert.NotNull(first!.GetSprite("star"));
        Assert.Null(first.GetSprite("moon"));
    }

    /// <summary>
    /// The upper bound is exclusive, so 3 to 7 yields 3 through 6 and 0 to 1 yields only 0. For the
    /// empty range 5 to 5, Math.Max(5, 4) makes the expected value 5: the minimum is returned even
    /// though it equals the bound.
    /// </summary>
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
        // 120 steps of 1/60 s make 2 s, several times the 0.3 s smoothing time, so x has settled
        // to two decimals. The velocity v must carry over between calls, or the motion would
        // restart from rest at each step.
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
        // The filter is set before logging, because it decides whether a message is kept when it
        // arrives.
        _host.Log.Filter = LogType.Error;
        Debug.Log("chatter");
        Debug.LogError("broken");

        Assert.False(_host.Log.Contains("chatter"));
        Assert.True(_host.Log.Contains("broken"));
    }
}
