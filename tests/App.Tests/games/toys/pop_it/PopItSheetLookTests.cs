using App.Tests.Support;
using PopIt4;
using Vantor;

namespace App.Tests.Games.PopIt;

/// <summary>
/// However a pop-it's sheets are shaped and coloured (on workers, face by face, in the first frames), each board comes
/// out exactly as it always has: every mesh, colour and picture of the game once all its sheets are in, against the
/// digest taken when each sheet was shaped and then tinted in one go on the building thread.
/// </summary>
public sealed class PopItSheetLookTests
{
    [Theory]
    [InlineData(PopItShapesScene.SceneName, "230 5EB091335C1CC679")]
    [InlineData(PopItRainbowScene.SceneName, "58 0D590775AEDE8E4B")]
    [InlineData(PopItFlowerScene.SceneName, "41 841E11980F7D63FF")]
    [InlineData(PopItDimplesScene.SceneName, "29 F1C9ABCEF6186456")]
    public void Every_board_looks_as_it_did(string scene, string looks)
    {
        using var rig = new GameRig(scene, seed: 5);
        // the boards not on show get their sheets a few frames in, from workers: wait for the last to land
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (EngineObject.FindObjectOfType<SheetsArriving>() is not null && clock.Elapsed.TotalSeconds < 60)
        {
            rig.App.Step();
            Thread.Sleep(1);
        }
        Assert.Null(EngineObject.FindObjectOfType<SheetsArriving>());
        Assert.Equal(looks, SceneLooks.Digest(SceneLooks.Of(scene)));
    }
}
