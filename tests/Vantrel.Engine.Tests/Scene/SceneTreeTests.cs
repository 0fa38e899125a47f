/*
 * Covers the node tree itself: lookup by slash-separated path, reparenting, sibling order,
 * destruction and the ban on cycles. Tests of pure structure use loose nodes built with nested
 * initialisers; those that look up through the engine need a TestScene. No test steps a frame, so
 * each change to the tree has to take effect within the call.
 */
using System.Numerics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Scene;

public class SceneTreeTests
{
    [Fact]
    public void FindResolvesNestedPathIncludingInactiveNodes()
    {
        var root = new Node("View")
        {
            new Node("ContentPanel") { new Node("CategoryPanel") { new Node("CategoryText") } },
        };
        // Switches off a node in the middle of the path, which the lookup must still pass through.
        root.Find("ContentPanel")!.SetActive(false);

        var found = root.Find("ContentPanel/CategoryPanel/CategoryText");

        Assert.NotNull(found);
        Assert.Equal("CategoryText", found.Name);
        // A gap in the middle gives null, and so does a last name that merely begins with an
        // existing one.
        Assert.Null(root.Find("ContentPanel/Missing/CategoryText"));
        Assert.Null(root.Find("ContentPanel/CategoryPanel/CategoryTextX"));
    }

    [Fact]
    public void ReparentedNodeIsFoundUnderNewPathOnlyAndKeepsLocalLayout()
    {
        var scene = new TestScene();
        var a = scene.Add(new Node("A"));
        var b = scene.Add(new Node("B"));
        var item = TestScene.Box("Item", 10, 20, 300, 40);
        // Unlike the default scale, so a reset during reparenting would show up below.
        item.RectTransform.LocalScale = new Vector2(2, 1);
        item.SetParent(a);

        item.SetParent(b);

        // Paths begin at the canvas; the scene root above it is not part of them.
        Assert.Same(item, scene.Engine.Find("Canvas/B/Item"));
        Assert.Null(scene.Engine.Find("Canvas/A/Item"));
        Assert.Equal(new Vector2(10, 20), item.RectTransform.OffsetMin);
        Assert.Equal(new Vector2(2, 1), item.RectTransform.LocalScale);
        Assert.Equal("Canvas/B/Item", item.Path);
    }

    [Fact]
    public void FirstChildWithNameWinsAndSiblingOrderCanChange()
    {
        var root = new Node("Root") { new Node("X"), new Node("Y"), new Node("X") };
        var second = root.Children[2];

        // Children are now the moved X, the old X and Y. Find returns the first match in sibling
        // order, so the moved node wins.
        second.SetAsFirstSibling();

        Assert.Same(second, root.Find("X"));
        Assert.Equal(["X", "X", "Y"], root.Children.Select(c => c.Name));
    }

    [Fact]
    public void DestroyRemovesNodeAndSubtree()
    {
        var scene = new TestScene();
        var panel = scene.Add(new Node("Panel") { new Node("Child") });
        var child = panel.Find("Child")!;

        panel.Destroy();

        Assert.Null(scene.Engine.Find("Canvas/Panel"));
        Assert.True(child.IsDestroyed);
        Assert.Empty(scene.Canvas.Children);
    }

    [Fact]
    public void NodeCannotBecomeItsOwnDescendant()
    {
        var parent = new Node("P") { new Node("C") };

        // The target lies inside the node's own subtree, and accepting it would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent.Find("C")));
    }
}
