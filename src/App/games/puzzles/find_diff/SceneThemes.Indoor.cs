/*
 * Composes three pictures as shape lists, each from a new SceneSketch painted back to front: sky,
 * scenery, then objects. Variant 1 selects the second set of positions and colours through b, and
 * any other value selects the first. Ocean and Space also calculate with the variant number, for
 * offsets, colour choice or the random seed. Each builder calls Scenery before background shapes
 * that follow an object, because they would otherwise join that object's group.
 */
namespace Vantor.FindTheDifferences;

/// <summary>The other pictures: a cosy room, the sea floor and a candy space sky.</summary>
public static partial class SceneThemes
{
    public static SceneSketch Room(int variant)
    {
        var k = new SceneSketch();
        bool b = variant == 1;
        k.Sky(b ? H("#D9F2E6") : H("#FFE6EF"), b ? H("#F2FFF8") : H("#FFF5F8"));
        k.Scenery();
        k.Box(360, 55, 362, 58, b ? H("#E8C8A8") : H("#F2D2B6"));
        k.Box(360, 112, 362, 4, b ? H("#D0A884") : H("#E3B994"));
        k.Window(b ? 520 : 180, 320, 1.1f, H("#BFE8FF"), H("#FFFFFF"));
        k.Frame(b ? 200 : 470, 350, 1.1f, H("#8FD3A8"));
        k.Frame(b ? 320 : 600, 330, 0.8f, H("#FFB38A"));
        // Without this switch the sofa would join the second picture frame's group and change
        // along with it.
        k.Scenery();
        k.Box(b ? 470 : 300, 130, 120, 44, b ? H("#8AB4F8") : H("#B08CFF"), 24);
        k.Box(b ? 470 : 300, 175, 126, 26, b ? H("#9EC2FA") : H("#C3A6FF"), 20);
        // Each cushion opens its own object, so one can change while the other and the sofa stay
        // put.
        k.Object(); k.Box(b ? 420 : 250, 175, 22, 18, H("#FFD45C"), 10, true);
        k.Object(); k.Box(b ? 520 : 350, 175, 22, 18, H("#FF8FB1"), 10, true);
        k.Lamp(b ? 120 : 620, 40, 1.1f, H("#FFD45C"));
        k.Plant(b ? 650 : 80, 30, 1f, H("#FF9F43"));
        // The shelf's top edge is at 230 + 6 = 236, the y at which the books and the cup below are
        // placed; move them together.
        k.Scenery(); k.Box(b ? 250 : 500, 230, 70, 6, H("#D0A884"), 3);
        k.Book(b ? 205 : 455, 236, 1f, H("#FF6FA5"), 0); k.Book(b ? 228 : 478, 236, 0.9f, H("#5CC8FF"), 0);
        k.Book(b ? 262 : 512, 236, 1f, H("#47D16C"), -12);
        k.Cup(b ? 290 : 545, 236, 1f, H("#FFFFFF"));
        k.Ball(b ? 330 : 160, 40, 20, H("#FF6FA5"));
        k.HeartDot(b ? 620 : 110, 200, 16, H("#FF6FA5"));
        return k;
    }

    public static SceneSketch Ocean(int variant)
    {
        var k = new SceneSketch();
        bool b = variant == 1;
        k.Sky(b ? H("#4F8CE0") : H("#5CC8F0"), b ? H("#2C4FA8") : H("#2F7FC8"));
        k.Scenery();
        k.Ellipse(360, 20, 420, 70, H("#FFE2A8"));
        // Bubbles stand 120 apart, alternate between y 300 and 360, and repeat the radii 6, 8 and
        // 10. They are scenery, so they match in both pictures.
        for (int i = 0; i < 6; i++) k.Circle(60 + i * 120, 300 + (i % 2) * 60, 6 + i % 3 * 2, new Color(1, 1, 1, 0.35f));
        Color[] fish = { H("#FF9F43"), H("#FF6FA5"), H("#FFD45C"), H("#B08CFF"), H("#5FE0B5") };
        float[,] at = { { 120, 380 }, { 300, 300 }, { 520, 390 }, { 620, 250 }, { 200, 200 } };
        // For i = 1 and variant 1 the fish sits at (320, 280), at scale 0.8, in colour 2, facing
        // right. The variant must not be negative: -1 would give colour index -1 for the first
        // fish.
        for (int i = 0; i < 5; i++) k.Fish(at[i, 0] + variant * 20, at[i, 1] - variant * 20, 1f - i % 2 * 0.2f, fish[(i + variant) % 5], i % 2 == 0);
        // Both stalks of a clump share a group and are main, so they recolour as one plant.
        k.Object(); k.Line(60, 40, 60, 150, 10, H("#47D16C"), true); k.Line(80, 40, 90, 120, 8, H("#47D16C"), true);
        k.Object(); k.Line(660, 40, 650, 160, 10, H("#3FAE6A"), true); k.Line(640, 40, 630, 110, 8, H("#3FAE6A"), true);
        k.Shell(b ? 300 : 420, 50, 1.2f, H("#FFC2D9"));
        k.StarDot(b ? 480 : 230, 56, 18, H("#FF6FA5"));
        k.Object(); k.Ellipse(b ? 180 : 540, 70, 40, 26, H("#B9A6C9"), true); k.Ellipse(b ? 200 : 560, 62, 24, 16, H("#A592B8"));
        k.Object(); k.Circle(b ? 560 : 340, 130, 9, H("#FFFFFF"), true); k.Circle(b ? 575 : 355, 158, 6, H("#FFFFFF"));
        return k;
    }

    public static SceneSketch Space(int variant)
    {
        var k = new SceneSketch();
        bool b = variant == 1;
        k.Sky(b ? H("#2B2A6B") : H("#3B2C7A"), b ? H("#7A4FB8") : H("#C06AB8"));
        k.Scenery();
        // The fixed seed, 7 or 8 for the two variants, gives a variant the same stars on each
        // call. The loop draws x, y and radius in that order, so an added draw would change the
        // stars after it.
        var rng = new System.Random(7 + variant);
        for (int i = 0; i < 40; i++) k.Circle(rng.Next(10, 710), rng.Next(10, 470), 1.5f + (float)rng.NextDouble() * 1.5f, new Color(1, 1, 1, 0.7f));
        k.Planet(b ? 560 : 140, b ? 360 : 340, 60, H("#FFB38A"));
        k.Planet(b ? 150 : 600, b ? 120 : 110, 40, H("#5FE0B5"));
        k.Rocket(b ? 360 : 380, 250, 1.2f, H("#FFFFFF"));
        k.Sun(b ? 640 : 260, b ? 220 : 430, 22, H("#FFE066"));
        float[,] st = { { 80, 200 }, { 250, 80 }, { 470, 420 }, { 500, 170 }, { 680, 440 }, { 300, 400 } };
        Color[] sc = { H("#FFD45C"), H("#FF8FB1"), H("#FFFFFF"), H("#5CC8FF"), H("#FFD45C"), H("#B08CFF") };
        // Even stars have radius 14 and odd ones 10. Variant 1 moves each by 15 right and 10 down,
        // so the second goes from (250, 80) to (265, 70).
        for (int i = 0; i < 6; i++) k.StarDot(st[i, 0] + variant * 15, st[i, 1] - variant * 10, 14 - i % 2 * 4, sc[i]);
        k.HeartDot(b ? 250 : 470, b ? 300 : 60, 14, H("#FF6FA5"));
        // The dome is added after the disc and 8 higher, so it rises from the disc's middle; only
        // the disc is main.
        k.Object(); k.Ellipse(b ? 480 : 220, b ? 70 : 200, 26, 10, H("#B8C0D8"), true); k.Circle(b ? 480 : 220, b ? 78 : 208, 10, H("#BFE8FF"));
        return k;
    }
}
