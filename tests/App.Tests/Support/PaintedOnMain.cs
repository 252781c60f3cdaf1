using Engine.Art;
using Vantor.Kit;

namespace App.Tests.Support;

/// <summary>
/// Hears the keys of the pictures painted on the thread that made it, until disposed: what a game's opening still
/// paints on its building thread, where its workers were meant to.
/// </summary>
public sealed class PaintedOnMain : IDisposable
{
    readonly int _thread = Environment.CurrentManagedThreadId;
    readonly List<string> _keys = new();

    public PaintedOnMain() => PaintedPictures.painted += Heard;

    void Heard(string key)
    {
        if (Environment.CurrentManagedThreadId == _thread) lock (_keys) _keys.Add(key);
    }

    public IReadOnlyList<string> Keys { get { lock (_keys) return _keys.ToArray(); } }

    public void Dispose() => PaintedPictures.painted -= Heard;

    /// <summary>Steps <paramref name="app"/> until the pictures painted behind its opening have come in.</summary>
    public static void StepUntilPaintedBehind(HeadlessApp app)
    {
        for (int i = 0; i < 3000 && PaintLater.Pending > 0; i++)
        {
            app.Step();
            Thread.Sleep(2);
        }
        Assert.Equal(0, PaintLater.Pending);
    }
}
