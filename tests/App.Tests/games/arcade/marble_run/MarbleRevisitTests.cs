using Vantor.Games.MarbleRun;

namespace App.Tests.Games.MarbleRun;

/// <summary>A second visit in the same run: the track is shaped once, and the new visit draws it from meshes of its own.</summary>
public sealed class MarbleRevisitTests
{
    static readonly string[] TrackParts = { "Track Shadow", "Track Bed", "Rails" };

    static Mesh[] ShownTrack(MarbleRig rig)
    {
        var map = rig.Level.marbleMaps[rig.Game.CurrentMap];
        return TrackParts.Select(n => map.GetComponentsInChildren<MeshFilter>(true).Single(f => f.gameObject.name == n).sharedMesh!).ToArray();
    }

    [Fact]
    public void A_second_visit_lays_the_same_track_from_meshes_of_its_own()
    {
        using var rig = new MarbleRig();
        var first = ShownTrack(rig);
        var firstScene = first[0].owner;
        float length = rig.Level.GetTrackTotalLength();
        int pins = rig.Level.marbleMaps[0].barrierControllers.Count;

        rig.Reopen();
        var second = ShownTrack(rig);
        var scene = SceneManager.GetSceneByName(MarbleRunScene.SceneName);
        Assert.NotSame(firstScene, scene);
        for (int i = 0; i < TrackParts.Length; i++)
        {
            Assert.NotSame(first[i], second[i]);
            Assert.Same(scene, second[i].owner);
            Assert.Equal(first[i].vertices, second[i].vertices);
            Assert.Equal(first[i].triangles, second[i].triangles);
            Assert.Equal(first[i].colors, second[i].colors);
        }
        Assert.True(second[2].vertexCount > 100);
        // the game itself is where it was
        Assert.Equal(length, rig.Level.GetTrackTotalLength());
        Assert.Equal(pins, rig.Level.marbleMaps[0].barrierControllers.Count);
        Assert.Equal(1, rig.Level.BallCount);
    }

    [Fact]
    public void Levels_with_the_same_route_share_one_mesh_and_each_map_has_its_own()
    {
        using var rig = new MarbleRig();
        Mesh RailsOf(int level, int map) => rig.Game.marbleLevels[level].GetComponentsInChildren<MarbleMapController>(true)[map]
            .GetComponentsInChildren<MeshFilter>(true).Single(f => f.gameObject.name == "Rails").sharedMesh!;
        Assert.Same(RailsOf(0, 0), RailsOf(2, 0));
        Assert.NotSame(RailsOf(0, 0), RailsOf(0, 1));
        Assert.True(RailsOf(0, 1).vertexCount > RailsOf(0, 0).vertexCount);
    }

    // a look at each clip's samples waits for those still being made
    static void WaitForEverySound(MarbleRig rig)
    {
        var pool = EngineObject.FindObjectOfType<MarbleObjectController>()!;
        var clips = rig.Game.switchSound.Concat(new[] { rig.Game.addBallSound, rig.Game.addSpinSound, rig.Game.mergeBallSound,
            pool.ballTemplateLevel1!.GetComponent<MarbleBallController>()!.mergeBallSound,
            EngineObject.FindObjectOfType<MarbleOnClickListener>(true)!.tapSound });
        foreach (var clip in clips) Assert.True(clip!.samples > 0);
    }

    [Fact]
    public void A_second_visit_plays_the_first_visit_sounds_from_clips_of_its_own()
    {
        // as on the run's first visit: nothing of the game's is kept yet
        SynthSamples.Clear();
        using var rig = new MarbleRig();
        AudioClip[] Sounds() => rig.Game.switchSound.Append(rig.Game.addBallSound!).Append(rig.Game.mergeBallSound!).ToArray();
        var first = Sounds();
        var firstData = first.Select(c => (float[])c.data.Clone()).ToArray();
        // the visit's other sounds are made on workers too: the store is read once every one of them is in
        WaitForEverySound(rig);
        long kept = SynthSamples.bytes;
        Assert.True(kept > 0);

        rig.Reopen();
        var second = Sounds();
        var scene = SceneManager.GetSceneByName(MarbleRunScene.SceneName);
        WaitForEverySound(rig);
        Assert.Equal(kept, SynthSamples.bytes);
        for (int i = 0; i < second.Length; i++)
        {
            Assert.True(second[i].IsAlive());
            Assert.Equal(firstData[i], second[i].data);
            // a sound that is one of the app's shared ready-made clips (made for the hub's warm-up of another game,
            // say) is that clip on both visits; every other sound is this visit's own, never the closed visit's
            if (second[i].owner is null) { Assert.Same(first[i], second[i]); continue; }
            Assert.NotSame(first[i], second[i]);
            Assert.Same(scene, second[i].owner);
        }
    }

    [Fact]
    public void A_map_puts_its_pins_up_when_first_shown_as_many_as_it_has_beside_its_track()
    {
        using var rig = new MarbleRig();
        int level = rig.Game.MarbleSaveData.currentLevel;
        var maps = rig.Level.marbleMaps;
        Assert.Equal(MarbleTracks.Pins(level, 0), maps[0].barrierControllers.Count);
        Assert.Empty(maps[1].GetComponentsInChildren<BarrierController>(true));

        rig.Game.Gold = 1e7;
        rig.Tap(rig.Hud.buttonAddRoute!);
        Assert.Equal(1, rig.Game.CurrentMap);
        var pins = maps[1].barrierControllers;
        Assert.Equal(MarbleTracks.Pins(level, 1), pins.Count);
        Assert.Equal(pins.Count, maps[1].GetComponentsInChildren<BarrierController>(true).Length);
        foreach (var pin in pins)
            Assert.True(maps[1].trackSplines.Min(s => OffTrack(s.sampledPositions, pin.transform.position)) < 0.05f, $"{pin.name} stands off the track");
    }

    [Fact]
    public void The_level_tables_first_read_in_a_visit_are_there_for_the_next_visit()
    {
        // as in a run where nothing read the tables before the track opened
        Resources.Unregister(Vantor.ConfigTables.ConfigManager.MarbleLevelPath);
        Resources.Unregister(Vantor.ConfigTables.ConfigManager.MarbleMapPath);
        Vantor.ConfigTables.ConfigManager.IsDoneLoadingConfig = false;
        using var rig = new MarbleRig();
        Assert.NotNull(rig.Hud.mapData);

        rig.Reopen();
        Assert.NotNull(Vantor.ConfigTables.ConfigManager.ConfigMarbleMap);
        Assert.NotNull(rig.Hud.mapData);
    }

    static float OffTrack(IReadOnlyList<Vector3> path, Vector3 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var a = path[i]; var ab = path[i + 1] - a;
            float t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + ab * t));
        }
        return best;
    }
}
