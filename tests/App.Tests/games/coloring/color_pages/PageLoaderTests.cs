/*
 * Feeds page text to PageLoader and checks both outcomes: a page with a null error, or a null page
 * with a message saying why. One good page serves as the base, and each faulty case is made from
 * it by swapping a piece of its text. LoadAll is then checked for carrying on past bad entries,
 * and ColorPageBook.Load for the embedded pages.
 */
using Vantor.Games.ColorPages;

namespace App.Tests.Games.Coloring.ColorPages;

/// <summary>Reading page files: good pages load whole, faulty ones are reported and left out, optional fields default.</summary>
public sealed class PageLoaderTests
{
    /// <summary>
    /// The fault cases find their text in this string literally, so a change of spacing or wording
    /// here must be repeated in them. The second stroke has no side, and there is no praise or
    /// icon, so that the defaults are exercised too.
    /// </summary>
    const string Good = """
    { "name": "box", "speed": 3, "colors": ["#FF0000", "#00FF00", "#0000FF"],
      "strokes": [ { "side": "left", "points": [[-2,2],[2,2],[2,6]] }, { "points": [[2,6],[-2,6],[-2,2]] } ],
      "dots": [ { "trimStart": 1, "trimEnd": 0 }, { "trimStart": 0, "trimEnd": 0 } ],
      "areas": [ { "name": "box", "polygon": [[-2,2],[2,2],[2,6],[-2,6]], "pens": [[0,4],[1,5]] },
                 { "name": "dot", "polygon": [[-0.5,3.5],[0.5,3.5],[0.5,4.5],[-0.5,4.5]], "pens": [] } ],
      "steps": [ ["box"], ["box", "dot"] ] }
    """;

    /// <summary>
    /// The assertion stops a case whose search text no longer occurs; without it the good page
    /// would go through unchanged and the failure would point at the loader.
    /// </summary>
    static string With(string find, string replace) { Assert.Contains(find, Good); return Good.Replace(find, replace); }

    [Fact]
    public void A_good_page_loads_with_its_strokes_areas_steps_and_defaults()
    {
        var page = PageLoader.Parse(Good, "box.json", out var error)!;
        Assert.Null(error);
        Assert.Equal("box", page.name);
        Assert.Equal(3f, page.speed);
        Assert.Equal(PenSide.Left, page.strokes[0].side);
        Assert.Equal(PenSide.Right, page.strokes[1].side);
        // The stroke runs 4 units across and then 4 up, so its length is 8.
        Assert.Equal(8f, page.strokes[0].length, 4);
        Assert.Equal(1, page.strokes[0].trimStart);
        Assert.Equal(PageLoader.DefaultPraise, page.praise);
        // Steps name their areas in the file but hold indexes once loaded: box is 0 and dot is 1.
        Assert.Equal(new[] { new[] { 0 }, new[] { 0, 1 } }, page.steps);
        Assert.Equal(2, page.iconFills.Length);
    }

    /// <summary>
    /// Each case should break one rule only, so that the expected reason is the one reported. The
    /// stroke case empties the dots as well, which keeps the two counts equal. The brush point case
    /// makes dot the first area of its step; the good page already has dot without pens, but behind
    /// box, and loads. The last case puts 255 areas before the existing two, 257 in all.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        // case, text replaced, replacement, reason expected in the message
        { "no stroke", "\"strokes\": [ { \"side\": \"left\", \"points\": [[-2,2],[2,2],[2,6]] }, { \"points\": [[2,6],[-2,6],[-2,2]] } ],", "\"strokes\": [], \"dots\": [],", "no stroke" },
        { "two colours", "\"colors\": [\"#FF0000\", \"#00FF00\", \"#0000FF\"]", "\"colors\": [\"#FF0000\", \"#00FF00\"]", "three are needed" },
        { "a black colour", "\"#00FF00\"", "\"#000000\"", "black" },
        { "three praise words", "\"speed\": 3,", "\"speed\": 3, \"praise\": [\"a\",\"b\",\"c\"],", "four are needed" },
        { "fewer dot guides", "\"dots\": [ { \"trimStart\": 1, \"trimEnd\": 0 }, { \"trimStart\": 0, \"trimEnd\": 0 } ]", "\"dots\": [ { \"trimStart\": 1 } ]", "dot guides" },
        { "shared area name", "\"name\": \"dot\"", "\"name\": \"box\"", "two areas" },
        { "unknown area", "[\"box\", \"dot\"]", "[\"box\", \"lid\"]", "unknown area" },
        { "first area without brush point", "[\"box\", \"dot\"]", "[\"dot\"]", "no brush point" },
        { "a one-point stroke", "[[2,6],[-2,6],[-2,2]]", "[[2,6]]", "fewer than two" },
        { "a point off the page", "[[0,4],[1,5]]", "[[0,4],[7,5]]", "leaves the page" },
        { "a bad colour", "\"#0000FF\"", "\"blue\"", "not a colour" },
        { "a bad point", "[[0,4],[1,5]]", "[[0,4],[1]]", "not an [x, y] pair" },
        { "not JSON", "\"steps\"", "steps", "not a page" },
        { "no step", "\"steps\": [ [\"box\"], [\"box\", \"dot\"] ]", "\"steps\": []", "no colouring step" },
        { "too many areas", "\"areas\": [", "\"areas\": [" + string.Concat(Enumerable.Range(0, 255).Select(i => $"{{ \"name\": \"a{i}\", \"polygon\": [[0,0],[1,0],[1,1]], \"pens\": [] }},")), "at most 255" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_page_is_refused_with_its_reason(string name, string find, string replace, string reason)
    {
        var page = PageLoader.Parse(With(find, replace), "box.json", out var error);
        Assert.True(page is null, name);
        Assert.Contains(reason, error);
        // The message must open with the file name, since that is what tells a page's author which
        // file to open.
        Assert.StartsWith("box.json", error);
    }

    [Fact]
    public void Loading_many_skips_faulty_pages_and_a_second_page_of_the_same_name()
    {
        var errors = new List<string>();
        // Only errors are collected, so other log messages do not disturb the count below.
        void Log(string m, string s, LogType t) { if (t == LogType.Error) errors.Add(m); }
        Debug.logMessageReceived += Log;
        try
        {
            // Of the four entries, b is broken JSON and c repeats the name of a, which leaves box
            // and lid in their given order and two errors. The replacement for d includes the
            // speed field so that it hits the page's name and not the area also called box, which
            // the steps refer to.
            var pages = PageLoader.LoadAll(new[]
            {
                ("a.json", Good), ("b.json", "{"), ("c.json", Good), ("d.json", Good.Replace("\"name\": \"box\", \"speed\"", "\"name\": \"lid\", \"speed\"")),
            });
            Assert.Equal(new[] { "box", "lid" }, pages.Select(p => p.name));
            Assert.Equal(2, errors.Count);
            Assert.Contains(errors, e => e.Contains("b.json"));
            // The duplicate is reported under the later file, so the first page with a name wins.
            Assert.Contains(errors, e => e.Contains("c.json") && e.Contains("taken"));
        }
        finally { Debug.logMessageReceived -= Log; }
    }

    /// <summary>
    /// Guards the embedded page data: a page that stops loading or strays outside these stroke and
    /// step counts fails here.
    /// </summary>
    [Fact]
    public void The_pages_shipped_with_the_game_all_load()
    {
        var pages = ColorPageBook.Load();
        Assert.True(pages.Count >= 10);
        foreach (var p in pages)
        {
            Assert.InRange(p.strokes.Length, 3, 10);
            Assert.InRange(p.steps.Length, 2, 5);
        }
        Assert.Equal(pages.Count, pages.Select(p => p.name).Distinct().Count());
    }
}
