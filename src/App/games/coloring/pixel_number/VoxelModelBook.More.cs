using Engine.Voxels;

namespace Vantor.Games.PixelNumber;

public static partial class VoxelModelBook
{
    static VoxelModel Snowman()
    {
        var s = new VoxelSketch(12, 20, 12);
        Color snow = C("#F4FBFF"), shade = C("#CFE3F2"), hat = C("#2D2D38"), band = C("#E8304A"), carrot = C("#FF8A1F"), coal = C("#3B2B3A"), scarf = C("#1FB5A3");
        s.Ellipsoid(new Vector3(6f, 3.6f, 6f), new Vector3(5.4f, 3.8f, 5.4f), c => c.y == 0 ? shade : snow);
        s.Ellipsoid(new Vector3(6f, 9f, 6f), new Vector3(4.1f, 3.1f, 4.1f), snow);
        s.Ellipsoid(new Vector3(6f, 13.4f, 6f), new Vector3(3.2f, 2.7f, 3.2f), snow);
        s.Cylinder(6f, 6f, 3.9f, 11f, 12f, scarf);
        s.Cylinder(6f, 6f, 3.6f, 15f, 16f, hat);
        s.Cylinder(6f, 6f, 2.4f, 16f, 20f, c => c.y == 16 ? band : hat);
        s.Box(5, 13, 9, 7, 14, 12, carrot);
        s.Dot(4, 14, 8, coal).Dot(7, 14, 8, coal);
        s.Dot(6, 9, 10, coal).Dot(6, 7, 10, coal).Dot(6, 4, 11, coal);
        return new VoxelModel("snowman", "Snowman", s.grid);
    }

    static VoxelModel Strawberry()
    {
        var s = new VoxelSketch(14, 16, 14);
        Color berry = C("#F50029"), light = C("#FF3B5C"), seed = C("#FFE36E"), leaf = C("#43B049"), stem = C("#2E8A3A");
        s.Fill(p =>
        {
            // an egg that narrows to a point at the bottom
            float y = p.Y / 13f;
            float r = 6.6f * MathF.Sqrt(MathF.Max(0f, MathF.Sin(MathF.PI * MathF.Min(1f, y * 0.95f + 0.05f)))) * (0.55f + 0.45f * y);
            return p.Y < 13f && Sq(p.X - 7f) + Sq(p.Z - 7f) <= r * r;
        }, c => (c.x * 3 + c.y * 5 + c.z * 7) % 11 == 0 ? seed : c.y > 9 ? light : berry);
        s.Fill(p => p.Y > 12f && p.Y < 14f && Sq(p.X - 7f) + Sq(p.Z - 7f) <= 26f && (MathF.Abs(p.X - 7f) < 1.2f || MathF.Abs(p.Z - 7f) < 1.2f || p.Y < 13f), leaf);
        s.Box(6, 13, 6, 8, 16, 8, stem);
        return new VoxelModel("strawberry", "Strawberry", s.grid);
    }
}
