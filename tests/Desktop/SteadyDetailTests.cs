/*
 * Tests SteadyDetail, which tells whether a size has been drawn in enough consecutive frames. Each
 * call to IsSteady both reports a size as drawn in a frame and answers for it, so the order of
 * calls matters.
 */
using Tornelo.Desktop;

namespace Tornelo.Tests;

public class SteadyDetailTests
{
    const int Frames = 4;

    [Fact]
    public void A_size_counts_as_steady_once_drawn_in_enough_frames_in_a_row()
    {
        var sizes = new SteadyDetail();
        // Frames 10 to 12 are too few; 13 is the fourth in a row.
        Assert.Equal([false, false, false, true, true], Enumerable.Range(10, 5).Select(Drawn));

        bool Drawn(int frame) => sizes.IsSteady(1, frame, Frames);
    }

    [Fact]
    public void A_frame_without_the_size_starts_the_count_again_and_each_size_counts_alone()
    {
        var sizes = new SteadyDetail();
        foreach (var frame in new[] { 1, 2, 3 })
        {
            sizes.IsSteady(1, frame, Frames);

            // Drawn twice in a frame, it is still one frame.
            sizes.IsSteady(1, frame, Frames);
            sizes.IsSteady(2, frame, Frames);
        }

        // Size 1 missed frame 4, so frame 5 counts as its first again, while size 2 reaches its
        // fourth frame.
        Assert.False(sizes.IsSteady(1, 5, Frames));
        Assert.True(sizes.IsSteady(2, 4, Frames));
    }
}
