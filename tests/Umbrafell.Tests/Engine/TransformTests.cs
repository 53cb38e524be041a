/*
 * Checks how scene objects combine their local position, scale and rotation with those of their
 * parents. A world position is derived through the chain of parents when read, and setting one
 * works backwards to a local position. The tests cover both directions, changes to an ancestor
 * after a read, moving to another parent, and a parent with zero scale.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class TransformTests
{
    private readonly Scene _scene = new HeadlessHost().CurrentScene;

    [Theory]
    // parent position, parent scale, parent rotation (degrees), child local -> child world
    [InlineData(1f, 2f, 1f, 1f, 0f, 3f, 4f, 4f, 6f)]
    [InlineData(1f, 2f, 2f, 3f, 90f, 1f, 0f, 1f, 4f)]
    [InlineData(0f, 0f, 1f, 1f, 180f, 2f, 1f, -2f, -1f)]
    [InlineData(5f, -1f, 0.5f, 2f, -90f, 4f, 1f, 7f, -3f)]
    public void WorldPositionGoesThroughTheParentsScaleAndRotation(float px, float py, float sx, float sy, float rot, float lx, float ly, float wx, float wy)
    {
        // Scale comes first, then rotation, then the parent's position. In the second row, (1, 0)
        // scaled by (2, 3) is (2, 0), turned by 90 degrees is (0, 2), and added to (1, 2) gives
        // (1, 4).
        var parent = _scene.CreateObject("Parent");
        parent.LocalPosition = new Vector3(px, py, 0);
        parent.LocalScale = new Vector3(sx, sy, 1);
        parent.Rotation = rot;
        var child = _scene.CreateObject("Child", parent);
        child.LocalPosition = new Vector3(lx, ly, 0);

        Assert.Equal(wx, child.Position.X, 4);
        Assert.Equal(wy, child.Position.Y, 4);

        // Setting the world position under the parent puts it exactly there.
        child.Position = new Vector3(-7.5f, 3.25f, 0);
        Assert.Equal(-7.5f, child.Position.X, 4);
        Assert.Equal(3.25f, child.Position.Y, 4);
        // Takes the local position the setter worked out forward again, so the stored value is
        // checked and not just the getter.
        var back = parent.TransformPoint(new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
        Near(new Vector3(back, 0), new Vector3(-7.5f, 3.25f, 0));
    }

    [Fact]
    public void MovingAnAncestorMovesEveryDescendantEvenAfterTheyWereRead()
    {
        var board = _scene.CreateObject("Board");
        var item = _scene.CreateObject("Item", _scene.CreateObject("Cell", board));
        item.LocalPosition = new Vector3(1, 1, 0);
        // This read comes before the moves on purpose: a remembered world position must be
        // refreshed when a grandparent changes.
        Assert.Equal(new Vector3(1, 1, 0), item.Position);

        board.LocalPosition = new Vector3(-0.64f, 0.48f, 0); // the hero walked: the board moves the other way
        Near(new Vector3(0.36f, 1.48f, 0), item.Position);
        // Scaling the board doubles the item's offset but not the board's own position: -0.64 + 2
        // = 1.36 and 0.48 + 2 = 2.48.
        board.LocalScale = new Vector3(2, 2, 1);
        Near(new Vector3(1.36f, 2.48f, 0), item.Position);
        Assert.Equal(new Vector2(2, 2), item.LossyScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPositionOnlyWhenAsked(bool keep)
    {
        var a = _scene.CreateObject("A");
        a.LocalPosition = new Vector3(2, 0, 0);
        var b = _scene.CreateObject("B");
        b.LocalPosition = new Vector3(0, 5, 1);
        b.LocalScale = new Vector3(2, 2, 1);
        var c = _scene.CreateObject("C", a);
        c.LocalPosition = new Vector3(1, 1, 0);

        c.SetParent(b, keep);

        Assert.Same(b, c.Parent);
        // Under A the child is at (3, 1, 0), which is kept when asked. Otherwise its local (1, 1,
        // 0) is doubled by B and added to (0, 5, 1), giving (2, 7, 1).
        Assert.Equal(keep ? new Vector3(3, 1, 0) : new Vector3(2, 7, 1), c.Position);
        // C now sits under B, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(c));
    }

    [Fact]
    public void PlacingUnderAParentScaledToNothingLeavesNoNaN()
    {
        var hidden = _scene.CreateObject("Hidden");
        hidden.LocalScale = Vector3.Zero;
        var child = _scene.CreateObject("Child", hidden);
        // Working back to a local position would divide by the zero scale, and 0 / 0 is NaN, which
        // would then spread to whatever reads it.
        child.Position = new Vector3(3, 4, 0);
        Assert.False(float.IsNaN(child.LocalPosition.X) || float.IsNaN(child.LocalPosition.Y));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
