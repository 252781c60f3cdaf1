namespace Vantor.ConfigTables;

/// <summary>The untyped base of every tuning table: a data asset that can be filled from CSV text and written back.</summary>
public class DataBaseConfig : EngineAsset
{
    /// <summary>Fills the table from CSV text (the base holds no records).</summary>
    public virtual void CreateBinaryFile(string csvText) { }

    public virtual void ImportData(string textData) { }

    /// <summary>Fills the table with records read ahead of it; false when they are not this table's kind (nothing changes).</summary>
    public virtual bool TakeRecords(object read) => false;

    /// <summary>The records as CSV text (the base has none).</summary>
    public virtual string GetCSVData() => "";
}
