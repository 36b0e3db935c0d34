/*
 * Checks that a texture survives encoding to PNG and loading again, and that bytes which are no
 * PNG are refused without resizing the texture.
 */
namespace Engine.Tests.Rendering;

public sealed class ImageConversionTests
{
    [Fact]
    public void PngRoundTripKeepsEveryPixelAndRowOrder()
    {
        var t = new Texture2D(4, 3);
        // Red varies by column and green by row, so a flipped or swapped axis would show.
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 4; x++)
                t.SetPixel(x, y, new Color32((byte)(x * 60), (byte)(y * 100), 7, 200));

        // Starts at another size, so loading has to resize it.
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(t.EncodeToPNG()));

        Assert.Equal(t.GetPixels32(), back.GetPixels32());
    }

    [Fact]
    public void NotAPngLeavesTheTextureAlone()
    {
        var t = new Texture2D(2, 2);
        Assert.False(t.LoadImage([1, 2, 3]));
        Assert.Equal(2, t.width);
    }
}
