namespace Engine.Tests;

/// <summary>Cloning a template: references remapped into the copy, lists copied, waking after the build.</summary>
public sealed class TemplateInstantiationTests : EngineTest
{
    public sealed class Card : Component
    {
        public Transform? icon;
        public Card? partner;
        public GameObject? outside;
        public List<Transform> pips = new();
        public int[] values = Array.Empty<int>();
        public Action? onTap;
        public bool iconAtWake;
        public int awakes;
        protected override void Awake()
        {
            awakes++;
            iconAtWake = icon is not null && pips.Count == 2;
        }
    }

    GameObject _outside = null!;

    GameObject MakeTemplate() => Prefab.Create("Card", go =>
    {
        var card = go.AddComponent<Card>();
        var icon = new GameObject("Icon").transform;
        icon.SetParent(go.transform, false);
        var pip = new GameObject("Pip").transform;
        pip.SetParent(icon, false);
        card.icon = icon;
        card.partner = card;
        card.outside = _outside;
        card.pips = new List<Transform> { icon, pip };
        card.values = new[] { 1, 2, 3 };
        card.onTap = () => { };
    });

    [Fact]
    public void A_template_is_never_woken_and_belongs_to_no_scene()
    {
        _outside = new GameObject("outside");
        var template = MakeTemplate();
        Step();
        Assert.Equal(0, template.GetComponent<Card>()!.awakes);
        Assert.Null(GameObject.Find("Card"));
        Assert.True(Prefab.IsTemplate(template));
    }

    [Fact]
    public void References_into_the_copy_point_at_the_copy_and_others_stay()
    {
        _outside = new GameObject("outside");
        var template = MakeTemplate();
        var original = template.GetComponent<Card>()!;
        var copy = EngineObject.Instantiate(template).GetComponent<Card>()!;

        Assert.Equal("Card(Clone)", copy.gameObject.name);
        Assert.NotSame(original.icon, copy.icon);
        Assert.Same(copy.transform.Find("Icon"), copy.icon);
        Assert.Same(copy, copy.partner);
        Assert.Same(_outside, copy.outside);
        Assert.Null(copy.onTap);
    }

    [Fact]
    public void Lists_and_arrays_are_copies()
    {
        _outside = new GameObject("outside");
        var template = MakeTemplate();
        var original = template.GetComponent<Card>()!;
        var copy = EngineObject.Instantiate(template).GetComponent<Card>()!;
        Assert.NotSame(original.pips, copy.pips);
        Assert.Same(copy.transform.Find("Icon/Pip"), copy.pips[1]);
        copy.values[0] = 99;
        Assert.Equal(1, original.values[0]);
    }

    [Fact]
    public void The_copy_wakes_once_with_everything_in_place()
    {
        _outside = new GameObject("outside");
        var copy = EngineObject.Instantiate(MakeTemplate(), new Vector3(1, 2, 0), Quaternion.Identity).GetComponent<Card>()!;
        Assert.Equal(1, copy.awakes);
        Assert.True(copy.iconAtWake);
        Assert.Equal(new Vector3(1, 2, 0), copy.transform.position);
        Assert.False(Prefab.IsTemplate(copy.gameObject));
    }

    [Fact]
    public void Copies_under_a_parent_take_the_parent()
    {
        _outside = new GameObject("outside");
        var parent = new GameObject("board").transform;
        parent.position = new Vector3(5, 0, 0);
        var copy = EngineObject.Instantiate(MakeTemplate(), parent);
        Assert.Same(parent, copy.transform.parent);
        Assert.Equal(new Vector3(5, 0, 0), copy.transform.position);
    }
}
