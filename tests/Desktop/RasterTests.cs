using Tornelo.Desktop;

namespace Tornelo.Tests;

public class RasterTests
{
    /// <summary>
    /// A thin ring, a digit with sharp corners and a ball with its shading: what aliasing would spoil. Picking the
    /// nearest pixel instead of averaging them differs from the drawing by 3.1 to 4.7 here, and by 22 at an eighth.
    /// </summary>
    [Theory]
    [InlineData("fx/ring", 0.5f, 2)]
    [InlineData("digits/8", 0.5f, 2)]
    [InlineData("balls/normal_solid", 0.25f, 2.5)]
    [InlineData("digits/8", 0.125f, 12)]
    public void A_shrunk_raster_looks_like_the_drawing_drawn_at_that_size(string art, float factor, double most)
    {
        var file = Path.Combine(Assets.Shipped, "art", art + ".svg");
        using var natural = SvgRasteriser.Rasterise(file, 1);
        using var drawn = SvgRasteriser.Rasterise(file, factor);
        using var shrunk = natural.Shrunk(factor);

        Assert.InRange(shrunk.Width, drawn.Width - 1, drawn.Width + 1);
        Assert.InRange(shrunk.Height, drawn.Height - 1, drawn.Height + 1);
        Assert.InRange(MeanDifference(shrunk, drawn), 0, most);

        // The border repeats the edge, as a drawn raster's does.
        Assert.Equal(shrunk.Pixels[shrunk.Width + 1], shrunk.Pixels[shrunk.Width]);
    }

    /// <summary>Per channel, out of 255, over the pixels that both rasters have.</summary>
    static double MeanDifference(Raster one, Raster other)
    {
        var (width, height) = (Math.Min(one.Width, other.Width), Math.Min(one.Height, other.Height));
        long sum = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (a, b) = (one.Pixels[y * one.Width + x], other.Pixels[y * other.Width + x]);
                for (var shift = 0; shift < 32; shift += 8)
                    sum += Math.Abs((int)((a >> shift) & 0xff) - (int)((b >> shift) & 0xff));
            }
        }

        return sum / (4.0 * width * height);
    }
}
