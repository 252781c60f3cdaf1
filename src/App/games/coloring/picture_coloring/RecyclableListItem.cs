namespace GamePictureColoring;

/// <summary>An entry of a recycling list: made once, then bound to one data object after another.</summary>
public class RecyclableListItem<T> : ClickableListItem
{
    public virtual void Initialize(T data) { }
    public virtual void Setup(T data) { }
    public virtual void Refresh(T data) { }
    public virtual void Removed() { }
}
