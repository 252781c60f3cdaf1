/*
 * Sets the ambient light, camera and sun, then places a set of exhibits, most of them through a
 * helper of their own. The table's top face lies at y = 0, and the heights of the dice, balls,
 * donut, line and basin are worked out from that level, so moving the table means moving them too.
 * Solid makes the plain lit meshes, while the soft shadows are separate BlobShadow objects. Build
 * runs once; later movement comes from the components it attaches, such as the spinners, the trail
 * and the particle system.
 */
namespace Vantor.Dev;

/// <summary>
/// A look at the renderer: a pastel table with rounded dice, candy spheres, an outlined donut, a sprite,
/// a round-capped line, a trail on an orbiting ball and a particle fountain, under a soft warm light.
/// </summary>
public static class RenderShowcaseScene
{
    static readonly Color Table = Color.Hex("#BDEBD9");
    static readonly Color Backdrop = Color.Hex("#FBE3EE");
    static readonly Color Cream = Color.Hex("#FFF3E0");
    static readonly Color Pip = Color.Hex("#5B4B8A");
    static readonly Color Pink = Color.Hex("#FF8FB1");
    static readonly Color Lemon = Color.Hex("#FFE08A");
    static readonly Color Sky = Color.Hex("#8FD3FF");
    static readonly Color Lilac = Color.Hex("#C9A7FF");
    static readonly Color Coral = Color.Hex("#FF9E7A");

    public static void Build()
    {
        RenderSettings.ambientMode = AmbientMode.Trilight;
        RenderSettings.ambientSkyColor = Color.Hex("#E4DEFF") * 0.55f;
        RenderSettings.ambientGroundColor = Color.Hex("#FFE2D6") * 0.42f;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 45f;
        cam.backgroundColor = Backdrop;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 100f;
        camGo.transform.position = new Vector3(0f, 10.5f, -7.2f);
        camGo.transform.LookAt(new Vector3(0f, 0f, 1.5f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = Color.Hex("#FFF4E6");
        sun.intensity = 0.78f;
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = 0.45f;
        sun.transform.rotation = Quaternion.Euler(48f, 62f, 0f);

        // Comes after the camera is set up, because the wall's distance and size are computed from
        // its far plane and field of view.
        BuildBackdrop(camGo.transform, cam);
        BuildTable();
        // The die mesh has an edge of 1, so a centre at y = 0.5 rests it on the table.
        Die(new Vector3(-1.25f, 0.5f, -0.7f), new Vector3(0f, 22f, 0f), 1);
        Die(new Vector3(0.95f, 0.5f, -1.3f), new Vector3(0f, -14f, 0f), 3);
        Die(new Vector3(1.35f, 0.5f, 0.7f), new Vector3(0f, 40f, 0f), 5);

        // The height is half the diameter, here 0.45 for 0.9, so the ball touches the table;
        // change the two together.
        Ball(new Vector3(-1.75f, 0.45f, 3.6f), 0.9f, Pink);
        Ball(new Vector3(1.75f, 0.35f, 3.3f), 0.7f, Lemon);
        Ball(new Vector3(-0.2f, 0.3f, 4.6f), 0.6f, Sky);

        var donut = Solid("Donut", PrimitiveMeshes.Torus(0.62f, 0.27f), Lilac, 0.8f);
        // The height equals the torus's second size, 0.27, which sets the ring down on the table
        // instead of sinking it in.
        donut.transform.position = new Vector3(-0.9f, 0.27f, 1.5f);
        var outline = donut.AddComponent<Outline>();
        outline.color = Color.Hex("#7A5CC2");
        outline.width = 6f;
        Shadow(donut, 1.9f);

        BuildSprite();
        BuildLine();
        BuildOrbiter();
        BuildFountain();
    }

    /// <summary>A far wall with a soft vertical gradient behind the table.</summary>
    static void BuildBackdrop(Transform camTransform, Camera cam)
    {
        var tex = new Texture2D(2, 64) { name = "Backdrop Gradient" };
        var topColor = Color.Hex("#E9E1FF");
        var bottomColor = Color.Hex("#FFE6EF");
        for (int y = 0; y < 64; y++)
        {
            // Dividing by 63, the last row, makes the blend reach both end colours exactly. Both
            // columns get the same colour, so the gradient is purely vertical.
            var c = Color.Lerp(bottomColor, topColor, Mathf.SmoothStep(0f, 1f, y / 63f));
            tex.SetPixel(0, y, c);
            tex.SetPixel(1, y, c);
        }
        tex.Apply();
        // An unlit shader keeps the sun and the ambient light from tinting the gradient.
        var mat = new Material(Shader.Find("Unlit/Texture")) { mainTexture = tex };
        var wall = new GameObject("Backdrop");
        wall.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad();
        wall.AddComponent<MeshRenderer>().sharedMaterial = mat;
        // hangs in front of the camera just short of its far plane, filling the view
        wall.transform.SetParent(camTransform, false);
        float d = cam.farClipPlane * 0.9f;
        // Height of the view at distance d: with a far plane of 100 and a 45 degree field, d is 90
        // and h about 74.6. The scale below adds 2 percent in height and covers views up to 0.6
        // times as wide as they are high.
        float h = 2f * d * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        wall.transform.localPosition = new Vector3(0f, 0f, d);
        wall.transform.localScale = new Vector3(h * 0.6f, h * 1.02f, 1f);
    }

    static GameObject Solid(string name, Mesh mesh, Color color, float gloss)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(color, gloss);
        return go;
    }

    /// <summary>
    /// The holder is a child of the object, so it takes on its position, rotation and scale. Die
    /// and Ball make their own unparented holders instead, which leaves the die's turn and the
    /// ball's scale out of the shadow.
    /// </summary>
    static void Shadow(GameObject go, float size)
    {
        var holder = new GameObject(go.name + " Shadow");
        holder.transform.SetParent(go.transform, false);
        var s = holder.AddComponent<BlobShadow>();
        s.size = size;
        s.opacity = 0.42f;
    }

    static void BuildTable()
    {
        // The slab is 0.6 high and centred at -0.3, which puts its top at y = 0. The rim's top is
        // at -0.3 and it reaches 0.25 further out on each side, so it shows as a lower step.
        var top = Solid("Table", RoundedBoxMesh.Create(new Vector3(5.6f, 0.6f, 9.6f), 0.28f, 5), Table, 0.25f);
        top.transform.position = new Vector3(0f, -0.3f, 1.6f);
        var rim = Solid("Table Rim", RoundedBoxMesh.Create(new Vector3(6.1f, 0.5f, 10.1f), 0.25f, 5), Color.Hex("#9FDCC6"), 0.2f);
        rim.transform.position = new Vector3(0f, -0.55f, 1.6f);
    }

    /// <summary>
    /// Entry value - 1 holds the pips of a face. Positions are in steps from the face's centre
    /// along its right and up directions; Die turns one step into 0.25 units.
    /// </summary>
    static readonly Vector2[][] PipLayouts =
    {
        new[] { Vector2.Zero },
        new[] { new Vector2(-1, -1), new Vector2(1, 1) },
        new[] { new Vector2(-1, -1), Vector2.Zero, new Vector2(1, 1) },
        new[] { new Vector2(-1, -1), new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -1) },
        new[] { new Vector2(-1, -1), new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -1), Vector2.Zero },
        new[] { new Vector2(-1, -1), new Vector2(1, 1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(-1, 0), new Vector2(1, 0) },
    };

    /// <summary>
    /// Shared by all dice, as PipMesh is by all pips, so a change to either mesh shows on every
    /// die.
    /// </summary>
    static readonly Mesh DieMesh = RoundedBoxMesh.Create(1f, 0.2f, 5);
    static readonly Mesh PipMesh = PrimitiveMeshes.Sphere(0.5f, 16, 10);

    /// <summary>A die whose top shows <paramref name="top"/> (opposite faces add to seven).</summary>
    static void Die(Vector3 position, Vector3 euler, int top)
    {
        var die = Solid("Die", DieMesh, Cream, 0.75f);
        die.transform.position = position;
        die.transform.rotation = Quaternion.Euler(euler);
        var pipMat = Material.Lit(Pip, 0.6f);
        // faces: +y top, -y 7-top, and four sides
        int[] sides = top switch { 1 or 6 => new[] { 2, 3, 5, 4 }, 2 or 5 => new[] { 1, 3, 6, 4 }, _ => new[] { 1, 2, 6, 5 } };
        // Entries 0 and 2 of sides land on opposite faces, as do 1 and 3, so each such pair must
        // add to seven: for top 1 they are 2 with 5 and 3 with 4. The top must be from 1 to 6, or
        // the layout lookup below goes out of range.
        var faces = new (Vector3 n, int value)[]
        {
            (Vector3.UnitY, top), (-Vector3.UnitY, 7 - top),
            (-Vector3.UnitZ, sides[0]), (Vector3.UnitX, sides[1]), (Vector3.UnitZ, sides[2]), (-Vector3.UnitX, sides[3]),
        };
        foreach (var (n, value) in faces)
        {
            // The up direction must not be parallel to the normal, or the cross product below
            // would be zero and the pips would fall into a line. The top and bottom faces
            // therefore use Z.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(up, n);
            foreach (var p in PipLayouts[value - 1])
            {
                var pip = new GameObject("Pip");
                pip.transform.SetParent(die.transform, false);
                pip.AddComponent<MeshFilter>().sharedMesh = PipMesh;
                pip.AddComponent<MeshRenderer>().sharedMaterial = pipMat;
                // The face is 0.5 from the centre. A pip centred at 0.49 with a half thickness of
                // 0.025 stands out by 0.015, enough to be seen without looking like a ball.
                pip.transform.localPosition = n * 0.49f + (right * p.X + up * p.Y) * 0.25f;
                // Turns the pip's Z axis, the one flattened to 0.05 below, to point along the face
                // normal.
                pip.transform.localRotation = Quaternion.FromToRotation(Vector3.UnitZ, n);
                pip.transform.localScale = new Vector3(0.17f, 0.17f, 0.05f);
            }
        }
        var shadowHolder = new GameObject("Die Shadow");
        var s = shadowHolder.AddComponent<BlobShadow>();
        shadowHolder.transform.position = position;
        s.size = 1.8f;
        s.opacity = 0.45f;
    }

    static void Ball(Vector3 position, float diameter, Color color)
    {
        var ball = Solid("Candy", PrimitiveMeshes.Sphere(0.5f, 40, 26), color, 0.9f);
        ball.transform.position = position;
        // The mesh has a radius of 0.5 and so a diameter of 1, which lets the scale be the
        // diameter itself.
        ball.transform.localScale = new Vector3(diameter);
        var holder = new GameObject("Candy Shadow");
        holder.transform.position = position;
        var s = holder.AddComponent<BlobShadow>();
        s.size = diameter * 1.4f;
        s.opacity = 0.42f;
    }

    static void BuildSprite()
    {
        var tex = StarTexture(128, Color.Hex("#FFD35C"), Color.Hex("#FFF6D6"));
        var go = new GameObject("Star Sprite");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Create(tex, 128f);
        sr.sortingOrder = 2;
        go.transform.position = new Vector3(1.5f, 2.6f, 4.8f);
        go.transform.rotation = Quaternion.Euler(35f, 0f, 0f);
        go.transform.localScale = new Vector3(1.4f);
        go.AddComponent<ShowcaseSpinner>().speed = 40f;
    }

    /// <summary>A soft-edged five-pointed star with a lighter centre.</summary>
    static Texture2D StarTexture(int size, Color edge, Color centre)
    {
        var t = new Texture2D(size, size) { name = "Star" };
        // Centre of the pixel grid, 63.5 for size 128, so dx and dy run exactly from -1 to 1.
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x - c) / c, dy = (y - c) / c;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathF.Atan2(dy, dx) + MathF.PI / 2f;
                // Goes from 0 to 1 and back five times in a full turn, once for each point of the
                // star.
                float k = MathF.Cos(5f * a) * 0.5f + 0.5f;
                // The outline's radius is 0.48 in the notches and 0.92 at the tips, so the star
                // stays inside the texture. The power above 1 narrows the points: k = 0.5 gives
                // about 0.63 rather than 0.7.
                float boundary = 0.48f + 0.44f * MathF.Pow(k, 1.6f);
                // With size 128 the factor is 64, so alpha climbs from 0 at the outline to 1 about
                // one pixel inside it, which smooths the edge.
                float alpha = Mathf.Clamp01((boundary - r) * size * 0.5f);
                // The boundary is at least 0.48, so the division is safe from zero, and the edge
                // colour is reached right at the outline in every direction.
                var col = Color.Lerp(centre, edge, Mathf.Clamp01(r / boundary));
                col.a = alpha;
                t.SetPixel(x, y, col);
            }
        t.Apply();
        return t;
    }

    static void BuildLine()
    {
        var go = new GameObject("Ribbon Line");
        var lr = go.AddComponent<LineRenderer>();
        lr.sharedMaterial = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        lr.numCapVertices = 8;
        lr.startWidth = 0.22f;
        lr.endWidth = 0.12f;
        lr.colorGradient = Gradient.TwoColors(Coral, Pink);
        const int n = 40;
        lr.positionCount = n;
        for (int i = 0; i < n; i++)
        {
            // Dividing by n - 1 makes the last point land on t = 1, so x runs from -1.9 to 1.9.
            // The sine covers one and a quarter waves, and y = 0.06 lifts the line just clear of
            // the table.
            float t = i / (float)(n - 1);
            lr.SetPosition(i, new Vector3(-1.9f + t * 3.8f, 0.06f, -2.45f + MathF.Sin(t * MathF.PI * 2.5f) * 0.3f));
        }
        lr.sortingOrder = 1;
    }

    static void BuildOrbiter()
    {
        var pivot = new GameObject("Orbit");
        pivot.transform.position = new Vector3(-0.9f, 1.3f, 1.5f);
        pivot.AddComponent<ShowcaseSpinner>().speed = 90f;
        var ball = Solid("Comet", PrimitiveMeshes.Sphere(0.5f, 24, 16), Color.Hex("#7FE0C4"), 0.9f);
        // The ball sits 1.5 from the pivot, so the pivot's turning carries it round in a circle.
        // The pivot shares the donut's x and z, which centres the orbit over the donut.
        ball.transform.SetParent(pivot.transform, false);
        ball.transform.localPosition = new Vector3(1.5f, 0f, 0f);
        ball.transform.localScale = new Vector3(0.34f);
        var trail = ball.AddComponent<TrailRenderer>();
        trail.sharedMaterial = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        trail.time = 0.9f;
        trail.startWidth = 0.3f;
        trail.endWidth = 0.0f;
        trail.minVertexDistance = 0.05f;
        var g = new Gradient();
        // Alpha falls to 0 at the tail while the width also shrinks to 0, so the trail thins out
        // instead of ending in a hard edge.
        g.SetKeys(new[] { new GradientColorKey(Color.Hex("#7FE0C4"), 0f), new GradientColorKey(Color.Hex("#8FD3FF"), 1f) },
                  new[] { new GradientAlphaKey(0.85f, 0f), new GradientAlphaKey(0f, 1f) });
        trail.colorGradient = g;
    }

    static void BuildFountain()
    {
        var go = new GameObject("Fountain");
        go.transform.position = new Vector3(0.55f, 0.22f, 2.9f);
        // The cone emits along its local Z axis; this turn points it straight up.
        go.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1.1f, 1.6f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(4.2f, 5.2f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.32f, 0.55f);
        main.gravityModifier = 0.9f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        // Well above what is needed: 36 a second living at most 1.6 seconds is about 58, plus the
        // burst of 30.
        main.maxParticles = 400;
        var grad = new Gradient();
        grad.SetKeys(new[] { new GradientColorKey(Pink, 0f), new GradientColorKey(Sky, 0.5f), new GradientColorKey(Lemon, 1f) },
                     new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        // RandomColor makes each particle take one random colour from the gradient at birth,
        // rather than a colour that follows the system's time.
        main.startColor = new ParticleSystem.MinMaxGradient(grad) { mode = ParticleSystemGradientMode.RandomColor };
        var em = ps.emission;
        em.rateOverTime = 36f;
        em.SetBursts(new[] { new ParticleSystem.Burst(0f, 30) });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = 9f;
        shape.radius = 0.12f;
        var size = ps.sizeOverLifetime;
        size.enabled = true;
        // Scales the size each particle was born with, from 0.8 of it at birth down to 0.5 at the
        // end of its life.
        size.size = new ParticleSystem.MinMaxCurve(1f, AnimationCurve.Linear(0f, 0.8f, 1f, 0.5f));
        var col = ps.colorOverLifetime;
        col.enabled = true;
        var fade = new Gradient();
        // The colour keys are white so that the random start colour is kept; only alpha changes,
        // rising over the first tenth of life and falling after 0.7, so particles neither pop in
        // nor vanish suddenly.
        fade.SetKeys(new[] { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
                     new[] { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.1f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f) });
        col.color = fade;

        var basin = Solid("Basin", PrimitiveMeshes.Cylinder(0.5f, 0.2f, 40), Color.Hex("#FFFFFF"), 0.6f);
        // The basin is 0.2 high and centred at 0.1, so it stands on the table with its top at 0.2,
        // just under the emitter at 0.22. Its x and z repeat the fountain's and must move with
        // them.
        basin.transform.position = new Vector3(0.55f, 0.1f, 2.9f);
        basin.transform.localScale = new Vector3(1.1f, 1f, 1.1f);
        Shadow(basin, 1.6f);
    }
}
