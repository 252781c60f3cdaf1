namespace Vantor.Games.Breakable;

/// <summary>
/// A soft pool of shade under a breakable or a shard, on whatever it is over: the floor, or the top of the side
/// table while it is above it. It widens and fades as the thing rises, so a piece held high still shows where it
/// will land. Stands in for the sun's shadow map, whose hard-edged copies slid across the floor.
/// </summary>
public sealed class ContactShadow : Component
{
    public BlobShadow? blob;
    public float floorY;
    /// <summary>A surface over the floor (the table top): its middle and half size on the ground, and its height.</summary>
    public Vector2 shelfCentre, shelfHalf;
    public float shelfY = float.NaN;

    protected override void LateUpdate()
    {
        if (blob is null || !blob) return;
        var p = transform.position;
        float ground = floorY;
        if (!float.IsNaN(shelfY) && p.Y > shelfY - 0.05f
            && MathF.Abs(p.X - shelfCentre.X) <= shelfHalf.X && MathF.Abs(p.Z - shelfCentre.Y) <= shelfHalf.Y)
            ground = shelfY;
        blob.groundHeight = ground + 0.006f;
    }

    /// <summary>Puts a shadow <paramref name="size"/> across under <paramref name="thing"/>, following it onto the table.</summary>
    public static ContactShadow Add(GameObject thing, float size, float floorY, float opacity = 0.5f, float fadeHeight = 6f)
    {
        var shadow = thing.AddComponent<ContactShadow>();
        shadow.blob = Blob(thing, size, floorY, opacity, fadeHeight);
        shadow.floorY = floorY;
        return shadow;
    }

    /// <summary>
    /// Only the soft shadow, always on the floor: enough for the many short-lived shards. One that lands on the table
    /// top leaves its shade under the table, where the top hides it.
    /// </summary>
    public static BlobShadow Blob(GameObject thing, float size, float floorY, float opacity, float fadeHeight)
    {
        var go = new GameObject("Contact Shadow");
        go.transform.SetParent(thing.transform, false);
        var blob = go.AddComponent<BlobShadow>();
        blob.size = size;
        blob.opacity = opacity;
        blob.fadeHeight = fadeHeight;
        blob.color = new Color(0.2f, 0.13f, 0.1f);
        blob.groundHeight = floorY + 0.006f;
        // the room's light comes from the upper left, in front: the shade falls a little right and back
        blob.offset = new Vector2(0.06f, 0.08f) * size;
        return blob;
    }

    public ContactShadow Over(Vector3 topCentre, Vector2 half)
    {
        shelfCentre = new Vector2(topCentre.X, topCentre.Z);
        shelfHalf = half;
        shelfY = topCentre.Y;
        return this;
    }
}
