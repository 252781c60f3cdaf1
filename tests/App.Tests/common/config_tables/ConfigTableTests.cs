/*
 * Imports CSV text into config tables and checks cell splitting, key order, lookup, export and
 * copying. Levels builds a table of numbers through CreateBinaryFile, while ConfigMarbleMap serves
 * where a text column is needed. Trouble in the text is reported in the errors list instead of
 * being thrown, and the rows read before it stay usable. Numbers must read and write the same
 * whatever decimal mark the current culture uses.
 */
using System.Globalization;
using Vantor.ConfigTables;

namespace App.Tests.Common.ConfigTables;

/// <summary>CSV text imported as a sorted, searchable table, and written back.</summary>
public sealed partial class ConfigTableTests : AppTest
{
    const string Header = "level,addBall,addPin,addRoute,merge";

    /// <summary>
    /// Returns the table even when the import stopped early, so a test of bad text must look at
    /// errors as well as at the records.
    /// </summary>
    static ConfigMarbleLevel Levels(string csv)
    {
        var t = new ConfigMarbleLevel();
        t.CreateBinaryFile(csv);
        return t;
    }

    /// <summary>
    /// Records parsed by ReadRecords and handed over through TakeRecords must give the same table
    /// as importing the text directly. The second text has its rows out of order and an x in place
    /// of a number in the last one, so sorting and the handling of a bad cell have to agree too.
    /// </summary>
    [Fact]
    public void Records_read_ahead_of_the_table_fill_it_as_its_text_does()
    {
        // the marble run's warm-up reads its tables' records off the main thread; the game's load hands them over
        foreach (var csv in new[] { ConfigTableResources.ReadText(ConfigManager.MarbleLevelPath), $"{Header}\n3,30,31,32,33\n1,10,11,12,13\n2,x,21,22,23" })
        {
            var ahead = new ConfigMarbleLevel();
            Assert.True(ahead.TakeRecords(ConfigData<ConfigMarbleLevelData>.ReadRecords(csv)));
            Assert.Equal(Levels(csv).GetCSVData(), ahead.GetCSVData());
            // Equal export text does not show that the table can be searched, so a key is looked
            // up as well.
            Assert.Equal(ahead.records[0], ahead.GetRecordByKey(ahead.records[0].level));
        }
        // records of another table's kind are refused and leave the table as it was
        var map = new ConfigMarbleMap();
        Assert.False(map.TakeRecords(ConfigData<ConfigMarbleLevelData>.ReadRecords($"{Header}\n1,10,11,12,13")));
        Assert.Empty(map.records);
    }

    [Fact]
    public void Rows_are_sorted_by_their_key_whatever_their_order_in_the_text()
    {
        var t = Levels($"{Header}\n3,30,31,32,33\n1,10,11,12,13\n2,20,21,22,23");
        Assert.Equal(new[] { 1d, 2d, 3d }, t.records.Select(r => r.level));
        Assert.Equal(21d, t.records[1].addPin);
    }

    [Fact]
    public void An_unknown_header_column_is_reported_on_every_line_and_the_others_still_import()
    {
        var t = Levels("level,colour,addBall\n1,red,10\n2,blue,20");
        // Two data lines give two reports, as the unknown column is met again on each row.
        Assert.Equal(2, errors.Count(e => e == "not find collums: colour"));
        Assert.Equal(new[] { 10d, 20d }, t.records.Select(r => r.addBall));
    }

    /// <summary>
    /// Cells stay close to the raw text: spaces are kept and doubled quotes stay doubled. Outer
    /// quotes are removed, except around an empty cell, which keeps both. An empty cell in the
    /// middle counts, but a trailing comma adds none, so "a,b," gives two cells.
    /// </summary>
    [Theory]
    [InlineData("a,b", new[] { "a", "b" })]
    [InlineData("\"x,y\",b", new[] { "x,y", "b" })]
    [InlineData("\"say \"\"hi\"\"\",b", new[] { "say \"\"hi\"\"", "b" })]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData("a,b,", new[] { "a", "b" })]
    [InlineData("\"\",b", new[] { "\"\"", "b" })]
    [InlineData(" a , b", new[] { " a ", " b" })]
    [InlineData("", new string[0])]
    public void Cells_follow_the_table_rules(string line, string[] cells) =>
        Assert.Equal(cells, new ConfigMarbleMap().SplitCsvLine(line));

    [Fact]
    public void A_quoted_comma_and_doubled_quotes_reach_a_text_field()
    {
        var t = new ConfigMarbleMap();
        t.CreateBinaryFile("level,prefabName,gold\n1,\"Big, \"\"shiny\"\" level\",50");
        Assert.Equal("Big, \"\"shiny\"\" level", t.records[0].prefabName);
        Assert.Equal(50d, t.records[0].gold);
    }

    [Fact]
    public void A_missing_last_cell_and_a_trailing_comma_leave_text_fields_empty()
    {
        var t = new ConfigMarbleMap();
        // The first row's trailing comma adds no cell and the second row has only two, so both
        // lack the third column. The text field must then be empty, not null.
        t.CreateBinaryFile("level,gold,prefabName\n1,5,\n2,6");
        Assert.Equal(new[] { "", "" }, t.records.Select(r => r.prefabName));
        Assert.Equal(new[] { 5d, 6d }, t.records.Select(r => r.gold));
    }

    [Fact]
    public void An_empty_number_stops_the_import_but_what_was_read_stays_sorted_and_searchable()
    {
        // The empty addBall at level 4 ends the import, so level 1 after it is not read. Levels 3
        // and 2 came before it and must still be put in order.
        var t = Levels($"{Header}\n3,30,31,32,33\n2,20,21,22,23\n4,,41,42,43\n1,10,11,12,13");
        Assert.Contains(errors, e => e.Contains("import stopped"));
        Assert.Equal(new[] { 2d, 3d }, t.records.Select(r => r.level));
        Assert.NotNull(t.GetRecordByKey(3.0));
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\r")]
    [InlineData("\n")]
    public void Every_kind_of_line_break_ends_a_row(string br)
    {
        // The empty entry makes a blank line between the rows, and the final break ends the text;
        // neither may become a record.
        var t = Levels(string.Join(br, Header, "2,20,21,22,23", "", "1,10,11,12,13") + br);
        Assert.Equal(new[] { 1d, 2d }, t.records.Select(r => r.level));
    }

    [Fact]
    public void Lookups_find_exact_keys_given_as_doubles_or_integers()
    {
        // Row i holds addBall = i × 10, so key 2 must give 20 and key 5 must give 50. The key
        // field is a double, so an integer key has to be converted before it can match.
        var t = Levels(Header + string.Concat(Enumerable.Range(1, 5).Select(i => $"\n{i},{i * 10},0,0,0")));
        Assert.Equal(20d, t.GetRecordByKey(2.0)!.addBall);
        Assert.Equal(50d, t.GetRecordByKey(5)!.addBall);
        Assert.Null(t.GetRecordByKey(6.0));
    }

    [Fact]
    public void An_empty_table_says_so_and_finds_nothing()
    {
        var t = Levels(Header);
        Assert.Null(t.GetRecordByKey(1.0));
        Assert.Contains("ConfigMarbleLevelData records count = 0", errors);
    }

    [Fact]
    public void Export_writes_the_header_and_one_line_per_record()
    {
        var t = new ConfigMarbleMap();
        t.CreateBinaryFile("level,prefabName,gold\n2,Two,1.5\n1,One,600");
        // Records leave in key order, not in the order they were read, and no line break follows
        // the last one.
        Assert.Equal("level,prefabName,gold\n1,One,600\n2,Two,1.5", t.GetCSVData());
    }

    [Fact]
    public void A_decimal_comma_culture_reads_and_writes_the_same_numbers()
    {
        // The current culture outlives the test on its thread, so it is put back even when an
        // assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = DecimalComma();
            // The point in 12.5 is the decimal mark despite the culture, and the quoted 1,000 is
            // read with its comma as a thousands separator. Export must not write 12,5, because
            // that comma would split the number into two cells.
            var t = Levels($"{Header}\n1,12.5,\"1,000\",0,0");
            Assert.Equal(12.5d, t.records[0].addBall);
            Assert.Equal(1000d, t.records[0].addPin);
            Assert.StartsWith(Header + "\n1,12.5,1000,", t.GetCSVData());
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>A culture that writes 1.000,5 (the app may run without culture data, so it is made by hand).</summary>
    [Fact]
    public void Copies_are_deep_and_the_second_kind_keeps_the_key()
    {
        var t = Levels($"{Header}\n1,10,11,12,13\n2,20,21,22,23");
        var copy = t.CopyData(t.records[0])!;
        copy.addBall = 99;
        Assert.Equal(10d, t.records[0].addBall);
        // The values come from the second record but the key stays that of the target: level
        // remains 1 while addBall goes from 99 to 20.
        var into = t.CopyData2(t.records[1], copy);
        Assert.Equal(1d, into.level);
        Assert.Equal(20d, into.addBall);
    }

    [Fact]
    public void The_shipped_tables_load_at_start_up()
    {
        ConfigManager.InitConfig();
        Assert.True(ConfigManager.IsDoneLoadingConfig);
        var prices = ConfigManager.ConfigMarbleLevel!;
        Assert.True(prices.records.Count >= 60);
        // Starts at 1 because each row is compared with the one before it. Levels must run without
        // gaps, record i holding level i + 1, and addBall must rise strictly, so an edit to the
        // shipped table that breaks either rule fails here.
        for (int i = 1; i < prices.records.Count; i++)
        {
            Assert.Equal(i + 1d, prices.records[i].level);
            Assert.True(prices.records[i].addBall > prices.records[i - 1].addBall);
        }
        Assert.Equal(5, ConfigManager.ConfigMarbleMap!.records.Count);
    }
}
