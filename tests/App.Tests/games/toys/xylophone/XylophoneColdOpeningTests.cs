using App.Tests.Support;
using Engine.Art;
using Vantor;

namespace App.Tests.Games.Xylophone;

/// <summary>
/// A first visit with nothing prepared: the picker's thumbnails, painted a few bands a part beside the build, are the
/// thumbnails painted whole, and the bars' notes, made just after the opening, are the notes the hub's warm-up keeps.
/// </summary>
public sealed class XylophoneColdOpeningTests
{
    static void ForgetKept()
    {
        Assert.True(PicturesQuiet.Wait(), "pictures were still being painted");
        PaintedPictures.Clear();
        SynthSamples.Clear();
    }

    [Fact]
    public void Thumbnails_painted_a_few_bands_a_part_are_the_thumbnails_painted_whole()
    {
        ForgetKept();
        var parts = XylophoneArt.MakeParts();
        Assert.True(parts.Length > XylophoneStyle.All.Length, "the thumbnails are not shared out in bands");
        // from the last part back, as a build's join takes the parts no worker has started
        for (int i = parts.Length - 1; i >= 0; i--) parts[i]();
        for (int v = 0; v < XylophoneStyle.All.Length; v++)
        {
            var kept = PaintedPictures.Paint(XylophoneArt.ThumbKey(v), () => throw new InvalidOperationException("painted a second time")).CopyPixels();
            Assert.Equal(XylophoneArt.PaintThumb(v).ToPixels32(), kept);
        }
        Assert.Empty(XylophoneArt.MakeParts());
    }

    static string NoteOf(XylophoneNote key)
    {
        var t = key.transform;
        while (t is not null && !t.name.StartsWith("Key ", StringComparison.Ordinal)) t = t.parent;
        return t!.name["Key ".Length..];
    }

    [Fact]
    public void A_cold_visit_rings_the_very_notes_the_warm_up_keeps()
    {
        ForgetKept();
        using var rig = new GameRig(XylophoneScene.SceneName);
        var keys = EngineObject.FindObjectsOfType<XylophoneNote>(includeInactive: true);
        Assert.Equal(XylophoneStyle.All.Length * XylophoneScene.Notes.Length, keys.Length);
        var heard = new Dictionary<string, AudioClip?>();
        foreach (var key in keys)
        {
            string note = NoteOf(key);
            // every xylophone's bar of a note rings the one clip
            if (heard.TryGetValue(note, out var clip)) Assert.Same(clip, key.clip);
            else heard[note] = key.clip;
        }
        Assert.Equal(XylophoneScene.Notes.Length, heard.Count);
        WarmSounds.AssertSameAsWarm(() => XylophoneSounds.KeepAhead(XylophoneScene.Notes),
            heard.Select(h => (XylophoneSounds.Prefix + h.Key, h.Value)).ToArray());
    }
}
