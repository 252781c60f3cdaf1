using Engine.Threading;

namespace Vantor.Games.Dice;

/// <summary>The dice skins on offer, in button order (the first is free), with their looks and voices.</summary>
public static class DiceSkins
{
    public static readonly DiceLook[] Looks =
    {
        new("Classic", Color.Hex("#FFFFFF"), Color.Hex("#F1ECF4"), Color.Hex("#3B3350"), Color.Hex("#6E6488"), 0.7f,
            OnePip: Color.Hex("#F0506E")),
        new("Ruby", new Color(1f, 0.36f, 0.45f, 0.74f), new Color(0.9f, 0.2f, 0.32f, 0.8f), Color.Hex("#FFFFFF"), Color.Hex("#FFD6DE"), 0.95f,
            Translucent: true),
        new("Wood", Color.Hex("#E3B27A"), Color.Hex("#C88E55"), Color.Hex("#4E2F1A"), Color.Hex("#7A4F31"), 0.35f, WoodGrain: true),
        new("Gold", Color.Hex("#FFE695"), Color.Hex("#E8B43C"), Color.Hex("#7A4A12"), Color.Hex("#A9702A"), 0.95f, CornerRadius: 0.22f),
        new("Neon", Color.Hex("#3A2F6E"), Color.Hex("#221B45"), Color.Hex("#5CFFE4"), Color.Hex("#D8FFF8"), 0.8f, GlowingPips: true,
            CornerRadius: 0.13f, OnePip: Color.Hex("#FF6FD8")),
    };

    static readonly DiceSounds.Voice[] Voices = { DiceSounds.Plastic, DiceSounds.Acrylic, DiceSounds.Wood, DiceSounds.Metal, DiceSounds.Glow };

    /// <summary>
    /// The mesh of a skin: a rounded cube with one part per face, for the six face pictures. Its geometry is kept for the
    /// run (a few tens of kilobytes a rounding), so a visit copies it instead of shaping it again.
    /// </summary>
    public static Mesh DieMesh(float cornerRadius) => MeshCache.Get(DieMeshKey(cornerRadius), () => ShapeDie(cornerRadius));

    static string DieMeshKey(float cornerRadius) => "dice/die " + cornerRadius.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    static Mesh ShapeDie(float cornerRadius) => RoundedBoxMesh.Create(1f, cornerRadius, 5, subMeshPerFace: true);

    /// <summary>
    /// Builds every skin's button; only the skins the dice can show at once get their faces and shape now (the skin on
    /// the dice and the classic one, which stands in for anything another skin leaves out): another skin's are made
    /// when it is first put on. The faces are those painted beside the build (<see cref="OpeningParts"/>);
    /// <see cref="GiveOpeningSounds"/> gives the sounds at the end of the build.
    /// </summary>
    public static (List<GameDice_Controller.SkinData> skins, GameDice_Controller.SkinData fallback) Build()
    {
        var skins = new List<GameDice_Controller.SkinData>(Looks.Length);
        int current = CurrentSkin();
        var faces = DiceArt.FaceMaterials(OpeningLooks(current), Looks);
        for (int i = 0; i < Looks.Length; i++)
        {
            skins.Add(new GameDice_Controller.SkinData
            {
                Name = Looks[i].Name,
                Sprite = DiceArt.SkinIcon(Looks[i]),
                Materials = i == 0 ? faces[0] : i == current ? faces[1] : null,
                facesMade = i == 0 || i == current,
            });
        }
        if (current != 0) GiveShape(skins[current], current);
        var fallback = new GameDice_Controller.SkinData
        {
            Name = "Default",
            Materials = skins[0].Materials,
            Mesh = DieMesh(Looks[0].CornerRadius),
        };
        return (skins, fallback);
    }

    /// <summary>
    /// Gives the sounds to the skin on the dice, the classic one and the stand-in: made on a worker once the opening's
    /// frame is over (none is heard before a throw), or copied when kept already.
    /// </summary>
    public static void GiveOpeningSounds(List<GameDice_Controller.SkinData> skins, GameDice_Controller.SkinData fallback)
    {
        int current = CurrentSkin();
        GiveSounds(skins[0], 0);
        if (current != 0) GiveSounds(skins[current], current);
        fallback.firstRollSFX = skins[0].firstRollSFX;
        fallback.listCollideDiceSFX = skins[0].listCollideDiceSFX;
        fallback.listCollideWallSFX = DiceSounds.RimKnocks(Voices[0]);
    }

    static int CurrentSkin()
    {
        int current = GameDice_UserDataManager.GetIntData(GameDice_UserDataManager.KEY.CURRENT_SKIN_INDEX, 0);
        return current < 0 || current >= Voices.Length ? 0 : current;
    }

    static DiceSounds.Voice[] OpeningVoices(int current) => current == 0 ? new[] { Voices[0] } : new[] { Voices[0], Voices[current] };

    static DiceLook[] OpeningLooks(int current) => current == 0 ? new[] { Looks[0] } : new[] { Looks[0], Looks[current] };

    /// <summary>Makes the sounds of the dice the toy opens with (pure; the hub warms the toy with it).</summary>
    public static void PrepareSounds() => DiceSounds.KeepAhead(OpeningVoices(CurrentSkin()));

    /// <summary>Paints the pictures and shapes the dice the toy opens with (pure; the hub warms the toy with it).</summary>
    public static void Prepare() => SideBySide.Invoke(OpeningParts());

    /// <summary>
    /// The shapes of the dice the toy opens with, the table's pictures, their faces and the skin buttons' pictures, a
    /// part each (pure), for a build to hand to workers beside it; a part finds what is kept already and does nothing.
    /// </summary>
    public static Action[] OpeningParts()
    {
        var looks = OpeningLooks(CurrentSkin());
        var pictures = DiceArt.PaintParts(looks, Looks);
        var parts = new Action[looks.Length + pictures.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            float rounding = looks[i].CornerRadius;
            parts[i] = () => MeshCache.Template(DieMeshKey(rounding), () => ShapeDie(rounding));
        }
        // the pictures after the shapes, in their own order (the felt last)
        pictures.CopyTo(parts, looks.Length);
        return parts;
    }

    /// <summary>
    /// Gives a skin its face materials and its shape, once (the first time it is put on the dice). A skin rounded as the
    /// classic one keeps no shape of its own: the stand-in's is the same.
    /// </summary>
    public static void GiveFaces(GameDice_Controller.SkinData skin, int index)
    {
        if (index < 0 || index >= Looks.Length) return;
        GiveShape(skin, index);
        if (skin.facesMade) return;
        skin.Materials = DiceArt.FaceMaterials(Looks[index]);
        skin.facesMade = true;
    }

    /// <summary>Starts painting a skin's faces on workers (pure), for a skin about to be put on after an advert.</summary>
    public static void PaintFacesAhead(int index)
    {
        if (index > 0 && index < Looks.Length) DiceArt.PaintFacesAhead(new[] { Looks[index] });
    }

    static void GiveShape(GameDice_Controller.SkinData skin, int index)
    {
        if (skin.Mesh is not null || Looks[index].CornerRadius == Looks[0].CornerRadius) return;
        skin.Mesh = DieMesh(Looks[index].CornerRadius);
    }

    /// <summary>Gives a skin its knocks and rattle, once (the first time it is put on the dice).</summary>
    public static void GiveSounds(GameDice_Controller.SkinData skin, int index)
    {
        if (skin.soundsMade || index < 0 || index >= Voices.Length) return;
        var voice = Voices[index];
        skin.firstRollSFX = DiceSounds.Rattle(voice);
        skin.listCollideDiceSFX = DiceSounds.Knocks(voice);
        // wooden dice on a wooden rim sound like the rim itself: the classic rim knock serves
        skin.listCollideWallSFX = index == 2 ? null : DiceSounds.RimKnocks(voice);
        skin.soundsMade = true;
    }
}
