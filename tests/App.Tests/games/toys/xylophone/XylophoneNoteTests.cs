/*
 * Tests XylophoneNote on a small scene of its own, four keys in a row, instead of the full
 * xylophone screen. The constructor registers BuildKeys under a fresh scene name, opens it in a
 * GameRig and collects the keys. Touches go in through InputInjection and take effect on the next
 * App.Step, so each injection is followed by a step. AudioLog and the sparkle's isPlaying show
 * whether a key rang.
 */
using App.Tests.Support;
using Engine.UI;
using Vantor;

namespace App.Tests.Games.Xylophone;

/// <summary>The xylophone keys: a finger landing or sliding on a key rings it; the continue screen holds the keys back.</summary>
public sealed class XylophoneNoteTests : IDisposable
{
    static readonly string[] Notes = { "C5", "D5", "E5", "F5" };
    const float KeyWidth = 200f, KeyY = 900f;
    readonly GameRig _rig;
    readonly List<XylophoneNote> _keys = new();
    /// <summary>
    /// A new name for each test, so that one registration cannot collide with another.
    /// </summary>
    readonly string _scene = "xylophone_keys-" + Guid.NewGuid().ToString("N");

    public XylophoneNoteTests()
    {
        // The scene must be registered before the rig opens it by name.
        SceneManager.Register(_scene, BuildKeys);
        _rig = new GameRig(_scene);
        // Sorting by name puts "Key 0" to "Key 3" in the order of Notes, so one index serves both
        // lists. With more than ten keys, "Key 10" would sort before "Key 2".
        _keys.AddRange(EngineObject.FindObjectsOfType<XylophoneNote>().OrderBy(k => k.name));
        AudioLog.Clear();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Centres lie 200 apart: key 0 at x = 240 and key 3 at x = 840.
    /// </summary>
    static Vector2 KeyCentre(int i) => new(140f + KeyWidth * i + KeyWidth / 2f, KeyY);

    static void BuildKeys()
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().orthographic = true;
        var canvas = GameChrome.CreateCanvas();
        for (int i = 0; i < Notes.Length; i++)
        {
            var key = UIKit.Node("Key " + i, canvas.transform, typeof(Image), typeof(AudioSource), typeof(XylophoneNote));
            // Anchoring to the canvas's lower left corner lets KeyCentre serve both as the key's
            // position and as the touch point.
            key.anchorMin = key.anchorMax = Vector2.Zero;
            key.pivot = new Vector2(0.5f, 0.5f);
            // Ten units narrower than the spacing, which leaves a gap between neighbours.
            key.sizeDelta = new Vector2(KeyWidth - 10f, 600f);
            key.anchoredPosition = KeyCentre(i);
            var note = key.GetComponent<XylophoneNote>()!;
            note.audioSource = key.GetComponent<AudioSource>();
            // Nothing may sound by itself, since the tests count every entry in the log.
            note.audioSource!.playOnAwake = false;
            note.clip = XylophoneSounds.Note(Notes[i]);
            var sparkle = new GameObject("Sparkle").AddComponent<ParticleSystem>();
            sparkle.transform.SetParent(key, false);
            var main = sparkle.main;
            main.playOnAwake = false;
            note.musicNoteEffect = sparkle;
        }
    }

    int Rung(int key) => AudioLog.CountOf(XylophoneSounds.Prefix + Notes[key]);

    [Fact]
    public void A_finger_landing_on_a_key_rings_it_with_a_sparkle()
    {
        InputInjection.TouchDown(KeyCentre(2));
        _rig.App.Step();
        Assert.Equal(1, Rung(2));
        Assert.True(_keys[2].musicNoteEffect!.isPlaying);
        Assert.Equal(0, Rung(1) + Rung(3));
        InputInjection.TouchUp(KeyCentre(2));
        _rig.App.Step();
    }

    [Fact]
    public void Sliding_across_the_keys_rings_each_key_it_enters_once()
    {
        InputInjection.TouchDown(KeyCentre(0));
        _rig.App.Step();
        // The slide covers 600 in 30 steps, 20 a frame, so the finger is seen on each 190-wide key
        // several times and must still ring it only once.
        for (int s = 1; s <= 30; s++)
        {
            InputInjection.TouchMove(Vector2.Lerp(KeyCentre(0), KeyCentre(3), s / 30f));
            _rig.App.Step();
        }
        InputInjection.TouchUp(KeyCentre(3));
        _rig.App.Step();
        Assert.Equal(new[] { 1, 1, 1, 1 }, Enumerable.Range(0, Notes.Length).Select(Rung));
        // the notes ring over each other rather than cutting the last one off
        Assert.All(AudioLog.entries, e => Assert.Equal(AudioPlayKind.OneShot, e.kind));
    }

    [Fact]
    public void A_key_touched_when_the_continue_screen_comes_up_stays_silent()
    {
        _rig.Ads.ads.gamePlacement = _scene;
        // A count this high makes the next touch bring up the continue screen.
        _rig.Ads.ads.ingameAdsCounter = 10_000;
        InputInjection.TouchDown(KeyCentre(1));
        _rig.App.Step();
        Assert.True(_rig.Ads.trigger.waitingForInput);
        Assert.Equal(0, Rung(1));
        Assert.False(_keys[1].musicNoteEffect!.isPlaying);
    }

    [Fact]
    public void A_key_without_a_clip_still_sparkles()
    {
        // The sparkle must not depend on the sound: with no clip it still plays, and nothing
        // reaches the log.
        _keys[3].clip = null;
        InputInjection.TouchDown(KeyCentre(3));
        _rig.App.Step();
        Assert.True(_keys[3].musicNoteEffect!.isPlaying);
        Assert.Equal(0, AudioLog.count);
    }
}
