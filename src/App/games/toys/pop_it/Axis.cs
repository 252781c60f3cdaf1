namespace PopIt4;

/// <summary>The local axis a single-sided dome mirrors along when it pops.</summary>
public enum Axis
{
    X = 1,
    Y = 2,
    Z = 3,
}
