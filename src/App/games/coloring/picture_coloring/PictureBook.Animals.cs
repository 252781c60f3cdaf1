/*
 * Draws four animal scenes, each built by its own method as a fresh sketch that is returned to the
 * caller. A method registers its colours, then paints shapes with the numbers it got back. Later
 * shapes cover earlier ones, so the order of statements is part of the picture: backgrounds come
 * first, and joints are hidden by whatever is painted over them. Coordinates have y growing
 * upwards. Outlines kept in a variable serve both as a filled shape and as the limit for the
 * markings clipped to it.
 */
namespace GamePictureColoring;

public static partial class PictureBook
{
    static PictureSketch Fish()
    {
        var s = new PictureSketch(Side, Side, 0);
        int sea = s.Color("#7FD3F0"), deep = s.Color("#3BA7D9"), sand = s.Color("#F2D99B"), weed = s.Color("#3DB36B"),
            body = s.Color("#FF9F2E"), stripe = s.Color("#FFFFFF"), fin = s.Color("#F26B2A"), eye = s.Color("#22313F"),
            bubble = s.Color("#D8F4FF"), pebble = s.Color("#B59A7A"), coral = s.Color("#FF6F91");
        // Four touching bands of 125, from 150 up to 650, in alternating colours.
        for (int i = 0; i < 4; i++) s.Rect(i % 2 == 0 ? sea : deep, 0, 150 + i * 125, Side, 275 + i * 125);
        // The wavy edge runs between 106 and 134, below the box's top of 160, so the box never
        // cuts off a crest.
        s.Fill(sand, 0, 0, Side, 160, (x, y) => y < 120 + 14 * MathF.Sin(x / 60f));
        // Each weed starts at y 100 and leans 20 left, then 20 right; a height of 260 puts its
        // points at 100, 191, 282 and 360.
        foreach (var (x, h) in new[] { (70f, 260f), (130f, 200f), (560f, 280f), (600f, 190f) })
            s.Ribbon(weed, 26, 8, V(x, 100), V(x - 20, 100 + h * 0.35f), V(x + 20, 100 + h * 0.7f), V(x - 5, 100 + h));
        s.Cloud(coral, V(500, 110), 50);
        for (int i = 0; i < 6; i++) s.Ellipse(pebble, V(200 + i * 48, 50 + (i % 2) * 20), 18, 11, i * 25);
        var bodyPts = SketchShapes.Smooth(new[] { V(150, 360), V(250, 450), V(380, 460), V(470, 380), V(380, 290), V(250, 280) }, 12);
        var tail = new[] { V(160, 360), V(70, 440), V(95, 360), V(70, 280) };
        // Tail and fins go in before the body, which then covers their roots.
        s.Polygon(fin, tail);
        s.Polygon(fin, V(260, 445), V(330, 520), V(380, 455));
        s.Polygon(fin, V(290, 290), V(330, 240), V(360, 292));
        s.Polygon(body, bodyPts);
        foreach (var x in new[] { 230f, 300f, 370f })
            s.Clip(stripe, bodyPts, (px, py) => MathF.Abs(px - x - 12f * MathF.Sin(py / 25f)) < 16f);
        s.Circle(stripe, V(420, 395), 26);
        s.Circle(eye, V(426, 398), 13);
        s.Circle(stripe, V(431, 404), 5);
        s.Curve(4, V(455, 350), V(468, 342), V(476, 352));
        foreach (var (x, y, r) in new[] { (500f, 480f, 18f), (530f, 540f, 12f), (505f, 590f, 9f), (120f, 520f, 14f), (150f, 580f, 9f), (560f, 420f, 10f) })
        {
            s.Circle(bubble, V(x, y), r);
            // The glint scales with its bubble: for radius 18 it sits 6.3 left and up with radius
            // 5.4, which keeps it inside the rim.
            s.Circle(stripe, V(x - r * 0.35f, y + r * 0.35f), r * 0.3f);
        }
        return s;
    }

    static PictureSketch Owl()
    {
        var s = new PictureSketch(Side, Side, 0);
        int night = s.Color("#2C3E78"), moon = s.Color("#FFF1A8"), star = s.Color("#FFD84D"), branch = s.Color("#8A5A3C"),
            body = s.Color("#A9764F"), belly = s.Color("#F1D5A8"), feather = s.Color("#C99467"), eyeRing = s.Color("#FFFFFF"),
            iris = s.Color("#F5A623"), pupil = s.Color("#1D1D2C"), beak = s.Color("#F28C28"), leaf = s.Color("#4CAF50");
        s.Circle(moon, V(500, 520), 80);
        // Bites the upper right out of the moon to leave a crescent. It must match the sky's
        // colour, because part of this disc reaches past the moon.
        s.Circle(night, V(540, 545), 70);
        foreach (var (x, y, r) in new[] { (90f, 560f, 20f), (200f, 600f, 13f), (380f, 590f, 16f), (60f, 420f, 12f), (590f, 380f, 15f), (560f, 250f, 12f), (70f, 250f, 16f) })
            s.Star(star, V(x, y), r);
        s.Ribbon(branch, 40, 26, V(0, 120), V(200, 140), V(420, 125), V(640, 150));
        s.Leaf(leaf, V(470, 135), 80, 34, -30);
        s.Leaf(leaf, V(520, 140), 70, 30, 40);
        s.Leaf(leaf, V(120, 130), 80, 34, 210);
        var bodyPts = SketchShapes.Smooth(new[] { V(320, 140), V(430, 190), V(450, 320), V(410, 450), V(320, 480), V(230, 450), V(190, 320), V(210, 190) }, 12);
        // The ear tufts come before the body so that their bases disappear under it.
        s.Polygon(body, V(215, 420), V(235, 520), V(290, 460));
        s.Polygon(body, V(425, 420), V(405, 520), V(350, 460));
        s.Polygon(body, bodyPts);
        s.Ellipse(feather, V(215, 270), 40, 100, -12);
        s.Ellipse(feather, V(425, 270), 40, 100, 12);
        var bellyPts = SketchShapes.Smooth(new[] { V(320, 150), V(385, 200), V(395, 300), V(320, 340), V(245, 300), V(255, 200) }, 10);
        s.Polygon(belly, bellyPts);
        for (int row = 0; row < 4; row++)
            for (int k = 0; k < 3; k++)
            {
                // Odd rows shift by 22, about half the spacing of 45, so the feathers interlock:
                // row 0 has centres 275, 320 and 365, row 1 has 297, 342 and 387.
                float cx = 275 + k * 45 + (row % 2) * 22, cy = 300 - row * 38;
                // The half-width shrinks from 18 at the top to 0 at 18 below, giving a triangle
                // that points down; the belly outline trims those at its edge.
                s.Clip(feather, bellyPts, (x, y) => y < cy && y > cy - 18 && MathF.Abs(x - cx) < 18 - (cy - y));
            }
        // Centres 100 apart with rings of radius 50 make the two eyes just touch at x 320.
        foreach (float x in new[] { 270f, 370f })
        {
            s.Circle(eyeRing, V(x, 395), 50);
            s.Circle(iris, V(x, 395), 30);
            s.Circle(pupil, V(x, 395), 16);
            s.Circle(eyeRing, V(x + 6, 402), 5);
        }
        // Follows the eyes because its upper corners overlap both rings.
        s.Polygon(beak, V(300, 360), V(340, 360), V(320, 320));
        for (int k = 0; k < 2; k++)
            for (int t = 0; t < 3; t++) s.Ellipse(beak, V(285 + k * 70 + t * 14 - 14, 140), 7, 16, 0);
        return s;
    }

    static PictureSketch Butterfly()
    {
        var s = new PictureSketch(Side, Side, 0);
        int back = s.Color("#E8F7E4"), dot = s.Color("#BFE6B3"), wingA = s.Color("#9B5DE5"), wingB = s.Color("#F15BB5"),
            spot = s.Color("#FEE440"), edge = s.Color("#00BBF9"), body = s.Color("#3D2C4F"), white = s.Color("#FFFFFF"), flower = s.Color("#FF8C42");
        s.Dots(dot, 25, 25, 620, 620, 80, 16, 7);
        // Runs for -1 and 1 and multiplies each offset from the centre line x 320, so one set of
        // numbers draws both halves; an offset of 190 lands at 130 and 510.
        for (int side = -1; side <= 1; side += 2)
        {
            float sx = side;
            var upper = SketchShapes.Smooth(new[] { V(320, 330), V(320 + sx * 90, 520), V(320 + sx * 240, 560), V(320 + sx * 270, 430), V(320 + sx * 150, 330) }, 12);
            var lower = SketchShapes.Smooth(new[] { V(320, 310), V(320 + sx * 170, 300), V(320 + sx * 220, 180), V(320 + sx * 120, 110), V(320 + sx * 40, 190) }, 12);
            s.Polygon(wingA, upper);
            // A ring between radii 40 and 70, of which only the part inside the upper wing is
            // painted.
            s.Clip(edge, upper, (x, y) => Vector2.Distance(V(x, y), V(320 + sx * 230, 500)) < 70 && Vector2.Distance(V(x, y), V(320 + sx * 230, 500)) > 40);
            s.Circle(spot, V(320 + sx * 190, 470), 34);
            s.Circle(white, V(320 + sx * 190, 470), 16);
            s.Circle(spot, V(320 + sx * 110, 420), 22);
            s.Circle(wingB, V(320 + sx * 240, 425), 14);
            s.Polygon(wingB, lower);
            s.Circle(spot, V(320 + sx * 140, 220), 30);
            s.Circle(edge, V(320 + sx * 140, 220), 14);
            s.Circle(white, V(320 + sx * 75, 250), 14);
            s.Circle(edge, V(320 + sx * 185, 170), 11);
            s.Curve(4, V(320 + sx * 6, 430), V(320 + sx * 40, 500), V(320 + sx * 70, 560));
            s.Circle(body, V(320 + sx * 72, 566), 9);
        }
        // Body and head come after the wings to cover the seam at x 320 and the roots of the
        // feelers.
        s.Ellipse(body, V(320, 300), 18, 130);
        s.Circle(body, V(320, 440), 24);
        s.Flower(V(90, 90), 50, 6, flower, spot, spot);
        s.Flower(V(560, 80), 40, 6, wingB, spot, spot, 20);
        return s;
    }

    static PictureSketch Cat()
    {
        var s = new PictureSketch(Side, Side, 0);
        int wall = s.Color("#FCE8D5"), rug = s.Color("#7FB5E6"), rugB = s.Color("#A8D0F0"), fur = s.Color("#F7A541"),
            stripe = s.Color("#D97A1E"), white = s.Color("#FFFFFF"), pink = s.Color("#FF9BB0"), eye = s.Color("#5BC26A"),
            pupil = s.Color("#222831"), yarn = s.Color("#E84A6F"), frame = s.Color("#B98A5E");
        s.Rect(frame, 420, 400, 600, 580);
        s.Rect(rugB, 435, 415, 585, 565);
        s.Circle(yarn, V(510, 490), 40);
        var rugPts = SketchShapes.Smooth(new[] { V(40, 60), V(320, 30), V(600, 60), V(620, 160), V(320, 190), V(20, 160) }, 10);
        s.Polygon(rug, rugPts);
        s.Bands(rugPts, 40, 30, 5, rug, rugB, 5, 90);
        // The tail is painted before the body, which hides where it joins.
        s.Ribbon(fur, 34, 18, V(400, 150), V(500, 170), V(540, 260), V(500, 330));
        var bodyPts = SketchShapes.Smooth(new[] { V(200, 130), V(420, 130), V(440, 260), V(390, 340), V(240, 340), V(190, 260) }, 12);
        s.Polygon(fur, bodyPts);
        // The stripes lean 1 to the right for every 5 upwards, are 24 wide and stop at y 220.
        foreach (var x in new[] { 250f, 300f, 380f }) s.Clip(stripe, bodyPts, (px, py) => MathF.Abs(px - x - (py - 240) * 0.2f) < 12 && py > 220);
        s.Ellipse(white, V(315, 200), 70, 60);
        s.Ellipse(fur, V(250, 140), 38, 22);
        s.Ellipse(fur, V(380, 140), 38, 22);
        // Ears mirror about x 315, so paired x values add up to 630. The head follows and covers
        // their lower edges.
        s.Polygon(fur, V(200, 470), V(215, 590), V(290, 520));
        s.Polygon(fur, V(430, 470), V(415, 590), V(340, 520));
        s.Polygon(pink, V(218, 490), V(226, 560), V(268, 520));
        s.Polygon(pink, V(412, 490), V(404, 560), V(362, 520));
        s.Ellipse(fur, V(315, 430), 130, 105);
        // The four points are the extremes of the head ellipse above, 315 ± 130 and 430 ± 105, so
        // move them together with it. The test leaves a forehead stripe 20 wide above y 480.
        s.Clip(stripe, SketchShapes.Smooth(new[] { V(315, 535), V(445, 430), V(315, 325), V(185, 430) }, 8), (x, y) => MathF.Abs(x - 315) < 10 && y > 480);
        s.Ellipse(white, V(315, 385), 60, 40);
        foreach (float x in new[] { 265f, 365f })
        {
            s.Ellipse(eye, V(x, 445), 26, 30);
            s.Ellipse(pupil, V(x, 445), 9, 24);
            s.Circle(white, V(x + 8, 458), 5);
        }
        s.Polygon(pink, V(300, 405), V(330, 405), V(315, 388));
        s.Curve(3, V(315, 388), V(315, 372));
        s.Curve(3, V(290, 365), V(315, 372), V(340, 365));
        foreach (float d in new[] { -1f, 1f })
            for (int k = 0; k < 3; k++) s.Curve(2.5f, V(315 + d * 55, 385 - k * 10), V(315 + d * 130, 395 - k * 18));
        s.Curve(4, V(480, 520), V(520, 470), V(560, 410), V(600, 330));
        return s;
    }
}
