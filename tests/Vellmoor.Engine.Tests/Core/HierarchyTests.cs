/*
 * Checks the object tree: transforms, look-ups, sibling order, tags, copying and component
 * removal. Trees are built directly and read back, while Recorder's journal shows which life-cycle
 * calls a step caused; TakeJournal hands over the entries and empties it. The copying tests build
 * their source inside Runtime.BuildTemplates, which keeps it from waking, and then compare each
 * copy with its template.
 */
using Vellmoor.Engine;

namespace Vellmoor.Engine.Tests.Core;

public class HierarchyTests : EngineTest
{
    [Fact]
    public void World_transform_composes_position_rotation_and_scale()
    {
        var parent = new GameObject("P").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("C").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);

        // The child's offset (1,0) is scaled to (2,0), turned by 90° to (0,2) and moved by the
        // parent's (10,0), which gives (10,2).
        Assert.Equal(new Vector3(10, 2, 0), child.position);
        Assert.Equal(90f, child.eulerAngles.z, 3);
        // A transform's own position is the origin of its local space, so the inverse gives zero
        // and only the added vector is left.
        Assert.Equal(new Vector3(1, 0, 0), child.InverseTransformPoint(child.position) + new Vector3(1, 0, 0));

        child.position = new Vector3(10, 4, 0);
        // Setting the world position runs the same steps backwards: (10,4) less (10,0) is (0,4),
        // turned back it is (4,0), and halved it is (2,0).
        Assert.Equal(new Vector3(2, 0, 0), child.localPosition);

        // keeping the world place when re-parented
        child.SetParent(null);
        Assert.Equal(new Vector3(10, 4, 0), child.position);
        Assert.Equal(90f, child.eulerAngles.z, 3);
        Assert.Equal(new Vector3(2, 2, 1), child.localScale);
    }

    [Fact]
    public void Look_ups_search_children_and_parents_with_inactive_ones_on_request()
    {
        var root = new GameObject("Root");
        var hidden = new GameObject("Hidden");
        hidden.transform.SetParent(root.transform);
        hidden.SetActive(false);
        // Deep is active itself but sits under an inactive parent, so the default look-ups must
        // skip it.
        var deep = new GameObject("Deep");
        deep.transform.SetParent(hidden.transform);
        var r = deep.AddComponent<Recorder>();

        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<Recorder>(true));
        Assert.Same(root.transform, deep.GetComponentInParent<Transform>(includeInactive: true)!.root);
        // A path search from a transform reaches inactive children, while the global
        // GameObject.Find on the next line doesn't.
        Assert.Same(deep.transform, root.transform.Find("Hidden/Deep"));
        Assert.Null(GameObject.Find("Deep"));
        Assert.Single(GameObject.FindObjectsOfType<Recorder>(includeInactive: true));
        Assert.Empty(GameObject.FindObjectsOfType<Recorder>());
    }

    [Fact]
    public void Sibling_order_and_tags()
    {
        var root = new GameObject("Root");
        var a = new GameObject("A"); a.transform.SetParent(root.transform);
        var b = new GameObject("B"); b.transform.SetParent(root.transform);
        b.tag = "ObjToDestroy";
        b.transform.SetAsFirstSibling();
        Assert.Equal(new[] { "B", "A" }, root.transform.Children.Select(c => c.gameObject.name));
        Assert.Equal(0, b.transform.GetSiblingIndex());
        Assert.Same(b, GameObject.FindWithTag("ObjToDestroy"));
        b.SetActive(false);
        Assert.Empty(GameObject.FindGameObjectsWithTag("ObjToDestroy"));
    }

    /// <summary>
    /// Has one field for each kind of reference a copy must handle: an inner object, a list of
    /// inner parts, a component on the same object, and an object outside the tree.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? target;
        public List<Transform> parts = new();
        public Recorder? sibling;
        public GameObject? outside;
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_redirects_inner_references()
    {
        var outside = new GameObject("Outside");
        GameObject template;
        using (Runtime.BuildTemplates())
        {
            template = new GameObject("Tpl");
            var inner = new GameObject("Inner");
            inner.transform.SetParent(template.transform);
            var h = template.AddComponent<Holder>();
            h.target = inner;
            h.parts.Add(inner.transform);
            h.sibling = template.AddComponent<Recorder>();
            h.sibling.label = "Copy";
            h.outside = outside;
        }
        Frame();
        Assert.Empty(TakeJournal()); // templates are inert

        var copy = GameObject.Instantiate(template);
        var ch = copy.GetComponent<Holder>()!;
        // The copy's Awake already logs the label "Copy", so field values are copied before the
        // life cycle starts.
        Assert.Equal(new[] { "Copy:Awake", "Copy:OnEnable" }, TakeJournal());
        // References into the template's tree must point at the matching parts of the copy, and
        // the list must be a new one. Otherwise changing the copy would change the template.
        Assert.NotSame(template.GetComponent<Holder>()!.target, ch.target);
        Assert.Same(copy.transform.Find("Inner")!.gameObject, ch.target);
        Assert.Same(copy.transform.Find("Inner"), ch.parts[0]);
        Assert.NotSame(template.GetComponent<Holder>()!.parts, ch.parts);
        Assert.Same(copy.GetComponent<Recorder>(), ch.sibling);
        // An object outside the copied tree has no counterpart, so the reference is kept as it is.
        Assert.Same(outside, ch.outside);
        Assert.Equal("Tpl(Clone)", copy.name);
        Assert.False(copy.IsTemplate);
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object()
    {
        var go = new GameObject("G");
        var r = go.AddComponent<Recorder>();
        r.label = "R";
        TakeJournal();
        GameObject.Destroy(r);
        Frame();
        // Destroy takes effect at the end of the frame, so one last Update still runs. Start is
        // filtered out because this is also the component's first frame.
        Assert.Equal(new[] { "R:Update", "R:OnDisable", "R:OnDestroy" }, TakeJournal().Where(x => x != "R:Start"));
        Assert.Null(go.GetComponent<Recorder>());
        Assert.False(go.IsDestroyed);
    }
}

/// <summary>
/// Checks that listeners registered on a template's button are carried over to its copies and act
/// on the copy's own components.
/// </summary>
public class InstantiateListenerTests : EngineTest
{
    private sealed class Counter : Behaviour
    {
        public int presses;
        public void Press() => presses++;
    }

    [Fact]
    public void A_copied_button_gets_its_own_listeners_bound_to_the_copies()
    {
        GameObject template;
        using (Runtime.BuildTemplates())
        {
            template = new GameObject("Tpl");
            var counter = template.AddComponent<Counter>();
            var button = template.AddComponent<Button>();
            button.onClick.AddListener(counter.Press);
        }
        var a = GameObject.Instantiate(template);
        var b = GameObject.Instantiate(template);
        // The uneven presses, two on one copy and one on the other, would show up as wrong totals
        // if the copies shared a counter with each other or with the template.
        a.GetComponent<Button>()!.onClick.Invoke();
        a.GetComponent<Button>()!.onClick.Invoke();
        b.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(2, a.GetComponent<Counter>()!.presses);
        Assert.Equal(1, b.GetComponent<Counter>()!.presses);
        Assert.Equal(0, template.GetComponent<Counter>()!.presses);

        // Adding to a copy's listener list must leave the template with its single listener, so
        // the list itself isn't shared either.
        a.GetComponent<Button>()!.onClick.AddListener(() => { });
        Assert.Equal(1, template.GetComponent<Button>()!.onClick.listenerCount);
    }
}
