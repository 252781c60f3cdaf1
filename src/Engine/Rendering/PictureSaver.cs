using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Writes pictures as PNG files on workers. Encoding a window-sized picture takes a few hundred milliseconds on a
/// busy machine, which held up the frame that asked for it (a screenshot taken while a game opened delayed its
/// opening by as much). The pixels are handed over as they are, so the picture is of the frame asked for. A write
/// that fails is reported on the owner's thread by <see cref="ReportFailures"/> or <see cref="WaitAll"/>.
/// </summary>
public sealed class PictureSaver
{
    readonly List<Task> _writes = new();
    readonly ConcurrentQueue<string> _failures = new();

    /// <summary>Writes still under way.</summary>
    public int pending
    {
        get
        {
            _writes.RemoveAll(static t => t.IsCompleted);
            return _writes.Count;
        }
    }

    /// <summary>Encodes bottom-up <paramref name="pixels"/> (now owned by the saver) and writes them to <paramref name="path"/>.</summary>
    public void Save(string path, int width, int height, Color32[] pixels)
    {
        var full = Path.GetFullPath(path);
        _writes.RemoveAll(static t => t.IsCompleted);
        _writes.Add(Task.Run(() =>
        {
            try
            {
                var dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                File.WriteAllBytes(full, PngCodec.Encode(width, height, pixels));
            }
            catch (Exception e) { _failures.Enqueue($"Could not save the screenshot to {path}: {e.Message}"); }
        }));
    }

    /// <summary>Logs the writes that have failed so far (call on the thread that logs).</summary>
    public void ReportFailures()
    {
        while (_failures.TryDequeue(out var message)) Debug.LogError(message);
    }

    /// <summary>Returns once every write has ended, having logged those that failed.</summary>
    public void WaitAll()
    {
        Task.WaitAll(_writes.ToArray());
        _writes.Clear();
        ReportFailures();
    }
}
