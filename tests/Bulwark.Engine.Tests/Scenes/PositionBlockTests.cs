/*
 * Checks where a transform's position lives and how local and world positions relate. A transform
 * bound to a PositionBlock slot reads and writes that slot until it is unbound, and a child under
 * an untouched root has equal local and world positions.
 */
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Tests.Scenes;

[Collection("Engine")]
public sealed class PositionBlockTests
{
    [Fact]
    public void A_bound_transform_keeps_its_position_in_the_block_and_takes_it_back_when_unbound()
    {
        var block = new PositionBlock(2);
        var node = new GameObject("Walker").Transform;
        node.LocalPosition = new Vector3(1f, 2f, 0f);

        node.BindPosition(block, 1);
        Assert.Equal(new Vector3(1f, 2f, 0f), block.Items[1]);
        // Writing straight into the slot must show through the transform, so the slot is the
        // position itself and not a copy.
        block.Items[1].Y = 5f;
        Assert.Equal(new Vector3(1f, 5f, 0f), node.LocalPosition);
        node.Position = new Vector3(3f, 4f, 0f);
        Assert.Equal(new Vector3(3f, 4f, 0f), block.Items[1]);

        block.EnsureCapacity(100);
        Assert.Equal(new Vector3(3f, 4f, 0f), node.LocalPosition); // a growth keeps what the slots hold

        node.UnbindPosition();
        // Clearing the slot after unbinding shows that the transform took its value back and no
        // longer looks here.
        block.Items[1] = Vector3.Zero;
        Assert.Equal(new Vector3(3f, 4f, 0f), node.LocalPosition);
    }

    [Fact]
    public void Under_a_root_at_the_origin_local_and_world_positions_are_the_same_until_the_root_moves()
    {
        var root = new GameObject("Pool").Transform;
        var child = new GameObject("Enemy").Transform;
        child.SetParent(root);
        child.LocalPosition = new Vector3(-0.75f, 3.25f, 0f);
        Assert.True(root.IsIdentityRoot);
        Assert.Equal(child.LocalPosition, child.Position);

        root.LocalRotation = Rotations.FromZ(90f);
        Assert.False(root.IsIdentityRoot);
        // A quarter turn maps (x, y) to (-y, x), so (-0.75, 3.25) becomes (-3.25, -0.75). Five
        // decimals allow for rounding in the rotation.
        Assert.Equal(-3.25f, child.Position.X, 5);
        Assert.Equal(-0.75f, child.Position.Y, 5);
        child.Position = new Vector3(1f, 2f, 0f);
        // Setting the world position applies the inverse turn, (x, y) to (y, -x), so (1, 2) is
        // stored as (2, -1).
        Assert.Equal(2f, child.LocalPosition.X, 5);
        Assert.Equal(-1f, child.LocalPosition.Y, 5);
    }
}
