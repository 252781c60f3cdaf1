using Vantor.Kit;
using Engine.Art;
using Engine.UI;

namespace Vantor;

/// <summary>The pieces of the pool scene around the table: floor, balls, aiming marks, look materials and picker.</summary>
public static class BilliardsStage
{
    /// <summary>A pastel floor far under the table with the table's soft shadow on it.</summary>
    public static void Floor()
    {
        var floor = GameObject.CreatePrimitive(PrimitiveType.Plane);
        floor.name = "Floor";
        floor.transform.position = new Vector3(0f, -0.9f, BilliardsTable.MidZ);
        floor.transform.localScale = new Vector3(1.2f, 1f, 1.6f);
        var m = Material.Unlit(Color.white);
        m.mainTexture = PaintedPictures.Texture(FloorKey, "Pool Floor", PaintFloor);
        floor.GetComponent<MeshRenderer>()!.sharedMaterial = m;
        var col = floor.GetComponent<Collider>();
        if (col is not null) EngineObject.Destroy(col);

        var shadow = GameObject.CreatePrimitive(PrimitiveType.Plane);
        shadow.name = "Table Shadow";
        shadow.transform.position = new Vector3(0.12f, -0.89f, BilliardsTable.MidZ - 0.1f);
        shadow.transform.localScale = new Vector3(0.46f, 1f, 0.58f);
        var sm = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        sm.mainTexture = PaintedPictures.Texture(ShadowKey, "Pool Table Shadow", PaintShadow);
        shadow.GetComponent<MeshRenderer>()!.sharedMaterial = sm;
        var sCol = shadow.GetComponent<Collider>();
        if (sCol is not null) EngineObject.Destroy(sCol);
    }

    const string FloorKey = "Billiards Floor", ShadowKey = "Billiards Table Shadow";

    /// <summary>The floor's pictures, for painting ahead with the table's others.</summary>
    public static PictureJobs.Job[] FloorPictures() => new PictureJobs.Job[] { new(FloorKey, PaintFloor), new(ShadowKey, PaintShadow) };

    static ArtCanvas PaintShadow()
    {
        var sc = new ArtCanvas(64, 96);
        sc.Shadow(p => Sdf.RoundBox(p, new Vector2(32, 48), new Vector2(18, 34), 6), 12, Vector2.Zero, new Color(0.08f, 0.03f, 0.06f, 0.55f));
        return sc;
    }

    static ArtCanvas PaintFloor()
    {
        const int S = 128;
        var c = new ArtCanvas(S, S);
        Color lit = Color.Hex("#8A5560"), dim = Color.Hex("#2E1F2C");
        c.Fill(_ => -1f, p =>
        {
            float d = Vector2.Distance(p, new Vector2(S * 0.5f, S * 0.56f)) / (S * 0.62f);
            // a pool hall's wine carpet, lit in a pool of warm light round the table
            return Color.Lerp(lit, dim, Mathf.SmoothStep(0f, 1f, d));
        });
        return c;
    }

    /// <summary>The table renderer's materials for one look, in the model's slot order.</summary>
    public static PoolTableMaterials Materials(TableLook look)
    {
        var cloth = Material.Lit(look.Felt, 0.05f);
        cloth.name = look.Name + " Cloth";
        cloth.mainTexture = BilliardsArt.Felt();
        cloth.SetFloat("_SpecularStrength", 0.05f);
        var cushion = Material.Lit(UIKit.Darker(look.Felt, 0.86f), 0.1f);
        cushion.name = look.Name + " Cushion";
        cushion.mainTexture = BilliardsArt.Felt();
        var wood = Material.Lit(look.Wood, look.WoodGloss);
        wood.name = look.Name + " Wood";
        wood.mainTexture = BilliardsArt.Wood();
        var trim = Material.Lit(look.Trim, 0.85f);
        trim.name = look.Name + " Trim";
        var hole = Material.Unlit(Color.Hex("#17131E"));
        hole.name = "Pocket";
        return new PoolTableMaterials { materials = new[] { cloth, cushion, wood, trim, hole } };
    }

    /// <summary>The fifteen numbered balls in rack order, then the cue ball.</summary>
    public static Rigidbody[] Balls(Transform table)
    {
        var mesh = PrimitiveMeshes.Sphere(BilliardsTable.BallRadius, 22, 14);
        var mat = new PhysicMaterial("Ball") { bounciness = 0.95f, dynamicFriction = 0.05f, staticFriction = 0.05f, bounceCombine = PhysicMaterialCombine.Maximum };
        var list = new Rigidbody[BillardGame.NumberedBalls + 1];
        // a racked triangle mixes stripes and solids, with the black ball in the middle of the third row
        int[] order = { 1, 9, 2, 10, 8, 3, 11, 4, 12, 5, 13, 6, 14, 7, 15 };
        for (int i = 0; i <= BillardGame.NumberedBalls; i++)
        {
            int number = i < BillardGame.NumberedBalls ? order[i] : 0;
            var go = new GameObject(number == 0 ? "Cue Ball" : "Ball " + number) { layer = BillardGame.BallLayer };
            go.transform.SetParent(table, false);
            go.transform.localPosition = new Vector3(-0.75f + i * 0.1f, 0f, -1.6f);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            var m = Material.Lit(Color.white, 0.92f);
            m.name = go.name;
            m.mainTexture = BilliardsArt.Ball(number);
            m.SetFloat("_SpecularStrength", 0.9f);
            go.AddComponent<MeshRenderer>().sharedMaterial = m;
            var sphere = go.AddComponent<SphereCollider>();
            sphere.radius = BilliardsTable.BallRadius;
            sphere.sharedMaterial = mat;
            var rb = go.AddComponent<Rigidbody>();
            rb.mass = 1f;
            rb.drag = 0.3f;
            rb.angularDrag = 0.6f;
            rb.maxAngularVelocity = 200f;
            rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
            rb.interpolation = RigidbodyInterpolation.Interpolate;
            go.AddComponent<BillardBall>();
            list[i] = rb;
        }
        return list;
    }

    /// <summary>A soft ring on the cloth round the cue ball while a shot may be played.</summary>
    public static Transform CueRing(Transform table)
    {
        var go = new GameObject("Cue Ring");
        go.transform.SetParent(table, false);
        var ring = new GameObject("Ring");
        ring.transform.SetParent(go.transform, false);
        ring.transform.localPosition = new Vector3(0f, BilliardsTable.ClothY + 0.004f - 0f, 0f);
        ring.transform.localScale = new Vector3(0.075f, 0.02f, 0.075f);
        ring.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Torus(1f, 0.12f, 40, 6);
        ring.AddComponent<MeshRenderer>().sharedMaterial = Material.Unlit(Color.Hex("#FFFFFF") with { a = 0.85f }, MaterialRenderMode.Transparent);
        ring.AddComponent<CueRingPulse>();
        go.SetActive(false);
        return go.transform;
    }

    /// <summary>The aiming arrow: it lies on the cloth, starts just past the ball and points along the shot.</summary>
    public static Transform Arrow(Transform table)
    {
        var b = new MeshBuilder();
        float y = 0f, w = 0.018f, start = 0.07f, neck = 0.34f, tip = 0.44f, head = 0.05f;
        var up = Vector3.UnitY;
        b.Quad(b.Vertex(new(-w, y, start), up, new(0, 0)), b.Vertex(new(w, y, start), up, new(1, 0)),
            b.Vertex(new(w, y, neck), up, new(1, 1)), b.Vertex(new(-w, y, neck), up, new(0, 1)));
        b.Triangle(b.Vertex(new(-head, y, neck), up, new(0, 0)), b.Vertex(new(head, y, neck), up, new(1, 0)), b.Vertex(new(0, y, tip), up, new(0.5f, 1)));
        var go = new GameObject("Aim Arrow");
        go.transform.SetParent(table, false);
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh("Aim Arrow");
        go.AddComponent<MeshRenderer>().sharedMaterial = Material.Unlit(Color.Hex("#FFFFFF") with { a = 0.9f }, MaterialRenderMode.Transparent);
        go.SetActive(false);
        return go.transform;
    }

    public const float CueLength = 1.45f;

    /// <summary>
    /// The cue: a tapered maple shaft with a white ferrule and a blue tip, a dark butt with a wrap. Its root is
    /// at the tip, and it points along +z, so placed behind the ball and turned along the shot it aims at it.
    /// </summary>
    public static Transform Cue(Transform table)
    {
        var root = new GameObject("Cue").transform;
        root.SetParent(table, false);
        var body = new GameObject("Cue Body").transform;
        body.SetParent(root, false);
        body.localRotation = Quaternion.Euler(-90f, 0f, 0f);   // cylinders stand along y; the cue lies along -z behind its tip
        body.localScale = new Vector3(1.6f, 1f, 1.6f);          // a little stouter than life, so it reads on a phone
        void Piece(string name, float from, float to, float r0, float r1, Color c, float gloss)
        {
            var go = new GameObject(name);
            go.transform.SetParent(body, false);
            go.transform.localPosition = new Vector3(0f, (from + to) / 2f, 0f);
            go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Frustum(r0, r1, to - from, 16);
            go.AddComponent<MeshRenderer>().sharedMaterial = Material.Lit(c, gloss);
        }
        Piece("Tip", 0f, 0.012f, 0.0085f, 0.009f, Color.Hex("#3D7BD9"), 0.3f);
        Piece("Ferrule", 0.012f, 0.04f, 0.009f, 0.0095f, Color.Hex("#F6F3EA"), 0.6f);
        Piece("Shaft", 0.04f, 0.95f, 0.0095f, 0.0145f, Color.Hex("#EBCB95"), 0.55f);
        Piece("Joint", 0.95f, 0.975f, 0.0145f, 0.015f, Color.Hex("#D8DDE6"), 0.9f);
        Piece("Butt", 0.975f, 1.25f, 0.015f, 0.018f, Color.Hex("#5A2E2A"), 0.6f);
        Piece("Wrap", 1.25f, 1.42f, 0.0185f, 0.019f, Color.Hex("#2B2530"), 0.25f);
        Piece("Bumper", 1.42f, CueLength, 0.019f, 0.017f, Color.Hex("#1A1A1F"), 0.3f);
        root.gameObject.SetActive(false);
        return root;
    }

    /// <summary>The line from the cue ball to the finger, the pull of the shot.</summary>
    public static LineRenderer AimLine(Transform table)
    {
        var go = new GameObject("Aim Line");
        go.transform.SetParent(table, false);
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = 0.014f;
        line.endWidth = 0.006f;
        line.startColor = Color.Hex("#FFE2EE");
        line.endColor = Color.Hex("#FF8FB1") with { a = 0.6f };
        line.sharedMaterial = Material.Unlit(Color.white, MaterialRenderMode.Transparent);
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, Vector3.Zero);
        return line;
    }

    /// <summary>The looks row at the bottom of the screen and the picker behind it.</summary>
    public static PoolTableApperanceManager Picker(Transform canvas, PoolTable table, TableLook[] looks)
    {
        var holder = new GameObject("Table Looks");
        var manager = holder.AddComponent<PoolTableApperanceManager>();
        var thumbs = new List<Sprite>(looks.Length);
        for (int i = 0; i < looks.Length; i++) thumbs.Add(BilliardsArt.LookThumb(looks[i]));
        var row = PickerBar.Build(canvas, thumbs, manager.Pick, 200f);
        var buttons = new PoolTableApperanceButton[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            var b = row.buttons[i].gameObject.AddComponent<PoolTableApperanceButton>();
            b.index = i;
            b.iconAd = row.iconVideo[i];
            b.activeBG = row.highlight[i];
            b.table = table;
            buttons[i] = b;
        }
        manager.apperanceButton = buttons;
        return manager;
    }
}
