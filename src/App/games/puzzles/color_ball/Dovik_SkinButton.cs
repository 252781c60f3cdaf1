/*
 * Holds one skin for a button and, on a click, hands it first to ActionOnClickSelf and then to
 * EventOnClickSelf, so the delegate's work is done before the event's listeners run.
 */
using Engine.UI;

namespace Vantor.Games.PaintBall;

/// <summary>A button that stands for one skin and tells its listeners which skin was clicked.</summary>
public abstract class Dovik_SkinButton<T> : Component where T : Dovik_SkinData
{
    public string _note = "This button is generated via 'SkinManager' automatically";
    public Image? _imgSkin;
    public Image? _imageActiveEffect;
    public Button? _btn;
    public T? _skinData;
    public Action<T>? ActionOnClickSelf;
    public event Action<T>? EventOnClickSelf;

    public T? SkinData => _skinData;

    protected override void Awake()
    {
        if (_btn == null) return;
        // Drops listeners added from code before Awake, so OnClickSelf is not registered twice;
        // outside code should listen through EventOnClickSelf instead.
        _btn.onClick.RemoveAllListeners();
        _btn.onClick.AddListener(OnClickSelf);
    }

    public virtual void OnClickSelf()
    {
        if (_skinData == null) return;
        ActionOnClickSelf?.Invoke(_skinData);
        EventOnClickSelf?.Invoke(_skinData);
    }

    public void SetSkinData(T data)
    {
        _skinData = data;
        if (_imgSkin != null) _imgSkin.sprite = data.Sprite;
    }

    public void SetActiveEffect(bool on) => _imageActiveEffect?.gameObject.SetActive(on);
}
