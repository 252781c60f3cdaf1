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
    [InlineData(PopItShapesScene.SceneName, 0x2E6D66B9F95A4847UL)]
    [InlineData(PopItRainbowScene.SceneName, 0x3DB86501BB9F0536UL)]
    [InlineData(PopItFlowerScene.SceneName, 0x91A379D35AE4C021UL)]
    [InlineData(PopItDimplesScene.SceneName, 0x391DE8FD7136C70FUL)]
    public void Every_board_looks_as_it_did(string scene, ulong looks)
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
        Assert.Equal(looks, SceneLooks.DigestOf(scene));
    }
}
