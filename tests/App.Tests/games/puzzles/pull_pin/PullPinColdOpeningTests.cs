using App.Tests.Support;
using Engine.Art;
using Vantor.Kit;
using Vantor.PullThePin;

namespace App.Tests.Games.PullPin;

/// <summary>
/// A first visit of the run paints on the build's path only what the opening shows (every visit starts on the plain
/// marbles): the other looks get their pictures behind the opening, on workers, the very pixels the hub's warm-up keeps
/// for them. The jar and the backdrop, painted a band of rows at a time, are exactly those painted whole.
/// </summary>
public sealed class PullPinColdOpeningTests
{
    // the looks' pictures no marble wears at the opening, by their keys in the run's store
    static readonly string[] Behind =
    [
        "marble grey", "dice base", "dice face 1", "dice face 2", "dice face 3", "dice face 4", "dice face 5",
        "pool 0", "pool 1", "pool 3", "pool 4", "pool 5", "pool 6", "pool 7",
        "gem 0", "gem 2", "gem 3", "gem 4", "gem 5",
        "star ball 1", "star ball 2", "star ball 3", "star ball 5", "star ball 6", "star ball 7",
        "planet 0", "planet 2", "planet 3", "planet 4", "planet 5",
    ];

    static Color32[] Kept(string name) =>
        PaintedPictures.Paint("pull-pin/" + name, 96, 96, () => throw new InvalidOperationException($"{name} is not kept")).CopyPixels();

    static void Quiet()
    {
        // what an earlier test's game still paints behind itself must not land in this one's store
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
    }

    [Fact]
    public void The_looks_not_worn_come_in_behind_the_opening_as_the_warm_up_paints_them()
    {
        Quiet();
        var warm = new Thread(() => PullPinScene.Entry.Warm!()) { IsBackground = true };
        warm.Start();
        Assert.True(warm.Join(TimeSpan.FromSeconds(60)));
        var warmed = Behind.ToDictionary(n => n, Kept);

        // nothing kept: the visit paints everything itself
        Quiet();
        int main = Environment.CurrentManagedThreadId;
        var onMain = new List<string>();
        void Heard(string key) { if (Environment.CurrentManagedThreadId == main) lock (onMain) onMain.Add(key); }
        PaintedPictures.painted += Heard;
        try
        {
            using var rig = new GameRig(PullPinScene.SceneName);
            var marbles = PullThePinManager.Instance!.GetActiveLevel()!.marbles;
            Assert.NotEmpty(marbles);
            // the plain look is on show at once
            foreach (var m in marbles)
            {
                Assert.Equal(MarbleType.Color, m.type);
                Assert.Contains(m.colorMarble!.sprite!.texture!.RawPixels, p => p.a > 200);
            }
            for (int i = 0; i < 3000 && PaintLater.Pending > 0; i++)
            {
                rig.App.Step();
                Thread.Sleep(2);
            }
            Assert.Equal(0, PaintLater.Pending);
            foreach (var m in marbles)
            {
                Shows(warmed["marble grey"], m.grayMarble!);
                Shows(warmed["dice base"], m.diceMarble!.sprite!);
                for (int f = 0; f < 5; f++) Shows(warmed["dice face " + (f + 1)], m.diceValue[f].GetComponent<SpriteRenderer>()!.sprite!);
                Shows(warmed["pool 0"], m.poolBalls[0]);
                Shows(warmed["pool 7"], m.poolBalls[7]);
                Shows(warmed["gem 5"], m.gems[5]);
                Shows(warmed["star ball 7"], m.dragonBalls[6]);
                Shows(warmed["planet 0"], m.planets[0]);
            }
            foreach (var name in Behind) Assert.Equal(warmed[name], Kept(name));
        }
        finally { PaintedPictures.painted -= Heard; }
        lock (onMain)
            foreach (var name in Behind) Assert.DoesNotContain("pull-pin/" + name, onMain);
    }

    static void Shows(Color32[] pixels, Sprite sprite) => Assert.True(pixels.AsSpan().SequenceEqual(sprite.texture!.RawPixels));

    [Fact]
    public void The_jar_and_the_backdrop_on_show_are_those_painted_whole()
    {
        var jarWhole = new ArtCanvas(490, 276);
        PinArt.DrawJar(jarWhole);
        var backdropWhole = new ArtCanvas(216, 384, Color.white);
        PinArt.DrawBackdrop(backdropWhole);
        using var rig = new GameRig(PullPinScene.SceneName);
        var cup = PullThePinManager.Instance!.GetActiveLevel()!.cup!;
        var jar = cup.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.sprite?.texture).First(t => t is { width: 490 })!;
        Assert.Equal(276, jar.height);
        Assert.True(jarWhole.ToPixels32().AsSpan().SequenceEqual(jar.RawPixels), "the jar on show differs from the jar painted whole");
        var backdrop = GameObject.Find("Backdrop")!.GetComponent<SpriteRenderer>()!.sprite!.texture!;
        Assert.Equal((216, 384), (backdrop.width, backdrop.height));
        Assert.True(backdropWhole.ToPixels32().AsSpan().SequenceEqual(backdrop.RawPixels), "the backdrop on show differs from the backdrop painted whole");
    }
}
