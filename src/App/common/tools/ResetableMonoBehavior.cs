/*
 * Awake records the whole hierarchy, inactive objects included, in a dictionary with one node per
 * object. ResetAll first drops destroyed objects, then records active ones that have joined since,
 * and last writes every node back. Snapshot serves both passes and never overwrites an existing
 * node, which is what keeps the starting values intact through play.
 */
namespace Vantor.Common.Tools;

/// <summary>
/// Remembers how its hierarchy started (active flags, local placement, bodies and colliders) and puts it all
/// back on <see cref="ResetAll"/>, so a toy can be replayed without rebuilding it.
/// </summary>
public class ResetableMonoBehavior : Component
{
    [NonSerialized] public readonly Dictionary<GameObject, ResetableNode> dict = new();

    public sealed class ResetableNode
    {
        public GameObject gameObject = null!;
        public bool isActiveSelf;
        public Vector3 startLocalPosition, startLocalScale;
        public Quaternion startLocalRotation;
        public Rigidbody? rb3D;
        public Rigidbody2D? rb2D;
        public Collider? col3D;
        public Collider2D? col2D;
        /// <summary>
        /// Shared by the 3D and 2D body; if both were found, the 2D value stays because it is read
        /// last. isTrigger works the same way for colliders.
        /// </summary>
        public bool isKinematic;
        public RigidbodyConstraints startRigdibodyConstraints;
        public RigidbodyConstraints2D startRigdibodyConstraints2D;
        public bool isTrigger;
    }

    protected override void Awake() => Snapshot(transform, includeInactive: true);

    void Snapshot(Transform t, bool includeInactive)
    {
        // Returning here also skips everything below an inactive object, as the recursion is never
        // reached.
        if (!includeInactive && !t.gameObject.activeInHierarchy) return;
        var go = t.gameObject;
        // Only the first sight of an object counts; recording it again would turn its played state
        // into its start state.
        if (!dict.ContainsKey(go))
        {
            var n = new ResetableNode
            {
                gameObject = go, isActiveSelf = go.activeSelf, startLocalPosition = t.localPosition,
                startLocalScale = t.localScale, startLocalRotation = t.localRotation,
                rb3D = go.GetComponent<Rigidbody>(), rb2D = go.GetComponent<Rigidbody2D>(),
                col3D = go.GetComponent<Collider>(), col2D = go.GetComponent<Collider2D>(),
            };
            if (n.rb3D is not null) { n.isKinematic = n.rb3D.isKinematic; n.startRigdibodyConstraints = n.rb3D.constraints; }
            if (n.rb2D is not null) { n.isKinematic = n.rb2D.isKinematic; n.startRigdibodyConstraints2D = n.rb2D.constraints; }
            if (n.col3D is not null) n.isTrigger = n.col3D.isTrigger;
            if (n.col2D is not null) n.isTrigger = n.col2D.isTrigger;
            dict[go] = n;
        }
        for (int i = 0; i < t.childCount; i++) Snapshot(t.GetChild(i), includeInactive);
    }

    public void ResetAll()
    {
        // Destroyed objects test false. They must go before the loop below touches their
        // transforms, and ToList finishes the key walk before anything is removed.
        foreach (var dead in dict.Keys.Where(k => !k).ToList()) dict.Remove(dead);
        // An object added during play gets its current state as its start, so this reset leaves
        // its placement unchanged and later ones return it here.
        Snapshot(transform, includeInactive: false);
        // Walks the records, not the hierarchy, so an object since moved to another parent is
        // still reset, with its old local values applied under the new parent.
        foreach (var n in dict.Values)
        {
            var t = n.gameObject.transform;
            n.gameObject.SetActive(n.isActiveSelf);
            t.localPosition = n.startLocalPosition;
            t.localScale = n.startLocalScale;
            t.localRotation = n.startLocalRotation;
            // The test covers both a body that was never there and one destroyed since. Velocities
            // are zeroed, not restored, so replay starts at rest.
            if (n.rb3D)
            {
                n.rb3D!.velocity = Vector3.Zero; n.rb3D.angularVelocity = Vector3.Zero;
                n.rb3D.isKinematic = n.isKinematic; n.rb3D.constraints = n.startRigdibodyConstraints;
            }
            if (n.rb2D)
            {
                n.rb2D!.velocity = Vector2.Zero; n.rb2D.angularVelocity = 0f;
                n.rb2D.isKinematic = n.isKinematic; n.rb2D.constraints = n.startRigdibodyConstraints2D;
            }
            if (n.col3D) n.col3D!.isTrigger = n.isTrigger;
            if (n.col2D) n.col2D!.isTrigger = n.isTrigger;
        }
    }
}
