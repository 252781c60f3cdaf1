/*
 * Plays the real xylophone scene through a GameRig, touching bars at XylophoneScene.KeyCentre and
 * counting their notes in AudioLog. Single strikes, slow and quick slides, the picker and the
 * continue screen are covered. Bar k is expected to ring Notes[k], so the index links the touch
 * point, the note and the log entry.
 */
using App.Tests.Support;
using Vantor;

namespace App.Tests.Games.Xylophone;

/// <summary>The xylophone screen: every bar rings its own note, and the picker swaps the whole xylophone.</summary>
public sealed class XylophoneSceneTests : IDisposable
{
    readonly GameRig _rig = new(XylophoneScene.SceneName);
    public void Dispose() => _rig.Dispose();

    static XylophoneManager Manager => EngineObject.FindObjectOfType<XylophoneManager>()!;
    static BalloonMenu Menu => EngineObject.FindObjectOfType<BalloonMenu>()!;
    static int Rung(int k) => AudioLog.CountOf(XylophoneSounds.Prefix + XylophoneScene.Notes[k]);

    void Strike(int k)
    {
        var at = XylophoneScene.KeyCentre(k);
        _rig.Down(at);
        _rig.Up(at);
    }

    [Fact]
    public void Each_bar_rings_its_own_note()
    {
        for (int k = 0; k < XylophoneScene.Notes.Length; k++)
        {
            Strike(k);
            Assert.Equal(1, Rung(k));
        }
        // The total shows that no strike rang a neighbour as well, which the count for each bar
        // could miss until later.
        Assert.Equal(XylophoneScene.Notes.Length, AudioLog.count);
    }

    [Fact]
    public void A_glissando_rings_every_bar_it_crosses()
    {
        var from = XylophoneScene.KeyCentre(0);
        var to = XylophoneScene.KeyCentre(XylophoneScene.Notes.Length - 1);
        _rig.Down(from);
        for (int s = 1; s <= 40; s++) _rig.Move(Vector2.Lerp(from, to, s / 40f));
        _rig.Up(to);
        Assert.All(Enumerable.Range(0, XylophoneScene.Notes.Length), k => Assert.Equal(1, Rung(k)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_quick_glissando_rings_every_bar_it_crosses_once(int frames)
    {
        // a flick from below the first bar to beyond the last in a few frames: most bars are never under the
        // finger when a frame is drawn
        var first = XylophoneScene.KeyCentre(0);
        var last = XylophoneScene.KeyCentre(XylophoneScene.Notes.Length - 1);
        // Starts and ends 5% of the row's length outside the outer bars' centres, so the first and
        // last bars are crossed as well.
        var from = first + (first - last) * 0.05f;
        var to = last + (last - first) * 0.05f;
        _rig.Down(from);
        // With one frame the finger jumps straight from start to end, and with two it is seen only
        // once between them, at the middle. The bars passed over must therefore be found from the
        // path, not from the finger's position in each frame.
        for (int s = 1; s <= frames; s++) _rig.Move(Vector2.Lerp(from, to, s / (float)frames));
        _rig.Up(to);
        Assert.All(Enumerable.Range(0, XylophoneScene.Notes.Length), k => Assert.Equal(1, Rung(k)));
    }

    [Fact]
    public void Picking_a_variant_shows_only_that_xylophone_and_its_bars_ring()
    {
        PlayerPrefs.SetString(XylophoneScene.SceneName + "_unlocked", "True, True, True, True");
        // Opened again after the unlock flags are stored, so that the picker offers the third
        // xylophone.
        _rig.Open();
        Assert.Equal(new[] { true, false, false, false }, Manager.xylophones.Select(x => x.activeSelf));
        _rig.Tap(GameRig.ScreenCentre(Menu.btnBalloons[2]));
        Assert.Equal(2, Manager.CurrentIndex);
        Assert.Equal(new[] { false, false, true, false }, Manager.xylophones.Select(x => x.activeSelf));
        Strike(3);
        Assert.Equal(1, Rung(3));
        // Relies on the children being in note order: the fourth XylophoneNote under the chosen
        // xylophone is the bar that Strike(3) hit.
        var note = Manager.xylophones[2].GetComponentsInChildren<XylophoneNote>()[3];
        Assert.True(note.musicNoteEffect!.isPlaying);
    }

    [Fact]
    public void A_bar_struck_as_the_continue_screen_comes_up_stays_silent()
    {
        // Makes the next press bring up the continue screen, so the strike itself is the touch
        // that must stay silent.
        _rig.IntervalPassed();
        Strike(1);
        Assert.True(_rig.Waiting);
        Assert.Equal(0, Rung(1));
    }
}
