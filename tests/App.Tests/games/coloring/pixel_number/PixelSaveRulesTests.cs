/*
 * Feeds PixelSaveRules.Read a table of picture ids with the stored document and flag texts, and
 * checks what comes back: the mended document, the unlock flags, the list of problems, and whether
 * the document and the flags need storing again. Ids are plain p0, p1 and so on, so expected
 * results can be read off the table size. The tests work on strings alone, without opening a
 * scene, and the last one sends flags through WriteFlags and back.
 */
using Vantor.Games.PixelNumber;

namespace App.Tests.Games.Coloring.PixelNumber;

/// <summary>Reading the saved document and unlock flags against the picture table.</summary>
public sealed class PixelSaveRulesTests
{
    static List<string> Table(int n) => Enumerable.Range(0, n).Select(i => "p" + i).ToList();

    /// <summary>
    /// Only p1 is marked as painted; the other records keep their default values.
    /// </summary>
    static string Doc(params string[] ids) =>
        JsonText.Write(new PixelNumberGame { pixelNumberDatas = ids.Select(i => new PixelNumberData { id = i, isPaited = i == "p1" }).ToList() });

    /// <summary>
    /// The two store results are independent: six flags for 24 pictures are padded and stored while
    /// the complete document is left alone, and a first start stores the document but not the
    /// flags. In the bad flag row, "yes" becomes false and the readable flags around it keep their
    /// values.
    /// </summary>
    public static TheoryData<string, int, string?, string?, string[], bool[], bool, bool> Cases => new()
    {
        // name, table size, stored document, stored flags, record ids after, flags after, store document, store flags
        { "first start", 6, null, null, new[] { "p0", "p1", "p2", "p3", "p4", "p5" }, new[] { true, false, false, false, false, false }, true, false },
        { "4 records, 6 pictures", 6, Doc("p0", "p1", "p2", "p3"), "true, false, false, true",
            new[] { "p0", "p1", "p2", "p3", "p4", "p5" }, new[] { true, false, false, true, false, false }, true, true },
        { "6 flags, 24 pictures", 24, Doc(Table(24).ToArray()), "true, false, false, false, false, false",
            Table(24).ToArray(), Enumerable.Range(0, 24).Select(i => i == 0).ToArray(), false, true },
        { "an unknown id", 3, Doc("p0", "gone", "p1", "p2"), "True, True, False",
            new[] { "p0", "p1", "p2" }, new[] { true, true, false }, true, true },
        { "bad JSON", 3, "{\"hintCount\":", "True, False, False", new[] { "p0", "p1", "p2" }, new[] { true, false, false }, true, true },
        { "a bad flag", 3, Doc("p0", "p1", "p2"), "true, yes, True", new[] { "p0", "p1", "p2" }, new[] { true, false, true }, false, true },
        { "nothing to mend", 3, Doc("p0", "p1", "p2"), "True, False, False", new[] { "p0", "p1", "p2" }, new[] { true, false, false }, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Records_and_flags_are_reconciled_by_id_and_padded_to_the_table(string name, int size, string? doc, string? flags,
        string[] ids, bool[] unlocked, bool storeDoc, bool storeFlags)
    {
        var r = PixelSaveRules.Read(PixelSaveRules.Key2D, Table(size), doc, flags);
        // The case name is passed as the message because a bare true/false check would not tell
        // which row failed.
        Assert.True(ids.SequenceEqual(r.document.pixelNumberDatas.Select(d => d.id)), name);
        Assert.Equal(unlocked, r.unlocked);
        Assert.Equal(storeDoc, r.storeDocument);
        Assert.Equal(storeFlags, r.storeFlags);
    }

    [Fact]
    public void A_kept_record_keeps_its_completion_and_counts()
    {
        // Zero and one differ from the default count of 3, and false from the default tutorial
        // flag, so a default put in place of a saved value would be noticed.
        var text = "{\"hintCount\":0,\"bombCount\":7,\"paintCount\":1,\"hasTutorial2D\":false,\"hasTutorial3D\":true,\"pixelNumberDatas\":[{\"id\":\"p1\",\"isPaited\":true,\"isFree\":false}]}";
        var r = PixelSaveRules.Read(PixelSaveRules.Key2D, Table(3), text, null);
        // The saved p1 stays first and the missing p0 and p2 follow in table order, so a record's
        // position need not match its picture's position in the table.
        Assert.Equal(new[] { "p1", "p0", "p2" }, r.document.pixelNumberDatas.Select(d => d.id));
        Assert.True(r.document.pixelNumberDatas[0].isPaited);
        Assert.Equal((0, 7, 1, false), (r.document.hintCount, r.document.bombCount, r.document.paintCount, r.document.hasTutorial2D));
    }

    [Fact]
    public void Bad_text_is_reported_and_read_as_the_default()
    {
        // Neither text can be read whole. The document falls back to the default with 3 hints, and
        // "maybe", in first place, ends as true, the value the first picture also has on a first
        // start.
        var r = PixelSaveRules.Read(PixelSaveRules.Key2D, Table(2), "not json", "maybe, false");
        Assert.Equal(3, r.document.hintCount);
        Assert.Equal(new[] { true, false }, r.unlocked);
        Assert.Equal(2, r.problems.Count);
    }

    [Fact]
    public void The_document_is_written_compact_with_its_keys_in_order()
    {
        var json = JsonText.Write(new PixelNumberGame { pixelNumberDatas = { new PixelNumberData { id = "a" } } });
        // A literal is used rather than a second writer, so renaming or reordering a saved field,
        // even correcting the spelling of isPaited, fails here.
        Assert.Equal("{\"hintCount\":3,\"bombCount\":3,\"paintCount\":3,\"hasTutorial2D\":true,\"hasTutorial3D\":true,\"pixelNumberDatas\":[{\"id\":\"a\",\"isPaited\":false,\"isFree\":false}]}", json);
    }

    /// <summary>
    /// With nothing stored, the flags are as many as the table's ids, and the first alone is
    /// unlocked.
    /// </summary>
    [Theory]
    [InlineData("PixelNumber2D", 6)]
    [InlineData("PixelNumber3D", 12)]
    public void Default_flags_depend_on_the_key(string key, int count)
    {
        var r = PixelSaveRules.Read(key, Table(count), null, null);
        Assert.Equal(count, r.unlocked.Length);
        Assert.True(r.unlocked[0]);
        Assert.All(r.unlocked.Skip(1), Assert.False);
    }

    [Fact]
    public void A_3D_book_longer_than_its_twelve_default_flags_gets_a_flag_for_every_model_and_unlocks_the_last()
    {
        var ids = Table(15);
        // The default flags are passed in as if they had been stored, so they count as a saved
        // text that is too short for 15 models and has to be padded and stored again.
        var r = PixelSaveRules.Read(PixelNumber3DScene.SaveKey, ids, null, PixelSaveRules.DefaultFlags);
        Assert.Equal(15, r.unlocked.Length);
        Assert.True(r.storeFlags);
        // Index 14 exists only because the flags were padded to 15; a twelve-entry array would
        // throw here.
        r.unlocked[14] = true;
        var again = PixelSaveRules.Read(PixelNumber3DScene.SaveKey, ids, null, PixelSaveRules.WriteFlags(r.unlocked));
        Assert.True(again.unlocked[14]);
        // The neighbour staying locked shows that the flag came back at its own index.
        Assert.False(again.unlocked[13]);
    }
}
