namespace Vantor.CubeCut;

/// <summary>
/// Slice templates, turned so their x axis points out of the block's front. A crumbly slice is a grid of soft
/// pieces held in place, the top ones first in line; a conveyor slice is one slab whose break is a clip.
/// Every slice shows its front face, the one the knife bares, in a deeper shade of its material.
/// </summary>
public sealed class SliceModels
{
    public const float Gap = 0.003f;
    static readonly Quaternion FrontOut = Quaternion.Euler(0f, 90f, 0f);
    readonly Material _placeholder = Material.Lit(Color.white, 0.3f);

    public PhysicsCubePiece Crumbly(string name, float thickness, int rows, int columns, Material? layer, float mass)
    {
        var root = Prefab.Create(name, go =>
        {
            go.transform.rotation = FrontOut;
            float h = SandCutBlocks.Height / rows, w = SandCutBlocks.Width / columns;
            var mesh = Box(new Vector3(thickness - Gap, h - Gap, w - Gap), Math.Min(0.04f, thickness * 0.2f), 2);
            var face = Box(new Vector3(0.004f, h - Gap * 2f, w - Gap * 2f), 0.002f, 1);
            var bodies = new List<Rigidbody>();
            var skins = new List<Renderer>();
            var faces = new List<Renderer>();
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    var chunk = new GameObject($"Piece {r}.{c}");
                    chunk.transform.SetParent(go.transform, false);
                    chunk.transform.localPosition = new Vector3(0f, SandCutBlocks.Height / 2f - (r + 0.5f) * h, (c + 0.5f) * w - SandCutBlocks.Width / 2f);
                    chunk.AddComponent<MeshFilter>().sharedMesh = mesh;
                    var skin = chunk.AddComponent<MeshRenderer>();
                    bool plain = layer is not null && r % 2 == 1;
                    skin.sharedMaterial = plain ? layer! : _placeholder;
                    if (!plain) skins.Add(skin);
                    var body = chunk.AddComponent<Rigidbody>();
                    body.mass = mass;
                    body.isKinematic = true;
                    chunk.AddComponent<BoxCollider>().size = new Vector3(thickness - Gap, h - Gap, w - Gap);
                    bodies.Add(body);
                    var f = Face(chunk.transform, face, thickness);
                    if (!plain) faces.Add(f);
                }
            go.AddComponent<ResetableMonoBehavior>();
            var piece = go.AddComponent<PhysicsCubePiece>();
            piece.rigidbodies = bodies.ToArray();
            piece.skinRenderer = skins.FirstOrDefault();
            piece.skinRenderers = skins.ToArray();
            piece.cutFaceRenderers = faces.ToArray();
            piece.forceLocalDirection = new Vector3(10f, 0f, 3f);
            piece.MeasureThickness();
            piece.thickness = thickness;
        });
        return root.GetComponent<PhysicsCubePiece>()!;
    }

    public AnimationCubePiece Slab(string name, float thickness, AnimatorController controller)
    {
        var root = Prefab.Create(name, go =>
        {
            go.transform.rotation = FrontOut;
            var model = new GameObject(SliceClips.Model);
            model.transform.SetParent(go.transform, false);
            var holder = new GameObject("Slab");
            holder.transform.SetParent(model.transform, false);
            holder.AddComponent<MeshFilter>().sharedMesh = Box(new Vector3(thickness - Gap, SandCutBlocks.Height, SandCutBlocks.Width), 0.05f, 3);
            var skin = holder.AddComponent<MeshRenderer>();
            skin.sharedMaterial = _placeholder;
            var face = Face(holder.transform, Box(new Vector3(0.004f, SandCutBlocks.Height - 0.06f, SandCutBlocks.Width - 0.06f), 0.002f, 1), thickness);
            go.AddComponent<ResetableMonoBehavior>();
            go.AddComponent<Animator>().runtimeAnimatorController = controller;
            go.AddComponent<AnimationCubePieceAnimationHandler>();
            var piece = go.AddComponent<AnimationCubePiece>();
            piece.skinRenderer = skin;
            piece.skinRenderers = new Renderer[] { skin };
            piece.cutFaceRenderers = new[] { face };
            piece.thickness = thickness;
        });
        return root.GetComponent<AnimationCubePiece>()!;
    }

    // the blocks' slices come in a few sizes only: every slice of a size shares one mesh in the scene (they were shaped
    // a slice at a time, two thirds of the blocks' opening)
    static Mesh Box(Vector3 size, float radius, int segments) => MeshCache.Shared(
        FormattableString.Invariant($"sand cut/box {size.X:R} {size.Y:R} {size.Z:R} {radius:R} {segments}"),
        () => RoundedBoxMesh.Create(size, radius, segments));

    static Renderer Face(Transform chunk, Mesh mesh, float thickness)
    {
        var f = new GameObject("Cut Face");
        f.transform.SetParent(chunk, false);
        f.transform.localPosition = new Vector3((thickness - Gap) / 2f + 0.001f, 0f, 0f);
        f.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = f.AddComponent<MeshRenderer>();
        r.shadowCastingMode = ShadowCastingMode.Off;
        return r;
    }
}
