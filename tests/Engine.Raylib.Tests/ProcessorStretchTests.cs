namespace Engine.Raylib.Tests;

public sealed class ProcessorStretchTests
{
    [Theory]
    [InlineData(2, 2, 4, 4)]
    [InlineData(960, 540, 1920, 1080)]
    [InlineData(3, 2, 5, 3)]
    [InlineData(321, 181, 641, 361)]
    [InlineData(4, 3, 4, 3)]
    public void EachWindowPixelShowsThePicturePixelUnderItsCentreWithTheRowsTurnedOver(int w, int h, int width, int height)
    {
        var picture = new uint[w * h];
        for (var i = 0; i < picture.Length; i++)
            picture[i] = (uint)i * 2654435761u;
        var window = new uint[width * height];
        var columns = new int[width];
        ProcessorStretch.Columns(w, columns);

        ProcessorStretch.Enlarge(picture, w, h, window, width, height, columns);

        var wrong = 0;
        for (var row = 0; row < height; row++)
            for (var x = 0; x < width; x++)
            {
                // The picture's rows count from the bottom, the window's from the top.
                var sy = (int)Math.Floor((height - 1 - row + 0.5) * h / height);
                var sx = (int)Math.Floor((x + 0.5) * w / width);
                if (window[row * width + x] != picture[sy * w + sx])
                    wrong++;
            }
        Assert.Equal(0, wrong);
    }
}
