/*
 * Draws a bouquet, a tree and a house, each method returning a new sketch painted from back to
 * front. Later shapes cover earlier ones, and several joins rely on that, such as stems ending
 * inside the vase and a chimney standing behind the roof. Positions are fixed or computed from
 * loop counters, except for the tree's apples, which come from a seeded random sequence.
 */
namespace GamePictureColoring;

public static partial class PictureBook
{
    static PictureSketch Bouquet()
    {
        var s = new PictureSketch(Side, Side, 0);
        int sky = s.Color("#CFEFFF"), pink = s.Color("#FF8FB8"), red = s.Color("#F2455B"), yellow = s.Color("#FFD23F"),
            orange = s.Color("#FF9A3C"), purple = s.Color("#A77BE0"), leaf = s.Color("#5CC168"), deep = s.Color("#2E8B57"),
            vase = s.Color("#3E7CD8"), light = s.Color("#8EC5FF"), table = s.Color("#C98A5A");
        s.palette[0] = Engine.Color.Hex("#CFEFFF");
        s.Rect(table, 0, 0, Side, 120);
        s.Rect(table, 0, 0, Side, 40);
        s.Dots(light, 30, 150, 610, 620, 70, 9, 3);
        foreach (var (x, y, a) in new[] { (250f, 330f, 120f), (390f, 330f, 60f), (320f, 300f, 95f), (230f, 260f, 150f), (410f, 270f, 30f) })
            s.Ribbon(deep, 10, 8, V(320, 230), V((320 + x) / 2f, (230 + y) / 2f + 20), V(x, y + 60));
        s.Leaf(leaf, V(300, 300), 120, 46, 150);
        s.Leaf(leaf, V(340, 300), 120, 46, 30);
        s.Leaf(deep, V(310, 330), 100, 40, 115);
        s.Leaf(deep, V(330, 330), 100, 40, 65);
        s.Flower(V(320, 500), 82, 8, pink, yellow, orange);
        s.Flower(V(190, 430), 70, 7, red, yellow, orange, 15);
        s.Flower(V(450, 430), 70, 7, purple, yellow, orange, 10);
        s.Flower(V(215, 560), 50, 6, yellow, orange, red, 30);
        s.Flower(V(430, 565), 50, 6, orange, yellow, red, 5);
        s.Flower(V(320, 360), 48, 6, red, pink, yellow);
        var body = SketchShapes.Smooth(new[] { V(250, 250), V(230, 170), V(250, 90), V(320, 70), V(390, 90), V(410, 170), V(390, 250), V(320, 262) }, 10);
        s.Polygon(vase, body);
        s.Bands(body, 120, 38, 3, light, vase, 6, 70);
        // The rim goes on last, over the top edge of the vase and its bands.
        s.RoundRect(light, 262, 238, 378, 268, 12);
        return s;
    }

    static PictureSketch Tree()
    {
        var s = new PictureSketch(Side, Side, 0);
        int sky = s.Color("#BDE7FF"), sun = s.Color("#FFD447"), hill = s.Color("#8FD16A"), grass = s.Color("#52B04A"),
            trunk = s.Color("#9A6238"), bark = s.Color("#6E4326"), leafA = s.Color("#3FA34D"), leafB = s.Color("#7BCB5C"),
            apple = s.Color("#E8424B"), white = s.Color("#FFFFFF"), flower = s.Color("#FF9ACB"), cloud = s.Color("#EAF6FF");
        s.palette[0] = Engine.Color.Hex("#BDE7FF");
        s.Circle(sun, V(540, 560), 50);
        s.Cloud(cloud, V(130, 580), 70);
        s.Cloud(cloud, V(420, 600), 50);
        s.Ellipse(hill, V(120, 100), 260, 120);
        s.Ellipse(hill, V(560, 90), 240, 110);
        // Covers the lower parts of the hill ellipses, leaving just their rounded tops.
        s.Rect(grass, 0, 0, Side, 70);
        var trunkPts = new[] { V(285, 70), V(300, 160), V(290, 260), V(260, 320), V(300, 300), V(320, 330), V(340, 300), V(380, 320), V(350, 260), V(340, 160), V(355, 70) };
        s.Polygon(trunk, trunkPts);
        // A wavy strip of bark 14 wide, swaying 10 to either side and ending at 250, below the
        // fork.
        s.Clip(bark, trunkPts, (x, y) => MathF.Abs(x - 320f - 10f * MathF.Sin(y / 30f)) < 7f && y < 250);
        // The flag picks between the two leaf colours. The apples are placed from this list too,
        // so adding, removing or reordering entries moves them as well as the foliage.
        var crown = new (float x, float y, float r, bool a)[]
        {
            (320, 470, 95, true), (210, 420, 75, false), (430, 420, 75, false), (250, 520, 70, false), (395, 525, 70, true),
            (320, 570, 62, false), (170, 360, 52, true), (470, 360, 52, true), (320, 380, 70, false),
        };
        foreach (var (x, y, r, a) in crown) s.Circle(a ? leafA : leafB, V(x, y), r);
        // The fixed seed repeats the same apples on each run. Every apple uses three draws, for
        // circle, distance and angle, in that order; an extra draw would shift those after it.
        var rng = new System.Random(4);
        for (int i = 0; i < 14; i++)
        {
            var (x, y, r, _) = crown[rng.Next(crown.Length)];
            // At most 0.55 of the radius from the centre: in the smallest circle, 52, that is
            // 28.6, and with the apple's own 14 it still stays inside.
            var p = SketchShapes.Polar(V(x, y), r * 0.55f * (float)rng.NextDouble(), rng.Next(360));
            s.Circle(apple, p, 14);
            s.Ellipse(white, p + V(-4, 5), 4, 3, 30);
        }
        for (int i = 0; i < 9; i++) s.Flower(V(40 + i * 70, 34 + (i % 2) * 12), 22, 5, i % 2 == 0 ? flower : white, sun, sun, i * 20);
        return s;
    }

    static PictureSketch House()
    {
        var s = new PictureSketch(Side, Side, 0);
        int sky = s.Color("#AEE2FF"), sun = s.Color("#FFCF3F"), wall = s.Color("#FFE3B3"), roof = s.Color("#E4574B"),
            roofDark = s.Color("#B83A33"), door = s.Color("#8A5A3C"), glass = s.Color("#7CC8F2"), frame = s.Color("#FFFFFF"),
            grass = s.Color("#6CC257"), path = s.Color("#D9C2A0"), fence = s.Color("#F4F0E6"), bush = s.Color("#3E9E4F"),
            chimney = s.Color("#A0553E"), cloud = s.Color("#F2FAFF");
        s.palette[0] = Engine.Color.Hex("#AEE2FF");
        s.Circle(sun, V(560, 570), 42);
        // Eight rays 45 degrees apart, each 16 degrees wide at radius 52, which leaves a gap
        // around the disc of radius 42.
        for (int i = 0; i < 8; i++) s.Polygon(sun, SketchShapes.Polar(V(560, 570), 52, i * 45 - 8), SketchShapes.Polar(V(560, 570), 78, i * 45), SketchShapes.Polar(V(560, 570), 52, i * 45 + 8));
        s.Cloud(cloud, V(120, 560), 60);
        s.Cloud(cloud, V(330, 600), 45);
        s.Rect(grass, 0, 0, Side, 150);
        // Painted before the roof, whose slope hides it below about 456 on its left side and 424
        // on its right.
        s.Rect(chimney, 400, 400, 440, 520);
        var roofPts = new[] { V(120, 360), V(320, 520), V(520, 360) };
        s.Polygon(roof, roofPts);
        s.Bands(roofPts, 360, 32, 5, roof, roofDark);
        s.Rect(wall, 150, 150, 490, 360);
        s.RoundRect(door, 280, 150, 360, 290, 14);
        s.Circle(sun, V(345, 220), 6);
        foreach (var (x, y) in new[] { (175f, 230f), (395f, 230f) })
        {
            s.Rect(frame, x, y, x + 80, y + 80);
            // The remainder gives the column and the whole-number quotient the row. Panes are 31
            // wide and start 37 apart, which leaves bars of 6; the last one spans 43 to 74 of the
            // 80.
            for (int i = 0; i < 4; i++) s.Rect(glass, x + 6 + (i % 2) * 37, y + 6 + (i / 2) * 37, x + 37 + (i % 2) * 37, y + 37 + (i / 2) * 37);
        }
        s.Circle(frame, V(320, 420), 30);
        s.Circle(glass, V(320, 420), 22);
        s.Polygon(path, V(290, 150), V(350, 150), V(420, 0), V(220, 0));
        // Six pickets a side, 22 wide and 34 apart, reach from 12 to 204 and from 440 to 632,
        // leaving the middle open for the path.
        for (int i = 0; i < 6; i++)
        {
            float x0 = 12 + i * 34;
            s.Polygon(fence, V(x0, 40), V(x0 + 22, 40), V(x0 + 22, 118), V(x0 + 11, 132), V(x0, 118));
            float x1 = 440 + i * 34;
            s.Polygon(fence, V(x1, 40), V(x1 + 22, 40), V(x1 + 22, 118), V(x1 + 11, 132), V(x1, 118));
        }
        // The rails follow the pickets so that they cross in front.
        s.Rect(fence, 0, 70, 210, 86);
        s.Rect(fence, 430, 70, Side, 86);
        // Painted last, the bushes cover the lower corners of the walls.
        s.Cloud(bush, V(160, 160), 45);
        s.Cloud(bush, V(480, 160), 45);
        return s;
    }
}
