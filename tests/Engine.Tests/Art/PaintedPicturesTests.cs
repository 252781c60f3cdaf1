/*
 * Checks that the run-wide store behind PaintedPictures.Paint and PaintedPictures.Texture runs a
 * key's painter once and answers later asks from the kept pixels. Each test works under a fresh
 * key, so a picture kept by another test cannot answer its asks. Painters count their runs, and a
 * painter that throws stands where the kept pixels have to be used. The later tests take the same
 * store through scene unloading, parallel workers, two threads wanting one key, and a painter that
 * fails.
 */
using Engine.Art;

namespace Engine.Tests;

/// <summary>
/// A game's painted pictures are painted once a run: later asks (another visit) get a texture of their own over
/// the same pixels without painting again, the texture still goes with the scene that asked, and what one visit
/// writes into its texture never reaches the next.
/// </summary>
public sealed class PaintedPicturesTests : EngineTest
{
    static string Key() => $"test/{Guid.NewGuid():N}";

    /// <summary>
    /// Paints the same disc and glow at each call, so two results can be compared pixel by pixel.
    /// The counter is the caller's, raised once a painting, which shows whether the store ran the
    /// painter or answered from what it kept.
    /// </summary>
    static ArtCanvas Disc(ref int paints)
    {
        paints++;
        var cv = new ArtCanvas(40, 30);
        cv.Fill(p => Vector2.Distance(p, new Vector2(20, 15)) - 11f, new Color(0.9f, 0.3f, 0.2f, 1f));
        cv.Glow(new Vector2(12, 20), 8f, new Color(1, 1, 1, 0.5f));
        return cv;
    }

    [Fact]
    public void A_second_ask_reuses_the_pixels_without_painting_and_gets_its_own_texture()
    {
        string key = Key();
        int paints = 0;
        var first = PaintedPictures.Texture(key, "Disc", () => Disc(ref paints));
        var again = PaintedPictures.Texture(key, "Disc", () => Disc(ref paints));

        Assert.Equal(1, paints);
        Assert.NotSame(first, again);
        // Separate arrays are what let one visit draw into its texture without touching another's;
        // the next check shows that they hold equal colours.
        Assert.NotSame(first.RawPixels, again.RawPixels);
        Assert.Equal(first.RawPixels, again.RawPixels);
        Assert.Equal((40, 30, "Disc"), (again.width, again.height, again.name));
        // exactly what the canvas itself gives
        int fresh = 0;
        // The reference is painted outside the store with a counter of its own, so the storing and
        // restoring are compared with the canvas's direct output.
        Assert.Equal(Disc(ref fresh).ToTexture("x").RawPixels, again.RawPixels);
    }

    [Theory]
    [InlineData(false)] // flat areas: kept as runs of one colour
    [InlineData(true)]  // every pixel different: kept as it is
    public void A_kept_picture_comes_back_exactly_however_it_is_stored(bool noisy)
    {
        string key = Key();
        var rng = new System.Random(5);
        var px = new Color32[64 * 48];
        // The flat case has two runs in each 64-pixel row: 20 pixels of transparent white, then 44
        // of a colour whose green is the row number. White with zero alpha also shows that the
        // colour of invisible pixels survives.
        for (int i = 0; i < px.Length; i++)
            px[i] = noisy ? new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256))
                : i % 64 < 20 ? new Color32(255, 255, 255, 0) : new Color32(30, (byte)(i / 64), 90, 255);
        var kept = PaintedPictures.Paint(key, 64, 48, () => px);

        Assert.Equal(px, kept.ToTexture("a").RawPixels);
        // The painter throws if it is run, so getting a texture at all proves the pixels came from
        // the store.
        Assert.Equal(px, PaintedPictures.Texture(key, "b", () => throw new InvalidOperationException()).RawPixels);
        // a copy to paint over: writing to it leaves the kept picture as painted
        var copy = kept.CopyPixels();
        Assert.Equal(px, copy);
        copy[0] = new Color32(1, 2, 3, 4);
        Assert.Equal(px, kept.CopyPixels());
        // The raw pixels take 3072 * 4 = 12288 bytes, so the flat picture must fit in less than
        // 3072, a quarter of that.
        if (!noisy) Assert.True(kept.bytes < px.Length * 4 / 4, $"{kept.bytes} bytes kept for a flat picture");
    }

    [Fact]
    public void Writing_into_one_visits_texture_leaves_the_next_visits_picture_as_painted()
    {
        string key = Key();
        int paints = 0;
        var visit = PaintedPictures.Texture(key, "Disc", () => Disc(ref paints));
        // Cloned before the fill, so that the expected pixels cannot turn black along with the
        // texture.
        var painted = (Color32[])visit.RawPixels.Clone();
        visit.Fill(Color.black);
        visit.Apply();

        Assert.Equal(painted, PaintedPictures.Texture(key, "Disc", () => Disc(ref paints)).RawPixels);
    }

    [Fact]
    public void A_picture_kept_from_a_texture_keeps_its_name_and_sampling()
    {
        string key = Key();
        int paints = 0;
        // This overload takes no name or size: they come from the texture the painter makes, as do
        // the filter and wrap modes that the second ask must give back.
        Texture2D Make()
        {
            paints++;
            var t = new Texture2D(3, 2) { name = "Checker", filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Repeat };
            t.SetPixel(1, 1, Color.red);
            t.Apply();
            return t;
        }
        var first = PaintedPictures.Texture(key, Make);
        var again = PaintedPictures.Texture(key, Make);

        Assert.Equal(1, paints);
        Assert.Equal((first.name, FilterMode.Point, TextureWrapMode.Repeat), (again.name, again.filterMode, again.wrapMode));
        Assert.Equal(first.RawPixels, again.RawPixels);
    }

    /// <summary>
    /// The test must hold no strong reference to the texture, or the collection below could not
    /// free it. It therefore keeps only a weak reference and the owner's name as a string, and the
    /// texture itself is a local of the scene's builder.
    /// </summary>
    [Fact]
    public void The_texture_belongs_to_the_scene_that_asked_and_goes_with_it_while_the_pixels_stay()
    {
        string key = Key(), hub = $"hub-{Guid.NewGuid():N}", game = $"game-{Guid.NewGuid():N}";
        int paints = 0;
        var weak = new WeakReference<Texture2D>(null!);
        string? owner = null;
        SceneManager.Register(hub, () => new GameObject("hub root"));
        SceneManager.Register(game, () =>
        {
            new GameObject("root");
            var t = PaintedPictures.Texture(key, "Disc", () => Disc(ref paints));
            owner = t.owner?.name;
            weak.SetTarget(t);
        });
        // The hub is loaded first and stays, so the game scene can be unloaded while another
        // remains.
        SceneManager.LoadScene(hub);
        Step();
        SceneManager.LoadSceneAsync(game, LoadSceneMode.Additive);
        Step(3);
        Assert.Equal(game, owner);

        SceneManager.UnloadSceneAsync(game);
        Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(weak.TryGetTarget(out _));
        Assert.True(PaintedPictures.Contains(key));
        // Asking again after the unload must be served from the kept pixels, so the count stays at
        // the one painting made inside the scene.
        PaintedPictures.Texture(key, "Disc", () => Disc(ref paints));
        Assert.Equal(1, paints);
    }

    [Fact]
    public void Pictures_painted_on_workers_side_by_side_are_kept_once_each()
    {
        var keys = Enumerable.Range(0, 8).Select(_ => Key()).ToArray();
        int paints = 0;
        // Painters may run on several threads at once, so the count is raised with Interlocked; a
        // plain increment could lose some.
        Parallel.ForEach(keys, k => PaintedPictures.Paint(k, () => { Interlocked.Increment(ref paints); return new ArtCanvas(16, 16, Color.white); }));

        Assert.Equal(8, paints);
        Assert.All(keys, k => Assert.True(PaintedPictures.Contains(k)));
        Assert.All(keys, k => Assert.Equal(new Color32(255, 255, 255, 255), PaintedPictures.Texture(k, "w", () => throw new InvalidOperationException()).RawPixels[0]));
    }

    /// <summary>
    /// The first painter is held inside its callback by the finish event, so the second ask arrives
    /// while the picture is half done. It must wait and receive the same Picture object.
    /// </summary>
    [Fact]
    public void A_picture_asked_for_while_another_thread_paints_it_is_painted_once_and_both_get_it()
    {
        string key = Key();
        int paints = 0;
        using var started = new ManualResetEventSlim(false);
        using var finish = new ManualResetEventSlim(false);
        PaintedPictures.Picture? first = null, second = null;
        var painter = new Thread(() => first = PaintedPictures.Paint(key, () =>
        {
            started.Set();
            finish.Wait();
            return Disc(ref paints);
        }));
        painter.Start();
        // Waiting for this signal makes sure the painter thread has claimed the key; without it
        // the asker might get there first and be the one to paint.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        var asker = new Thread(() => second = PaintedPictures.Paint(key, () => Disc(ref paints)));
        asker.Start();
        // long enough for the second ask to reach the painting under way, were it to paint for itself
        Thread.Sleep(200);
        finish.Set();
        // Joining with a limit turns a deadlock between the two threads into a failed test instead
        // of a hung run, and makes first and second ready to read here.
        Assert.True(painter.Join(TimeSpan.FromSeconds(30)));
        Assert.True(asker.Join(TimeSpan.FromSeconds(30)));

        Assert.Equal(1, paints);
        Assert.NotNull(first);
        Assert.Same(first, second);
    }

    [Fact]
    public void A_painting_that_fails_leaves_the_picture_to_the_next_ask()
    {
        string key = Key();
        int paints = 0;
        // Assert.Throws wants this exact type, so the painter's exception must reach the caller
        // unwrapped. The key must then be free, or the next ask would never paint.
        Assert.Throws<InvalidOperationException>(() => PaintedPictures.Paint(key, () => throw new InvalidOperationException("no")));
        var kept = PaintedPictures.Paint(key, () => Disc(ref paints));
        Assert.Equal(1, paints);
        Assert.Same(kept, PaintedPictures.Paint(key, () => Disc(ref paints)));
    }
}
