namespace GamePictureColoring;

/// <summary>Something the save manager writes to a file of its own.</summary>
public interface ISaveable
{
    string SaveId { get; }
    bool ShouldSave { get; set; }
    Dictionary<string, object> Save();
}
