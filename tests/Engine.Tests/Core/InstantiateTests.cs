/*
 * Checks what copying an object or component does to its fields, its children and its waking. The
 * tests build an original with references of several shapes, copy it with Instantiate, and look at
 * where the copy's references lead and whether changing the copy touches the original. References
 * to objects within the copied tree must lead to their copies, and those to objects outside it
 * must stay as they are. The later tests copy a template, which lives outside any scene, and an
 * inactive object.
 */
namespace Pellowick.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// A plain class, not an engine object, so the copier has to make a new instance and also
    /// redirect the object reference inside it.
    /// </summary>
    [Serializable]
    public sealed class Order
    {
        public int[] parts = [];
        public GameObject? bubble;
    }

    /// <summary>Holds references of every shape the copier must handle.</summary>
    private sealed class Holder : Component
    {
        public GameObject? child;
        public Transform? childTransform;
        public Holder? self;
        public GameObject? outside;
        public GameObject?[] array = [];
        public List<Transform> list = [];
        public List<int> numbers = [];
        public Order order = new();
        /// <summary>
        /// An ordinary public field, so Instantiate copies its value too and the copy counts on
        /// from there.
        /// </summary>
        public int awakeCount;
        public bool sawChildInAwake;

        protected override void Awake()
        {
            awakeCount++;
            // True only when the copy's fields are filled and its child is parented before Awake
            // runs; waking earlier would leave this false.
            sawChildInAwake = child is not null && child.transform.parent == transform;
        }
    }

    private class Weighted : Component
    {
        /// <summary>
        /// Reflection on a derived type doesn't list private fields of its base class, so a copier
        /// that reads fields that way has to walk up the base types to reach this one.
        /// </summary>
        private float _weight;

        public float weight
        {
            get => _weight;
            set => _weight = value;
        }
    }

    /// <summary>Value fields of several shapes, one of them private to the base class.</summary>
    private sealed class Tinted : Weighted
    {
        public Color colour;
        public Vector3 offset;
        public FilterMode filter;
        public int? limit;
        public (int row, float share) slot;
    }

    private static GameObject BuildOriginal(GameObject outside)
    {
        var root = new GameObject("Customer");
        var child = new GameObject("Face");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(3, 4, 0);
        var holder = root.AddComponent<Holder>();
        holder.child = child;
        holder.childTransform = child.transform;
        holder.self = holder;
        holder.outside = outside;
        // Mixes an inner object, an outer one and null, so one array shows that each element is
        // decided by itself and that order and gaps are kept.
        holder.array = [child, outside, null];
        holder.list = [child.transform, outside.transform];
        holder.numbers = [1, 2];
        holder.order = new Order { parts = [5, 6], bubble = child };
        return root;
    }

    [Fact]
    public void ReferencesInsideTheCopyLeadToTheCopiesAndOutsideOnesStay()
    {
        GameObject outside = null!, original = null!;
        using var f = new SceneFixture(() =>
        {
            outside = new GameObject("Shop");
            original = BuildOriginal(outside);
        });

        var copy = EngineObject.Instantiate(original);
        var h = copy.GetComponent<Holder>()!;
        var face = copy.transform.GetChild(0).gameObject;

        Assert.Equal("Customer(Clone)", copy.name);
        Assert.NotSame(original.transform.GetChild(0).gameObject, face);
        Assert.Same(face, h.child);
        Assert.Same(face.transform, h.childTransform);
        Assert.Same(h, h.self);
        Assert.Same(outside, h.outside);
        // Face was replaced by its copy, the shop is still the same object, and the null stays in
        // third place.
        Assert.Equal([face, outside, null], h.array);
        Assert.Equal([face.transform, outside.transform], h.list);
        Assert.Same(face, h.order.bubble);

        // Changes the copy's list and nested array; the original must still read 1, 2 and 5, which
        // fails if either collection is shared.
        h.numbers.Add(3);
        h.order.parts[0] = 9;
        var o = original.GetComponent<Holder>()!;
        Assert.Equal([1, 2], o.numbers);
        Assert.Equal(5, o.order.parts[0]);
        Assert.Equal(new Vector3(3, 4, 0), face.transform.localPosition);
    }

    [Fact]
    public void ValueFieldsOfEveryShapeAreCopiedAndThenOwnedByTheCopy()
    {
        GameObject original = null!;
        using var f = new SceneFixture(() =>
        {
            original = new GameObject("Star");
            var tinted = original.AddComponent<Tinted>();
            (tinted.colour, tinted.offset, tinted.filter, tinted.limit, tinted.slot) = (new Color(0.1f, 0.2f, 0.3f, 0.4f), new Vector3(1, 2, 3), FilterMode.Point, 7, (2, 0.5f));
            tinted.weight = 2.5f;
        });

        var copy = EngineObject.Instantiate(original).GetComponent<Tinted>()!;
        // Changes one coordinate in the copy, so the comparison below expects (9, 2, 3) there and
        // (1, 2, 3) in the original.
        copy.offset.X = 9;

        Assert.Equal((new Color(0.1f, 0.2f, 0.3f, 0.4f), FilterMode.Point, 7, (2, 0.5f), 2.5f), (copy.colour, copy.filter, copy.limit, copy.slot, copy.weight));
        Assert.Equal([new Vector3(9, 2, 3), new Vector3(1, 2, 3)], [copy.offset, original.GetComponent<Tinted>()!.offset]);
    }

    [Fact]
    public void TemplateCopiesWakeAtOnceWithTheirFieldsAndActiveStateInPlace()
    {
        using var f = new SceneFixture(() => new GameObject("Parent"));
        // Building a template wakes nothing: the count is still 0 and the object has no scene.
        var template = f.engine.scenes.BuildTemplate(() =>
        {
            var t = BuildOriginal(new GameObject("Elsewhere"));
            // Turned off in the template so that the copy can show that a child's own active state
            // is carried over.
            t.transform.GetChild(0).gameObject.SetActive(false);
            return t;
        });
        Assert.Equal(0, template.GetComponent<Holder>()!.awakeCount);
        Assert.Null(template.scene);

        var parent = f.Find("Parent").transform;
        // Given a component, Instantiate copies its whole object and returns the matching
        // component of the copy, here placed under the parent.
        var copy = EngineObject.Instantiate(template.GetComponent<Holder>()!, parent);

        Assert.Equal(1, copy.awakeCount);
        Assert.True(copy.sawChildInAwake);
        Assert.Same(parent, copy.transform.parent);
        Assert.NotNull(copy.gameObject.scene);
        Assert.False(copy.child!.activeSelf);
        Assert.True(copy.gameObject.activeInHierarchy);
        // Waking the copy must leave the template unwoken, ready to be copied again.
        Assert.Equal(0, template.GetComponent<Holder>()!.awakeCount);
    }

    [Fact]
    public void CopyOfAnInactiveObjectStaysInactiveAndAwakesWithoutEnable()
    {
        GameObject original = null!;
        using var f = new SceneFixture(() =>
        {
            original = BuildOriginal(new GameObject("Shop"));
            original.SetActive(false);
        });
        var copy = EngineObject.Instantiate(original);
        Assert.False(copy.activeSelf);
        Assert.False(copy.activeInHierarchy);
        // The copy inherits the original's count and adds one for its own Awake, which runs even
        // though the copy is inactive.
        Assert.Equal(original.GetComponent<Holder>()!.awakeCount + 1, copy.GetComponent<Holder>()!.awakeCount);
    }
}
