/*
 * Puts the chosen ball look on the ball. Start lays out one button per entry of contents, so
 * contents must be filled before it runs, then selects the first unlocked look. That selection and
 * later ones come through OnContentSelected, which swaps the model under ballParent and keeps it
 * in currentBall.
 */
using Engine.UI;
using Vantor;

namespace GameBowling;

/// <summary>The ball looks: one item button each; the chosen look is shown on the ball.</summary>
public sealed class BowlingGameManager : Component
{
    public ContentData[] contents = Array.Empty<ContentData>();
    public ContentButtonGenerator? buttonGenerator;
    public Transform? ballParent;
    public Transform? probeHDRAnchor;
    public Transform? currentBall;
    /// <summary>Spacing of the item buttons in their row.</summary>
    public float buttonStep = 200f;

    protected override void Start()
    {
        if (buttonGenerator is null || !buttonGenerator) return;
        // Subscribed before the first selection below, or that selection would show no ball.
        buttonGenerator.OnContentSelectEvent.AddListener(OnContentSelected);
        buttonGenerator.InitButtons(contents);
        int i = 0;
        foreach (var b in buttonGenerator.Buttons.Values)
        {
            var rt = (RectTransform)b.transform;
            // Centres the row on its parent: three looks give offsets of -200, 0 and 200 at the
            // default step.
            rt.Place(new Vector2(0.5f, 0.5f), new Vector2((i++ - (contents.Length - 1) / 2f) * buttonStep, 0), ContentButtonCards.Size);
            rt.localScale = new Vector3(0.66f, 0.66f, 1f);
        }
        var first = contents.FirstOrDefault(c => c.Unlocked);
        if (first is not null) buttonGenerator.SelectContent(first);
    }

    public void OnContentSelected(ContentData? content)
    {
        if (content is null || content.InstantiatedGO is null || !content.InstantiatedGO) return;
        // The old look goes back before currentBall is overwritten, since no other field here
        // holds it.
        if (currentBall is not null && currentBall) ContentManager.Instance?.ReturnToPool(currentBall.gameObject);
        var look = content.InstantiatedGO.transform;
        currentBall = look;
        look.SetParent(ballParent, false);
        look.localPosition = Vector3.Zero;
        look.localRotation = Quaternion.identity;
        look.localScale = Vector3.one;
        var skin = look.GetComponent<BowlingBallSkin>();
        if (skin is not null && skin.isHDR) skin.ProbeAnchor = probeHDRAnchor;
        // The instance now belongs to currentBall; with the reference cleared, a call bringing no
        // new instance stops at the check above.
        content.InstantiatedGO = null;
    }
}
