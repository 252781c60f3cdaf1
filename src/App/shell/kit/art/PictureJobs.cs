using System.Runtime.CompilerServices;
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
    public readonly record struct Job(string Key, Func<ArtCanvas>? Paint)
    {
        readonly Banded? _bands;

        Job(string key, Banded bands) : this(key, null) => _bands = bands;

        /// <summary>
        /// A picture painted a band of rows at a time (<see cref="ArtCanvas.PaintInBands"/>): the same pixels as a
        /// whole canvas gives, without its full-precision colour (16 bytes a pixel, large-object garbage per picture).
        /// </summary>
        public static Job InBands(string key, int width, int height, Action<ArtCanvas> draw, Color? background = null)
            => new(key, new Banded(width, height, draw, background));

        /// <summary>Paints the picture unless the run keeps it already, and returns what is kept.</summary>
        public PaintedPictures.Picture Keep()
        {
            if (_bands is not { } b) return PaintedPictures.Paint(Key, Paint!);
            return PaintedPictures.Paint(Key, b.Width, b.Height, () => ArtCanvas.PaintInBands(b.Width, b.Height, b.Draw, b.Background));
        }

        /// <summary>
        /// The painting of a picture painted in bands, a run of bands a part, for a build to hand to workers beside its
        /// other parts (<see cref="SideWork"/>), so the building thread can take bands of a big picture as well; the part
        /// that ends last keeps the picture, and hands it to <paramref name="kept"/> when given (on that part's thread:
        /// pure work only, such as copying it into a texture nothing shows yet). Empty when the run keeps it already.
        /// </summary>
        public Action[] BandParts(int parts, Action<PaintedPictures.Picture>? kept = null)
        {
            if (_bands is not { } b) throw new InvalidOperationException($"'{Key}' is not painted in bands");
            if (PaintedPictures.Contains(Key)) return Array.Empty<Action>();
            int bands = ArtCanvas.BandCount(b.Height);
            parts = Math.Clamp(parts, 1, bands);
            var into = new Color32[b.Width * b.Height];
            var left = new StrongBox<int>(parts);
            string key = Key;
            var result = new Action[parts];
            for (int p = 0; p < parts; p++)
            {
                int from = p * bands / parts, to = (p + 1) * bands / parts;
                result[p] = () =>
                {
                    for (int k = from; k < to; k++) ArtCanvas.PaintBand(b.Width, b.Height, k, b.Draw, into, b.Background);
                    if (Interlocked.Decrement(ref left.Value) != 0) return;
                    var picture = PaintedPictures.Paint(key, b.Width, b.Height, () => into);
                    kept?.Invoke(picture);
                };
            }
            return result;
        }

        /// <summary>
        /// The picture as a texture for something not on show as the game opens: at once when the run keeps it, else
        /// clear now and filled in a few frames later from a worker's painting, which is then kept
        /// (<see cref="PaintLater.Kept"/>). For pictures painted in bands.
        /// </summary>
        public Texture2D KeepLater(string name)
        {
            if (_bands is not { } b) throw new InvalidOperationException($"'{Key}' is not painted in bands");
            return PaintLater.Kept(Key, name, b.Width, b.Height, () => ArtCanvas.PaintInBands(b.Width, b.Height, b.Draw, b.Background));
        }
    }

    readonly record struct Banded(int Width, int Height, Action<ArtCanvas> Draw, Color? Background);

    /// <summary>
    /// The painting of each picture of <paramref name="jobs"/> not kept yet, one part a picture, for a build to hand
    /// to workers (<see cref="SideWork"/>: a part no worker has started by the join is painted by the build itself).
    /// </summary>
    public static Action[] Parts(IReadOnlyList<Job> jobs)
    {
        var parts = new List<Action>(jobs.Count);
        foreach (var j in jobs) if (!PaintedPictures.Contains(j.Key)) parts.Add(() => j.Keep());
        return parts.ToArray();
    }

    /// <summary>Paints the pictures of <paramref name="jobs"/> that are not kept yet; returns when all are kept.</summary>
    public static void PaintMissing(IReadOnlyList<Job> jobs)
    {
        var missing = new List<Job>(jobs.Count);
        foreach (var j in jobs) if (!PaintedPictures.Contains(j.Key)) missing.Add(j);
        if (missing.Count == 1) missing[0].Keep();
        else if (missing.Count > 1) Parallel.ForEach(missing, j => j.Keep());
    }
}
