/*
 * Builds the picker for a game's items and keeps a single button marked as selected. InitButtons
 * fills the map from item to button, and each button reports back through OnSelected, which moves
 * the marker and raises OnContentSelectEvent. A selection made in code goes through SelectContent
 * and the same button path, so adverts and downloads apply there too. The first completed download
 * among the items is spread to all of them.
 */
using Engine.UI;

namespace Vantor.Shell.Content;

/// <summary>Makes one button per item, moves the selection marker and raises the selection to the game.</summary>
public sealed class ContentButtonGenerator : Component
{
    public ContentButtonDownloadable? downloadableContentButtonPrefab;
    public ContentButtonNormal? normalContentButtonPrefab;
    public UIEvent<ContentData> OnContentSelectEvent = new();

    [NonSerialized] readonly Dictionary<ContentData, ContentButton> _contentButtons = new();
    bool _interactable;
    bool _gameDownloaded;
    ContentButton? _selectedButton;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            foreach (var b in _contentButtons.Values) b.Interactable = value;
        }
    }

    public IReadOnlyDictionary<ContentData, ContentButton> Buttons => _contentButtons;

    public ContentButton? ButtonOf(ContentData item) => _contentButtons.TryGetValue(item, out var b) ? b : null;

    public void InitButtons(ContentData[] contents)
    {
        var manager = ContentManager.Instance!;
        // One item on the downloaded list is enough: with 1 of 5 items downloaded, all 5 are
        // flagged. The flag is set before the button's Init, which reads it to choose the first
        // state.
        _gameDownloaded = contents.Any(manager.IsContentDownloaded);
        foreach (var item in contents)
        {
            item.Downloaded = _gameDownloaded;
            ContentButton template = item.type switch
            {
                ContentType.DownloadableAds => downloadableContentButtonPrefab ?? throw new InvalidOperationException("no downloadable button template"),
                ContentType.NormalAds => normalContentButtonPrefab ?? throw new InvalidOperationException("no normal button template"),
                _ => throw new ArgumentOutOfRangeException(nameof(contents), item.type, "unknown item type"),
            };
            var button = Instantiate(template, transform);
            button.gameObject.SetActive(true);
            button.Init(item);
            button.onContentSelected.AddListener(OnSelected);
            // Add throws on a key that is already present, so an item may be passed in only once.
            _contentButtons.Add(item, button);
        }
        // Set after the loop because the setter reaches only the buttons already in the map.
        Interactable = true;
    }

    public void SelectContent(ContentData item)
    {
        if (_contentButtons.TryGetValue(item, out var b)) b.OnSelectContent();
    }

    void OnSelected(ContentData item)
    {
        // The manager sets Downloaded before it reports the item, so a first download is noticed
        // here; _gameDownloaded keeps the refresh from running again on later selections.
        if (item.type == ContentType.DownloadableAds && item.Downloaded && !_gameDownloaded)
        {
            // one download stands for all of the game's downloadable items
            _gameDownloaded = true;
            foreach (var i in _contentButtons.Keys) i.Downloaded = true;
            foreach (var b in _contentButtons.Values) b.RefreshUI();
        }
        var button = _contentButtons[item];
        // Picking the same button again keeps its marker, and a button that has been destroyed is
        // skipped.
        if (_selectedButton is not null && _selectedButton && !ReferenceEquals(_selectedButton, button)) _selectedButton.Deselected();
        _selectedButton = button;
        OnContentSelectEvent.Invoke(item);
    }
}
