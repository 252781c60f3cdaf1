using Vantor;
using Vantor.CutGrass2;

namespace App.Tests.Games.LawnMowing;

/// <summary>
/// What a second visit reuses: the sounds (samples only) outlive the visit and are the same clips; the pictures'
/// pixels are worked out once, but every visit gets textures of its own, which go with its scene.
/// </summary>
public sealed class LawnArtCacheTests : IDisposable
{
    readonly LawnPlay _play = new();
    public void Dispose() => _play.Dispose();

    static Dictionary<string, AudioClip> Clips()
    {
        var library = EngineObject.FindObjectOfType<SoundLibrary>()!;
        return library.soundGroups.ToDictionary(g => g.groupID, g => g.group.Single());
    }

    static Texture2D GroundTexture(string name)
        => (Texture2D)GameObject.Find(name)!.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture!;

    [Fact]
    public void A_second_visit_plays_the_same_sound_clips_which_outlive_the_first()
    {
        _play.Open();
        var first = Clips();
        Assert.Equal(new[] { LawnSounds.EngineLoop, LawnSounds.Cut, LawnSounds.EngineStop, LawnSounds.Jingle }, first.Keys);
        _play.Close();
        Assert.All(first.Values, c => Assert.True(c.IsAlive()));

        _play.Open();
        var second = Clips();
        foreach (var (id, clip) in first)
        {
            Assert.Same(clip, second[id]);
            Assert.Null(clip.owner);
            Assert.True(clip.samples > 0);
        }
    }

    [Fact]
    public void Each_visit_gets_its_own_ground_textures_with_the_same_pixels_and_they_go_with_its_scene()
    {
        _play.Open();
        var meadow = GroundTexture("Meadow");
        var path = GroundTexture("Path");
        var stripes = GroundTexture("Mown Ground");
        var scene = SceneManager.GetSceneByName(LawnMowingScene.SceneName);
        Assert.All(new[] { meadow, path, stripes }, t => Assert.Same(scene, t.owner));
        var pixels = new[] { meadow, path, stripes }.Select(t => t.GetPixels32()).ToArray();
        // the pebbles are drawn: joints darker than the stones
        Assert.True(pixels[1].Min(p => p.r) < pixels[1].Max(p => p.r) - 40);
        _play.Close();

        _play.Open();
        var again = new[] { GroundTexture("Meadow"), GroundTexture("Path"), GroundTexture("Mown Ground") };
        Assert.NotSame(meadow, again[0]);
        Assert.NotSame(path, again[1]);
        Assert.NotSame(stripes, again[2]);
        for (int i = 0; i < 3; i++) Assert.Equal(pixels[i], again[i].GetPixels32());
        // a texture is its own copy: drawing on one visit's picture leaves the next visit's alone
        again[0].SetPixel(0, 0, Color.red);
        Assert.NotEqual((Color32)Color.red, LawnArt.MeadowTexture().GetPixels32()[0]);
    }
}
