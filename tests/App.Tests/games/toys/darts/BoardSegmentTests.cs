using Vantor.Games.Darts;

namespace App.Tests.Games.Darts;

/// <summary>The board's segment of a direction: the quick way of finding it must agree with the exact angle everywhere.</summary>
public sealed class BoardSegmentTests
{
    [Fact]
    public void Every_pixel_of_a_board_picture_gets_the_segment_of_its_exact_angle()
    {
        // pixel centres of a 1024 board around its middle, the very points its picture asks about
        for (int y = 0; y < 1024; y++)
            for (int x = 0; x < 1024; x++)
            {
                float qx = x + 0.5f - 512f, qy = y + 0.5f - 512f;
                Assert.Equal(BoardLayout.ExactSegment(qx, qy), BoardLayout.Segment(qx, qy));
            }
    }

    [Fact]
    public void Directions_on_and_next_to_the_segment_edges_get_the_segment_of_their_exact_angle()
    {
        for (int edge = 0; edge < 20; edge++)
            for (int step = -200; step <= 200; step++)
            {
                double a = (edge * 18.0 - 9.0 + step * 1e-4) * Math.PI / 180.0;
                foreach (float r in new[] { 1e-3f, 0.5f, 1f, 37f, 511f, 1e4f })
                {
                    float x = (float)(Math.Sin(a) * r), y = (float)(Math.Cos(a) * r);
                    Assert.Equal(BoardLayout.ExactSegment(x, y), BoardLayout.Segment(x, y));
                }
            }
        // the axes, zeros of either sign and the middle itself
        foreach (var (x, y) in new[] { (0f, 1f), (1f, 0f), (0f, -1f), (-1f, 0f), (0f, 0f), (-0f, 0f), (0f, -0f), (-0f, -0f), (-0f, 1f), (1f, -0f) })
            Assert.Equal(BoardLayout.ExactSegment(x, y), BoardLayout.Segment(x, y));
    }

    [Fact]
    public void Random_directions_get_the_segment_of_their_exact_angle()
    {
        var rng = new System.Random(18);
        for (int i = 0; i < 200_000; i++)
        {
            float x = (float)(rng.NextDouble() * 2 - 1) * 600f, y = (float)(rng.NextDouble() * 2 - 1) * 600f;
            Assert.Equal(BoardLayout.ExactSegment(x, y), BoardLayout.Segment(x, y));
        }
    }
}
