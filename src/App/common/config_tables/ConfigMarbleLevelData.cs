namespace Vantor.ConfigTables;

/// <summary>The prices of the four marble-run purchases while a purchase counter equals <see cref="level"/>.</summary>
public sealed class ConfigMarbleLevelData
{
    public double level;
    public double addBall;
    public double addPin;
    public double addRoute;
    public double merge;
}
