namespace Vantor.Games.Darts;

/// <summary>One dart look: the flights' colours, the barrel's metal and the shaft.</summary>
public sealed class DartLook
{
    public string Name = "";
    public Color Flight, Stripe, Barrel, Shaft;
    public float Shine = 0.85f;

    static Color H(string hex) => Color.Hex(hex);

    public static readonly DartLook[] All =
    {
        new() { Name = "Classic", Flight = H("#E53935"), Stripe = H("#FFFFFF"), Barrel = H("#8C939B"), Shaft = H("#1E1E22") },
        new() { Name = "Royal", Flight = H("#1E5BD8"), Stripe = H("#FFD23F"), Barrel = H("#8E959E"), Shaft = H("#F2F2F2") },
        new() { Name = "Emerald", Flight = H("#16A35A"), Stripe = H("#101613"), Barrel = H("#E0AE4A"), Shaft = H("#0F6B3B"), Shine = 0.9f },
        new() { Name = "Blaze", Flight = H("#FF7A1A"), Stripe = H("#FFE14D"), Barrel = H("#3C3F45"), Shaft = H("#FF7A1A"), Shine = 0.75f },
        new() { Name = "Amethyst", Flight = H("#8A3FE0"), Stripe = H("#FF8AD0"), Barrel = H("#DB9F8C"), Shaft = H("#5B249E"), Shine = 0.9f },
        new() { Name = "Ice", Flight = H("#35C7E8"), Stripe = H("#FFFFFF"), Barrel = H("#EEF2F6"), Shaft = H("#9FB3C2"), Shine = 0.95f },
    };
}
