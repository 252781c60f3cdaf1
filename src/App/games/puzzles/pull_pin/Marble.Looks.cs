namespace Vantor.PullThePin;

public sealed partial class Marble
{
    public Color[] colors = Array.Empty<Color>();
    public GameObject[] diceValue = Array.Empty<GameObject>();
    public Sprite? grayMarble;
    public Sprite[] poolBalls = Array.Empty<Sprite>();
    public Sprite[] gems = Array.Empty<Sprite>();
    public Sprite[] dragonBalls = Array.Empty<Sprite>();
    public Sprite[] planets = Array.Empty<Sprite>();
    public SpriteRenderer? colorMarble, diceMarble, poolBallMarble, gemMarble, dragonBallMarble, planetMarble;
    /// <summary>The glossy highlight over the round looks (hidden while the marble is lost).</summary>
    public GameObject? shine;

    /// <summary>The colour the plain and dice looks are heading for (grey while uncoloured).</summary>
    public Color targetColor { get; private set; } = Grey;

    /// <summary>Hides every look, then shows the one for <paramref name="t"/> in this marble's colour state.</summary>
    public void SetType(MarbleType t)
    {
        foreach (var r in Renderers()) if (r is not null) r.gameObject.SetActive(false);
        type = t;
        switch (t)
        {
            case MarbleType.Color: Tint(colorMarble); break;
            case MarbleType.Dice:
                Tint(diceMarble);
                if (diceValue.Length > 0)
                {
                    int face = Random.Range(0, 5);
                    for (int i = 0; i < diceValue.Length; i++) diceValue[i]?.SetActive(i == face);
                }
                break;
            case MarbleType.PoolBall: Show(poolBallMarble, poolBalls); break;
            case MarbleType.Gem: Show(gemMarble, gems); break;
            case MarbleType.DragonBall: Show(dragonBallMarble, dragonBalls); break;
            case MarbleType.Planet: Show(planetMarble, planets); break;
        }
    }

    IEnumerable<SpriteRenderer?> Renderers()
    {
        yield return colorMarble; yield return diceMarble; yield return poolBallMarble;
        yield return gemMarble; yield return dragonBallMarble; yield return planetMarble;
    }

    void Tint(SpriteRenderer? r)
    {
        if (r is null) return;
        r.gameObject.SetActive(true);
        targetColor = hasColor && colors.Length > 0 ? colors.GetRandomElement() : Grey;
        r.DOKill();
        var renderer = r;
        DOTween.To(() => renderer.color, c => renderer.color = c, targetColor, spreadDelay).SetTarget(r);
    }

    void Show(SpriteRenderer? r, Sprite[] sprites)
    {
        if (r is null) return;
        r.gameObject.SetActive(true);
        r.color = Color.white;
        r.sprite = hasColor && sprites.Length > 0 ? sprites.GetRandomElement() : grayMarble;
        targetColor = hasColor ? Color.white : Grey;
    }

    void SetLooksVisible(bool visible)
    {
        var look = colorMarble is not null ? colorMarble.transform.parent : null;
        if (look is not null && look != transform) look.gameObject.SetActive(visible);
    }
}
