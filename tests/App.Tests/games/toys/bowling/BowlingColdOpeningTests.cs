using App.Tests.Support;
using Engine.Art;
using GameBowling;

namespace App.Tests.Games.Bowling;

/// <summary>
/// A first visit of the run paints on the build's path only what the opening shows: the looks the ball does not wear
/// get their pictures behind the opening, on workers, and they are the very pixels the hub's warm-up keeps for them.
/// </summary>
public sealed class BowlingColdOpeningTests
{
    static string Key(BowlingArt.BallLook look) => "Bowling Ball " + look.Name;

    static Color32[] Kept(BowlingArt.BallLook look) =>
        PaintedPictures.Paint(Key(look), 256, 128, () => throw new InvalidOperationException($"{look.Name} is not kept")).CopyPixels();

    [Fact]
    public void The_looks_not_worn_come_in_behind_the_opening_as_the_warm_up_paints_them()
    {
        // what an earlier test's game still paints behind itself must not land in this one's store
        Thread.Sleep(300);
        PaintedPictures.SettlePacking();
        PaintedPictures.Clear();
        var warm = new Thread(() => BowlingScene.Entry.Warm!()) { IsBackground = true };
        warm.Start();
        Assert.True(warm.Join(TimeSpan.FromSeconds(60)));
        var warmed = BowlingArt.Looks.Select(Kept).ToArray();

        PaintedPictures.Clear();
        IReadOnlyList<string> onMain;
        using (var painted = new PaintedOnMain())
        {
            using (var rig = new BowlingRig())
            {
                PaintedOnMain.StepUntilPaintedBehind(rig.App);
                var looks = rig.Looks.contents;
                Assert.Equal(BowlingArt.Looks.Length, looks.Length);
                for (int i = 0; i < looks.Length; i++)
                {
                    var template = (GameObject)looks[i].asset!;
                    var texture = (Texture2D)template.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture!;
                    Assert.Equal(warmed[i], texture.RawPixels);
                    Assert.Equal(warmed[i], Kept(BowlingArt.Looks[i]));
                }
            }
            onMain = painted.Keys;
        }
        for (int i = 1; i < BowlingArt.Looks.Length; i++)
            Assert.DoesNotContain(Key(BowlingArt.Looks[i]), onMain);
    }
}
