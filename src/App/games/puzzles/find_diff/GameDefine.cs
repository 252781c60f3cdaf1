namespace Vantor.FindTheDifferences;

/// <summary>Fixed values of the game.</summary>
public static class GameDefine
{
    /// <summary>Build index of the hub scene.</summary>
    public const int SCENE_MAINMENU = 0;

    public static class GameTag
    {
        public const string TOUCHABLE_IMG_GAME = "Touchable/ImgGame";
        public const string TOUCHABLE_IMG_SOURCE = "Touchable/ImgSource";
    }
}
