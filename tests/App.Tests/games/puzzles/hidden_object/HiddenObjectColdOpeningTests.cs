using App.Tests.Support;
using Engine.Art;
using Vantor.FindTheDifferences;

namespace App.Tests.Games.HiddenObjects;

/// <summary>
/// A first visit of the run the hub did not warm shows the garden on its first frame and paints the things, hidden
/// until the countdown has run out, behind the opening on workers: once in, every picture is the very pixels the
/// warm-up keeps.
/// </summary>
public sealed class HiddenObjectColdOpeningTests
{
    static string Key(string name) => "hidden-object/" + name;

    static Color32[] Kept(string name) =>
        PaintedPictures.Paint(Key(name), () => throw new InvalidOperationException($"{name} is not kept")).CopyPixels();

    static string[] Names() => HiddenObjectScene.Things.Select(t => "thing" + t.thing).Prepend("garden").ToArray();

    [Fact]
    public void The_garden_is_there_at_once_and_the_things_come_in_behind_the_opening_as_the_warm_up_paints_them()
    {
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
        var warm = new Thread(() => HiddenObjectScene.Entry.Warm!()) { IsBackground = true };
        warm.Start();
        Assert.True(warm.Join(TimeSpan.FromSeconds(60)));
        var warmed = Names().Select(Kept).ToArray();

        PaintedPictures.Clear();
        IReadOnlyList<string> onMain;
        using (var painted = new PaintedOnMain())
        {
            using (var app = new HeadlessApp())
            {
                var play = new HiddenObjectPlay(app).Open();
                var garden = play.Level.background!.GetComponent<SpriteRenderer>()!.sprite!.texture;
                Assert.Equal(warmed[0], garden.RawPixels);
                Assert.All(play.Things, t => Assert.False(play.Shown(t)));

                PaintedOnMain.StepUntilPaintedBehind(app);
                for (int i = 0; i < play.Things.Length; i++)
                {
                    var texture = play.Things[i].GetComponent<SpriteRenderer>()!.sprite!.texture;
                    Assert.Equal(warmed[i + 1], texture.RawPixels);
                    Assert.Equal(warmed[i + 1], Kept(Names()[i + 1]));
                }
            }
            onMain = painted.Keys;
        }
        foreach (var t in HiddenObjectScene.Things) Assert.DoesNotContain(Key("thing" + t.thing), onMain);
    }
}
