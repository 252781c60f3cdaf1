/*
 * Draws five of the pictures listed in PictureBook.All, which holds the methods as delegates, so
 * listing a picture does not draw it. Each method creates its own 640 by 640 sketch, registers its
 * colours, paints shapes with the integers that Color returned, and hands the sketch back; no
 * state is shared between pictures. Coordinates are pixels with y growing upward. Shapes lie over
 * those drawn before them, so statement order is part of each design: moving a call can uncover a
 * seam or bury a detail.
 */
namespace GamePictureColoring;

public static partial class PictureBook
{
    /// <summary>
    /// Concentric layers are laid from the outside in around (320, 320), each smaller disc or ring
    /// covering the inner ends of the shapes before it. The radii therefore depend on one another
    /// and should be changed together.
    /// </summary>
    static PictureSketch Mandala()
    {
        var s = new PictureSketch(Side, Side, 0);
        int back = s.Color("#FFF4E0"), c1 = s.Color("#FF6B6B"), c2 = s.Color("#FFD93D"), c3 = s.Color("#6BCB77"),
            c4 = s.Color("#4D96FF"), c5 = s.Color("#9D4EDD"), c6 = s.Color("#FF9F1C"), c7 = s.Color("#2EC4B6"), c8 = s.Color("#F72585");
        var c = V(320, 320);
        s.Circle(c4, c, 300);
        // Leaves a rim 15 wide (285 to 300) of the disc beneath.
        s.Circle(back, c, 285);
        // Sixteen steps of 22.5 degrees close the circle. Turning each ellipse by its own angle
        // points its long axis outward, so it spans radii 250 - 34 = 216 to 284, clear of both the
        // rim at 285 and the disc of 210 that follows.
        for (int i = 0; i < 16; i++) s.Ellipse(i % 2 == 0 ? c7 : c5, SketchShapes.Polar(c, 250, i * 22.5f), 34, 18, i * 22.5f);
        s.Circle(c2, c, 210);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            // Each triangle is 24 degrees wide at its base and the step is 30, which leaves 6
            // degrees between neighbours. The tip at 205 stays inside the disc of 210.
            s.Polygon(i % 2 == 0 ? c1 : c6, SketchShapes.Polar(c, 120, a - 12), SketchShapes.Polar(c, 205, a), SketchShapes.Polar(c, 120, a + 12));
        }
        // Covers the triangles' bases at radius 120, so this band has to follow them.
        s.Ring(c8, c, 110, 128);
        // Radius 119 is the middle of the 110 to 128 band, and a bead of 7 fits within it. The
        // extra 15 degrees sets the beads between the triangles' tips.
        for (int i = 0; i < 12; i++) s.Circle(c2, SketchShapes.Polar(c, 119, i * 30 + 15), 7);
        // These petals span radii 36 to 108: the outer ends stop short of the ring, and the next
        // disc, of radius 40, hides the inner ends.
        for (int i = 0; i < 8; i++) s.Ellipse(i % 2 == 0 ? c3 : c7, SketchShapes.Polar(c, 72, i * 45), 36, 20, i * 45);
        s.Circle(c5, c, 40);
        for (int i = 0; i < 6; i++) s.Ellipse(c2, SketchShapes.Polar(c, 22, i * 60), 14, 7, i * 60);
        s.Circle(c1, c, 10);
        foreach (var corner in new[] { V(40, 40), V(600, 40), V(40, 600), V(600, 600) })
        {
            s.Circle(c8, corner, 26);
            s.Circle(c2, corner, 12);
        }
        return s;
    }

    static PictureSketch Cupcake()
    {
        var s = new PictureSketch(Side, Side, 0);
        int back = s.Color("#FFE3EC"), dot = s.Color("#FFC2D4"), wrapA = s.Color("#4FC3F7"), wrapB = s.Color("#81D4FA"),
            cream = s.Color("#FFF3E0"), pinkCream = s.Color("#FF8FB1"), cherry = s.Color("#E53950"), stem = s.Color("#6D4C41"),
            sprinkleA = s.Color("#FFD54F"), sprinkleB = s.Color("#7E57C2"), sprinkleC = s.Color("#66BB6A"), plate = s.Color("#FFFFFF");
        // The predicate keeps the dots out of the lowest 80 pixels.
        s.Dots(dot, 30, 30, 620, 620, 90, 14, 11, (x, y) => y > 80);
        s.Ellipse(plate, V(320, 70), 250, 40);
        // The wrapper is 300 wide at the top from x 170, and 200 wide at the bottom from x 220.
        // The stripes below repeat these numbers, so both must change together.
        var wrap = new[] { V(170, 300), V(470, 300), V(420, 80), V(220, 80) };
        s.Polygon(wrapA, wrap);
        for (int i = 0; i < 8; i++)
        {
            float t0 = i / 8f, t1 = (i + 1) / 8f;
            // Even slices are left in the wrapper's base colour. For i = 1 the stripe runs from x
            // 207.5 to 245 at the top and from 245 to 270 at the bottom, following the taper.
            if (i % 2 == 0) continue;
            s.Polygon(wrapB, V(170 + 300 * t0, 300), V(170 + 300 * t1, 300), V(220 + 200 * t1, 80), V(220 + 200 * t0, 80));
        }
        // Listed from bottom to top, as each layer overlaps the one below: the first spans y 260
        // to 380 and hides the wrapper's top edge at 300, the second starts at 330.
        var layers = new (float y, float rx, float ry, int col)[] { (320, 190, 60, pinkCream), (385, 160, 55, cream), (445, 120, 50, pinkCream), (495, 70, 40, cream) };
        foreach (var (y, rx, ry, col) in layers) s.Ellipse(col, V(320, y), rx, ry);
        s.Curve(3, V(140, 330), V(230, 300), V(320, 320), V(420, 300), V(500, 330));
        s.Curve(3, V(170, 395), V(250, 365), V(330, 385), V(410, 365), V(475, 395));
        s.Curve(3, V(205, 455), V(270, 430), V(340, 448), V(435, 455));
        s.Ribbon(stem, 6, 4, V(325, 560), V(335, 600), V(360, 625));
        // Drawn after the stem so that it hides the stem's lower end at y 560.
        s.Circle(cherry, V(322, 548), 30);
        s.Ellipse(plate, V(310, 560), 8, 5, 30);
        // The fixed seed repeats the same scatter on each call. The draws are taken in the order
        // x, y, angle, so an extra draw would move the sprinkles after it.
        var rng = new System.Random(7);
        int[] sprinkles = { sprinkleA, sprinkleB, sprinkleC };
        for (int i = 0; i < 16; i++)
        {
            // The same i % 3 picks layer and colour, so a layer's sprinkles share one colour, and
            // the top layer (index 3) gets none.
            var (y, rx, ry, _) = layers[i % 3];
            // Offsets stay within 0.7 of rx and 0.45 of ry, which keeps the centre inside its
            // ellipse: x 187 to 453 and y 293 to 347 for the lowest layer.
            var p = V(320 + (float)(rng.NextDouble() - 0.5) * rx * 1.4f, y + (float)(rng.NextDouble() - 0.5) * ry * 0.9f);
            s.Ellipse(sprinkles[i % 3], p, 12, 4.5f, rng.Next(180));
        }
        return s;
    }

    static PictureSketch Car()
    {
        var s = new PictureSketch(Side, Side, 0);
        int sky = s.Color("#BFE9FF"), hill = s.Color("#9BD770"), road = s.Color("#6B7280"), line = s.Color("#FFFFFF"),
            body = s.Color("#F94144"), cabin = s.Color("#F3722C"), glass = s.Color("#90E0EF"), tire = s.Color("#2B2D42"),
            hub = s.Color("#CED4DA"), light = s.Color("#FFD166"), tree = s.Color("#2A9D8F"), trunk = s.Color("#8D5B3A"), cloud = s.Color("#F8FDFF");
        s.Cloud(cloud, V(130, 560), 60);
        s.Cloud(cloud, V(470, 590), 70);
        s.Ellipse(hill, V(150, 230), 260, 110);
        s.Ellipse(hill, V(520, 220), 230, 100);
        foreach (var x in new[] { 80f, 560f })
        {
            s.Rect(trunk, x - 10, 200, x + 10, 280);
            s.Circle(tree, V(x, 310), 50);
        }
        // Hides the parts of the hills below y 200, the height at which the tree trunks start.
        s.Rect(road, 0, 0, Side, 200);
        // Dashes are 80 long with gaps of 50; the fifth ends at 620, inside the picture.
        for (int i = 0; i < 5; i++) s.RoundRect(line, 20 + i * 130, 40, 100 + i * 130, 54, 6);
        s.Polygon(cabin, V(200, 330), V(250, 430), V(400, 430), V(460, 330));
        s.Polygon(glass, V(228, 335), V(262, 410), V(322, 410), V(322, 335));
        s.Polygon(glass, V(336, 335), V(336, 410), V(392, 410), V(432, 335));
        // Its top at 340 overlaps the cabin's base at 330 and the windows' at 335, so no gap shows
        // between them.
        s.RoundRect(body, 110, 170, 540, 340, 40);
        s.Rect(cabin, 110, 245, 540, 262);
        s.RoundRect(light, 500, 285, 540, 315, 10);
        s.RoundRect(light, 110, 285, 135, 310, 8);
        s.RoundRect(hub, 300, 275, 340, 288, 5);
        s.RoundRect(hub, 370, 275, 410, 288, 5);
        foreach (var x in new[] { 210f, 440f })
        {
            s.Circle(tire, V(x, 170), 58);
            s.Circle(hub, V(x, 170), 30);
            // Five spokes, 72 degrees apart, reach from radius 12 to 22, between the centre cap of
            // 8 and the hub's edge at 30.
            for (int k = 0; k < 5; k++) s.Ellipse(tire, SketchShapes.Polar(V(x, 170), 17, k * 72 + 90), 5, 9, k * 72 + 90);
            s.Circle(light, V(x, 170), 8);
        }
        return s;
    }

    static PictureSketch Sailboat()
    {
        var s = new PictureSketch(Side, Side, 0);
        int sky = s.Color("#FFD6A5"), sun = s.Color("#FF8C42"), sea = s.Color("#4EA8DE"), wave = s.Color("#90E0EF"),
            hull = s.Color("#9D4EDD"), hullB = s.Color("#FFFFFF"), sail = s.Color("#FFF3B0"), sailB = s.Color("#FF6B6B"),
            mast = s.Color("#8D5B3A"), island = s.Color("#F4D35E"), palm = s.Color("#2A9D8F"), cloud = s.Color("#FFF8EE");
        s.Circle(sun, V(500, 430), 70);
        s.Cloud(cloud, V(140, 560), 60);
        s.Cloud(cloud, V(420, 590), 45);
        s.Ellipse(island, V(560, 250), 110, 40);
        s.Ribbon(mast, 12, 8, V(560, 260), V(570, 330), V(590, 380));
        for (int i = 0; i < 5; i++) s.Leaf(palm, V(590, 380), 70, 24, 200 + i * 38);
        for (int i = 0; i < 7; i++)
        {
            float y0 = 250 - i * 36;
            // Bands go from the farthest to the nearest, each covering the lower part of the last
            // and leaving a strip about 36 high. The crest peaks at y0 + 10, so the box's top at
            // y0 + 20 never cuts it; adding i shifts each wave against its neighbour.
            s.Fill(i % 2 == 0 ? sea : wave, 0, 0, Side, y0 + 20, (x, y) => y < y0 + 10 * MathF.Sin(x / 45f + i));
        }
        s.Rect(mast, 312, 200, 324, 560);
        var main = new[] { V(330, 560), V(330, 230), V(500, 230) };
        s.Polygon(sail, main);
        // Six bands of 55 from the foot at 230 reach the head at 560. The jib below works
        // likewise: 240 + 4 * 70 = 520.
        s.Bands(main, 230, 55, 6, sail, sailB);
        var jib = new[] { V(305, 520), V(305, 240), V(180, 240) };
        s.Polygon(sailB, jib);
        s.Bands(jib, 240, 70, 4, sailB, sail);
        s.Polygon(sailB, V(324, 560), V(324, 600), V(380, 580));
        var hullPts = new[] { V(160, 215), V(500, 215), V(440, 120), V(210, 120) };
        s.Polygon(hull, hullPts);
        // Reusing the hull's points ends the stripe at the slanted sides, so the test needs only
        // y.
        s.Clip(hullB, hullPts, (x, y) => y > 175 && y < 195);
        for (int i = 0; i < 3; i++) s.Circle(hullB, V(260 + i * 70, 150), 12);
        s.Curve(4, V(90, 460), V(105, 475), V(120, 460));
        s.Curve(4, V(120, 460), V(135, 475), V(150, 460));
        s.Curve(4, V(200, 500), V(212, 512), V(224, 500));
        s.Curve(4, V(224, 500), V(236, 512), V(248, 500));
        return s;
    }

    static PictureSketch Rocket()
    {
        var s = new PictureSketch(Side, Side, 0);
        int space = s.Color("#1B2A49"), star = s.Color("#FFE066"), planet = s.Color("#F08A5D"), ring = s.Color("#B83B5E"),
            body = s.Color("#E9ECEF"), nose = s.Color("#EF476F"), window = s.Color("#4CC9F0"), frame = s.Color("#FFD166"),
            fin = s.Color("#06D6A0"), flameA = s.Color("#FF9F1C"), flameB = s.Color("#FFE66D"), moon = s.Color("#ADB5BD");
        var rng = new System.Random(11);
        // Centres stay between 30 and 610 and sizes below 17, so stars keep clear of the picture's
        // edge.
        for (int i = 0; i < 22; i++) s.Star(star, V(30 + (float)rng.NextDouble() * 580, 30 + (float)rng.NextDouble() * 580), 9 + (float)rng.NextDouble() * 8);
        s.Circle(ring, V(560, 540), 26);
        s.Circle(star, V(552, 548), 8);
        s.Circle(fin, V(80, 120), 30);
        s.Ring(moon, V(80, 120), 38, 46);
        s.Circle(planet, V(110, 500), 60);
        s.Ellipse(ring, V(110, 500), 95, 18, -15);
        // Painted over the middle of the ring, which is longer (95 against 58) and so shows at
        // both sides as if it passed behind.
        s.Ellipse(planet, V(110, 505), 58, 30, -15);
        s.Circle(moon, V(540, 140), 55);
        // Craters use the sky's colour and lie wholly inside the moon's radius of 55.
        foreach (var (x, y, r) in new[] { (520f, 160f, 12f), (560f, 120f, 9f), (550f, 170f, 7f) }) s.Circle(space, V(x, y), r);
        // One smoothed outline serves the body and both clips, so the nose and the stripe follow
        // its curve exactly.
        var bodyPts = SketchShapes.Smooth(new[] { V(320, 560), V(380, 470), V(390, 300), V(370, 200), V(270, 200), V(250, 300), V(260, 470) }, 12);
        s.Polygon(flameA, V(280, 200), V(360, 200), V(320, 60));
        s.Polygon(flameB, V(298, 200), V(342, 200), V(320, 110));
        s.Polygon(fin, V(262, 300), V(190, 210), V(200, 160), V(270, 215));
        s.Polygon(fin, V(378, 300), V(450, 210), V(440, 160), V(370, 215));
        s.Polygon(body, bodyPts);
        s.Clip(nose, bodyPts, (x, y) => y > 470);
        s.Clip(nose, bodyPts, (x, y) => y > 230 && y < 255);
        s.Circle(frame, V(320, 390), 48);
        s.Circle(window, V(320, 390), 34);
        s.Ellipse(body, V(306, 402), 12, 7, 35);
        s.Circle(frame, V(320, 300), 18);
        s.Circle(window, V(320, 300), 11);
        // Comes last to lie over the body; its top at 290 overlaps the lower rim of the small
        // window, which reaches down to 282.
        s.Polygon(fin, V(312, 200), V(328, 200), V(328, 290), V(312, 290));
        return s;
    }
}
