using Engine.Art;
using Game_Caro;
using PopIt4;
using Vantor.Games.LightSwitchToy;

namespace App.Tests.Support;

/// <summary>
/// A visit of a game as the first of the run, with nothing kept from earlier tests, and its settling once what it
/// paints behind its opening has come in.
/// </summary>
public static class ColdVisit
{
    /// <summary>Forgets the pictures and sounds the run keeps, as a fresh start of the app has none of them.</summary>
    public static void ForgetKept()
    {
        // what an earlier test's game still paints behind itself must not land in this one's store
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
        SynthSamples.Clear();
        // the ready-made sounds the app makes as it starts
        Synth.Prewarm().Wait();
    }

    /// <summary>
    /// Steps at least <paramref name="atLeast"/> frames, and on until the pictures and sheets painted behind the opening
    /// have come in; the frames stepped.
    /// </summary>
    public static int Settle(HeadlessApp app, int atLeast, string scene)
    {
        int frames = 0;
        for (; frames < atLeast || (!Arrived() && frames < 3000); frames++)
        {
            app.Step();
            Thread.Sleep(2);
        }
        Assert.True(Arrived(), $"{scene}: what is painted behind the opening never came in");
        return frames;
    }

    // (the light switch dresses its dark room when that room's pictures, painted on workers, are done; the board of
    // tic-tac-toe its marks)
    static bool Arrived() => PaintLater.Pending == 0 && EngineObject.FindObjectsOfType<SheetsArriving>(true).Length == 0
        && EngineObject.FindObjectsOfType<LightSwitch>(true).All(s => s.darkPainting is null)
        && EngineObject.FindObjectsOfType<CaroController>(true).All(c => c.MarksIn);
}
