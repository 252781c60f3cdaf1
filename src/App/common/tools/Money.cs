namespace Vantor.Common.Tools;

/// <summary>An amount of money, kept to two decimals (midpoint away from zero).</summary>
public readonly struct Money
{
    public decimal Value { get; }

    public Money(decimal value) { Value = Math.Round(value, 2, MidpointRounding.AwayFromZero); }
    public Money(Money other) { Value = other.Value; }

    public static implicit operator Money(decimal v) => new(v);
    public static implicit operator decimal(Money m) => m.Value;
    public override string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Marks a field as shown but not editable by tools; nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute { }
