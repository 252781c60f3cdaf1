using App.Tests.Support;

namespace App.Tests.Games;

/// <summary>
/// Games whose first visit shares out its painting, shaping and sounds differently still open looking exactly as
/// they did: every mesh and picture of the opening, where it is shown, against a digest taken when each was made
/// one after another on the building thread. A look changed on purpose takes its new digest here.
/// </summary>
public sealed class FirstVisitLookTests
{
    [Theory]
    [InlineData("game_bubble_pump", 0xD2E5821FAA86A683UL)]
    [InlineData("game_squeeze", 0xA9D2FE9E2E921EF2UL)]
    [InlineData("game_fidget_spinner", 0xA9F872D75BC1B807UL)]
    [InlineData("game_match_two", 0xFBD4CBA2BB3CF5B9UL)]
    [InlineData("game_fidget_cube", 0x821F8AE7443E96B5UL)]
    [InlineData("game_breakable", 0x05465BDAFCC4574DUL)]
    public void A_first_visit_opens_looking_as_it_did(string scene, ulong looks)
    {
        // (the same draw of levels, skins and objects as when the digests were taken)
        using var rig = new GameRig(scene, seed: 5);
        Assert.True(SceneLooks.Of(scene).Count > 3, $"{scene} shows too little to compare");
        Assert.Equal(looks, SceneLooks.DigestOf(scene));
    }
}
