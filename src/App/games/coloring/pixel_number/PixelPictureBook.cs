namespace Vantor.Games.PixelNumber;

/// <summary>
/// The pictures of the game, in strip order: fruit, animals, vehicles, flowers and food taking turns. The
/// first, the apple, is free and small, with a few colours and plenty of pixels for each.
/// </summary>
public static partial class PixelPictureBook
{
    static PixelPicture[]? s_all;

    // built on first use: the pictures are fields of the other parts of this class, set up in file order
    public static IReadOnlyList<PixelPicture> All => s_all ??= new[]
    {
        Apple, Cat, Car, Tulip, Icecream, Cherry, Puppy, Rocket, Sunflower, Cupcake, Strawberry, Fish, Boat, Rose,
        Donut, Watermelon, Bird, Balloon, Daisy, Burger, Pear, Frog, Bus, Pizza, Banana, Pig, Cake, Bunny, Owl,
        Turtle, Bee,
    };
}
