/*
 * Builds each object from basic shapes placed at offsets from (x, y) and sized by s or r. A method
 * first calls Object, so its shapes, ground shadow included, share one new group that can be
 * changed as a whole. Shapes paint in the order they are added, so shadows and back parts come
 * first and details last. The group stays open when a method returns, so a caller must call
 * Scenery before adding background shapes. Since y grows upward, it is the foot of standing
 * objects such as Tree and the centre of others such as Balloon.
 */
namespace Vantor.FindTheDifferences;

/// <summary>The objects the pictures are built from; each is one group, its main shape the one a recolour changes.</summary>
public sealed partial class SceneSketch
{
    static readonly Color White = Color.Hex("#FFFFFF"), Ink = Color.Hex("#4A3B5C");

    public void Tree(float x, float y, float s, Color leaf)
    {
        Object(); Shade(x, y, 46 * s);
        Box(x, y + 34 * s, 10 * s, 36 * s, Color.Hex("#A9746E"), 6 * s);
        // Only this middle crown is main. The side crowns get their tints here, 12% of the way
        // from leaf to Ink or White, and keep them when a recolour changes the middle one.
        Circle(x, y + 96 * s, 44 * s, leaf, true);
        Circle(x - 30 * s, y + 76 * s, 30 * s, Mix(leaf, Ink, 0.12f));
        Circle(x + 30 * s, y + 78 * s, 32 * s, Mix(leaf, White, 0.12f));
    }

    public void Flower(float x, float y, float s, Color petal)
    {
        Object();
        Line(x, y, x, y + 46 * s, 5 * s, Color.Hex("#3FAE6A"));
        Ellipse(x + 10 * s, y + 18 * s, 10 * s, 5 * s, Color.Hex("#57C97F"), false, 30);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            Circle(x + MathF.Cos(a) * 12 * s, y + 52 * s + MathF.Sin(a) * 12 * s, 10 * s, petal, i == 0);
        }
        Circle(x, y + 52 * s, 8 * s, Color.Hex("#FFD45C"));
        // Counting back from the end, ^1 is the yellow centre and ^2 to ^5 are petals 4 to 1;
        // petal 0 was marked in the loop. All five petals thus recolour together. Adding a shape
        // after the centre would shift these indices.
        shapes[^2].main = true; shapes[^3].main = true; shapes[^4].main = true; shapes[^5].main = true;
    }

    public void Cloud(float x, float y, float s)
    {
        Object();
        Ellipse(x, y, 52 * s, 20 * s, White, true);
        Circle(x - 18 * s, y + 14 * s, 22 * s, White);
        Circle(x + 14 * s, y + 18 * s, 26 * s, White);
    }

    public void Sun(float x, float y, float r, Color c)
    {
        Object();
        // The halo goes in first so the disc covers its middle, leaving a faint ring: r = 34 gives
        // a halo radius of 45.9. It is not main, so it keeps its colour in a recolour.
        Circle(x, y, r * 1.35f, new Color(c.r, c.g, c.b, 0.25f));
        Circle(x, y, r, c, true);
    }

    public void House(float x, float y, float s, Color wall, Color roof)
    {
        Object(); Shade(x, y, 70 * s);
        Box(x, y + 45 * s, 56 * s, 45 * s, wall, 6 * s, true);
        // The roof spans y + 86 to y + 138 at s = 1, overlapping the wall top at y + 90 so no gap
        // shows, and overhangs the wall by 12 on each side.
        Triangle(x, y + 112 * s, 68 * s, 26 * s, roof);
        Box(x - 22 * s, y + 26 * s, 13 * s, 26 * s, Color.Hex("#A9746E"), 5 * s);
        Box(x + 24 * s, y + 56 * s, 14 * s, 14 * s, Color.Hex("#BFE8FF"), 4 * s);
    }

    public void Fish(float x, float y, float s, Color c, bool left)
    {
        Object();
        // f mirrors the fish: with left true the tail fins sit at x + 32 * s and the eye at x - 15
        // * s, so it faces left. The fin angles flip with it.
        float f = left ? 1 : -1;
        var fin = Mix(c, Ink, 0.15f);
        Ellipse(x + f * 32 * s, y + 7 * s, 13 * s, 6 * s, fin, false, f * 35f);
        Ellipse(x + f * 32 * s, y - 7 * s, 13 * s, 6 * s, fin, false, -f * 35f);
        Ellipse(x, y, 30 * s, 17 * s, c, true);
        Circle(x - f * 15 * s, y + 4 * s, 4 * s, Ink);
    }

    public void Ball(float x, float y, float r, Color c)
    {
        // Here y is the ball's centre, so the shadow is placed at its lowest point, y - r.
        Object(); Shade(x, y - r, r);
        Circle(x, y, r, c, true);
        Ellipse(x, y, r, r * 0.28f, White);
        Circle(x - r * 0.35f, y + r * 0.4f, r * 0.18f, new Color(1, 1, 1, 0.6f));
    }

    public void Umbrella(float x, float y, float s, Color c)
    {
        Object(); Shade(x, y, 30 * s);
        Line(x, y, x, y + 110 * s, 5 * s, Color.Hex("#8C7FA0"));
        Ellipse(x, y + 110 * s, 70 * s, 34 * s, c, true);
        // Painted after the canopy and pole, this box covers both from y + 76 to y + 108 at s = 1,
        // so the canopy shows only above it, up to y + 144.
        Box(x, y + 92 * s, 72 * s, 16 * s, Color.Hex("#FBE6C8"));
    }

    public void Shell(float x, float y, float s, Color c)
    {
        Object();
        Ellipse(x, y, 20 * s, 15 * s, c, true);
        // The three ribs fan out from one point near the bottom edge. Their darker tone is worked
        // out once from c, so a recolour of the shell leaves them as they are.
        Line(x, y - 12 * s, x, y + 10 * s, 3 * s, Mix(c, Ink, 0.2f));
        Line(x, y - 12 * s, x - 12 * s, y + 6 * s, 3 * s, Mix(c, Ink, 0.2f));
        Line(x, y - 12 * s, x + 12 * s, y + 6 * s, 3 * s, Mix(c, Ink, 0.2f));
    }

    public void Boat(float x, float y, float s, Color sail)
    {
        Object();
        Box(x, y, 46 * s, 10 * s, Color.Hex("#A9746E"), 8 * s);
        Line(x, y + 8 * s, x, y + 70 * s, 4 * s, Color.Hex("#6E5A6E"));
        Triangle(x + 20 * s, y + 42 * s, 18 * s, 26 * s, sail, true);
    }

    public void Balloon(float x, float y, float s, Color c)
    {
        Object();
        // The string ends at y - 26 * s, just inside the balloon's lower rim at y - 27 * s, and
        // the balloon painted over it hides the join.
        Line(x, y - 70 * s, x, y - 26 * s, 2.5f * s, Color.Hex("#8C7FA0"));
        Ellipse(x, y, 22 * s, 27 * s, c, true);
        Circle(x - 8 * s, y + 10 * s, 5 * s, new Color(1, 1, 1, 0.55f));
    }

    public void Butterfly(float x, float y, float s, Color c)
    {
        Object();
        Ellipse(x - 11 * s, y + 6 * s, 11 * s, 13 * s, c, true, -20);
        Ellipse(x + 11 * s, y + 6 * s, 11 * s, 13 * s, c, false, 20);
        // Marks the second wing so both recolour together; it must run before the body is added,
        // because ^1 is whatever shape came last.
        shapes[^1].main = true;
        Ellipse(x, y, 3 * s, 13 * s, Ink);
    }

    public void Mushroom(float x, float y, float s, Color cap)
    {
        Object(); Shade(x, y, 24 * s);
        Box(x, y + 12 * s, 9 * s, 13 * s, Color.Hex("#FFF1DC"), 5 * s);
        Ellipse(x, y + 28 * s, 26 * s, 16 * s, cap, true);
        Circle(x - 9 * s, y + 32 * s, 4 * s, White); Circle(x + 10 * s, y + 30 * s, 3.5f * s, White);
    }

    public void StarDot(float x, float y, float r, Color c) { Object(); Star(x, y, r, c, true, 0); }
    public void HeartDot(float x, float y, float r, Color c) { Object(); Heart(x, y, r, c, true); }

    public void Window(float x, float y, float s, Color glass, Color frame)
    {
        Object();
        Box(x, y, 48 * s, 56 * s, frame, 10 * s);
        Box(x, y, 40 * s, 48 * s, glass, 6 * s, true);
        // The bars come after the glass so they lie on top of it. They run exactly to the glass
        // edges, 48 * s up and down and 40 * s sideways, so resizing the glass means changing them
        // too.
        Line(x, y - 48 * s, x, y + 48 * s, 5 * s, frame);
        Line(x - 40 * s, y, x + 40 * s, y, 5 * s, frame);
    }

    public void Frame(float x, float y, float s, Color art)
    {
        Object();
        Box(x, y, 34 * s, 26 * s, Color.Hex("#E8B07A"), 5 * s);
        Box(x, y, 27 * s, 19 * s, art, 3 * s, true);
        Circle(x + 10 * s, y + 6 * s, 5 * s, Color.Hex("#FFE38A"));
    }

    public void Plant(float x, float y, float s, Color pot)
    {
        Object(); Shade(x, y, 30 * s);
        Ellipse(x - 14 * s, y + 52 * s, 10 * s, 24 * s, Color.Hex("#4FC27A"), false, 25);
        Ellipse(x + 14 * s, y + 52 * s, 10 * s, 24 * s, Color.Hex("#4FC27A"), false, -25);
        Ellipse(x, y + 58 * s, 10 * s, 28 * s, Color.Hex("#3FAE6A"));
        // The pot is added last so that it hides the lower ends of the leaves: its top is at y +
        // 34 * s, while the upright leaf starts at y + 30 * s.
        Box(x, y + 16 * s, 22 * s, 18 * s, pot, 6 * s, true);
    }

    public void Lamp(float x, float y, float s, Color shade)
    {
        Object(); Shade(x, y, 28 * s);
        Box(x, y + 4 * s, 22 * s, 5 * s, Color.Hex("#8C7FA0"), 4 * s);
        Line(x, y + 6 * s, x, y + 80 * s, 5 * s, Color.Hex("#8C7FA0"));
        // The shade reaches from y + 72 to y + 120 at s = 1, so it covers the top 8 pixels of the
        // pole.
        Triangle(x, y + 96 * s, 30 * s, 24 * s, shade, true);
    }

    public void Cup(float x, float y, float s, Color c)
    {
        Object();
        Box(x, y + 14 * s, 14 * s, 15 * s, c, 5 * s, true);
        Circle(x + 16 * s, y + 16 * s, 7 * s, c);
        // The handle's hole is a painted cream circle, not a gap, so it shows this colour whatever
        // lies behind the cup.
        Circle(x + 16 * s, y + 16 * s, 3.5f * s, Color.Hex("#FFF1E0"));
    }

    public void Book(float x, float y, float s, Color c, float tilt)
    {
        Object();
        Box(x, y + 24 * s, 8 * s, 24 * s, c, 2 * s, true, tilt);
    }

    public void Snowman(float x, float y, float s, Color scarf)
    {
        Object(); Shade(x, y, 36 * s);
        var rim = Color.Hex("#C9D8EE");
        // Both rims go in before the white balls, which are 3 * s smaller and sit s higher. What
        // stays visible is a blue-grey outline, about 2 * s wide at the top and 4 * s at the
        // bottom, that sets the snowman off from white snow.
        Circle(x, y + 30 * s, 34 * s, rim); Circle(x, y + 78 * s, 24 * s, rim);
        Circle(x, y + 31 * s, 31 * s, White);
        Circle(x, y + 79 * s, 21 * s, White);
        Box(x, y + 60 * s, 24 * s, 5 * s, scarf, 4 * s, true);
        Triangle(x + 8 * s, y + 78 * s, 3 * s, 8 * s, Color.Hex("#FF8A3D"));
        Circle(x - 7 * s, y + 84 * s, 3 * s, Ink); Circle(x + 7 * s, y + 84 * s, 3 * s, Ink);
    }

    public void Pine(float x, float y, float s, Color c)
    {
        Object(); Shade(x, y, 34 * s);
        Box(x, y + 10 * s, 7 * s, 12 * s, Color.Hex("#A9746E"), 3 * s);
        Triangle(x, y + 48 * s, 36 * s, 28 * s, c, true);
        // The upper tier starts at y + 58 * s, below the lower tier's tip at y + 76 * s, so the
        // two overlap. Its lighter tint is fixed here; only the lower tier is main.
        Triangle(x, y + 80 * s, 27 * s, 22 * s, Mix(c, White, 0.12f));
    }

    public void Bird(float x, float y, float s, Color c)
    {
        Object();
        // Both wings are main, so a recolour changes the whole bird; they meet at (x, y), its
        // lowest point.
        Line(x - 14 * s, y + 6 * s, x, y, 4 * s, c, true);
        Line(x, y, x + 14 * s, y + 6 * s, 4 * s, c, true);
    }

    public void Rocket(float x, float y, float s, Color c)
    {
        Object();
        Triangle(x - 16 * s, y - 20 * s, 10 * s, 14 * s, Color.Hex("#FF8A3D"));
        Triangle(x + 16 * s, y - 20 * s, 10 * s, 14 * s, Color.Hex("#FF8A3D"));
        Ellipse(x, y, 16 * s, 40 * s, c, true);
        Circle(x, y + 8 * s, 7 * s, Color.Hex("#BFE8FF"));
    }

    public void Planet(float x, float y, float r, Color c)
    {
        Object();
        Circle(x, y, r, c, true);
        // The ring is 1.6 times the planet's radius and 55% opaque, so it crosses the disc as a
        // pale band and stands out on both sides.
        Ellipse(x, y, r * 1.6f, r * 0.3f, new Color(1, 1, 1, 0.55f), false, -15);
    }
}
