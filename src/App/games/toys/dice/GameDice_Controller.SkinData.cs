namespace Vantor.Games.Dice;

public sealed partial class GameDice_Controller
{
    /// <summary>One dice skin: its button, the dice's look and the dice's sounds.</summary>
    [Serializable]
    public sealed class SkinData
    {
        public string Name = "";
        public Sprite? Sprite;
        public Material[]? Materials;
        public Mesh? Mesh;
        public bool IsAvailable = true;
        public AudioClip? firstRollSFX;
        public List<AudioClip>? listCollideDiceSFX;
        public List<AudioClip>? listCollideWallSFX;
        /// <summary>False until the skin's sounds are made (when it is first put on the dice).</summary>
        [NonSerialized] public bool soundsMade;
        /// <summary>False until the skin's face materials are made (when it is first put on the dice).</summary>
        [NonSerialized] public bool facesMade;
    }
}
