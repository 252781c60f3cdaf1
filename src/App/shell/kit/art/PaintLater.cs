using Engine.Art;

namespace Vantor.Kit;

/// <summary>
/// Pictures a game does not show in its first frames (sheets not on show, fish still off screen, a second look of a
/// toy) are painted on a worker and copied into their textures on the main thread when done, so the opening does
/// not wait for them. Nothing is kept for the run: painted off the opening's path, these cost a later visit nothing
/// it waits for, and memory kept for the run is scarce.
/// </summary>
public static class PaintLater
{
    // a picture's painting starts the frame after it was asked for, so it never competes with the build that asked
    static readonly List<(Texture2D target, Func<ArtCanvas> paint, int asked, Task<ArtCanvas>? job)> s_jobs = new();

    static PaintLater()
    {
        FrameHooks.Update.Add(Poll);
        FrameHooks.Reset.Add(s_jobs.Clear);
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
        var blank = new Texture2D(width, height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        blank.Fill(new Color(1f, 1f, 1f, 0f));
        blank.Apply();
        s_jobs.Add((blank, paint, Time.frameCount, null));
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
            var px = job.Result.ToPixels32();
            Array.Copy(px, target.RawPixels, Math.Min(px.Length, target.RawPixels.Length));
            target.Apply();
        }
    }
}
