using Engine.UI;

namespace Vantor.Dev;

/// <summary>Builds the picker's buttons once the scene is awake, lays them out in a row and selects the first owned item.</summary>
public sealed class ItemPickerStarter : Component
{
    ContentButtonGenerator? _generator;
    ContentData[] _items = Array.Empty<ContentData>();

    public void Set(ContentButtonGenerator generator, ContentData[] items) { _generator = generator; _items = items; }

    protected override void Start()
    {
        if (_generator is null) return;
        _generator.InitButtons(_items);
        int i = 0;
        foreach (var b in _generator.Buttons.Values)
        {
            var rt = (RectTransform)b.transform;
            rt.Place(new Vector2(0.5f, 0.5f), new Vector2(-300 + 300 * i++, 0), ContentButtonCards.Size);
        }
        _generator.SelectContent(_items[0]);
    }
}
