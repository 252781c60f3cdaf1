using Engine.UI;

namespace Vantor.PingPong;

/// <summary>
/// The rules: a bat touching the ball sends it to the other side; a flight that ends without a return, or a
/// player's shot that bounces on the player's own half, scores a point. Also owns the look row and the saved look.
/// </summary>
public sealed class PingPongGameManager : Component
{
    public const string CurrentSkinKey = "CurrentSkinKey";
    public const string BallHit = "BallHit", TableHit = "TableHit", StartSound = "Start";

    public ContentData[] skins = Array.Empty<ContentData>();
    public ContentButtonGenerator? skinButtons;
    public Transform? hdrProbeAnchor;
    public Transform? tablePosition;
    public PingPongBall? ball;
    public PingPongPlayerBatController? player;
    public PingPongEnemyBatController? enemy;
    public Vector2 enemyBallSpeedRange = new(3f, 10f);
    public Collider? playerZone, enemyZone;
    public Text? playerWonCountTxt, enemyWonCountTxt;
    public int playerWonCount, enemyWonCount;
    public Vector3 lastPlayerHitPos;
    public bool playerTurn;
    public PingPongSkin? currentSkin;
    /// <summary>Spacing of the look buttons in their row.</summary>
    public float buttonStep = 200f;

    protected override void Awake()
    {
        lastPlayerHitPos = Vector3.Zero;
        ShowScores();
        if (ball is not null) ball.triggerEnterEvent += OnBallTriggerEnter;
        if (player is not null) player.OnHitBall += OnPlayerHitBall;
        if (enemy is not null) enemy.OnHitBall += OnEnemyHitBall;
    }

    protected override void Start()
    {
        if (skinButtons is not null && skinButtons)
        {
            skinButtons.OnContentSelectEvent.AddListener(OnSkinSelected);
            skinButtons.InitButtons(skins);
            LayOutButtons();
        }
        SelectInitialSkin();
    }

    void LayOutButtons()
    {
        int i = 0;
        foreach (var b in skinButtons!.Buttons.Values)
        {
            var rt = (RectTransform)b.transform;
            rt.Place(new Vector2(0.5f, 0.5f), new Vector2((i++ - (skins.Length - 1) / 2f) * buttonStep, 0), ContentButtonCards.Size);
            rt.localScale = new Vector3(0.66f, 0.66f, 1f);
        }
    }

    void SelectInitialSkin()
    {
        ContentData? item = null;
        if (PlayerPrefs.HasKey(CurrentSkinKey))
        {
            var saved = PlayerPrefs.GetString(CurrentSkinKey);
            item = skins.FirstOrDefault(s => s is not null && string.Equals(s.id, saved, StringComparison.Ordinal));
        }
        item ??= skins.FirstOrDefault(s => s is not null && s.adsRequired <= 0);
        if (item is null)
        {
            Debug.LogError("Ping pong has no free look to start with");
            return;
        }
        if (skinButtons is not null && skinButtons && skinButtons.ButtonOf(item) is not null) skinButtons.SelectContent(item);
        else OnSkinSelected(item);
        // the stored look is worn again at start even if its button would ask for an advert
        if (currentSkin != item.asset as PingPongSkin) OnSkinSelected(item);
    }

    public void OnSkinSelected(ContentData? data)
    {
        if (data is null || data.asset is not PingPongSkin skin || !skin) return;
        ChangeSkin(skin);
        PlayerPrefs.SetString(CurrentSkinKey, data.id);
    }

    public void ChangeSkin(PingPongSkin skin)
    {
        currentSkin = skin;
        var anchor = skin.isHDR ? hdrProbeAnchor : null;
        ball?.ChangeSkin(skin.ballSkin, anchor);
        player?.ChangeSkin(skin.batSkin, anchor);
        enemy?.ChangeSkin(skin.batSkin, anchor);
    }

    public void OnBallTriggerEnter(Collider other)
    {
        bool own = playerZone is not null && ReferenceEquals(other, playerZone);
        if (own || (enemyZone is not null && ReferenceEquals(other, enemyZone))) Play(TableHit);
        if (playerTurn && own)
        {
            playerTurn = false;
            OnGameEnd();
            ball?.StopFlight();
        }
    }

    public void OnPlayerHitBall() => HitBall(true);
    public void OnEnemyHitBall() => HitBall(false);

    public void HitBall(bool isPlayer)
    {
        if (ball is null || player is null || enemy is null) return;
        Play(BallHit);
        playerTurn = isPlayer;
        float additionalSpeed;
        Vector3 target;
        if (isPlayer)
        {
            var p = player.BatPosition;
            additionalSpeed = Vector3.Distance(lastPlayerHitPos, p);
            lastPlayerHitPos = p;
            target = enemy.GetTargetBallPosition();
        }
        else
        {
            additionalSpeed = Random.Range(enemyBallSpeedRange.X, enemyBallSpeedRange.Y) - enemyBallSpeedRange.X;
            target = player.GetTargetBallPosition();
        }
        float y = tablePosition is not null ? tablePosition.position.Y : 0f;
        ball.MoveTo(y, target, additionalSpeed, OnGameEnd);
        if (isPlayer) enemy.MoveToPosition(target);
    }

    public void OnGameEnd()
    {
        if (ball is null || !ball.Moving) return;
        lastPlayerHitPos = Vector3.Zero;
        if (playerTurn) playerWonCount++;
        else enemyWonCount++;
        ShowScores();
        playerTurn = true;
        enemy?.ResetBat();
        Play(StartSound);
    }

    void ShowScores()
    {
        if (playerWonCountTxt is not null) playerWonCountTxt.text = playerWonCount.ToString();
        if (enemyWonCountTxt is not null) enemyWonCountTxt.text = enemyWonCount.ToString();
    }

    static void Play(string name) => AudioManager.instance?.PlaySFX(name, 1f);

    protected override void OnDestroy()
    {
        if (ball is not null) ball.triggerEnterEvent -= OnBallTriggerEnter;
        if (player is not null) player.OnHitBall -= OnPlayerHitBall;
        if (enemy is not null) enemy.OnHitBall -= OnEnemyHitBall;
    }
}
