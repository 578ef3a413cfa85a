using Kelvra.Desktop.Graphics;

namespace Kelvra.Tests;

public sealed class GpuTextureTests
{
    /// <summary>
    /// A picture's smaller copies are halved one into another in the same array, which must give what halving into a
    /// fresh array gives, at odd sizes and one pixel wide or high as well.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(7, 5)]
    [InlineData(1, 6)]
    [InlineData(9, 1)]
    [InlineData(3, 2)]
    public void Halving_in_place_gives_the_same_copies_as_halving_into_a_new_array(int width, int height)
    {
        var random = new Random(width * 31 + height);
        byte[] pixels = new byte[width * height * 4];
        random.NextBytes(pixels);

        byte[] inPlace = new byte[Math.Max(width / 2, 1) * Math.Max(height / 2, 1) * 4];
        (byte[] before, int w, int h) = (pixels, width, height);
        for (bool first = true; w > 1 || h > 1; first = false)
        {
            (int halfWidth, int halfHeight) = (Math.Max(w / 2, 1), Math.Max(h / 2, 1));
            byte[] fresh = new byte[halfWidth * halfHeight * 4];
            GpuTexture.Halve(before, w, h, fresh, halfWidth, halfHeight);
            GpuTexture.Halve(first ? pixels : inPlace, w, h, inPlace, halfWidth, halfHeight);

            Assert.Equal(fresh, inPlace.AsSpan(0, fresh.Length).ToArray());
            (before, w, h) = (fresh, halfWidth, halfHeight);
        }
    }
}
