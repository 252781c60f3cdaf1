/*
 * Follows a skin from its button to the board and into the saved list. OnSelect unlocks the skin,
 * saves its id and dresses the shapes again; the next opening reads the ids back and adds the
 * matching skins to the default ones. The constructor switches adverts off through a static flag,
 * so a selection unlocks straight away, and Dispose switches it back. The board starts closed,
 * because many tests must write saved values before the scene reads them.
 */
using Match2;

namespace App.Tests.Games.MatchTwo;

public class Match2SkinTests : IDisposable
{
    readonly Match2Board _b = new(open: false);

    public Match2SkinTests() => Test.isNoAds = true;

    public void Dispose()
    {
        // The flag is static and outlives this instance, so leaving it on would change how later
        // tests unlock skins.
        Test.isNoAds = false;
        _b.Dispose();
    }

    /// <summary>
    /// Looks the button up afresh at each call, since a restart rebuilds the buttons and an old
    /// reference would point at a destroyed one.
    /// </summary>
    Match2SkinButton Button(string id) => _b.Level.skinButtons.Single(b => b.skinData!.id == id);

    static Material? Wear(Transform half) => half.GetComponent<Match2ShapeSkinRenderer>()!.currentMaterial;

    IEnumerable<Material?> Worn() => _b.Shapes.SelectMany(s => new[] { Wear(s.objectLeft!), Wear(s.objectRight!) });

    [Fact]
    public void The_first_level_shows_four_different_skins_and_every_content_skin_locked()
    {
        _b.Open();
        var worn = Worn().ToList();
        // Two shapes with two halves each make four, so no skin may repeat.
        Assert.Equal(4, worn.Distinct().Count());
        Assert.All(worn, m => Assert.Contains(_b.Level.defaultSkins, s => s.material == m));
        Assert.All(_b.Level.skinButtons, b => Assert.True(b.lockedUI!.activeSelf && !b.unlockedUI!.activeSelf));
        // Each piece must share the very material instance its parent half wears, not a copy of
        // it.
        Assert.All(_b.Shapes, s => Assert.All(s.piecesRenderer, r => Assert.Same(Wear(r.transform.parent!), r.sharedMaterial)));
        Assert.False(PlayerPrefs.HasKey(Match2LevelController.UnlockedSkinsKey));
    }

    [Fact]
    public void An_unlocked_skin_dresses_the_board_at_once_and_is_saved_in_unlock_order()
    {
        _b.Open();
        var gold = Button("gold");
        gold.OnSelect();
        _b.Run(0.1f);
        Assert.True(gold.IsUnlocked);
        Assert.False(gold.button!.interactable);
        Assert.True(gold.unlockedUI!.activeSelf);
        Assert.False(gold.lockedUI!.activeSelf);
        // Unlocking moves the button behind its siblings, so the locked ones come first in the
        // row.
        Assert.Equal(gold.transform.parent!.childCount - 1, gold.transform.GetSiblingIndex());
        // its fresh weight makes the very next pick, so it shows on the board straight away
        Assert.Contains(gold.skinData!.material, Worn());
        Assert.True(AudioLog.Played("Chime"));

        Button("candy").OnSelect();
        _b.Run(0.1f);
        Assert.Equal("[\"gold\",\"candy\"]", PlayerPrefs.GetString(Match2LevelController.UnlockedSkinsKey));
        Assert.Equal(new[] { "gold", "candy" }, _b.Level.unlockedContents.Select(s => s.id));
    }

    [Fact]
    public void Unlocks_survive_a_restart_and_their_buttons_come_last_and_stay_still()
    {
        _b.Open();
        Button("dots").OnSelect();
        _b.Run(0.1f);
        _b.Restart();

        Assert.Contains(_b.Level.skins, s => s.id == "dots");
        var dots = Button("dots");
        Assert.Same(dots, _b.Level.skinButtons[^1]);
        Assert.True(dots.unlockedUI!.activeSelf);
        Assert.False(dots.button!.interactable);
        int before = _b.Level.unlockedContents.Count;
        // Selecting an unlocked skin again must change neither the list nor the saved ids.
        dots.OnSelect();
        _b.Run(0.1f);
        Assert.Equal(before, _b.Level.unlockedContents.Count);
        Assert.Equal("[\"dots\"]", PlayerPrefs.GetString(Match2LevelController.UnlockedSkinsKey));
    }

    [Theory]
    [InlineData("[\"gone\",\"galaxy\",\"gone2\"]", new[] { "galaxy" }, false)]
    [InlineData("[]", new string[0], false)]
    [InlineData("{not json", new string[0], true)]
    [InlineData("[\"galaxy\",\"galaxy\"]", new[] { "galaxy", "galaxy" }, false)]
    public void Saved_ids_without_a_skin_are_dropped_and_an_unreadable_list_leaves_the_defaults(string saved, string[] expected, bool reported)
    {
        PlayerPrefs.SetString(Match2LevelController.UnlockedSkinsKey, saved);
        var errors = new List<string>();
        Debug.logMessageReceived += (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        _b.Open();
        Assert.Equal(expected, _b.Level.unlockedContents.Select(s => s.id));
        // A repeated id stays twice in unlockedContents but adds only one skin to the pool: two
        // saved "galaxy" entries give the defaults plus one.
        Assert.Equal(_b.Level.defaultSkins.Length + expected.Distinct().Count(), _b.Level.skins.Count);
        Assert.Equal(reported, errors.Any(e => e.Contains("unlocked skins")));
    }

    [Fact]
    public void A_shape_that_asks_for_one_skin_wears_it_on_both_halves()
    {
        // The saved count is a zero-based index, so this opens the fourth level, where only the
        // circle wears one skin on both halves.
        PlayerPrefs.SetInt(Match2LevelController.LevelKey, 3);
        _b.Open();
        var circle = _b.Shapes.Single(s => s.name.StartsWith("Circle"));
        Assert.True(circle.isSameMaterial);
        Assert.Same(Wear(circle.objectLeft!), Wear(circle.objectRight!));
        var others = _b.Shapes.Where(s => s != circle);
        Assert.All(others, s => Assert.False(s.isSameMaterial));
    }

    [Fact]
    public void On_a_randomly_drawn_level_no_shape_is_held_to_one_skin()
    {
        // Any count from the number of plans upwards gives a random level.
        PlayerPrefs.SetInt(Match2LevelController.LevelKey, Match2Levels.Plans.Length + 2);
        _b.Open();
        Assert.True(_b.Level.isRandom);
        Assert.All(_b.Shapes, s => Assert.False(s.isSameMaterial));
    }

    [Fact]
    public void A_failed_advert_leaves_the_skin_locked()
    {
        // Undoes the constructor's setting, so the selection has to go through an advert, which
        // does not succeed here.
        Test.isNoAds = false;
        _b.Open();
        var gold = Button("gold");
        gold.OnSelect();
        _b.Run(0.5f);
        Assert.False(gold.IsUnlocked);
        Assert.True(gold.lockedUI!.activeSelf);
        Assert.False(PlayerPrefs.HasKey(Match2LevelController.UnlockedSkinsKey));
    }

    [Fact]
    public void Halves_in_an_HDR_skin_take_the_reflection_anchor_and_the_others_none()
    {
        _b.Open();
        Button("gold").OnSelect();
        _b.Run(0.1f);
        var anchor = Match2ShapeController.Instance!.probeHDRAnchor;
        var halves = _b.Shapes.SelectMany(s => new[] { s.objectLeft!, s.objectRight! }).Select(h => h.GetComponent<Match2ShapeSkinRenderer>()!).ToList();
        // Makes sure at least one half wears gold; without it the check below could pass with no
        // HDR half on the board.
        Assert.Contains(halves, h => h.currentMaterial == Button("gold").skinData!.material);
        Assert.All(halves, h =>
        {
            // Gold is the one skin unlocked here and the other halves wear defaults, so wearing
            // gold stands for being HDR.
            bool hdr = h.currentMaterial == Button("gold").skinData!.material;
            Assert.Same(hdr ? anchor : null, h.probeAnchor);
        });
    }
}
