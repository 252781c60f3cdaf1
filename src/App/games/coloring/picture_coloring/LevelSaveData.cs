namespace GamePictureColoring;

/// <summary>Progress of one picture: the regions coloured so far and whether it is finished or unlocked.</summary>
public sealed class LevelSaveData
{
    public HashSet<int> coloredRegions = new();
    public bool isCompleted;
    /// <summary>Raised on every lookup while the picture is in the unlocked set; never stored in the record itself.</summary>
    public bool isUnlocked;

    public Dictionary<string, object> ToJson() => new()
    {
        ["colored_regions"] = string.Join(";", coloredRegions),
        ["is_completed"] = isCompleted,
    };

    /// <summary>Reads a record; pieces that are not numbers are skipped with a warning rather than losing the rest.</summary>
    public static LevelSaveData FromJson(System.Text.Json.Nodes.JsonNode? node)
    {
        var data = new LevelSaveData();
        if (node is not System.Text.Json.Nodes.JsonObject o) return data;
        string text = Utilities.TextOf(o["colored_regions"]);
        foreach (var piece in text.Split(';'))
        {
            if (piece.Length == 0) continue;
            if (int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)) data.coloredRegions.Add(id);
            else Debug.LogWarning($"[LevelSaveData] FromJson | Skipping region id \"{piece}\" that is not a number.");
        }
        data.isCompleted = Utilities.BoolOf(o["is_completed"]);
        return data;
    }
}
