/*
 * Composes three outdoor pictures, each from a new SceneSketch filled back to front: sky, sun and
 * clouds, land, then the things standing on it. Variant 1 gives the evening colours and positions,
 * and any other value the day ones. The sun and clouds are objects that a difference may change,
 * so Scenery must be called before the land is added. The order of the calls is also the paint
 * order, so moving one changes what covers what.
 */
namespace Vantor.FindTheDifferences;

/// <summary>The outdoor pictures: a garden, a beach and snowy hills, each in a day and an evening light.</summary>
public static partial class SceneThemes
{
    static Color H(string hex) => Color.Hex(hex);

    public static SceneSketch Garden(int variant)
    {
        var k = new SceneSketch();
        bool eve = variant == 1;
        k.Sky(eve ? H("#FFB7C9") : H("#8FD3FF"), eve ? H("#FFE3B8") : H("#E3F6FF"));
        k.Sun(eve ? 560 : 600, eve ? 330 : 410, 34, eve ? H("#FF9F6B") : H("#FFD45C"));
        k.Cloud(140, 410, 1f); k.Cloud(eve ? 380 : 420, 380, 0.8f);
        // Closes the second cloud's group; otherwise the hills and the lawn would move or vanish
        // with that cloud.
        k.Scenery();
        k.Ellipse(160, 150, 320, 120, eve ? H("#9BD98B") : H("#8EE09A"));
        k.Ellipse(600, 140, 300, 110, eve ? H("#84CC7A") : H("#7AD68C"));
        k.Box(360, 45, 362, 60, eve ? H("#72C06E") : H("#6CCB7D"));
        k.Tree(110, 130, 1.05f, H("#5CCB7A"));
        k.House(eve ? 420 : 380, 120, 1f, H("#FFE2EC"), H("#FF8FB1"));
        k.Tree(620, 110, 0.9f, H("#4CBF86"));
        // The soil strip fills y 0 to 44 and is painted before the flowers, whose stems start at y
        // 40, so they appear to grow out of it.
        k.Scenery(); k.Box(360, 22, 362, 22, H("#9A7BC0"));
        float[] fx = { 60, 180, 260, 540, 660 };
        Color[] fc = { H("#FF6FA5"), H("#B08CFF"), H("#FFD45C"), H("#FF9F43"), H("#5CC8FF") };
        // Variant 1 shifts each flower 14 to the right and takes the next colour, wrapping at the
        // end: the last flower stands at 674 in colour (4 + 1) % 5 = 0. A negative variant would
        // give a negative index.
        for (int i = 0; i < fx.Length; i++) k.Flower(fx[i] + variant * 14, 40, 0.9f, fc[(i + variant) % fc.Length]);
        k.Butterfly(eve ? 260 : 220, 260, 1f, H("#FF8FB1"));
        k.Mushroom(eve ? 320 : 470, 36, 1f, H("#FF6B6B"));
        k.Bird(300, 420, 1.2f, H("#6B5A8E")); k.Bird(eve ? 200 : 520, 300, 1f, H("#6B5A8E"));
        return k;
    }

    public static SceneSketch Beach(int variant)
    {
        var k = new SceneSketch();
        bool eve = variant == 1;
        k.Sky(eve ? H("#FF9DB5") : H("#6EC6FF"), eve ? H("#FFD59E") : H("#D8F1FF"));
        k.Sun(eve ? 360 : 120, eve ? 260 : 400, eve ? 44 : 32, eve ? H("#FF8A5C") : H("#FFE066"));
        k.Cloud(eve ? 150 : 360, 400, 0.9f); k.Cloud(600, 420, 0.7f);
        k.Scenery();
        // The sea covers y 160 to 270 and is painted after the sun. The evening sun spans y 216 to
        // 304, so its lower part is hidden and it seems to sink behind the horizon.
        k.Gradient(360, 215, 362, 55, eve ? H("#7BB8E8") : H("#4FB3F0"), eve ? H("#A7D8F0") : H("#8FDCF5"));
        // Painted after the sea, the sand rises to y 170 in the middle and so overlaps the water's
        // lower edge there.
        k.Ellipse(360, 60, 420, 110, H("#FFE2A8"));
        k.Boat(eve ? 560 : 500, 230, 0.9f, H("#FF6FA5"));
        k.Boat(eve ? 180 : 240, 220, 0.6f, H("#FFFFFF"));
        k.Umbrella(eve ? 520 : 150, 70, 1f, H("#FF6FA5"));
        k.Ball(eve ? 300 : 380, 70, 24, H("#5CC8FF"));
        k.Shell(eve ? 90 : 620, 40, 1f, H("#FFB38A"));
        k.Shell(eve ? 420 : 470, 30, 0.8f, H("#FFC2D9"));
        k.StarDot(eve ? 650 : 290, 40, 16, H("#FF9F43"));
        k.Bird(eve ? 600 : 420, 340, 1.2f, H("#6B5A8E")); k.Bird(eve ? 250 : 520, 370, 1f, H("#6B5A8E"));
        // Box and white lid share one group and move together, but only the box is main. The lid
        // starts at y 76, just under the box's top at 78, so no gap opens between them.
        k.Object(); k.Box(eve ? 200 : 560, 60, 30, 18, H("#FF8FB1"), 6, true); k.Box(eve ? 200 : 560, 82, 24, 6, H("#FFFFFF"), 3);
        return k;
    }

    public static SceneSketch Snow(int variant)
    {
        var k = new SceneSketch();
        bool eve = variant == 1;
        k.Sky(eve ? H("#6F6BC9") : H("#A9D8FF"), eve ? H("#C7B6F2") : H("#F1F8FF"));
        // Evening adds two stars and a pale sun, three objects; day adds a sun and a cloud, two.
        // The groups that follow are therefore numbered one higher in the evening, and the cloud
        // below is group 4 instead of 3.
        if (eve) { k.StarDot(90, 420, 10, H("#FFF3B0")); k.StarDot(430, 440, 8, H("#FFF3B0")); k.Sun(600, 400, 28, H("#FFF3C4")); }
        else { k.Sun(120, 400, 30, H("#FFE58A")); k.Cloud(560, 410, 0.9f); }
        k.Cloud(eve ? 260 : 330, 380, 0.8f);
        // Ends the cloud's group so that the white hills and the ground stay fixed.
        k.Scenery();
        k.Ellipse(200, 150, 330, 120, H("#FFFFFF"));
        k.Ellipse(620, 130, 280, 100, H("#EEF6FF"));
        k.Box(360, 40, 362, 50, H("#F7FBFF"));
        k.Pine(90, 120, 1.1f, H("#3FAE8A")); k.Pine(250, 150, 0.8f, H("#4CBF86"));
        k.Pine(650, 110, 1f, H("#3FA88F"));
        k.House(eve ? 470 : 450, 100, 0.9f, H("#FFD9B8"), H("#B08CFF"));
        k.Snowman(eve ? 300 : 320, 30, 1f, H("#FF6FA5"));
        k.Snowman(eve ? 600 : 170, 24, 0.7f, H("#5CC8FF"));
        k.Bird(eve ? 420 : 250, 330, 1.1f, H("#6B5A8E"));
        k.StarDot(eve ? 200 : 560, 300, 12, H("#FFFFFF"));
        // The line starts on the box's top edge at y 38, 24 left of its centre, and leans outward.
        // Its x values are written out separately, so they must be changed along with the box's.
        k.Object(); k.Box(eve ? 80 : 70, 30, 26, 8, H("#FF9F43"), 4, true); k.Line(eve ? 56 : 46, 38, eve ? 48 : 38, 58, 4, H("#A9746E"));
        return k;
    }
}
