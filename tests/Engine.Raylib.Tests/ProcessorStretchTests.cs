/*
 * Enlarges a numbered picture with ProcessorStretch.Enlarge and checks every window pixel against
 * the block it falls in. Sizes need not divide evenly: 427 columns by 3 make 1281, so a 1280
 * window cuts the last block short.
 */
namespace Engine.Raylib.Tests;

public sealed class ProcessorStretchTests
{
    [Theory]
    [InlineData(2, 2, 4, 4, 2)]
    [InlineData(640, 360, 1920, 1080, 3)]
    [InlineData(427, 240, 1280, 720, 3)]
    [InlineData(3, 2, 5, 3, 2)]
    [InlineData(214, 121, 641, 361, 3)]
    [InlineData(4, 3, 4, 3, 1)]
    public void EachWindowPixelShowsThePicturePixelOfItsBlockWithTheRowsTurnedOver(int w, int h, int width, int height, int block)
    {
        var picture = new uint[w * h];
        // Multiplying by an odd number modulo 2^32 gives each index its own value, so a misplaced
        // pixel shows.
        for (var i = 0; i < picture.Length; i++)
            picture[i] = (uint)i * 2654435761u;
        var window = new uint[width * height];

        ProcessorStretch.Enlarge(picture, w, h, window, width, height, block);

        var wrong = 0;
        for (var row = 0; row < height; row++)
            for (var x = 0; x < width; x++)
            {
                // The picture's rows count from the bottom, the window's from the top; the picture's top left is the window's.
                if (window[row * width + x] != picture[(h - 1 - row / block) * w + x / block])
                    wrong++;
            }
        Assert.Equal(0, wrong);
    }
}
