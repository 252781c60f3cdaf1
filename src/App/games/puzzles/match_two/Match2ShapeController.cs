/*
 * Fills the board for a level. SpawnShapeByPosition clears the old shapes, copies the named
 * template under each usable level entry and passes copies with changeable skins to DressShape.
 * The shapes in play sit in shapeList, which DestroyShapes empties and OnShapeDestroyed trims one
 * at a time. Awake publishes the component in a static field, and Instance reads it back.
 */
namespace Match2;

/// <summary>Puts a level's shapes on the board from their templates and dresses their halves in skins.</summary>
public sealed partial class Match2ShapeController : Component
{
    static Match2ShapeController() => FrameHooks.Reset.Add(() => instance = null);

    public static Match2ShapeController? instance;
    /// <summary>
    /// Gives null for a destroyed controller too, since the second test asks the engine whether the
    /// object is still alive.
    /// </summary>
    public static Match2ShapeController? Instance => instance is not null && instance ? instance : null;

    public Transform? probeHDRAnchor;
    /// <summary>The shape templates, found by object name.</summary>
    public List<GameObject> shapeTemplates = new();
    public readonly List<Match2ObjectController> shapeList = new();
    public int shapesCount;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the field only if it still points here, so a controller that woke later keeps its
        // place.
        if (instance == this) instance = null;
    }

    public void SpawnShapeByPosition(Match2SpawnShapePoint levelData, IReadOnlyList<Match2SkinData> skins, bool isRandomizeLevel)
    {
        DestroyShapes();
        // DressShape gets this copy beside the full list, so taking skins out of the copy leaves
        // the caller's list whole.
        var pool = new List<Match2SkinData>(skins);
        foreach (var data in levelData.shapesData)
        {
            if (data is null || !data) continue;
            var template = shapeTemplates.FirstOrDefault(t => t && t.name == data.shapeName);
            if (template is null)
            {
                Debug.LogWarning($"Match2: no shape template named '{data.shapeName}'; the shape is left out.");
                continue;
            }
            var copy = Instantiate(template, data.transform);
            // DestroyShapes does not reset the counter, so the suffixes keep growing from one
            // spawn to the next.
            copy.name = copy.name + shapesCount;
            shapesCount++;
            copy.transform.localPosition = Vector3.Zero;
            copy.transform.localScale = Vector3.One;
            copy.transform.localRotation = Quaternion.Identity;
            var shape = copy.GetComponent<Match2ObjectController>()!;
            if (shape.objectLeft is not null && data.leftPart?.pointSpawn is { } lp) shape.objectLeft.localPosition = lp.localPosition;
            if (shape.objectRight is not null && data.rightPart?.pointSpawn is { } rp) shape.objectRight.localPosition = rp.localPosition;
            // Randomizing overrides the level's wish: with sameMaterialRequired and
            // isRandomizeLevel both true this is false, and DressShape's last argument becomes
            // true.
            shape.isSameMaterial = data.sameMaterialRequired && !isRandomizeLevel;
            if (shape.isSkinChangeable) DressShape(shape, pool, skins, levelData.preventDuplicateMaterial, !shape.isSameMaterial);
            shapeList.Add(shape);
        }
    }

    /// <summary>Takes every shape off the board.</summary>
    public void DestroyShapes()
    {
        // Loops over a snapshot, because OnShapeDestroyed edits shapeList and a call to it during
        // the loop would break a direct enumeration.
        foreach (var s in shapeList.ToArray())
            if (s)
            {
                // gone from sight and from taps at once, even before the end of the frame
                s.gameObject.SetActive(false);
                Destroy(s.gameObject);
            }
        shapeList.Clear();
    }

    public void OnShapeDestroyed(Match2ObjectController shape) => shapeList.Remove(shape);
}
