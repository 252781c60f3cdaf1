/*
 * Feeds encoded pictures to a LoadManager in a headless app and checks which levels come out, in
 * what order, and how often the loaded event fires. Start is the common path: it attaches the
 * listener, begins loading and steps the app until the set is done. The last test skips the loader
 * and runs Worker subclasses directly to check their threading and error reporting.
 */
using App.Tests.Support;
using GamePictureColoring;

namespace Vantor.Tests.Games.PictureColoring;

/// <summary>Decoding the picture set off the main thread: the all-loaded event, dropped pictures and the lookups.</summary>
public sealed class LoadManagerTests
{
    /// <summary>
    /// Region i is one pixel at (i % 20, i / 20) with colour i % 3, so region 45 is at (5, 2) with
    /// colour 0. A large count makes a picture that takes longer to decode.
    /// </summary>
    static byte[] Bytes(int regions)
    {
        var list = new List<Region>();
        for (int i = 0; i < regions; i++) list.Add(LevelFileFormatTests.Rect(i, i % 3, i % 20, i / 20, 1, 1));
        return PictureColoringUtils.ToBytes(LevelFileFormatTests.File(list.ToArray()));
    }

    /// <summary>
    /// Passing zero atlases gives a picture with valid bytes but no image, which the loader must
    /// skip.
    /// </summary>
    static ImageData Image(string id, byte[] bytes, int atlases = 1)
    {
        var image = new ImageData { AssetFolder = id, LevelFileData = bytes };
        for (int i = 0; i < atlases; i++)
            image.Atlases.Add(new AtlasData { AssetPath = $"pictures/{id}_{i}.png", Sprite = Sprite.Create(new Texture2D(4, 4)) });
        return image;
    }

    /// <summary>
    /// The listener goes on before Begin so that the event cannot be missed. Ten more steps after
    /// loading give a wrongly repeated event time to show, and the returned delegate reads the live
    /// counter.
    /// </summary>
    static (LoadManager loader, Func<int> fired) Start(HeadlessApp app, params ImageData[] images)
    {
        var loader = new GameObject("Loader").AddComponent<LoadManager>();
        int fired = 0;
        loader.OnLevelsLoaded.AddListener(() => fired++);
        loader.Begin(new ImagesData { SubImages = images.ToList() });
        Assert.True(app.WaitFor(() => loader.LevelsLoaded), "the set never finished loading");
        app.Step(10);
        return (loader, () => fired);
    }

    [Fact]
    public void A_large_and_a_small_picture_announce_once_in_list_order()
    {
        using var app = new HeadlessApp();
        // The slow picture comes first, so the small one may finish decoding before it, yet the
        // list must keep the order given.
        var (loader, fired) = Start(app, Image("big", Bytes(20000)), Image("small", Bytes(2)));
        Assert.Equal(1, fired());
        Assert.Equal(new[] { "big", "small" }, loader.AllLevels.Select(l => l.id));
        Assert.Equal(20000, loader.GetLevelFileData("big")!.regions.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_picture_is_dropped_and_the_others_still_load(bool last)
    {
        using var app = new HeadlessApp();
        // The palette ends at byte 48 (three header integers and nine colour integers), so 30
        // bytes stop in the middle of it.
        var bad = Image("bad", Bytes(3)[..30]);
        // The bad picture is tried at both ends, since a failure on the last one must still let
        // the set finish and announce.
        var images = last ? new[] { Image("a", Bytes(3)), Image("b", Bytes(3)), bad } : new[] { bad, Image("a", Bytes(3)), Image("b", Bytes(3)) };
        var (loader, fired) = Start(app, images);
        Assert.Equal(1, fired());
        Assert.Equal(new[] { "a", "b" }, loader.AllLevels.Select(l => l.id));
        Assert.Null(loader.GetLevelFileData("bad"));
        Assert.Null(loader.GetRegionSprite("bad", 0));
    }

    [Fact]
    public void Duplicate_ids_and_missing_atlas_images_are_skipped()
    {
        using var app = new HeadlessApp();
        var (loader, _) = Start(app, Image("a", Bytes(2)), Image("a", Bytes(2)), Image("noatlas", Bytes(2), atlases: 0));
        Assert.Equal(new[] { "a" }, loader.AllLevels.Select(l => l.id));
    }

    [Fact]
    public void Atlas_lookups_answer_only_inside_the_atlas_count()
    {
        using var app = new HeadlessApp();
        var (loader, _) = Start(app, Image("a", Bytes(2)));
        Assert.NotNull(loader.GetRegionSprite("a", 0));
        Assert.Null(loader.GetRegionSprite("a", 1));
        Assert.Null(loader.GetRegionSprite("a", -1));
        Assert.Null(loader.GetLevelFileData("missing"));
    }

    sealed class ThreadWorker : Worker
    {
        public int thread;
        protected override void Begin() { }
        /// <summary>
        /// The id is stored before Stop, so it is already set when the test sees Stopped.
        /// </summary>
        protected override void DoWork() { thread = Environment.CurrentManagedThreadId; Stop(); }
    }

    sealed class FailingWorker : Worker
    {
        protected override void Begin() { }
        protected override void DoWork() => throw new InvalidDataException("bad bytes");
    }

    [Fact]
    public void Work_runs_once_on_a_thread_of_its_own_and_a_failure_is_kept_as_text()
    {
        var w = new ThreadWorker();
        w.StartWorker();
        Assert.True(SpinWait.SpinUntil(() => w.Stopped, 30_000));
        Assert.NotEqual(Environment.CurrentManagedThreadId, w.thread);
        var f = new FailingWorker();
        bool told = false;
        // Set before the start, because the worker may fail before the next statement runs here.
        f.OnStopped = () => told = true;
        f.StartWorker();
        Assert.True(SpinWait.SpinUntil(() => f.Stopped, 30_000));
        // The kept text is the exception's message, a line break and then further detail, so just
        // the beginning is compared.
        Assert.StartsWith("bad bytes\n", f.error);
        // Waited for separately, so the test does not depend on the callback having run by the
        // time Stopped turns true.
        Assert.True(SpinWait.SpinUntil(() => told, 30_000));
    }
}
