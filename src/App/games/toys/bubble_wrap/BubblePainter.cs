using Engine.Art;

namespace Vantor;

/// <summary>
/// Paints pictures that are not needed this very frame (the cells of the sheets not on show) on a worker, and
/// copies them into their textures on the main thread when done, so opening the toy does not wait for them.
/// </summary>
public static class BubblePainter
{
    static readonly List<(Texture2D target, Task<ArtCanvas> job)> s_jobs = new();

    static BubblePainter()
    {
        FrameHooks.Update.Add(Poll);
        FrameHooks.Reset.Add(s_jobs.Clear);
    }

    /// <summary>Pictures still being painted.</summary>
    public static int Pending => s_jobs.Count;

    public static void Later(Texture2D target, Action<ArtCanvas> paint)
    {
        int w = target.width, h = target.height;
        s_jobs.Add((target, Task.Run(() =>
        {
            var cv = new ArtCanvas(w, h);
            paint(cv);
            return cv;
        })));
    }

    static void Poll()
    {
        for (int i = s_jobs.Count - 1; i >= 0; i--)
        {
            var (target, job) = s_jobs[i];
            if (!job.IsCompleted) continue;
            s_jobs.RemoveAt(i);
            if (job.IsFaulted)
            {
                Debug.LogException(job.Exception!.GetBaseException());
                continue;
            }
            if (target is null || !target) continue;
            var painted = job.Result.ToTexture(target.name);
            Array.Copy(painted.RawPixels, target.RawPixels, Math.Min(painted.RawPixels.Length, target.RawPixels.Length));
            target.Apply();
            EngineObject.Destroy(painted);
        }
    }
}
