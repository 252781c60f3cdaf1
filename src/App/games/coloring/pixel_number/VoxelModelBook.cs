using Engine.Voxels;

namespace Vantor.Games.PixelNumber;

/// <summary>
/// The voxel models of the 3D scene, in strip order, made in code: the first, the heart, is the free one
/// (few colours and plenty of cubes for each). Faces and fronts look towards +z, where the camera stands.
/// </summary>
public static partial class VoxelModelBook
{
    static VoxelModel[]? s_all;

    public static IReadOnlyList<VoxelModel> All => s_all ??= new[]
    {
        Heart(), Mushroom(), Planet(), Duck(), House(), Rocket(), Cake(), CatHead(), Tree(), Car(), Chest(), Snowman(), Strawberry(),
    }.Concat(Pictures()).ToArray();

    // the pixel pictures small enough to stand as blocks (20 cubes a side at most, borders trimmed)
    static IEnumerable<VoxelModel> Pictures()
    {
        int made = 0;
        foreach (var id in new[] { "apple", "pear", "cherry", "strawberry", "banana", "watermelon", "tulip" })
        {
            var p = PixelPictureBook.All.FirstOrDefault(x => x.id == id);
            if (p is null) continue;
            var g = VoxelSketch.Extrude(p, 8);
            if (g.sizeX < 8 || g.sizeY < 8 || g.sizeX > 20 || g.sizeY > 20) continue;
            yield return new VoxelModel("block_" + id, p.title, g);
            if (++made == 3) yield break;
        }
    }

    static Color C(string hex) => Color.Hex(hex);

    static VoxelModel Heart()
    {
        var s = new VoxelSketch(16, 14, 10);
        Color red = C("#FF5FA2"), deep = C("#D6336C"), pink = C("#FFE0EC");
        s.Fill(p =>
        {
            // the classic heart curve in the xy plane, puffed in z by how deep inside the outline a point lies
            float x = (p.X - 8f) / 6.7f, y = (p.Y - 6.1f) / 5.7f;
            float f = Sq(x * x + y * y - 1f) * (x * x + y * y - 1f) - x * x * y * y * y;
            if (f > 0f) return false;
            float puff = MathF.Min(1f, MathF.Sqrt(MathF.Max(0f, -f)) * 3.2f);
            return MathF.Abs(p.Z - 5f) <= 1.6f + 3.4f * puff;
        }, c => c.z >= 7 && c.x >= 9 && c.x <= 12 && c.y >= 8 && c.y <= 10 ? pink : c.z <= 3 || c.y < 3 ? deep : red);
        return new VoxelModel("heart", "Heart", s.grid);
    }

    static VoxelModel Mushroom()
    {
        var s = new VoxelSketch(14, 14, 14);
        Color stem = C("#FFF1DC"), stemShade = C("#EBD2B0"), cap = C("#FF4A4A"), spot = C("#FFFFFF"), gill = C("#E8B48A");
        s.Cylinder(7f, 7f, 3.1f, 0f, 7.5f, c => c.y < 2 ? stemShade : stem);
        s.Ellipsoid(new Vector3(7f, 7.5f, 7f), new Vector3(6.9f, 6.4f, 6.9f), c =>
        {
            if (c.y < 8) return c.y == 7 ? gill : null;
            bool dot = VoxelSketch.Hash(new VoxelCell(c.x / 3, c.y / 3, c.z / 3), 7) > 0.62f;
            return dot ? spot : cap;
        });
        return new VoxelModel("mushroom", "Mushroom", s.grid);
    }

    static VoxelModel Planet()
    {
        var s = new VoxelSketch(16, 16, 16);
        Color sea = C("#2F86E8"), deep = C("#1C5FBF"), land = C("#4CC26A"), hill = C("#2E9A4F"), ice = C("#F4FBFF"), sand = C("#F6D37A");
        s.Ellipsoid(new Vector3(8f), new Vector3(7.7f), c =>
        {
            if (c.y >= 14 || c.y <= 1) return ice;
            float n = VoxelSketch.Hash(new VoxelCell(c.x / 3, c.y / 3, c.z / 3), 3);
            if (n > 0.72f) return hill;
            if (n > 0.5f) return land;
            if (n > 0.45f) return sand;
            return VoxelSketch.Hash(c, 5) > 0.8f ? deep : sea;
        });
        return new VoxelModel("planet", "Planet", s.grid);
    }

    static VoxelModel Duck()
    {
        var s = new VoxelSketch(14, 15, 16);
        Color yellow = C("#FFD23F"), wing = C("#F5B800"), beak = C("#FF8A1F"), eye = C("#2A2235"), shine = C("#FFFFFF");
        s.Ellipsoid(new Vector3(7f, 4.6f, 7f), new Vector3(6.2f, 4.4f, 6.8f), c => c.x <= 1 || c.x >= 12 ? wing : yellow);
        s.Ellipsoid(new Vector3(7f, 10.5f, 10f), new Vector3(3.9f, 3.9f, 3.9f), yellow);
        s.Box(5, 9, 13, 9, 11, 16, beak);
        s.Dot(5, 11, 13, eye).Dot(8, 11, 13, eye).Dot(5, 12, 13, shine).Dot(8, 12, 13, shine);
        s.Box(5, 5, 0, 9, 9, 2, wing);
        return new VoxelModel("duck", "Rubber Duck", s.grid);
    }

    static VoxelModel House()
    {
        var s = new VoxelSketch(14, 15, 12);
        Color wall = C("#FFF1DC"), roof = C("#E8504A"), roofDark = C("#B8322F"), door = C("#8A5A3C"), glass = C("#8FD3FF"), frame = C("#FFFFFF"), chimney = C("#9A9AA8"), grass = C("#5CCB5F");
        s.Box(-1, -1, -1, 14, 1, 12, grass);
        s.Box(1, 0, 1, 13, 8, 11, wall);
        s.Fill(p => p.Y > 8 && p.Y < 15 && MathF.Abs(p.X - 7f) <= 7.2f - (p.Y - 8f) && p.Z > 0 && p.Z < 12, c => (c.y & 1) == 0 ? roof : roofDark);
        s.Box(10, 9, 3, 12, 15, 5, chimney);
        s.Box(5, 0, 10, 9, 6, 11, door);
        s.Box(1, 3, 10, 4, 6, 11, glass).Box(10, 3, 10, 13, 6, 11, glass);
        s.Box(2, 2, 10, 3, 7, 11, frame).Box(11, 2, 10, 12, 7, 11, frame);
        return new VoxelModel("house", "Cottage", s.grid);
    }
}
