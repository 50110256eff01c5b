/*
 * Checks that GetWorldPose gives the same position, rotation and scale as the three separate
 * properties, on a three-level chain with rotation, uneven scale and a mirrored axis.
 */
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Tests.Scenes;

[Collection("Engine")]
public sealed class TransformPoseTests
{
    [Fact]
    public void The_pose_in_one_walk_matches_position_rotation_and_scale_read_one_by_one()
    {
        var root = new GameObject("Root").Transform;
        root.LocalPosition = new Vector3(2f, -1f, 0f);
        root.LocalRotation = Rotations.FromZ(30f);
        root.LocalScale = new Vector3(2f, 0.5f, 1f);
        var arm = new GameObject("Arm").Transform;
        arm.SetParent(root);
        arm.LocalPosition = new Vector3(1f, 3f, 0f);
        arm.LocalRotation = Rotations.FromZ(-75f);
        arm.LocalScale = new Vector3(-1f, 3f, 1f);
        var tip = new GameObject("Tip").Transform;
        tip.SetParent(arm);
        tip.LocalPosition = new Vector3(0.5f, -2f, 0f);

        // Covers a node with no parent, one parent and two parents. The comparison has no
        // tolerance, so both ways must round alike; reordering the arithmetic in one of them can
        // break this test.
        foreach (var node in new[] { root, arm, tip })
        {
            node.GetWorldPose(out var position, out var rotation, out var scale);
            Assert.Equal(node.Position, position);
            Assert.Equal(node.Rotation, rotation);
            Assert.Equal(node.LossyScale, scale);
        }
    }
}
