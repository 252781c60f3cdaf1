using Engine.Art;

namespace Vantor.Kit;

/// <summary>
/// The pictures a game paints as it opens (picker thumbnails, button faces): on the first visit of the run those not
/// kept yet are painted side by side on workers, so the opening waits for the slowest picture instead of their sum;
/// later visits find them all kept and paint nothing. The game then takes its textures from
/// <see cref="PaintedPictures"/> under the same keys, on the main thread.
/// </summary>
public static class PictureJobs
{
    /// <summary>One picture: its key in <see cref="PaintedPictures"/> and the pure painter that makes it.</summary>
    public readonly record struct Job(string Key, Func<ArtCanvas> Paint);

    /// <summary>Paints the pictures of <paramref name="jobs"/> that are not kept yet; returns when all are kept.</summary>
    public static void PaintMissing(IReadOnlyList<Job> jobs)
    {
        var missing = new List<Job>(jobs.Count);
        foreach (var j in jobs) if (!PaintedPictures.Contains(j.Key)) missing.Add(j);
        if (missing.Count == 1) PaintedPictures.Paint(missing[0].Key, missing[0].Paint);
        else if (missing.Count > 1) Parallel.ForEach(missing, j => PaintedPictures.Paint(j.Key, j.Paint));
    }
}
