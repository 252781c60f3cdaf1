namespace GamePictureColoring;

/// <summary>
/// The game's twelve pictures, drawn in code as a colouring book's line art would be: the first four free, the
/// rest unlocked by a rewarded advert. Every picture is 640 pixels a side, shown one and a half times enlarged.
/// </summary>
public static partial class PictureBook
{
    public const int Side = 640;
    public const float MinZoom = 1.5f;

    static Vector2 V(float x, float y) => new(x, y);

    public static IReadOnlyList<PictureDefinition> All { get; } = new List<PictureDefinition>
    {
        new("flower_bouquet", "Flower Bouquet", false, MinZoom, Bouquet),
        new("fish", "Fish", false, MinZoom, Fish),
        new("owl", "Owl", false, MinZoom, Owl),
        new("house", "House", false, MinZoom, House),
        new("mandala", "Mandala", true, MinZoom, Mandala),
        new("butterfly", "Butterfly", true, MinZoom, Butterfly),
        new("car", "Car", true, MinZoom, Car),
        new("cupcake", "Cupcake", true, MinZoom, Cupcake),
        new("sailboat", "Sailboat", true, MinZoom, Sailboat),
        new("cat", "Cat", true, MinZoom, Cat),
        new("rocket", "Rocket", true, MinZoom, Rocket),
        new("tree", "Tree", true, MinZoom, Tree),
    };
}
