using Engine.UI;

namespace Vantor.Games.SqueezeToy;

/// <summary>Builds the squeeze toy: a big sleepy squishy under a soft light that dents under every finger.</summary>
public static class SqueezeScene
{
    public const string SceneName = "game_squeeze";
    public static GameEntry Entry { get; } = new(SceneName, "Squeeze", SqueezeArt.Icon, Build);
    public const float Size = 1.85f;

    public static void Build()
    {
        // the face and the blob's two shapes are made on workers while the room goes up
        SqueezeMesh.Geometry? body = null, hull = null;
        var ahead = SideWork.Start(() => SqueezeFace.Prepare(), () => body = SqueezeMesh.Shape(4), () => hull = SqueezeMesh.Shape(3, face: false));
        var stage = Stage.Perspective(SqueezeArt.SkyTop, 40f, near: 0.3f, far: 80f)
            .At(new Vector3(0f, 1.2f, -12f), new Vector3(0f, -0.2f, 0f))
            // a teal room: the pink squishy stands out against its complement
            .Trilight(Color.Hex("#F4FFFC") * 0.7f, Color.Hex("#FFE6EE") * 0.5f);

        var bg = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        bg.sprite = SqueezeArt.Backdrop();
        bg.sortingOrder = -100;
        bg.transform.position = new Vector3(0f, 0f, 25f);
        bg.transform.localScale = new Vector3(30f, 14f, 1f);

        stage.Sun(Color.Hex("#FFF6EE"), 0.9f, new Vector3(40f, 30f, 0f), shadows: LightShadows.None);

        var shadow = new GameObject("Shadow").AddComponent<SpriteRenderer>();
        shadow.sprite = SqueezeArt.Shadow();
        shadow.sortingOrder = -50;
        shadow.transform.position = new Vector3(0.15f, -Size * SqueezeMesh.Flatten - 0.05f, 0.4f);
        shadow.transform.rotation = Quaternion.Euler(80f, 0f, 0f);
        shadow.transform.localScale = new Vector3(Size * 5.4f, Size * 3.2f, 1f);

        var blob = new GameObject("Squishy");
        blob.transform.localScale = new Vector3(Size, Size, Size);
        ahead.Join();
        blob.AddComponent<MeshFilter>().sharedMesh = SqueezeMesh.ToMesh(body!);
        var skin = Material.Lit(Color.white, 0.55f);
        skin.mainTexture = SqueezeFace.Texture();
        blob.AddComponent<MeshRenderer>().sharedMaterial = skin;
        // the hull of a coarser copy of the blob is all the touches need to find its surface
        blob.AddComponent<MeshCollider>().SetPoints(hull!.vertices);
        blob.AddComponent<MeshDeformer>();

        var input = new GameObject("Squeeze Input", typeof(AudioSource)).AddComponent<MeshDeformerInput>();
        var squish = input.GetComponent<AudioSource>()!;
        squish.clip = SqueezeSounds.Squish();
        squish.playOnAwake = false;
        input.backgroundClick = squish;
        input.force = 10f;
        input.forceOffset = 0.1f;

        var hint = UIKit.Label(stage.WithCanvas().CanvasRoot, "Squeeze me!", 58, new Color(0.42f, 0.3f, 0.55f, 0.8f));
        ((RectTransform)hint.transform).Place(new Vector2(0.5f, 0f), new Vector2(0, 220), new Vector2(900, 90));
        stage.AddBackButton();
        // the screen's buttons count as the UI bar that touches on the toy look out for
        int ui = LayerMask.NameToLayer("UI");
        foreach (var t in stage.CanvasRoot.GetComponentsInChildren<Transform>(true)) t.gameObject.layer = ui;
    }
}
