using App.Tests.Support;

namespace App.Tests.services;

/// <summary>
/// Work a run leaves writing into its data folder (pictures drawn on a first start) ends before the folder is
/// removed, so it neither fails on the missing folder nor reports that into the next test's log.
/// </summary>
public class DataFolderSettleTests
{
    [Fact]
    public void A_run_s_data_folder_goes_only_once_its_writers_have_ended()
    {
        var app = new HeadlessApp();
        string late = app.PathIn("picture_coloring");
        var writer = DataFolderWork.Run(() =>
        {
            Thread.Sleep(300);
            Directory.CreateDirectory(late);
            File.WriteAllText(Path.Combine(late, "drawn.bytes"), "x");
        });
        app.Dispose();

        Assert.True(writer.IsCompletedSuccessfully, $"the writer was cut short: {writer.Exception?.InnerException?.Message ?? writer.Status.ToString()}");
        Assert.False(Directory.Exists(app.DataDir), "the data folder outlived the run");
        Assert.Equal(0, DataFolderWork.Pending);
    }

    [Fact]
    public void A_failed_writer_does_not_hold_up_the_next_run()
    {
        var failing = DataFolderWork.Run(() => throw new IOException("disk full"));
        using var app = new HeadlessApp();
        Assert.True(failing.IsFaulted);
        Assert.Equal(0, DataFolderWork.Pending);
    }
}
