/*
 * Checks PictureSaver by having it write PNG files below a temp folder unique to each test
 * instance, then reading them back. Save is followed by WaitAll in each test, because only after
 * the wait can the files, the pending count and the logged errors be relied on. Dispose removes
 * the folder, which may not exist if nothing was written.
 */
namespace Engine.Tests.Rendering;

/// <summary>Screenshots written on workers: the file holds the frame asked for, and a failed write is not lost.</summary>
public class PictureSaverTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "picture-saver-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    static Color32[] Picture(int w, int h)
    {
        var px = new Color32[w * h];
        // The byte casts wrap, so red at i = 37 is 259 - 256 = 3. Alpha switches between 255 and
        // 128, so a file that lost or flattened alpha would not match.
        for (int i = 0; i < px.Length; i++) px[i] = new Color32((byte)(i * 7), (byte)(i / w * 31), (byte)(255 - i), (byte)(i % 3 == 0 ? 255 : 128));
        return px;
    }

    [Fact]
    public void The_written_file_decodes_to_the_pixels_handed_over_in_a_folder_made_for_it()
    {
        const int w = 13, h = 7;
        var pixels = Picture(w, h);
        // Copied before Save, so the comparison does not depend on what happens to the array
        // handed over.
        var expected = (Color32[])pixels.Clone();
        var path = Path.Combine(_dir, "shots", "a.png");
        var saver = new PictureSaver();

        saver.Save(path, w, h, pixels);
        saver.WaitAll();

        Assert.Equal(0, saver.pending);
        var tex = new Texture2D(1, 1);
        Assert.True(tex.LoadImage(File.ReadAllBytes(path)));
        Assert.Equal((w, h), (tex.width, tex.height));
        Assert.Equal(expected, tex.GetPixels32());
    }

    [Fact]
    public void Several_pictures_asked_for_in_a_row_are_all_on_disk_after_the_wait()
    {
        var saver = new PictureSaver();
        // Widths run from 4 to 7, so a picture stored under another's name shows up as a wrong
        // width.
        for (int i = 0; i < 4; i++) saver.Save(Path.Combine(_dir, $"{i}.png"), 4 + i, 3, Picture(4 + i, 3));
        saver.WaitAll();
        for (int i = 0; i < 4; i++)
        {
            var tex = new Texture2D(1, 1);
            Assert.True(tex.LoadImage(File.ReadAllBytes(Path.Combine(_dir, $"{i}.png"))));
            Assert.Equal(4 + i, tex.width);
        }
    }

    [Fact]
    public void A_write_that_fails_is_logged_as_an_error_on_the_waiting_thread()
    {
        Directory.CreateDirectory(_dir);
        // a file where the folder should be: the folder cannot be made
        var blocker = Path.Combine(_dir, "taken");
        File.WriteAllText(blocker, "");
        var heard = new List<(string, LogType, int)>();
        void Heard(string m, string _, LogType t) => heard.Add((m, t, Environment.CurrentManagedThreadId));
        // The event is static: without the removal in the finally block, the handler would go on
        // hearing later tests.
        Debug.logMessageReceived += Heard;
        try
        {
            var saver = new PictureSaver();
            saver.Save(Path.Combine(blocker, "b.png"), 2, 2, Picture(2, 2));
            saver.WaitAll();
        }
        finally { Debug.logMessageReceived -= Heard; }

        var (message, type, thread) = Assert.Single(heard);
        Assert.Equal(LogType.Error, type);
        Assert.Contains("b.png", message);
        // The handler runs on whichever thread raises the event, so equal ids show the error did
        // not come from a worker.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
