using Vantor;

namespace App.Tests.shell;

public class SlotOrderTests
{
    static string Show(List<SlotOrder.Step> plan) => string.Join(" ", plan.Select(s => s.hide ? $"{s.slot}:-" : $"{s.slot}:{s.entry.sceneName}"));

    [Theory]
    [InlineData("1,a;2,b;", 4, "0:a 1:b 2:- 3:-")]
    [InlineData("1,a;2,b", 4, "0:a 1:- 2:- 3:-")]               // no closing ";": only slot 1 stays
    [InlineData("1,a;1,b;", 3, "0:a 0:b 2:-")]                   // the later entry for a slot wins; slot 2 is unnamed
    [InlineData(" 2 , b ; 1\ta ; ", 3, "0:a 1:b 2:-")]           // spaces removed, tab separates
    [InlineData("x,a;1,b;3,c;", 3, "0:b 2:c")]                   // a bad number is ignored; slot 2 keeps its state
    [InlineData("1;2,b;", 2, "1:b")]                             // an entry without a scene is skipped
    [InlineData("", 2, "0:- 1:-")]
    public void Plans(string order, int slots, string expected) => Assert.Equal(expected, Show(SlotOrder.Plan(order, slots)));

    [Theory]
    [InlineData("3,game_x", 3, "game_x", null, null)]
    [InlineData("3,game_x,True", 3, "game_x", true, null)]
    [InlineData("3,game_x,true,FALSE", 3, "game_x", true, false)]
    [InlineData("3,game_x,yes,1", 3, "game_x", false, false)]   // unparsable flags read false
    public void Entries(string piece, int index, string scene, bool? tag, bool? fx)
        => Assert.Equal(new SlotEntry(index, scene, tag, fx), SlotEntry.Parse(piece));
}
