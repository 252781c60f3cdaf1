/*
 * Checks that PictureJobs.PaintMissing fills the PaintedPictures store with the pictures not yet
 * in it. The jobs draw a disc placed by a seed, and the kept pixels are compared with the same
 * disc drawn afresh on a whole canvas. When a kept picture is read back, its painter throws, so a
 * passing read must have come from the store.
 */
using Engine.Art;

namespace App.Tests.shell.kit;

/// <summary>Opening pictures painted side by side: only the missing ones, each exactly as painting it alone gives.</summary>
public sealed class PictureJobsTests : App.Tests.AppTest
{
    /// <summary>
    /// A new Guid for each test instance keeps pictures stored by other tests from counting as
    /// already painted.
    /// </summary>
    readonly string _prefix = "picture jobs test " + Guid.NewGuid().ToString("N") + "/";

    static ArtCanvas Disc(int seed)
    {
        var c = new ArtCanvas(140, 140, Color.clear);
        DrawDisc(c, seed);
        return c;
    }

    static void DrawDisc(ArtCanvas c, int seed)
    {
        // Each seed moves the disc 7 pixels, from x = 40 for seed 0 to 68 for seed 4, so pictures
        // kept under the wrong key would differ.
        var centre = new Vector2(40 + seed * 7, 70);
        c.Shadow(p => Sdf.Circle(p, centre, 30), 6f, new Vector2(3, -4), new Color(0.2f, 0.1f, 0.3f, 0.4f));
        c.Fill(p => Sdf.Circle(p, centre, 30), p => Color.Lerp(Color.Hex("#FF7FB0"), Color.white, p.Y / 140f));
    }

    [Fact]
    public void Only_pictures_not_kept_yet_are_painted_and_each_matches_painting_it_alone()
    {
        int painted = 0;
        var jobs = new PictureJobs.Job[5];
        for (int i = 0; i < jobs.Length; i++)
        {
            // The painter runs after the loop has moved on, so it needs its own copy; i itself
            // would be 5 by then.
            int seed = i;
            jobs[i] = new(_prefix + i, () => { Interlocked.Increment(ref painted); return Disc(seed); });
        }
        // One picture is kept in advance, so PaintMissing has four left to paint and the count
        // goes from 1 to 5.
        jobs[2].Keep();
        Assert.Equal(1, painted);

        PictureJobs.PaintMissing(jobs);
        Assert.Equal(5, painted);
        for (int i = 0; i < jobs.Length; i++)
        {
            Assert.True(PaintedPictures.Contains(jobs[i].Key));
            var kept = PaintedPictures.Texture(jobs[i].Key, "kept", () => throw new InvalidOperationException("painted again"));
            Assert.Equal(Disc(i).ToPixels32(), kept.RawPixels);
        }

        PictureJobs.PaintMissing(jobs);
        Assert.Equal(5, painted);
    }

    [Fact]
    public void A_job_painted_in_bands_keeps_the_pixels_of_a_whole_canvas()
    {
        var jobs = new[] { PictureJobs.Job.InBands(_prefix + "banded", 140, 140, c => DrawDisc(c, 3), Color.clear) };
        PictureJobs.PaintMissing(jobs);
        var kept = PaintedPictures.Texture(jobs[0].Key, "kept", () => throw new InvalidOperationException("painted again"));
        Assert.Equal(Disc(3).ToPixels32(), kept.RawPixels);
    }
}
