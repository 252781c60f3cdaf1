using App.Tests.Support;

namespace App.Tests.Games.Toys;

public class UnlockListTests : IDisposable
{
    readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("True, True, False, False")]
    [InlineData("true,true,false,false")]
    [InlineData("TRUE , true,FALSE,  false")]
    public void Flags_read_the_same_in_any_case_and_spacing(string stored)
    {
        Assert.Equal(new[] { true, true, false, false }, UnlockList.Parse(stored));
    }

    [Fact]
    public void A_short_list_is_padded_and_the_next_unlock_writes_every_item()
    {
        PlayerPrefs.SetString("toy_unlocked", "True, False");
        var list = new UnlockList("toy_unlocked", 4);
        Assert.Equal(new[] { true, false, false, false }, list.Load());
        list.Unlock(2);
        Assert.Equal("True, False, True, False", PlayerPrefs.GetString("toy_unlocked"));
    }

    [Fact]
    public void A_longer_list_keeps_its_extra_flags()
    {
        PlayerPrefs.SetString("toy_unlocked", "True, False, False, False, True, True");
        var list = new UnlockList("toy_unlocked", 4);
        list.Load();
        list.Save();
        Assert.Equal("True, False, False, False, True, True", PlayerPrefs.GetString("toy_unlocked"));
    }

    [Fact]
    public void An_absent_list_reads_as_the_first_item_unlocked()
    {
        Assert.Equal("true, false, false", UnlockList.BuildDefault(3));
        Assert.Equal("true", UnlockList.BuildDefault(1));
        Assert.Equal(new[] { true, false, false }, new UnlockList("none_unlocked", 3).Load());
    }

    [Fact]
    public void A_garbled_piece_reads_as_locked_and_the_first_item_stays_free()
    {
        PlayerPrefs.SetString("toy_unlocked", "False, yes, True");
        var list = new UnlockList("toy_unlocked", 3);
        Assert.Equal(new[] { true, false, true }, list.Load());
    }

    [Fact]
    public void A_list_that_cannot_be_read_at_all_reads_as_the_default()
    {
        PlayerPrefs.SetString("toy_unlocked", "{corrupt}");
        var list = new UnlockList("toy_unlocked", 4, "true, true, true, false");
        Assert.Equal(new[] { true, true, true, false }, list.Load());
        Assert.Equal("{corrupt}", PlayerPrefs.GetString("toy_unlocked"));
    }
}
