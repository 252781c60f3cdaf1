/*
 * Models the toys as low-poly meshes from simple solids. Kinds pairs a name with a shaping method,
 * and the scene runs those methods on workers, keeps the meshes in a cache and makes one template
 * per kind. A method works on a builder of its own and shares just the read-only colours, which is
 * what lets the kinds be shaped side by side. In the solids, At sets the position, turn and
 * stretch for the shape that follows it, and ToMesh closes the model with the common Shrink.
 */
namespace Match3D;

/// <summary>The toy set of the heap, modelled about one unit across and shrunk to heap size.</summary>
public static class Match3DToys
{
    /// <summary>
    /// Works together with the scene's TemplateScale: a toy modelled one unit across ends up 0.5 *
    /// 3.1 = 1.55 units in the heap.
    /// </summary>
    public const float Shrink = 0.5f;

    static Color H(string hex) => Color.Hex(hex);
    static readonly Color White = H("#FFF8F2"), Ink = H("#3B2F4A");

    /// <summary>
    /// Holds methods, not meshes, so touching this class shapes nothing. The name goes into the
    /// mesh cache key, which the fruits use too, so a name repeated in either set would collide
    /// with another kind's mesh.
    /// </summary>
    public static readonly Match3DKind[] Kinds =
    {
        new("Duck", Duck), new("Beach Ball", BeachBall), new("Car", Car), new("Star", Star),
        new("Rocket", Rocket), new("Heart", Heart), new("Block", Block), new("Donut", Donut),
        new("Spinning Top", Top), new("Gift", Gift), new("Cupcake", Cupcake), new("Lollipop", Lollipop),
    };

    /// <summary>
    /// The duck faces +x: the -90 turn about z lays the upright beak along that axis, and the
    /// tail's 55 tips it up and backwards.
    /// </summary>
    static Mesh Duck()
    {
        var b = new LowPolyBuilder();
        var yellow = H("#FFD84A");
        b.At(new Vector3(0, 0.3f, 0), default, new Vector3(1.25f, 0.8f, 0.95f)).Ball(0.4f, 10, 6, yellow);
        b.At(new Vector3(0.26f, 0.74f, 0)).Ball(0.25f, 10, 6, yellow);
        b.At(new Vector3(0.46f, 0.7f, 0), new Vector3(0, 0, -90)).Frustum(0.11f, 0.03f, 0.2f, 8, H("#FF8A3D"));
        // The eye's centre is about 0.207 from the head's centre, so with its radius of 0.045 it
        // reaches 0.252, barely past the head's 0.25. Moved inwards, it would vanish into the
        // head.
        b.At(new Vector3(0.4f, 0.82f, 0.13f)).Ball(0.045f, 6, 4, Ink);
        b.At(new Vector3(0.4f, 0.82f, -0.13f)).Ball(0.045f, 6, 4, Ink);
        b.At(new Vector3(-0.44f, 0.42f, 0), new Vector3(0, 0, 55)).Frustum(0.13f, 0f, 0.22f, 6, yellow);
        b.At(new Vector3(-0.02f, 0.42f, 0.3f), new Vector3(-20, 0, 0), new Vector3(1.1f, 0.5f, 0.4f)).Ball(0.2f, 8, 4, H("#FFC233"));
        b.At(new Vector3(-0.02f, 0.42f, -0.3f), new Vector3(20, 0, 0), new Vector3(1.1f, 0.5f, 0.4f)).Ball(0.2f, 8, 4, H("#FFC233"));
        return b.ToMesh("Duck", Shrink);
    }

    static Mesh BeachBall()
    {
        var stripes = new[] { H("#FF5C7A"), H("#FFD23F"), H("#4DB8FF"), White, H("#5FD68A"), H("#FF9F43"), H("#B08CFF"), White };
        var b = new LowPolyBuilder();
        // Two neighbouring segments share a stripe, so 16 segments use the eight colours once:
        // segment 5 gives 5 / 2 = 2, the third colour. Rings 0 and 7 are the white caps; the 7 has
        // to follow the ring count of 8.
        b.At(new Vector3(0, 0.48f, 0)).Ball(0.48f, 16, 8, (s, j) => j == 0 || j == 7 ? White : stripes[s / 2 % stripes.Length]);
        return b.ToMesh("Beach Ball", Shrink);
    }

    static Mesh Car()
    {
        var b = new LowPolyBuilder();
        var red = H("#FF6B6B");
        b.At(new Vector3(0, 0.32f, 0)).Box(new Vector3(1.05f, 0.3f, 0.6f), red);
        b.At(new Vector3(-0.06f, 0.6f, 0)).Box(new Vector3(0.56f, 0.28f, 0.54f), H("#FFE3E3"));
        // Shares its centre with the cabin but is 0.04 longer and 0.04 narrower, so the glass
        // shows at the front and back and stays hidden at the sides.
        b.At(new Vector3(-0.06f, 0.6f, 0)).Box(new Vector3(0.6f, 0.18f, 0.5f), H("#8FD3FF"));
        b.At(new Vector3(-0.06f, 0.76f, 0)).Box(new Vector3(0.6f, 0.05f, 0.56f), red);
        foreach (var x in new[] { -0.32f, 0.32f })
            foreach (var z in new[] { -0.31f, 0.31f })
            {
                b.At(new Vector3(x, 0.17f, z - 0.07f * MathF.Sign(z)), new Vector3(90, 0, 0)).Frustum(0.17f, 0.17f, 0.14f, 10, H("#4A4458"), H("#5A5468"));
                b.At(new Vector3(x, 0.17f, z + 0.075f * MathF.Sign(z)), new Vector3(90, 0, 0)).Frustum(0.08f, 0.08f, 0.02f, 8, H("#E8E4F0"));
            }
        // The body ends at x = 0.525 and the lamp at 0.545, so it stands 0.02 proud.
        b.At(new Vector3(0.53f, 0.36f, 0.18f)).Box(new Vector3(0.03f, 0.08f, 0.12f), H("#FFF2A8"));
        b.At(new Vector3(0.53f, 0.36f, -0.18f)).Box(new Vector3(0.03f, 0.08f, 0.12f), H("#FFF2A8"));
        return b.ToMesh("Car", Shrink);
    }

    static Mesh Star()
    {
        var b = new LowPolyBuilder();
        b.At(new Vector3(0, 0.5f, 0)).Extrude(Engine.Art.Sdf.StarPoints(Vector2.Zero, 0.52f, 0.24f), 0.3f, H("#FFD54A"), H("#FFAE2E"));
        // The smaller star is 0.06 deeper than the one around it, so it comes through the face
        // instead of being buried inside.
        b.At(new Vector3(0, 0.5f, 0)).Extrude(Engine.Art.Sdf.StarPoints(Vector2.Zero, 0.3f, 0.14f), 0.36f, H("#FFE98A"), H("#FFC94A"));
        return b.ToMesh("Star", Shrink);
    }

    static Mesh Rocket()
    {
        var b = new LowPolyBuilder();
        var red = H("#FF5E7E");
        // A frustum grows upwards from its position, so the parts stack: nozzle 0 to 0.1, hull to
        // 0.65, nose to 0.98. The radii agree at the joints, 0.2 below the hull and 0.24 above it;
        // change them in pairs.
        b.At(new Vector3(0, 0.1f, 0)).Frustum(0.2f, 0.24f, 0.55f, 10, White);
        b.At(new Vector3(0, 0.65f, 0)).Frustum(0.24f, 0f, 0.33f, 10, red);
        b.At(new Vector3(0, 0.0f, 0)).Frustum(0.12f, 0.2f, 0.1f, 10, H("#9C8FB5"));
        b.At(new Vector3(0, 0.46f, 0.2f)).Ball(0.09f, 8, 4, H("#6EC8FF"));
        for (int i = 0; i < 3; i++)
        {
            float a = i * 120f;
            var dir = Quaternion.Euler(0, a, 0) * Vector3.UnitX;
            b.At(dir * 0.26f + new Vector3(0, 0.22f, 0), new Vector3(0, -a, 0)).Box(new Vector3(0.2f, 0.26f, 0.05f), red);
        }
        // Turned upside down, so the flame tapers from y = 0 to -0.18. A model may reach below
        // zero, since the template's collider is centred on the mesh's bounds.
        b.At(new Vector3(0, 0.0f, 0), new Vector3(180, 0, 0)).Frustum(0.1f, 0f, 0.18f, 8, H("#FFB13D"));
        return b.ToMesh("Rocket", Shrink);
    }

    static Mesh Heart()
    {
        var b = new LowPolyBuilder();
        b.At(new Vector3(0, 0.5f, 0)).Extrude(Engine.Art.Sdf.HeartPoints(Vector2.Zero, 0.3f, 28), 0.32f, H("#FF7AA8"), H("#F0507F"));
        return b.ToMesh("Heart", Shrink);
    }

    static Mesh Block()
    {
        var b = new LowPolyBuilder();
        // The core is 0.72 wide, and the three boxes after it reach 0.76 along one axis each. They
        // stand 0.02 proud as square panels, one colour for each pair of opposite faces, and are
        // buried elsewhere.
        b.At(new Vector3(0, 0.38f, 0)).Box(new Vector3(0.72f), H("#5AA9FF"));
        b.At(new Vector3(0, 0.38f, 0)).Box(new Vector3(0.76f, 0.5f, 0.5f), H("#FFD84A"));
        b.At(new Vector3(0, 0.38f, 0)).Box(new Vector3(0.5f, 0.76f, 0.5f), H("#FF7F9E"));
        b.At(new Vector3(0, 0.38f, 0)).Box(new Vector3(0.5f, 0.5f, 0.76f), H("#6BE0A8"));
        return b.ToMesh("Block", Shrink);
    }

    static Mesh Donut()
    {
        var b = new LowPolyBuilder();
        // The icing is bands 1 to 3 of the eight around the tube; the rest is dough.
        b.At(new Vector3(0, 0.2f, 0)).Torus(0.31f, 0.18f, 14, 8, (_, k) => k >= 1 && k <= 3 ? H("#FF8FC2") : H("#E9B77A"));
        var sprinkles = new[] { H("#FFF3A0"), H("#7BD8FF"), White, H("#9BF0B4") };
        for (int i = 0; i < 10; i++)
        {
            float a = i * 36f + 10f;
            var dir = Quaternion.Euler(0, a, 0) * Vector3.UnitX;
            // Sprinkles sit 36 degrees apart, alternating between radius 0.26 and 0.34. Their tops
            // reach 0.385, just above the tube's crest at 0.38. Turning by 1.7 times the angle
            // keeps them from lining up.
            b.At(dir * (0.26f + 0.08f * (i % 2)) + new Vector3(0, 0.37f, 0), new Vector3(0, a * 1.7f, 0)).Box(new Vector3(0.1f, 0.03f, 0.03f), sprinkles[i % 4]);
        }
        return b.ToMesh("Donut", Shrink);
    }

    static Mesh Top()
    {
        var b = new LowPolyBuilder();
        var profile = new[] { new Vector2(0, 0), new Vector2(0.08f, 0.06f), new Vector2(0.46f, 0.34f), new Vector2(0.44f, 0.46f), new Vector2(0.12f, 0.56f), new Vector2(0.05f, 0.58f), new Vector2(0.05f, 0.82f), new Vector2(0, 0.82f) };
        // One colour for each band between neighbouring profile points: eight points, seven bands.
        // A point added to the profile needs a colour here too, or the lookup runs out of range.
        var bands = new[] { H("#B08CFF"), H("#B08CFF"), H("#FFD45C"), H("#FF7AA8"), H("#B08CFF"), H("#8A5CF5"), H("#8A5CF5") };
        // Band 2, the widest part, alternates white and gold. The even segment count keeps the
        // pattern whole where the lathe closes.
        b.At(Vector3.Zero).Lathe(profile, 12, (s, j) => j == 2 && s % 2 == 0 ? White : bands[j]);
        return b.ToMesh("Spinning Top", Shrink);
    }

    static Mesh Gift()
    {
        var b = new LowPolyBuilder();
        var ribbon = H("#FF6FA5");
        b.At(new Vector3(0, 0.34f, 0)).Box(new Vector3(0.68f, 0.62f, 0.68f), H("#6FE3C1"));
        // Each ribbon is 0.02 larger than the box across the faces it wraps, so it shows by 0.01
        // rather than sharing their plane.
        b.At(new Vector3(0, 0.34f, 0)).Box(new Vector3(0.7f, 0.64f, 0.14f), ribbon);
        b.At(new Vector3(0, 0.34f, 0)).Box(new Vector3(0.14f, 0.64f, 0.7f), ribbon);
        b.At(new Vector3(0, 0.7f, 0)).Box(new Vector3(0.74f, 0.1f, 0.74f), H("#8EF0D2"));
        b.At(new Vector3(0.12f, 0.82f, 0), new Vector3(0, 0, -35), new Vector3(1.3f, 0.7f, 0.5f)).Ball(0.13f, 8, 4, ribbon);
        b.At(new Vector3(-0.12f, 0.82f, 0), new Vector3(0, 0, 35), new Vector3(1.3f, 0.7f, 0.5f)).Ball(0.13f, 8, 4, ribbon);
        return b.ToMesh("Gift", Shrink);
    }

    static Mesh Cupcake()
    {
        var b = new LowPolyBuilder();
        b.At(Vector3.Zero).Lathe(new[] { new Vector2(0, 0), new Vector2(0.26f, 0), new Vector2(0.36f, 0.36f), new Vector2(0, 0.36f) }, 12, (s, _) => s % 2 == 0 ? H("#B8A4FF") : H("#9F86F5"));
        // The frosting starts where the cup ends, at 0.36, and overhangs its rim by 0.06. Its tip
        // is at 0.88, so the cherry, whose underside is at 0.8, sits sunk into it. Profiles start
        // and end at radius 0 so that the shape is closed.
        b.At(new Vector3(0, 0.36f, 0)).Lathe(new[] { new Vector2(0, 0), new Vector2(0.42f, 0), new Vector2(0.4f, 0.12f), new Vector2(0.3f, 0.2f), new Vector2(0.32f, 0.28f), new Vector2(0.18f, 0.38f), new Vector2(0.16f, 0.44f), new Vector2(0, 0.52f) }, 12, H("#FFE3EE"));
        b.At(new Vector3(0, 0.9f, 0)).Ball(0.1f, 8, 5, H("#FF4F6E"));
        return b.ToMesh("Cupcake", Shrink);
    }

    static Mesh Lollipop()
    {
        var b = new LowPolyBuilder();
        var swirl = new[] { H("#FF6FA5"), White, H("#5CC8FF"), White };
        // The turn lays the disc's axis along z. Starting at -0.07 with a thickness of 0.14, it is
        // centred on the stick, whose top at 0.35 runs into the disc's lower edge at 0.26.
        b.At(new Vector3(0, 0.62f, -0.07f), new Vector3(90, 0, 0)).Lathe(new[] { new Vector2(0, 0), new Vector2(0.36f, 0), new Vector2(0.36f, 0.14f), new Vector2(0, 0.14f) }, 16, (s, _) => swirl[s % 4]);
        b.At(new Vector3(0, -0.1f, 0)).Frustum(0.035f, 0.035f, 0.45f, 6, White);
        return b.ToMesh("Lollipop", Shrink);
    }
}
