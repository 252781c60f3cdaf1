using Vantor.Kit;

namespace Vantor.Games.Pottery;

/// <summary>The wheel both pottery toys turn: its head inside the splash pan, and its hum and squish.</summary>
public static class PotteryWheel
{
    /// <summary>The turning wheel head (returned, to be spun) inside its splash pan.</summary>
    public static Transform Build(Transform parent, Vector3 at, float radius)
    {
        var pan = new GameObject("Splash Pan").transform;
        pan.SetParent(parent, false);
        pan.localPosition = at;
        // the pan stops short of the screen's sides; a cast-iron head in a cream pan, as on a studio wheel
        Mount("Pan Floor", pan, PrimitiveMeshes.Cylinder(radius * 1.2f, radius * 0.12f, 48), Material.Lit(Color.Hex("#D8D1C4"), 0.35f))
            .localPosition = new Vector3(0f, -radius * 0.16f, 0f);
        Mount("Pan Rim", pan, PrimitiveMeshes.Torus(radius * 1.23f, radius * 0.07f, 48, 12), Material.Lit(Color.Hex("#EEE8DC"), 0.5f))
            .localPosition = new Vector3(0f, -radius * 0.06f, 0f);
        var head = Mount("Wheel Head", pan, PrimitiveMeshes.Cylinder(radius, radius * 0.1f, 48), Material.Metal(Color.Hex("#6A6F76"), 1f, 0.35f));
        head.localPosition = new Vector3(0f, -radius * 0.05f, 0f);
        // two marks on the head so its turning shows
        var mark = Material.Lit(Color.Hex("#E9DCC6"), 0.4f);
        for (int i = 0; i < 2; i++)
        {
            var dot = Mount("Mark", head, PrimitiveMeshes.Cylinder(radius * 0.08f, radius * 0.02f, 16), mark);
            float a = i * MathF.PI;
            dot.localPosition = new Vector3(MathF.Cos(a) * radius * 0.85f, radius * 0.05f, MathF.Sin(a) * radius * 0.85f);
        }
        return head;
    }

    public static Transform Mount(string name, Transform parent, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return go.transform;
    }

    public static WheelAudio Audio(float referenceSpeed)
    {
        Stage.SoundPlayer();
        var go = new GameObject("Wheel Audio");
        var hum = go.AddComponent<AudioSource>();
        hum.clip = PotterySounds.WheelHum();
        hum.loop = true; hum.volume = 0f; hum.playOnAwake = true;
        var squish = go.AddComponent<AudioSource>();
        squish.clip = PotterySounds.ClaySquish();
        squish.loop = true; squish.volume = 0f; squish.playOnAwake = false;
        var audio = go.AddComponent<WheelAudio>();
        audio.hum = hum;
        audio.squish = squish;
        audio.referenceSpeed = referenceSpeed;
        return audio;
    }
}
