namespace Vantor.ConfigTables;

/// <summary>The marble-run price table, keyed by the value of a purchase counter.</summary>
public sealed class ConfigMarbleLevel : ConfigData<ConfigMarbleLevelData>
{
    public override void AddKeySort() => OnAddKeySort(new ConfigComparePrimaryKey<ConfigMarbleLevelData>("level"));
}
