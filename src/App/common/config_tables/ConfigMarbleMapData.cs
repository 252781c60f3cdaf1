namespace Vantor.ConfigTables;

/// <summary>One marble-run level: its number (1 for the first), its object's name and the price of the next level.</summary>
public sealed class ConfigMarbleMapData
{
    public int level;
    public string prefabName = "";
    public double gold;
}
