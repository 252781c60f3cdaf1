using Engine.Art;
using Engine.UI;
using Vantor;
using Vantor.Kit;

namespace Game21;

/// <summary>
/// Builds the trade-it game: a walnut table under a teal evening sky, the player's hands at the near end, the
/// trader's at the far end, the toy shelf, the value bar, the result screens and the offer panel.
/// </summary>
public static class TradeItScene
{
    public const string SceneName = "game_trade_it";
    public static GameEntry Entry { get; } = new(SceneName, "Trade It", TradeItArt.Icon, Build) { Warm = Warm };
    public const float MaxTotalVolume = 2.6f, MaxAcceptDifference = 0.5f, MaxDifferenceUI = 1.2f;

    public static void Build()
    {
        // the table's and the screen's pictures and those of the toys on the shelf at its opening are painted on workers
        // while the stage and the hands go up, and the sounds made beside, unless the hub's warm-up kept them all: then
        // nothing is handed to a worker (the groups copy the kept sounds on this thread rather than wait for one)
        var tableParts = MissingParts(TradeItTable.Pictures(), TradeItSceneUI.Pictures());
        var iconParts = ItemIcons.OpeningParts(TradeItems.All);
        bool warmed = tableParts.Count == 0 && iconParts.Count == 0;
        var pictures = warmed ? null : SideWork.Start(tableParts.ToArray());
        var icons = warmed ? null : SideWork.Start(iconParts.ToArray());
        var clips = warmed ? null : SideWork.Start(TradeItSounds.MakeAll);
        var stage = Stage.Perspective(Color.Hex("#123B52"), 50f, far: 80f).At(new Vector3(0f, 13.5f, -11.2f), new Vector3(0f, 0f, -1.1f))
            .Ambient(Color.Hex("#CFE8F0") * 0.55f).Sun(Color.Hex("#FFF0DC"), 1.05f, new Vector3(58f, -20f, 0f));
        Backdrop.UnlitGradient(new Vector3(0f, -8f, 14f), Quaternion.Euler(55f, 0f, 0f), new Vector3(70f, 60f, 1f), Color.Hex("#0E2C40"), Color.Hex("#2A8C8C"));

        var sounds = new GameObject("Audio Manager");
        // its groups are filled in at the end of the build, once the workers have made the clips
        var library = sounds.AddComponent<SoundLibrary>();
        sounds.AddComponent<AudioManager>();

        var click = Synth.Click(1.2f);
        var player = Side("Player", new Vector3(0f, 0f, -TradeItTable.HalfLength), 0f,
            new TradeItHands.Look(Color.Hex("#F6C9A4"), Color.Hex("#2E86DE")), true, click);
        var opponent = Side("Opponent", new Vector3(0f, 0f, TradeItTable.HalfLength), 180f,
            new TradeItHands.Look(Color.Hex("#B9785A"), Color.Hex("#E05A47")), false, click);
        pictures?.Join();
        var table = TradeItTable.Build();

        var ui = TradeItSceneUI.Build(stage);
        icons?.Join();
        ItemIcons.PaintAll(TradeItems.All);
        var models = new ItemModels();
        var contents = new ContentData[TradeItems.All.Count];
        for (int i = 0; i < contents.Length; i++) contents[i] = models.Content(TradeItems.All[i], SceneName);
        var offers = OfferPanel.Add(ui.root, SceneName, contents.Length);

        var manager = new GameObject("Trade It Game").AddComponent<TradeItGameManager>();
        manager._contents = contents;
        manager._dealButtons = table.playerButtons;
        manager._buttonGenerator = ui.row;
        manager._valueBar = ui.bar;
        manager._levelText = ui.level;
        manager._opponentSays = ui.opponentSays;
        manager._firework = Fireworks();
        manager._middleWall = table.middleWall;
        manager._playerWall = table.playerWall;
        manager._opponentWall = table.opponentWall;
        manager._badDealCanvas = ui.bad;
        manager._fairDealCanvas = ui.fair;
        manager._goodDealCanvas = ui.good;
        manager._player = player;
        manager._opponent = opponent;
        manager._maxTotalVolume = MaxTotalVolume;
        manager._maxAcceptDifferencePercentage = MaxAcceptDifference;
        manager._maxDifferenceUIValue = MaxDifferenceUI;
        manager._playerFullImg = ui.playerFull;
        manager._opponentFullImg = ui.opponentFull;
        manager.uITryAds = offers;
        manager.adsSprites = OfferPictures(ui.root, contents, click);

        table.playerButtons[0].OnMouseDownEvent.AddListener(manager.CancelDeal);
        table.playerButtons[1].OnMouseDownEvent.AddListener(manager.RequestMore);
        table.playerButtons[2].OnMouseDownEvent.AddListener(manager.AcceptDeal);
        (string sfx, GameObject screen)[] screens = { (TradeItSounds.Bad, ui.bad), (TradeItSounds.Fair, ui.fair), (TradeItSounds.Good, ui.good) };
        for (int i = 0; i < screens.Length; i++)
        {
            var end = screens[i].screen.GetComponent<EndDealScreen>()!;
            end._sfxName = screens[i].sfx;
            end._dealButtons = table.playerButtons;
            ui.confirm[i].onClick.AddListener(end.OnConfirmButtonClicked);
            ui.confirm[i].onClick.AddListener(manager.NewGame);
        }
        var shelf = new GameObject("Shelf Layout").AddComponent<TradeItShelfLayout>();
        shelf.row = ui.row;
        shelf.view = (RectTransform)ui.row.transform.parent!;
        clips?.Join();
        library.soundGroups = TradeItSounds.Groups();
    }

    // the painting of the pictures not kept yet, a picture a part
    static List<Action> MissingParts(params PictureJobs.Job[][] lists)
    {
        var parts = new List<Action>();
        foreach (var jobs in lists)
            foreach (var job in jobs)
                if (!PaintedPictures.Contains(job.Key)) parts.Add(() => job.Keep());
        return parts;
    }

    /// <summary>
    /// Paints the toys' pictures, the table's and the screen's and keeps the sounds while the hub stands idle (pure).
    /// </summary>
    public static void Warm()
    {
        var jobs = ItemIcons.Jobs(TradeItems.All);
        jobs.AddRange(TradeItTable.Pictures());
        jobs.AddRange(TradeItSceneUI.Pictures());
        Parallel.Invoke(() => PictureJobs.PaintMissing(jobs), TradeItSceneUI.PrepareShapes, OfferPanel.Prepare, GameChrome.Prepare,
            () => UIIcons.Prepare(UIIcon.Lock), () => Synth.KeepAhead(TradeItSounds.MakeAll));
    }

    static Player Side(string name, Vector3 edge, float yaw, TradeItHands.Look look, bool isPlayer, AudioClip click)
    {
        var side = new GameObject(name + " Side");
        side.transform.position = edge;
        side.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        var rest = isPlayer ? HandClips.Rest : HandClips.Waiting;
        var hand = TradeItHands.Placing(name + " Hand", side.transform, look, rest, out _);
        var sweeper = TradeItHands.Sweeping(name + " Sweeping Hand", side.transform, look, TradeItTable.HalfLength,
            isPlayer ? rest : HandClips.Overhead);
        var spawnerGo = new GameObject(name + " Spawner");
        spawnerGo.transform.SetParent(side.transform, false);
        var spawner = spawnerGo.AddComponent<Spawner>();
        spawner._hand = hand;
        var p = side.AddComponent<Player>();
        p._spawner = spawner;
        p._hand = hand;
        p._clearHand = sweeper;
        p._acceptOnRight = true;
        p._buttonClickClip = click;
        p._picksUnlock = isPlayer;
        return p;
    }

    /// <summary>The item pictures the offer panel shows, each with its lock; kept off the screen.</summary>
    static List<ItemButton> OfferPictures(Transform root, ContentData[] contents, AudioClip click)
    {
        var holder = UIKit.Node("Offer Pictures", root);
        holder.gameObject.SetActive(false);
        var list = new List<ItemButton>();
        foreach (var item in contents)
        {
            var node = UIKit.Node(item.id, holder, typeof(Image), typeof(ItemButton));
            var b = node.GetComponent<ItemButton>()!;
            b._image = node.GetComponent<Image>()!;
            b.Icon = item.icon;
            var lockIcon = UIKit.Icon(node, UIIcon.Lock, 40f, Color.white);
            b._imageAds = lockIcon.gameObject;
            b.IsLocked = item.adsRequired > 0;
            b._onClickClip = click;
            list.Add(b);
        }
        return list;
    }

    static GameObject Fireworks()
    {
        var show = new GameObject("Fireworks");
        var colours = new[] { "#FFD23F", "#FF5C8A", "#5BE0FF", "#8CE36A" };
        var list = new List<ParticleSystem>();
        foreach (var hex in colours)
            list.Add(ParticleBursts.Create("Burst " + hex, show.transform, Color.Hex(hex), new Vector2(0.7f, 1.2f), new Vector2(3f, 6f),
                new Vector2(0.12f, 0.24f), 0.5f, 160, 0.2f));
        show.AddComponent<FireworkShow>().bursts = list.ToArray();
        show.SetActive(false);
        return show;
    }
}
