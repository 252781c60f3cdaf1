namespace GameBowling;

/// <summary>
/// The lane in world space: the foul line at z = 0, the pins' deck at the far end, a gutter on each side
/// (the triggers "RayLeft" and "RayRight") and the pit behind the pins (the trigger "RayTop").
/// </summary>
public static class BowlingLane
{
    public const int GroundLayer = 13;
    public const float HalfWidth = 0.525f, GutterWidth = 0.22f, Start = -1.2f, DeckEnd = 7.2f, PitEnd = 8.2f;
    public const float BallRadius = 0.11f, PinHeight = 0.38f;
    public const float HeadPinZ = 6.2f, PinSpacing = 0.305f, RowSpacing = 0.264f;

    /// <summary>The ten pin spots, head pin first, row by row.</summary>
    public static IEnumerable<Vector3> PinSpots()
    {
        for (int row = 0; row < 4; row++)
            for (int j = 0; j <= row; j++)
                yield return new Vector3((j - row * 0.5f) * PinSpacing, 0f, HeadPinZ + row * RowSpacing);
    }

    /// <summary>Builds the lane's model and colliders; returns the lane's own collider (the surface aimed on).</summary>
    public static Collider Build(Material maple, Material gutter, Material wood)
    {
        float len = DeckEnd - Start, mid = (DeckEnd + Start) * 0.5f;
        var lane = Solid("Lane", new Vector3(0f, -0.05f, mid), new Vector3(HalfWidth * 2f, 0.1f, len), maple, 0.01f);
        foreach (float s in new[] { -1f, 1f })
        {
            float gx = s * (HalfWidth + GutterWidth * 0.5f);
            Solid(s < 0 ? "Gutter Left" : "Gutter Right", new Vector3(gx, -0.15f, mid + 0.5f), new Vector3(GutterWidth, 0.1f, len + 1f), gutter, 0.04f);
            Solid(s < 0 ? "Kickback Left" : "Kickback Right", new Vector3(s * (HalfWidth + GutterWidth + 0.06f), 0.08f, mid + 0.5f), new Vector3(0.12f, 0.36f, len + 1f), wood, 0.05f);
            var ray = new GameObject(s < 0 ? "RayLeft" : "RayRight");
            ray.transform.position = new Vector3(s * (HalfWidth + GutterWidth * 0.5f + 0.1f), 0.05f, (0.3f + DeckEnd) * 0.5f);
            var rc = ray.AddComponent<BoxCollider>();
            rc.isTrigger = true;
            rc.size = new Vector3(GutterWidth, 0.3f, DeckEnd - 0.3f);
        }
        Solid("Pit", new Vector3(0f, -0.35f, (DeckEnd + PitEnd) * 0.5f), new Vector3(HalfWidth * 2f + GutterWidth * 2f, 0.1f, PitEnd - DeckEnd), gutter, 0.02f);
        Solid("Back Wall", new Vector3(0f, 0.3f, PitEnd + 0.1f), new Vector3(HalfWidth * 2f + GutterWidth * 2f + 0.24f, 1.4f, 0.2f), gutter, 0.05f);
        var top = new GameObject("RayTop");
        top.transform.position = new Vector3(0f, 0.1f, DeckEnd + 0.45f);
        var tc = top.AddComponent<BoxCollider>();
        tc.isTrigger = true;
        tc.size = new Vector3(HalfWidth * 2f + GutterWidth * 2f + 0.2f, 0.8f, 0.3f);
        // the ball return beside the lane, where a finished roll comes out
        var ret = Solid("Ball Return", new Vector3(HalfWidth + GutterWidth + 0.45f, 0.02f, -0.35f), new Vector3(0.55f, 0.16f, 1.1f), wood, 0.07f);
        EngineObject.Destroy(ret.GetComponent<BoxCollider>()!);
        return lane.GetComponent<BoxCollider>()!;
    }

    static GameObject Solid(string name, Vector3 centre, Vector3 size, Material mat, float round)
    {
        var go = new GameObject(name) { layer = GroundLayer };
        go.transform.position = centre;
        go.AddComponent<MeshFilter>().sharedMesh = RoundedBoxMesh.Create(size, round, 2);
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }
}
