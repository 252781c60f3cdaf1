/*
 * Redraws the skins of shapes already on the board: each one draws a skin, or two, from a shared
 * working pool, and its halves load the materials.
 */
namespace Match2;

public sealed partial class Match2ShapeController
{
    public Match2SkinData? GetSkin(IReadOnlyList<Match2SkinData> skins, bool updateRandomWeights) => Match2SkinPicker.Pick(skins, updateRandomWeights);

    /// <summary>Dresses the shapes on the board again from the skins in use (after an unlock).</summary>
    public void UpdateShapeSkin(Match2SpawnShapePoint? levelData, IReadOnlyList<Match2SkinData> skins)
    {
        bool noRepeat = levelData is not null && levelData && levelData.preventDuplicateMaterial;
        // A copy, because Draw removes entries and the caller's list must stay whole.
        var pool = new List<Match2SkinData>(skins);
        foreach (var shape in shapeList)
            if (shape && shape.isSkinChangeable && !shape.isAddForce) DressShape(shape, pool, skins, noRepeat, !shape.isSameMaterial);
    }

    void DressShape(Match2ObjectController shape, List<Match2SkinData> pool, IReadOnlyList<Match2SkinData> skins, bool noRepeat, bool twoSkins)
    {
        var left = Draw(pool, skins, noRepeat);
        if (left is null) return;
        var right = left;
        // An empty second draw falls back to the left skin, so both halves still get dressed.
        if (twoSkins) right = Draw(pool, skins, noRepeat) ?? left;
        Load(shape.objectLeft, left);
        Load(shape.objectRight, right);
    }

    Match2SkinData? Draw(List<Match2SkinData> pool, IReadOnlyList<Match2SkinData> skins, bool noRepeat)
    {
        // With noRepeat and three skins, the fourth draw refills the pool, so repeats begin only
        // after all were used.
        if (pool.Count == 0) pool.AddRange(skins);
        var skin = GetSkin(pool, true);
        if (skin is not null && noRepeat) pool.Remove(skin);
        return skin;
    }

    void Load(Transform? half, Match2SkinData skin)
    {
        var r = half is not null && half ? half.GetComponent<Match2ShapeSkinRenderer>() : null;
        // Only HDR skins get the probe anchor; others pass null.
        r?.LoadMaterial(skin.material, skin.isHDR ? probeHDRAnchor : null);
    }
}
