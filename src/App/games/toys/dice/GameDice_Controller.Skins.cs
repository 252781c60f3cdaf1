using System.Globalization;
using System.Text;

namespace Vantor.Games.Dice;

public sealed partial class GameDice_Controller
{
    public const char CHAR_DATA_SPLITTER = ',';

    public List<SkinData> _listSkinData = new();
    public SkinData _defaultSkinData = new();
    public List<int>? _listOwnedSkinsData;
    [NonSerialized] readonly StringBuilder sbSkinData = new();

    /// <summary>
    /// The owned skin ids as saved, or null when nothing is saved. Pieces that are not whole numbers are logged
    /// and skipped, so a damaged list costs at most the skins it garbled.
    /// </summary>
    public List<int>? GetUserOwnedSkinsData()
    {
        var stored = GameDice_UserDataManager.GetStringData(GameDice_UserDataManager.KEY.OWNED_SKINS_LIST);
        if (string.IsNullOrEmpty(stored)) { _listOwnedSkinsData = null; return null; }
        var list = new List<int>();
        foreach (var piece in stored.Split(CHAR_DATA_SPLITTER))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) list.Add(id);
            else Debug.LogError($"Dice skins: saved owned list '{stored}' holds '{piece}', which is not a skin number; skipped.");
        }
        _listOwnedSkinsData = list;
        return list;
    }

    /// <summary>Whether the skin may be put on without an advert; the first skin is free whatever the saved list says.</summary>
    public bool IsSkinOwned(int id) => id == 0 || (GetUserOwnedSkinsData() is { } list && list.Contains(id));

    public void SaveNewSkinToUserData(int id) => MarkSkinOwned(id, save: true);

    /// <summary>Adds the skin to the owned list; without <paramref name="save"/> the list goes to disk with the next save.</summary>
    void MarkSkinOwned(int id, bool save)
    {
        var list = GetUserOwnedSkinsData() ?? new List<int>();
        if (!list.Contains(id)) list.Add(id);
        sbSkinData.Clear();
        foreach (var owned in list) sbSkinData.Append(owned.ToString(CultureInfo.InvariantCulture)).Append(CHAR_DATA_SPLITTER);
        if (sbSkinData.Length > 0) sbSkinData.Length--;
        GameDice_UserDataManager.SetStringData(GameDice_UserDataManager.KEY.OWNED_SKINS_LIST, sbSkinData.ToString(), save);
        _listOwnedSkinsData = list;
    }

    public int GetUserCurrentSkinIndex() => GameDice_UserDataManager.GetIntData(GameDice_UserDataManager.KEY.CURRENT_SKIN_INDEX, 0);

    /// <summary>Puts the saved skin on every die (an unknown saved id falls back to the free skin).</summary>
    public void UpdateSkinToAllDices()
    {
        int id = GetUserCurrentSkinIndex();
        if (id < 0 || id >= _listSkinData.Count)
        {
            Debug.LogError($"Dice skins: saved skin {id} does not exist; the first skin is used.");
            id = 0;
        }
        // what is put back on was saved already (or is what an empty save means): nothing for the disk to wait for
        ApplySkin(id, save: false);
    }

    /// <summary>Applies a skin to the dice and their sounds, marks it owned and current.</summary>
    public void ChangeSkin(int id) => ApplySkin(id, save: true);

    void ApplySkin(int id, bool save)
    {
        if (_listSkinData is null || id < 0 || id >= _listSkinData.Count) return;
        var skin = _listSkinData[id];
        DiceSkins.GiveSounds(skin, id);
        DiceSkins.GiveFaces(skin, id);
        var collide = skin.listCollideDiceSFX is { Count: > 0 } c ? c : _defaultSkinData.listCollideDiceSFX;
        var wall = skin.listCollideWallSFX is { Count: > 0 } w ? w : _defaultSkinData.listCollideWallSFX;
        SoundManager?.ChangeListPoolAudioByID(GameDice_SoundManager.SoundID.DiceCollision, collide);
        SoundManager?.ChangeListPoolAudioByID(GameDice_SoundManager.SoundID.DiceCollideWood, wall);
        SoundManager?.ChangeSFX(GameDice_SoundManager.SoundID.DiceFirstRoll, skin.firstRollSFX ?? _defaultSkinData.firstRollSFX);

        var materials = skin.Materials is { Length: > 0 } m ? m : _defaultSkinData.Materials;
        var mesh = skin.Mesh ?? _defaultSkinData.Mesh;
        foreach (var die in _listDices)
        {
            if (die is null || !die) continue;
            if (die.MeshRenderer is not null && materials is not null) die.MeshRenderer.sharedMaterials = materials;
            if (die.MeshFilter is not null && mesh is not null) die.MeshFilter.sharedMesh = mesh;
        }

        MarkSkinOwned(id, save: false);
        GameDice_UserDataManager.SetIntData(GameDice_UserDataManager.KEY.CURRENT_SKIN_INDEX, id, save: false);
        // one write for both (nothing is written when neither changed)
        if (save) PlayerPrefs.Save();
        _uiManager?.ActiveSkinBtn(id);
    }

    public void GenListSkinButtonsOnUI() => _uiManager?.GenListSkinButtonsOnUI(_listSkinData);
}
