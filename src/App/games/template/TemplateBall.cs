/*
 * Turns a tap into one hop: Update filters the input, and Hop has TemplateRules count it, saves a
 * new best, refreshes the counter and plays the sound before animating. Awake must run first,
 * since it records the rest position that a hop starts from and returns to. The best streak
 * persists in PlayerPrefs.
 */
using Engine.UI;
using Vantor.Kit;

namespace Vantor.Games.Template;

/// <summary>The ball: a tap anywhere off the buttons makes it squash, hop and land, and counts the streak.</summary>
public sealed class TemplateBall : Component
{
    public const float Radius = 0.6f, HopHeight = 1.6f, HopTime = 0.45f;
    public const string BestKey = "template_best";

    public AudioClip? hop;
    public Text? counter;

    TemplateRules _rules = new();
    Vector3 _rest;

    public TemplateRules Rules => _rules;

    protected override void Awake()
    {
        _rest = transform.localPosition;
        _rules = new TemplateRules(PlayerPrefs.GetInt(BestKey, 0));
    }

    protected override void Update()
    {
        if (ToyGates.FrameBlocked() || !Input.GetMouseButtonDown(0) || TouchManager.IsPointerOverGameObject()) return;
        Hop();
    }

    public void Hop()
    {
        if (_rules.Hop(Time.time)) PlayerPrefs.SetInt(BestKey, _rules.Best);
        if (counter is not null) counter.text = _rules.Streak.ToString();
        if (hop is not null && SimpleAudioManager.Instance is { } sound && sound) sound.PlayerAudio(hop);

        // A tap in mid-air cuts the running hop short: DOKill finds the sequence through its
        // SetTarget below, and the two resets keep a half-finished height or squash out of the new
        // hop.
        transform.DOKill();
        transform.localPosition = _rest;
        transform.localScale = Vector3.One * (2f * Radius);
        // squash on the mat, stretch on the way up, squash again on landing
        DOTween.Sequence()
            .Append(transform.DOScale(new Vector3(1.25f, 0.75f, 1.25f) * (2f * Radius), 0.06f))
            .Append(transform.DOScale(new Vector3(0.9f, 1.15f, 0.9f) * (2f * Radius), 0.1f))
            .Join(transform.DOLocalMoveY(_rest.Y + HopHeight, HopTime * 0.5f).SetEase(Ease.OutQuad))
            .Append(transform.DOLocalMoveY(_rest.Y, HopTime * 0.5f).SetEase(Ease.InQuad))
            .Append(transform.DOScale(new Vector3(1.15f, 0.85f, 1.15f) * (2f * Radius), 0.06f))
            .Append(transform.DOScale(Vector3.One * (2f * Radius), 0.1f))
            .SetTarget(transform);
    }
}
