namespace Vantor.Games.Dice;

public sealed partial class GameDice_Dice
{
    /// <summary>A marker fixed on one face and the number printed on the face opposite it.</summary>
    [Serializable]
    public sealed class Side
    {
        public GameObject? GOReference;
        public int OppositeValue;
    }
}
