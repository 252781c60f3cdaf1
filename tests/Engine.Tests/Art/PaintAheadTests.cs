using Engine.Art;

namespace Engine.Tests;

/// <summary>
/// Painting ahead of need gives way as soon as it is asked to: it starts no further picture, on any of its workers; and
/// what it keeps is deflated by itself, leaving no deflating for the workers a game opened next would need.
/// </summary>
public sealed class PaintAheadTests : EngineTest
{
    readonly string _k = $"ahead/{Guid.NewGuid():N}/";

    static ArtCanvas Dot() => new(4, 4, new Color(0.2f, 0.4f, 0.6f, 1f));

    [Fact]
    public void Once_asked_to_give_way_no_picture_is_started_by_the_work_or_by_the_workers_it_set_going()
    {
        int painted = 0;
        bool giveWay = false;
        var ex = Record.Exception(() => PaintedPictures.PaintAhead(() =>
        {
            PaintedPictures.Paint(_k + "first", () => { painted++; return Dot(); });
            giveWay = true;
            Parallel.For(0, 16, i => PaintedPictures.Paint(_k + i, () => { Interlocked.Increment(ref painted); return Dot(); }));
        }, () => giveWay));

        Assert.NotNull(ex);
        IEnumerable<Exception> causes = ex is AggregateException a ? a.Flatten().InnerExceptions : new[] { ex! };
        Assert.All(causes, e => Assert.IsType<OperationCanceledException>(e));
        Assert.Equal(1, painted);
        Assert.True(PaintedPictures.Contains(_k + "first"));
    }

    [Fact]
    public void Pictures_already_kept_are_still_handed_out_and_painting_outside_it_never_gives_way()
    {
        PaintedPictures.Paint(_k + "kept", Dot);
        PaintedPictures.PaintAhead(() => Assert.NotNull(PaintedPictures.Paint(_k + "kept", Dot)), () => true);

        // the give-way belongs to the work it was set for: a later painting on the same thread paints as ever
        Assert.NotNull(PaintedPictures.Paint(_k + "later", Dot));
        Assert.True(PaintedPictures.Contains(_k + "later"));
    }

    [Fact]
    public void A_picture_painted_ahead_is_kept_deflated_at_once_and_leaves_the_workers_nothing_to_deflate()
    {
        const int W = 128, H = 96;
        var px = new Color32[W * H];
        // a gradient: runs of one colour do not shrink it, deflating does
        for (int i = 0; i < px.Length; i++) px[i] = new Color32((byte)(i / 7), (byte)(i / 3), 80, 255);
        PaintedPictures.Picture? ahead = null;
        int waitingBefore = PaintedPictures.waitingToPack;
        PaintedPictures.PaintAhead(() => ahead = PaintedPictures.Paint(_k + "graded", W, H, () => (Color32[])px.Clone()), () => false);

        // no frame has ended: a picture kept outside painting ahead would still be waiting, at full size
        Assert.NotNull(ahead);
        Assert.True(ahead!.bytes < px.Length * 4 / 3, $"{ahead.bytes} bytes kept for {px.Length * 4} of pixels");
        Assert.True(PaintedPictures.waitingToPack <= waitingBefore);
        Assert.Equal(px, ahead.ToTexture("ahead").RawPixels);
        Assert.Equal(px, ahead.CopyPixels());
    }
}
