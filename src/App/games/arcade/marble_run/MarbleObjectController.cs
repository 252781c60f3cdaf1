namespace Vantor.Games.MarbleRun;

/// <summary>The pools of marbles (per tier) and of the "$ n" payout texts.</summary>
public sealed class MarbleObjectController : Component
{
    public static MarbleObjectController? Instance;

    public GameObject? ballTemplateLevel1, ballTemplateLevel2, ballTemplateLevel3, ballTemplateLevel4;
    public MarbleFloatingText? floatingTextTemplate;
    public Transform? floatingTextParent;
    public List<MarbleBallController> ballPools = new();
    public List<MarbleFloatingText> marbleFloatingTexts = new();

    static MarbleObjectController() => FrameHooks.Reset.Add(() => Instance = null);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    GameObject? Template(MarbleBallType tier) => tier switch
    {
        MarbleBallType.Level1 => ballTemplateLevel1,
        MarbleBallType.Level2 => ballTemplateLevel2,
        MarbleBallType.Level3 => ballTemplateLevel3,
        _ => ballTemplateLevel4,
    };

    public MarbleBallController CreateBall(Transform parent, MarbleBallType tier)
    {
        var ball = ballPools.FirstOrDefault(b => b && b.ballType == tier && !b.gameObject.activeSelf);
        if (ball is not null) ball.transform.SetParent(parent, false);
        else
        {
            var go = Instantiate(Template(tier)!, parent);
            go.SetActive(false);
            ball = go.GetComponent<MarbleBallController>()!;
        }
        ball.gameObject.SetActive(true);
        return ball;
    }

    /// <summary>Gives a marble back; each marble is listed once however often it comes back.</summary>
    public void DisableBall(MarbleBallController ball)
    {
        if (!ballPools.Contains(ball)) ballPools.Add(ball);
        ball.transform.DOKill();
        ball.gameObject.SetActive(false);
    }

    public void ShowFloatingText(Vector3 position, int value)
    {
        var text = marbleFloatingTexts.FirstOrDefault(t => t && !t.gameObject.activeSelf);
        if (text is null)
        {
            if (floatingTextTemplate is null) return;
            text = Instantiate(floatingTextTemplate.gameObject, floatingTextParent).GetComponent<MarbleFloatingText>()!;
            marbleFloatingTexts.Add(text);
        }
        text.worldPosition = position;
        text.gameObject.SetActive(true);
        text.SetValue(value);
    }
}
