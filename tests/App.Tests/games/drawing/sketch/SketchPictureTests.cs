/*
 * Exercises the sketch toy's picture strip and arrows against the unlock list kept in PlayerPrefs.
 * xUnit builds a new instance of the class for each test, so each gets its own rig and disposes it
 * at the end. Taps and arrows are invoked straight on the buttons' onClick, with no finger
 * involved, and results are read from the changer, the badges and the stored string. Tests that
 * need a certain list write it first and then restart, so that the scene opens with it.
 */
using App.Tests.Support;
using Engine.UI;
using Vantor;

namespace App.Tests.Games.Sketch;

/// <summary>The picture strip and the arrows: free and locked pictures, adverts, the saved unlock list.</summary>
public sealed class SketchPictureTests : IDisposable
{
    readonly GameRig _t = new(SketchScene.SceneName);
    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Looked up on each read, as are the changer and the arrows, so after a restart they give the
    /// new scene's objects.
    /// </summary>
    static SketchPictureManager Manager => EngineObject.FindObjectOfType<SketchPictureManager>()!;
    static SketchChanger Changer => EngineObject.FindObjectOfType<SketchChanger>()!;
    static ChangeSketchButton Arrows => EngineObject.FindObjectOfType<ChangeSketchButton>()!;
    static Button Next => Arrows._nextButton!;
    static Button Prev => Arrows._prevButton!;
    static string Stored => PlayerPrefs.GetString(SketchPictureManager.Key, "");

    /// <summary>
    /// Steps no frames itself: a free picture can be checked right after it, while one behind an
    /// advert needs time to pass first.
    /// </summary>
    void Tap(int picture) => Manager.sketchButton[picture].GetComponent<Button>()!.onClick.Invoke();

    [Fact]
    public void First_visit_shows_the_free_first_picture_and_badges_on_the_other_five()
    {
        // Opening the toy must not write the list, so the state checked below comes from the
        // defaults.
        Assert.False(PlayerPrefs.HasKey(SketchPictureManager.Key));
        Assert.Equal(0, Changer.shownIndex);
        Assert.True(Manager.sketchButton[0].chosen);
        Assert.False(Manager.sketchButton[0].badgeShown);
        for (int i = 1; i < 6; i++) Assert.True(Manager.sketchButton[i].badgeShown);
        Assert.False(Prev.gameObject.activeSelf);
        Assert.True(Next.gameObject.activeSelf);
    }

    [Fact]
    public void Each_page_turned_to_shows_its_own_outline_drawing_and_the_last_is_blank()
    {
        var seen = new List<Color32[]>();
        for (int i = 0; i < SketchArt.PageCount; i++)
        {
            Changer.ChangeSprite(i);
            _t.App.Step(1);
            var tex = Changer._sketchImage!.sprite!.texture!;
            var px = tex.RawPixels;
            // The last page is the empty one: its pixels must be fully transparent, and it is left
            // out of the comparison between drawings.
            if (i == SketchArt.PageCount - 1)
            {
                Assert.All(px, p => Assert.Equal(0, p.a));
                continue;
            }
            Assert.Equal(SketchArt.PageW * SketchArt.PageH, px.Length);
            Assert.True(px.Count(p => p.a > 128) > 2000, $"page {i} shows no drawing");
            foreach (var other in seen) Assert.False(other.AsSpan().SequenceEqual(px), $"page {i} shows an earlier page's drawing");
            // The copy keeps this page's pixels for later comparisons even if the texture's array
            // is written again.
            seen.Add((Color32[])px.Clone());
        }
    }

    [Fact]
    public void Choosing_the_free_picture_writes_the_default_in_its_saved_form()
    {
        // Picture 0 is already on show, yet choosing it must still write the whole list, one entry
        // for each of the six pictures.
        Tap(0);
        Assert.Equal("True, False, False, False, False, False", Stored);
    }

    [Fact]
    public void A_locked_picture_comes_after_its_advert_and_stays_unlocked_after_a_restart()
    {
        _t.Ads.Load();
        Tap(3);
        // Straight after the tap the page must be unchanged; the picture comes only once the
        // advert has had its second to run.
        Assert.Equal(0, Changer.shownIndex);
        _t.Seconds(1f);
        Assert.Equal(3, Changer.shownIndex);
        Assert.True(Manager.sketchButton[3].chosen);
        Assert.False(Manager.sketchButton[0].chosen);
        Assert.False(Manager.sketchButton[3].badgeShown);
        Assert.Equal("True, False, False, True, False, False", Stored);

        _t.Restart();
        // the unlock is kept; the choice is not, so the visit starts on the first picture again
        Assert.Equal(0, Changer.shownIndex);
        Assert.True(Manager.sketchButton[0].chosen);
        Assert.False(Manager.sketchButton[3].badgeShown);
        Assert.True(Manager.sketchButton[2].badgeShown);
        // No advert is loaded and no time passes after the restart, so the picture can only come
        // from the saved unlock.
        Tap(3);
        Assert.Equal(3, Changer.shownIndex);
    }

    [Fact]
    public void Without_an_advert_a_locked_picture_stays_locked_and_the_page_unchanged()
    {
        // No advert has been loaded here; the second that follows gives a wrongly granted unlock
        // time to show.
        Tap(2);
        _t.Seconds(1f);
        Assert.Equal(0, Changer.shownIndex);
        Assert.True(Manager.sketchButton[2].badgeShown);
        Assert.False(Manager.IsUnlocked(2));
    }

    [Fact]
    public void A_short_list_from_an_older_build_leaves_the_missing_pictures_locked_and_working()
    {
        // Two entries for six pictures: indexes 0 and 1 are read as unlocked, and 2 to 5 have no
        // entry and must count as locked. The next choice writes the list back at full length.
        PlayerPrefs.SetString(SketchPictureManager.Key, "True, True");
        _t.Restart();
        Assert.False(Manager.sketchButton[1].badgeShown);
        Assert.True(Manager.sketchButton[5].badgeShown);
        Tap(1);
        Assert.Equal(1, Changer.shownIndex);
        Assert.Equal("True, True, False, False, False, False", Stored);
        _t.Ads.Load();
        // Index 5 lies beyond the end of the list as it was read, so this checks that an unlock
        // there works too.
        Tap(5);
        _t.Seconds(1f);
        Assert.Equal(5, Changer.shownIndex);
    }

    [Fact]
    public void The_next_arrow_onto_a_locked_picture_asks_for_its_advert_first()
    {
        _t.Ads.Load();
        Next.onClick.Invoke();
        _t.App.Step();
        Assert.Equal(0, Changer.shownIndex);
        _t.Seconds(1f);
        Assert.Equal(1, Changer.shownIndex);
        Assert.True(Manager.sketchButton[1].chosen);
        Assert.True(Prev.gameObject.activeSelf);
    }

    [Fact]
    public void The_last_step_is_a_blank_page_and_a_picture_chosen_from_there_shows_fully()
    {
        // With the whole list unlocked, the arrows can walk through the strip without an advert.
        PlayerPrefs.SetString(SketchPictureManager.Key, "True, True, True, True, True, True");
        _t.Restart();
        // Five presses go from picture 0 to picture 5, the last in the strip; the press after them
        // leads to the blank page.
        for (int i = 0; i < 5; i++) { Next.onClick.Invoke(); _t.App.Step(); }
        Assert.Equal(5, Changer.shownIndex);
        Assert.False(Changer.transparent);
        Assert.True(Manager.sketchButton[5].chosen);
        Next.onClick.Invoke(); _t.App.Step();
        Assert.True(Changer.CheckLastSprite());
        Assert.True(Changer.transparent);
        Assert.False(Next.gameObject.activeSelf);
        // The blank page has no button in the strip, so none may stay marked as chosen.
        Assert.All(Manager.sketchButton, b => Assert.False(b.chosen));

        Prev.onClick.Invoke(); _t.App.Step();
        Assert.False(Changer.transparent);
        Assert.True(Next.gameObject.activeSelf);

        // Goes back to the blank page so that it is left through the strip this time, not by an
        // arrow; both ways must end the transparency and set the arrows right.
        Next.onClick.Invoke(); _t.App.Step();
        Tap(0); _t.App.Step();
        Assert.False(Changer.transparent);
        Assert.Equal(0, Changer.shownIndex);
        Assert.False(Prev.gameObject.activeSelf);
        Assert.True(Next.gameObject.activeSelf);
    }

    [Fact]
    public void The_hub_lists_the_toy_with_a_square_icon()
    {
        var entry = GameCatalogue.Find(SketchScene.SceneName)!;
        var icon = entry.Icon!();
        Assert.Equal(420, icon.texture!.width);
        Assert.Equal(420, icon.texture.height);
    }
}
