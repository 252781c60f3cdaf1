using Core.Utility;

namespace Game21;

/// <summary>
/// Turns the toy descriptions into item templates: a body with its collider and weight, the primitives under it,
/// the value record and the knock controller; one set of unit meshes serves every toy.
/// </summary>
public sealed class ItemModels
{
    // plain arrays, not dictionaries keyed by the shape or by (colour, gloss): a collection over this game's own value
    // types has no ahead-of-time code, and compiling it held up the first opening of the run
    readonly Mesh[] _meshes = new Mesh[(int)PartShape.Gem + 1]; // the gem is the last shape
    (Color colour, float gloss, Material material)[] _materials = new (Color, float, Material)[32];
    int _materialCount;

    public ItemModels()
    {
        // one mesh a shape for every toy of the visit
        _meshes[(int)PartShape.Ball] = MeshCache.Shared("trade it/ball", () => PrimitiveMeshes.Sphere(0.5f, 20, 14));
        _meshes[(int)PartShape.Box] = MeshCache.Shared("trade it/box", () => RoundedBoxMesh.Create(Vector3.One, 0.12f, 2));
        _meshes[(int)PartShape.Can] = MeshCache.Shared("trade it/can", () => PrimitiveMeshes.Cylinder(0.5f, 1f, 20));
        _meshes[(int)PartShape.Pill] = MeshCache.Shared("trade it/pill", () => PrimitiveMeshes.Capsule(0.5f, 2f, 16, 10));
        _meshes[(int)PartShape.Ring] = MeshCache.Shared("trade it/ring", () => PrimitiveMeshes.Torus(0.38f, 0.12f, 24, 10));
        _meshes[(int)PartShape.Cone] = MeshCache.Shared("trade it/cone", () => PrimitiveMeshes.Frustum(0.34f, 0.5f, 1f, 20));
        _meshes[(int)PartShape.Point] = MeshCache.Shared("trade it/point", () => PrimitiveMeshes.Frustum(0.5f, 0f, 1f, 20));
        _meshes[(int)PartShape.Gem] = MeshCache.Shared("trade it/gem", () => PrimitiveMeshes.Frustum(0.5f, 0.32f, 1f, 8));
    }

    public ContentData Content(TradeItem toy, string game)
    {
        var template = Template(toy);
        var item = new ContentData(game, toy.Id, toy.Ads, ContentType.NormalAds, template, ItemIcons.Icon(toy))
        {
            optionalAssets = new EngineAsset[] { new DealItem(toy.Value, toy.Name) },
        };
        return item;
    }

    GameObject Template(TradeItem toy) => Prefab.Create("trade_it_" + toy.Id, root =>
    {
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var rb = body.AddComponent<Rigidbody>();
        rb.mass = toy.Mass;
        rb.isKinematic = true;
        var (centre, size) = Extent(toy.Parts);
        var box = body.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
        body.AddComponent<ColliderEventsCallback>();
        Renderer? first = null;
        for (int i = 0; i < toy.Parts.Length; i++)
        {
            var r = Part(body.transform, toy.Parts[i], i);
            first ??= r;
        }
        root.AddComponent<ResetableMonoBehavior>();
        var controller = root.AddComponent<DealItemController>();
        controller.mainRenderer = first;
        controller.MeasureVolume();
    });

    MeshRenderer Part(Transform parent, ItemPart part, int index)
    {
        var go = new GameObject(part.Shape + " " + index);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = part.At;
        go.transform.localRotation = part.Rotation;
        go.transform.localScale = part.Shape == PartShape.Pill ? new Vector3(part.Size.X, part.Size.Y / 2f, part.Size.Z) : part.Size;
        go.AddComponent<MeshFilter>().sharedMesh = _meshes[(int)part.Shape];
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = MaterialOf(part.Colour, part.Gloss);
        return r;
    }

    Material MaterialOf(Color colour, float gloss)
    {
        for (int i = 0; i < _materialCount; i++)
        {
            ref var k = ref _materials[i];
            if (k.gloss == gloss && k.colour.r == colour.r && k.colour.g == colour.g && k.colour.b == colour.b && k.colour.a == colour.a) return k.material;
        }
        var m = Material.Lit(colour, gloss);
        if (gloss > 0.85f) m.SetFloat("_SpecularStrength", 0.8f);
        if (_materialCount == _materials.Length)
        {
            var more = new (Color, float, Material)[_materials.Length * 2];
            Array.Copy(_materials, more, _materialCount);
            _materials = more;
        }
        _materials[_materialCount++] = (colour, gloss, m);
        return m;
    }

    /// <summary>A ring's tube is a quarter of its nominal height.</summary>
    static Vector3 SolidSize(ItemPart p) => p.Shape == PartShape.Ring ? new Vector3(p.Size.X, p.Size.Y * 0.24f, p.Size.Z) : p.Size;

    /// <summary>The box around every part, in the body's frame: the item's collider.</summary>
    public static (Vector3 centre, Vector3 size) Extent(ItemPart[] parts)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in parts)
        {
            var rot = p.Rotation;
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f) * SolidSize(p);
                var at = p.At + Vector3.Transform(corner, rot);
                min = Vector3.Min(min, at);
                max = Vector3.Max(max, at);
            }
        }
        return ((min + max) / 2f, max - min);
    }
}
