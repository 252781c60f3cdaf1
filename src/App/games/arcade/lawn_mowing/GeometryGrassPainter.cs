namespace Vantor.CutGrass2;

/// <summary>The saved settings and strokes of the grass-painting tool used while laying out gardens; nothing runs in play.</summary>
public sealed class GeometryGrassPainter : Component
{
    public Mesh? mesh;
    public MeshFilter? filter;
    public List<Vector3> positions = new();
    public List<Color> colors = new();
    public List<int> indicies = new();
    public List<Vector3> normals = new();
    public List<Vector2> length = new();
    public Color AdjustedColor = Color.white;
    public int grassLimit = 50000;
    public int toolbarInt;
    public bool painting, removing, editing;
    public float sizeWidth = 1f, sizeLength = 1f, density = 1f, normalLimit = 1f;
    public float rangeR, rangeG, rangeB;
    public LayerMask hitMask = 1, paintMask = 1;
    public float brushSize;
    public Vector3 lastPosition, mousePos, hitPos, hitPosGizmo, hitNormal;
    public int i, indi;
}
