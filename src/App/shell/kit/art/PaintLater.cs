using Engine.Art;

namespace Vantor.Kit;

/// <summary>
/// Pictures a game does not show in its first frames (sheets not on show, fish still off screen, a second look of a
/// toy) are painted on a worker and copied into their textures on the main thread when done, so the opening does
/// not wait for them. <see cref="Texture"/> keeps nothing for the run: painted off the opening's path, these cost a
/// later visit nothing it waits for, and memory kept for the run is scarce. <see cref="Kept"/> is for the pictures
/// a game's warm-up keeps anyway: painted behind a cold opening, they are kept as the warm-up would have kept them.
/// </summary>
public static class PaintLater
{
    // a picture's painting starts the frame after it was asked for, so it never competes with the build that asked
    static readonly List<(Texture2D target, Func<Color32[]> paint, int asked, Task<Color32[]>? job)> s_jobs = new();

    static PaintLater()
    {
        FrameHooks.Update.Add(Poll);
        FrameHooks.Reset.Add(Forget);
    }

    static void Forget()
    {
        // a picture still being painted for the run that ends is let finish first: kept afterwards, it would land in
        // the run-long store under the next run's feet
        foreach (var (_, _, _, job) in s_jobs)
            if (job is not null)
                try { job.Wait(TimeSpan.FromSeconds(30)); }
                catch (AggregateException) { }
        s_jobs.Clear();
    }

    /// <summary>Pictures still being painted.</summary>
    public static int Pending => s_jobs.Count;

    /// <summary>
    /// A texture clear now and filled in a few frames later with what <paramref name="paint"/> makes (at once when the
    /// picture is kept under <paramref name="key"/> by other means). <paramref name="paint"/> must be pure (it runs on a worker).
    /// </summary>
    public static Texture2D Texture(string key, string name, int width, int height, Func<ArtCanvas> paint)
    {
        if (PaintedPictures.Contains(key)) return PaintedPictures.Texture(key, name, paint);
        return Blank(name, width, height, () => paint().ToPixels32());
    }

    /// <summary>
    /// The picture kept under <paramref name="key"/> as a texture: at once when it is kept, else a clear texture now,
    /// filled in a few frames later with the pixels <paramref name="paint"/> makes on a worker, which are then kept
    /// for the run (as <see cref="PaintedPictures.Paint(string, int, int, Func{Color32[]})"/> keeps them).
    /// <paramref name="paint"/> must be pure.
    /// </summary>
    public static Texture2D Kept(string key, string name, int width, int height, Func<Color32[]> paint)
    {
        if (PaintedPictures.Contains(key)) return PaintedPictures.Paint(key, width, height, paint).ToTexture(name);
        return Blank(name, width, height, () => PaintAndKeep(key, width, height, paint));
    }

    // the pixels painted here are the ones kept, and only read from here on: handed over as they are, where a copy of
    // each picture was one more large object dropped a frame later (a copy only when another thread painted it first)
    static Color32[] PaintAndKeep(string key, int width, int height, Func<Color32[]> paint)
    {
        Color32[]? painted = null;
        var kept = PaintedPictures.Paint(key, width, height, () => painted = paint());
        return painted ?? kept.CopyPixels();
    }

    static Texture2D Blank(string name, int width, int height, Func<Color32[]> pixels)
    {
        var blank = new Texture2D(width, height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        blank.Fill(new Color(1f, 1f, 1f, 0f));
        blank.Apply();
        s_jobs.Add((blank, pixels, Time.frameCount, null));
        return blank;
    }

    static void Poll()
    {
        for (int i = s_jobs.Count - 1; i >= 0; i--)
        {
            var (target, paint, asked, job) = s_jobs[i];
            if (job is null)
            {
                if (Time.frameCount > asked) s_jobs[i] = (target, paint, asked, Task.Run(paint));
                continue;
            }
            if (!job.IsCompleted) continue;
            s_jobs.RemoveAt(i);
            if (job.IsFaulted)
            {
                Debug.LogException(job.Exception!.GetBaseException());
                continue;
            }
            if (target is null || !target) continue;
            var px = job.Result;
            Array.Copy(px, target.RawPixels, Math.Min(px.Length, target.RawPixels.Length));
            target.Apply();
        }
    }
}
