namespace Tornelo.Tests;

public sealed class NodeTests : IDisposable
{
    readonly BareStage bare = new();

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_place_in_the_world_is_found_through_the_parent_as_it_stands_after_each_change()
    {
        var child = new Node("Child");
        var parent = BareStage.Put(new Node("Parent", child) { LocalPosition = new(2, 3, 0), Scale = 2 });

        child.XY = new(4, 5);
        Assert.Equal(new(1, 1), child.LocalXY);

        // A turn, then a scale of nothing, then the scale back: each answer is the parent's new one.
        parent.LocalPosition = default;
        parent.Angle = 90;
        child.XY = new(0, 2);
        AssertNear(new(1, 0), child.LocalXY);

        parent.Scale = 0;
        child.XY = new(7, 7);
        Assert.Equal(Vector2.Zero, child.LocalXY);

        parent.Scale = 1;
        child.XY = new(0, 3);
        AssertNear(new(3, 0), child.LocalXY);
        AssertNear(new(0, 3), child.XY);

        // A parent that only moved with its own parent is asked anew too.
        var grandparent = BareStage.Put(new Node("Grandparent"));
        parent.SetParent(grandparent);
        grandparent.LocalPosition = new(10, 0, 0);
        child.XY = new(10, 3);
        AssertNear(new(3, 0), child.LocalXY);
    }

    [Fact]
    public void What_was_asked_where_it_stands_follows_every_later_move_above_it_under_any_parent()
    {
        var (child, grandchild) = (new Node("Child"), new Node("Grandchild") { LocalPosition = new(0, 1, 0) });
        child.AddChild(grandchild);
        var (first, second) = (BareStage.Put(new Node("First", child)), BareStage.Put(new Node("Second")));

        Assert.Equal(new(0, 1), grandchild.XY);
        first.X = 1;
        Assert.Equal(new(1, 1), grandchild.XY);

        // Moved while placed: the new parent now answers for it, alongside one that it already had.
        var sibling = second.AddChild(new Node("Sibling"));
        child.SetParent(second, keepWorldPosition: true);
        Assert.Equal(new(1, 1), grandchild.XY);
        second.X = 2;
        Assert.Equal(new(3, 1), grandchild.XY);
        Assert.Equal(new(2, 0), sibling.XY);
        first.X = 5;
        second.Y = 1;
        Assert.Equal(new(3, 2), grandchild.XY);
        Assert.Equal(new(2, 1), sibling.XY);

        // Out of the tree as a root of its own, which keeps its local place.
        child.Attach();
        Assert.Equal(new(1, 1), grandchild.XY);
        child.X = 0;
        Assert.Equal(new(0, 1), grandchild.XY);
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");
}
