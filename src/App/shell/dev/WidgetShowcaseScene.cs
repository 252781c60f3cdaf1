namespace Vantor.Dev;

/// <summary>A screen of every UI widget, for checking how they look and feel.</summary>
public static class WidgetShowcaseScene
{
    public static void Build() { }
}
