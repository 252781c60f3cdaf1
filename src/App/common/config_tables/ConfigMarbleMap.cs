namespace Vantor.ConfigTables;

/// <summary>The marble-run level table: one row per level, keyed by the level number.</summary>
public sealed class ConfigMarbleMap : ConfigData<ConfigMarbleMapData>
{
    public override void AddKeySort() => OnAddKeySort(new ConfigComparePrimaryKey<ConfigMarbleMapData>("level"));
}
