using Engine.Voxels;

namespace Vantor.Games.PixelNumber;

public static partial class VoxelModelBook
{
    static float Sq(float v) => v * v;

    static VoxelModel Rocket()
    {
        var s = new VoxelSketch(12, 20, 12);
        Color body = C("#F4F4FA"), nose = C("#FF3B5C"), glass = C("#5AB8FF"), rim = C("#9A9AB8"), fin = C("#FF6B3D"), flame = C("#FFC23D");
        s.Cylinder(6f, 6f, 3.6f, 3f, 14f, body);
        s.Fill(p => p.Y >= 14f && p.Y < 20f && Sq(p.X - 6f) + Sq(p.Z - 6f) <= Sq(3.6f * (1f - (p.Y - 14f) / 6.2f)), nose);
        s.Ellipsoid(new Vector3(6f, 10.5f, 9.4f), new Vector3(1.8f, 1.8f, 0.9f), glass);
        s.Fill(p => p.Y > 6f && p.Y < 8f && Sq(p.X - 6f) + Sq(p.Z - 6f) <= 13f, rim);
        s.Box(0, 3, 5, 12, 7, 7, fin).Box(5, 3, 0, 7, 7, 12, fin);
        s.Cylinder(6f, 6f, 2.2f, 0f, 3f, c => c.y == 0 ? flame : C("#FF8A1F"));
        return new VoxelModel("rocket", "Rocket", s.grid);
    }

    static VoxelModel Cake()
    {
        var s = new VoxelSketch(16, 15, 16);
        Color sponge = C("#F9D9A8"), cream = C("#FFF6F9"), pink = C("#FF84B0"), plate = C("#DDE7F0"), cherry = C("#E8304A"), candle = C("#6BD3FF"), fire = C("#FFC23D");
        s.Cylinder(8f, 8f, 7.9f, 0f, 1f, plate);
        s.Cylinder(8f, 8f, 7f, 1f, 5f, sponge);
        s.Cylinder(8f, 8f, 7f, 5f, 6f, cream);
        s.Cylinder(8f, 8f, 5.6f, 6f, 10f, c => c.y == 8 ? cream : pink);
        s.Cylinder(8f, 8f, 5.6f, 10f, 11f, cream);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            s.Dot((int)(8f + 4.2f * MathF.Cos(a)), 11, (int)(8f + 4.2f * MathF.Sin(a)), cherry);
        }
        s.Box(7, 10, 7, 9, 14, 9, candle);
        s.Dot(7, 14, 7, fire).Dot(8, 14, 8, fire);
        return new VoxelModel("cake", "Birthday Cake", s.grid);
    }

    static VoxelModel CatHead()
    {
        var s = new VoxelSketch(16, 16, 12);
        Color fur = C("#FF9F45"), stripe = C("#D9772A"), muzzle = C("#FFF1DC"), ear = C("#FFB3C1"), eye = C("#2A8C4A"), pupil = C("#2A2235"), nose = C("#FF6F91");
        s.Ellipsoid(new Vector3(8f, 7f, 6f), new Vector3(7.6f, 6.6f, 5.6f), c => c.y >= 10 && (c.x % 3 == 0) ? stripe : fur);
        s.Fill(p => p.Y > 11f && p.Y < 16f && p.Z > 3f && p.Z < 8f && MathF.Abs(p.X - 3f) < (16f - p.Y) * 0.6f, c => c.z == 7 && c.y < 14 ? ear : fur);
        s.Fill(p => p.Y > 11f && p.Y < 16f && p.Z > 3f && p.Z < 8f && MathF.Abs(p.X - 13f) < (16f - p.Y) * 0.6f, c => c.z == 7 && c.y < 14 ? ear : fur);
        s.Ellipsoid(new Vector3(8f, 4.5f, 10.2f), new Vector3(3.8f, 2.6f, 1.6f), muzzle);
        s.Box(3, 7, 10, 6, 10, 12, eye).Box(10, 7, 10, 13, 10, 12, eye);
        s.Box(4, 7, 10, 5, 10, 12, pupil).Box(11, 7, 10, 12, 10, 12, pupil);
        s.Box(7, 5, 11, 9, 6, 12, nose);
        return new VoxelModel("cat_head", "Kitty", s.grid);
    }

    static VoxelModel Tree()
    {
        var s = new VoxelSketch(14, 18, 14);
        Color bark = C("#8A5A3C"), barkDark = C("#6C462F"), leaf = C("#4CC26A"), leafDark = C("#2E9A4F"), leafLight = C("#95DD97"), apple = C("#FF4D5E");
        s.Cylinder(7f, 7f, 1.9f, 0f, 9f, c => (c.x + c.z) % 3 == 0 ? barkDark : bark);
        Func<VoxelCell, Color?> leaves = c => VoxelSketch.Hash(c, 11) > 0.93f ? apple : c.y > 14 ? leafLight : VoxelSketch.Hash(c, 2) > 0.6f ? leafDark : leaf;
        s.Ellipsoid(new Vector3(7f, 11.5f, 7f), new Vector3(6.8f, 5.2f, 6.8f), leaves);
        s.Ellipsoid(new Vector3(7f, 15f, 7f), new Vector3(4.2f, 3f, 4.2f), leaves);
        return new VoxelModel("tree", "Apple Tree", s.grid);
    }

    static VoxelModel Car()
    {
        var s = new VoxelSketch(20, 10, 12);
        Color paint = C("#FF3B3B"), dark = C("#C41E2A"), glass = C("#BFE8FF"), tyre = C("#2D2D38"), hub = C("#C8CCD8"), light = C("#FFE36E"), bumper = C("#767691");
        s.Box(1, 2, 1, 19, 6, 11, c => c.y == 2 ? dark : paint);
        s.Box(5, 5, 2, 15, 9, 10, paint);
        s.Box(6, 6, 1, 14, 9, 11, glass).Box(5, 6, 2, 15, 9, 10, glass);
        s.Box(7, 6, 2, 13, 9, 10, paint);
        s.Box(6, 8, 2, 14, 9, 10, paint);
        foreach (int wx in new[] { 5, 15 })
        {
            s.Fill(p => Sq(p.X - wx) + Sq(p.Y - 2.5f) <= 6.3f && (p.Z < 2f || p.Z > 10f), c => Sq(c.x + 0.5f - wx) + Sq(c.y + 0.5f - 2.5f) <= 1.3f ? hub : tyre);
        }
        s.Box(0, 2, 1, 1, 4, 11, bumper).Box(19, 2, 1, 20, 4, 11, bumper);
        s.Box(19, 4, 2, 20, 5, 4, light).Box(19, 4, 8, 20, 5, 10, light);
        return new VoxelModel("car", "Red Car", s.grid);
    }

    static VoxelModel Chest()
    {
        var s = new VoxelSketch(16, 14, 10);
        Color wood = C("#B5763C"), woodDark = C("#8A5A3C"), gold = C("#FFC23D"), lockC = C("#E6AC00"), keyhole = C("#2A2235"), gem = C("#4DA3FF");
        s.Box(0, 0, 0, 16, 8, 10, c => c.y % 3 == 2 ? woodDark : wood);
        s.Fill(p => p.Y >= 8f && Sq(p.Y - 8f) + Sq(p.Z - 5f) <= 27f, c => c.y % 3 == 2 ? woodDark : wood);
        s.Fill(p => (p.X < 1.5f || p.X > 14.5f || MathF.Abs(p.X - 8f) < 0.6f) && (p.Y < 8f || Sq(p.Y - 8f) + Sq(p.Z - 5f) <= 27f), gold);
        s.Box(6, 5, 9, 10, 10, 10, lockC);
        s.Dot(7, 6, 9, keyhole).Dot(8, 6, 9, keyhole).Dot(7, 7, 9, keyhole).Dot(8, 7, 9, keyhole);
        s.Dot(3, 12, 6, gem).Dot(12, 12, 6, gem);
        return new VoxelModel("chest", "Treasure Chest", s.grid);
    }
}
