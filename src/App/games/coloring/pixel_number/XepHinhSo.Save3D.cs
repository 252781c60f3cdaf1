namespace Vantor.Games.PixelNumber;

public sealed partial class XepHinhSo
{
    /// <summary>Writes the painted cubes of the model shown: one line, a JSON array of their ids.</summary>
    public void Save3DData()
    {
        if (TutorialRunning || id == "") return;
        try
        {
            Directory.CreateDirectory(saveTexturePath);
            var path = CubeListPath(id);
            var tmp = path + ".tmp";
            File.WriteAllText(tmp, PixelSaveText.Write(pixel3DSaveData) + "\n", new System.Text.UTF8Encoding(false));
            File.Move(tmp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[XepHinhSo] painted cubes of \"{id}\" could not be written ({e.Message})");
        }
    }

    /// <summary>Reads the painted cubes of the model shown; an unreadable list is kept aside and the model starts afresh.</summary>
    public void Read3DData()
    {
        var path = CubeListPath(id);
        if (!File.Exists(path)) return;
        try
        {
            var text = File.ReadAllText(path);
            if (PixelSaveText.TryReadIds(text.Trim(), out var ids, out var error) && ids is not null)
            {
                pixel3DSaveData.Clear();
                foreach (var s in ids) if (!string.IsNullOrEmpty(s)) pixel3DSaveData.Add(s);
                return;
            }
            Debug.LogError($"[XepHinhSo] painted cubes of \"{id}\" could not be read ({error}); the model starts afresh");
            File.Copy(path, path + ".unreadable", true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[XepHinhSo] painted cubes of \"{id}\" could not be read ({e.Message})");
        }
    }
}
