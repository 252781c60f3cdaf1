using Engine.Art;

namespace Vantor.Kit;

/// <summary>
/// Pictures a game does not show in its first frames (sheets not on show, fish still off screen, a second look of a
/// toy) are painted on a worker and copied into their textures on the main thread when done, so the opening does
/// not wait for them. What is painted is kept for the run (<see cref="PaintedPictures"/>): a later visit has it at once.
/// </summary>
public static class PaintLater
{
    static readonly List<(Texture2D target, string key, Task<ArtCanvas> job)> s_jobs = new();

    static PaintLater()
    {
        FrameHooks.Update.Add(Poll);
        FrameHooks.Reset.Add(s_jobs.Clear);
    }

    /// <summary>Pictures still being painted.</summary>
    public static int Pending => s_jobs.Count;

    /// <summary>
    /// A texture of the picture kept under <paramref name="key"/>: painted already when it is kept, else clear now
    /// and filled in a few frames later. <paramref name="paint"/> must be pure (it runs on a worker).
    /// </summary>
    public static Texture2D Texture(string key, string name, int width, int height, Func<ArtCanvas> paint)
    {
        if (PaintedPictures.Contains(key)) return PaintedPictures.Texture(key, name, paint);
        var blank = new Texture2D(width, height) { name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        blank.Fill(new Color(1f, 1f, 1f, 0f));
        blank.Apply();
        s_jobs.Add((blank, key, Task.Run(paint)));
        return blank;
    }

    static void Poll()
    {
        for (int i = s_jobs.Count - 1; i >= 0; i--)
        {
            var (target, key, job) = s_jobs[i];
            if (!job.IsCompleted) continue;
            s_jobs.RemoveAt(i);
            if (job.IsFaulted)
            {
                Debug.LogException(job.Exception!.GetBaseException());
                continue;
            }
            // kept for the run even when the game was closed before the picture was done
            var painted = PaintedPictures.Paint(key, () => job.Result);
            if (target is null || !target) continue;
            var copy = painted.ToTexture(target.name);
            Array.Copy(copy.RawPixels, target.RawPixels, Math.Min(copy.RawPixels.Length, target.RawPixels.Length));
            target.Apply();
            EngineObject.Destroy(copy);
        }
    }
}
