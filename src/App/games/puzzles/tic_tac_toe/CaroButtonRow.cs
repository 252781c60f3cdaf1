using Engine.UI;
using Vantor;

namespace Game_Caro;

/// <summary>Lays the item buttons out in one centred row once the board has made them.</summary>
public sealed class CaroButtonRow : Component
{
    public float spacing = 24f;

    protected override void Start()
    {
        int n = transform.childCount;
        float step = ContentButtonCards.Size.X + spacing;
        for (int i = 0; i < n; i++)
        {
            var rt = (RectTransform)transform.GetChild(i);
            rt.Place(new Vector2(0.5f, 0.5f), new Vector2((i - (n - 1) / 2f) * step, 0f), ContentButtonCards.Size);
        }
    }
}
