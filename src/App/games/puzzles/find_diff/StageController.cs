using Engine.UI;
namespace Vantor.FindTheDifferences;

/// <summary>The shown stage: its two pictures, their difference spots and the count of spots found.</summary>
public sealed class StageController : Component, IResetable
{
    /// <summary>The spots of the game picture, each paired with its spot in the source picture.</summary>
    public DifferenceImage[] differenceImages = Array.Empty<DifferenceImage>();
    public Engine.UI.RawImage? _imgSource, _imgGame;
    public RectTransform? _contentGame, _contentSource;
    public RectTransform? _viewGame, _viewSource;
    int _selectedImgsCount;

    public int stageIndex;

    public int TotalDifferenceImgs => differenceImages.Length;

    /// <summary>Found so far; reaching the total completes the stage.</summary>
    public int SelectedImgsCount
    {
        get => _selectedImgsCount;
        set
        {
            _selectedImgsCount = value;
            if (_selectedImgsCount == TotalDifferenceImgs && GameManager.HasInstance) GameManager.Instance!.GameState = GameState.CompleteStage;
        }
    }

    public void DoReset() => _selectedImgsCount = 0;

    /// <summary>Every spot of both pictures.</summary>
    public IEnumerable<DifferenceImage> GetAllDifferenceImages()
        => differenceImages.Concat(differenceImages.Select(d => d._diffImgAtOpposite).OfType<DifferenceImage>());

    /// <summary>Moves the finished stage onto the result card: the game picture alone, whole and unzoomed.</summary>
    public void ShowResult(RectTransform newParent, float scale)
    {
        transform.SetParent(newParent, false);
        transform.localScale = new Vector3(scale);
        var rt = (RectTransform)transform;
        rt.anchoredPosition = Vector2.Zero;
        if (_viewSource?.parent is RectTransform sourceSide) sourceSide.gameObject.SetActive(false);
        if (_viewGame?.parent is RectTransform gameSide) gameSide.anchoredPosition = Vector2.Zero;
        foreach (var c in new[] { _contentGame, _contentSource })
        {
            if (c is null) continue;
            c.anchoredPosition = Vector2.Zero;
            c.localScale = Vector3.One;
        }
    }

    /// <summary>Every spot shrinks away, then they pop back one after another.</summary>
    public void PopAreasBack()
    {
        foreach (var d in differenceImages) d.Hide();
        StartCoroutine(PopOneByOne());
    }

    IEnumerator PopOneByOne()
    {
        foreach (var d in differenceImages)
        {
            if (d) d.ShowCompleteEffect();
            yield return new WaitForSeconds(0.2f);
        }
    }
}
