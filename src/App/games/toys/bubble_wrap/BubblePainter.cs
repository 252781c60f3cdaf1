using Engine.Art;

namespace Vantor;

/// <summary>
/// Paints pictures that are not needed this very frame (the cells of the sheets not on show) on a worker, and
/// copies them into their textures on the main thread when done, so opening the toy does not wait for them. What is
/// painted is kept for the run, so a later visit does not paint it again.
/// </summary>
public static class BubblePainter
{
    static readonly List<(Texture2D target, string name, Task<ArtCanvas> job)> s_jobs = new();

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
        s_jobs.Add((target, target.name, Task.Run(() =>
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
            var (target, name, job) = s_jobs[i];
            if (!job.IsCompleted) continue;
            s_jobs.RemoveAt(i);
            if (job.IsFaulted)
            {
                Debug.LogException(job.Exception!.GetBaseException());
                continue;
            }
            // kept for the run even when the toy was closed before the picture was done
            var painted = PaintedPictures.Paint(name, () => job.Result);
            if (target is null || !target) continue;
            var px = painted.ToTexture(name);
            Array.Copy(px.RawPixels, target.RawPixels, Math.Min(px.RawPixels.Length, target.RawPixels.Length));
            target.Apply();
            EngineObject.Destroy(px);
        }
    }
}
