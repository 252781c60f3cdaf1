namespace Vantor.Games.PixelNumber;

public sealed partial class XepHinhSo
{
    string AdsKey => keySaveData + "_Ads";
    string SelectedKey => keySaveData + "_Selected";

    /// <summary>Reads the document and the unlock flags against the table, writing back what had to be mended.</summary>
    public void ReadSavedState()
    {
        // a plain loop: a query over the table's (id, data) pairs is generic code of its own, compiled at the first visit
        var ids = new List<string>(paramDic.Count);
        foreach (var (pictureId, _) in paramDic) ids.Add(pictureId);
        string? doc = PlayerPrefs.HasKey(keySaveData) ? PlayerPrefs.GetString(keySaveData) : null;
        string? flags = PlayerPrefs.HasKey(AdsKey) ? PlayerPrefs.GetString(AdsKey) : null;
        var r = PixelSaveRules.Read(keySaveData, ids, doc, flags);
        foreach (var p in r.problems) Debug.LogError(p);
        // an unreadable document is kept aside rather than lost under the fresh one
        if (doc is not null && r.problems.Any(p => p.Contains("could not be read"))) PlayerPrefs.SetString(keySaveData + "_Unreadable", doc);
        userDatas = r.document;
        isUnlocked = r.unlocked;
        if (r.storeDocument) SaveData();
        if (r.storeFlags) SetAdsData();
    }

    public void SaveData() => PlayerPrefs.SetString(keySaveData, PixelSaveText.Write(userDatas));

    public void SavePixelArtData()
    {
        var rec = userDatas.pixelNumberDatas.FirstOrDefault(d => d.id == id);
        if (rec is not null) rec.isPaited = true;
        SaveData();
    }

    public void SetAdsData() => PlayerPrefs.SetString(AdsKey, PixelSaveRules.WriteFlags(isUnlocked));

    public bool IsUnlockedAt(int index) => index >= 0 && index < isUnlocked.Length && isUnlocked[index];

    public void Unlock(int index)
    {
        if (index < 0) return;
        if (index >= isUnlocked.Length) Array.Resize(ref isUnlocked, index + 1);
        isUnlocked[index] = true;
    }

    public string GetSelectedId() => PlayerPrefs.GetString(SelectedKey, "");

    string ImagePath(string pictureId) => saveTexturePath + keySaveData + "_" + pictureId + ".png";
    string CubeListPath(string pictureId) => saveTexturePath + keySaveData + "_" + pictureId + ".txt";
    /// <summary>The progress file of a picture of the kind now shown.</summary>
    string ProgressPath(string pictureId) => hasModel3D ? CubeListPath(pictureId) : ImagePath(pictureId);

    public bool HasSaveData(string pictureId) => File.Exists(ProgressPath(pictureId));

    /// <summary>
    /// The progress image of a picture: the saved one, or a copy of its grey picture when there is none or the
    /// file cannot be read or no longer fits the picture.
    /// </summary>
    public Texture2D GetTexture(string pictureId)
    {
        var grey = Entry(pictureId)?.spriteModelGray?.texture;
        int w = grey?.width ?? 1, h = grey?.height ?? 1;
        var path = ImagePath(pictureId);
        if (File.Exists(path))
        {
            var t = new Texture2D(w, h) { name = pictureId + " progress", filterMode = FilterMode.Point };
            try
            {
                if (t.LoadImage(File.ReadAllBytes(path)) && t.width == w && t.height == h) return t;
                Debug.LogError($"[XepHinhSo] progress of \"{pictureId}\" is not a picture of {w}x{h}; starting it afresh");
            }
            catch (IOException e) { Debug.LogError($"[XepHinhSo] progress of \"{pictureId}\" could not be read ({e.Message})"); }
        }
        var copy = new Texture2D(w, h) { name = pictureId + " progress", filterMode = FilterMode.Point };
        if (grey is not null) copy.SetPixels32(grey.RawPixels);
        copy.Apply();
        return copy;
    }

    public void SaveTexture(Texture2D texture, string pictureId)
    {
        if (TutorialRunning || !canSaveTexture) return;
        try
        {
            Directory.CreateDirectory(saveTexturePath);
            var path = ImagePath(pictureId);
            var tmp = path + ".tmp";
            File.WriteAllBytes(tmp, texture.EncodeToPNG());
            File.Move(tmp, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[XepHinhSo] progress of \"{pictureId}\" could not be written ({e.Message})");
            return;
        }
        RaiseTextureSaved(pictureId);
    }

    public void RemoveSaveTexture(string pictureId)
    {
        var path = ProgressPath(pictureId);
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogError($"[XepHinhSo] {e.Message}"); }
        RaiseTextureSaved(pictureId);
    }

    public void RePlayPixelArt(string pictureId)
    {
        var rec = userDatas.pixelNumberDatas.FirstOrDefault(d => d.id == pictureId);
        if (rec is not null) rec.isPaited = false;
        SaveData();
        RemoveSaveTexture(pictureId);
    }

    /// <summary>The progress pixel under a triangle of a block (clear while no 2D picture is loaded).</summary>
    public Color GetColor(int blockIndex, int index)
    {
        if (textureSaved is null || textureModel is null) return Color.clear;
        var (x, y) = new BlockLayout(textureModel.width, textureModel.height).PixelOf(blockIndex, index);
        return textureSaved.GetPixel(x, y);
    }

    public void SetSaveTextureColor(int blockIndex, int triangleIndex)
    {
        if (textureSaved is null || textureModel is null || textureModelGray is null) return;
        var layout = new BlockLayout(textureModel.width, textureModel.height);
        var (x, y) = layout.PixelOf(blockIndex, triangleIndex);
        var p = textureModel.GetPixel(x, y);
        textureSaved.SetPixel(x, y, ProgressColour.Painted(p, textureModelGray.GetPixel(x, y)));
        textureSaved.Apply();
        canSaveTexture = true;
    }
}
