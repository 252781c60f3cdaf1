using Vantor.Kit;

namespace Vantor.CubeCut;

/// <summary>Block templates from their descriptions: the row's variant, its slice templates and material sets.</summary>
public sealed class BlockModels
{
    readonly SliceModels _slices = new();
    readonly AnimatorController _slabClips = SliceClips.Create(SandCutBlocks.Height);

    public ContentData Content(BlockKind kind, string game) => Content(kind, Template(kind), game);

    /// <summary>The row's variant of a block whose template is built already (its swatch must be painted by now).</summary>
    public ContentData Content(BlockKind kind, GameObject template, string game)
        => new(game, kind.Id, kind.Ads, ContentType.NormalAds, template, SandCutArt.Swatch(kind));

    /// <summary>The block's template: its slices and material sets, kept out of the scene.</summary>
    public GameObject Template(BlockKind kind) => Prefab.Create("sand_cut_" + kind.Id, go =>
    {
        var sets = kind.Sets.Select(set => new CutableCubePool.CutableCubeSkin
        {
            Materials = set.Select(hex => Skin(hex, kind.Gloss)).ToArray(),
        }).ToArray();
        CutableCubePool pool;
        if (kind.Conveyor)
        {
            var conveyor = go.AddComponent<AnimationCubePool>();
            conveyor._movePerFrame = kind.MovePerFrame;
            conveyor.cutableCubePieceTemplates = new CutableCubePiece[] { _slices.Slab(kind.Id + " slab", 0.3f, _slabClips) };
            conveyor._isLoopable = true;
            conveyor._pieceCount = kind.Slices;
            pool = conveyor;
        }
        else
        {
            var row = go.AddComponent<PhysicsCubePool>();
            var layer = kind.Layer is { } l ? Material.Lit(Color.Hex(l), 0.15f) : null;
            float t = 0.26f;
            // a few thicknesses, so a row does not look machine-made
            row.cutableCubePieceTemplates = Enumerable.Range(0, kind.Slices)
                .Select(i => (CutableCubePiece)_slices.Crumbly($"{kind.Id} slice {i}", t + (i % 3 - 1) * 0.03f, kind.Rows, 2, layer, 0.25f)).ToArray();
            row._isLoopable = false;
            row._pieceCount = kind.Slices;
            pool = row;
        }
        pool._allSkins = sets;
        pool.grains = Grains(go.transform, Color.Hex(kind.Sets[0][0]), kind.Conveyor);
    });

    /// <summary>Matte blocks lose their highlight, so sand and clay read as dry and soft.</summary>
    static Material Skin(string hex, float gloss)
    {
        var m = Material.Lit(Color.Hex(hex), gloss);
        if (gloss < 0.3f) m.SetFloat("_SpecularStrength", 0.05f);
        return m;
    }

    /// <summary>Fine grains that spill where a piece breaks away.</summary>
    static ParticleSystem Grains(Transform block, Color colour, bool smooth)
        => ParticleBursts.Create("Grains", block, colour, new Vector2(0.4f, 0.8f), new Vector2(0.3f, 1.2f),
            smooth ? new Vector2(0.03f, 0.05f) : new Vector2(0.04f, 0.08f), 1.2f, 200, 0.12f);
}
