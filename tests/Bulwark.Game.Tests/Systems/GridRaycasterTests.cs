/*
 * Checks the walk of GridRaycaster, which lists the unit cells a ray passes through from its start
 * towards a target. Fixed cases pin the exact cells and their order, and random rays test the
 * rules that hold for any direction. The target sets only the direction, while the step count sets
 * the length. No scene is needed, as the walk is a static call on plain vectors.
 */
using System.Numerics;
using Assets.Scripts.Systems;

namespace Bulwark.Game.Tests.Systems;

public sealed class GridRaycasterTests
{
    /// <summary>
    /// The shallow case moves by (-4, -1) from (2.2, 0.9): it crosses x = -1 after 0.8 of the way
    /// and y = 0 after 0.9, so (-2, 0) comes before (-2, -1). Zero or negative steps give an empty
    /// list.
    /// </summary>
    public static TheoryData<Vector2, Vector2, int, CellCoord[]> Walks => new()
    {
        // Horizontal: only x steps, and the walk goes on past the target.
        { new(0.5f, 0.5f), new(3.5f, 0.5f), 4, [new(0, 0), new(1, 0), new(2, 0), new(3, 0)] },
        { new(0.5f, 0.5f), new(3.5f, 0.5f), 6, [new(0, 0), new(1, 0), new(2, 0), new(3, 0), new(4, 0), new(5, 0)] },
        // Through cell corners: y first, then x.
        { new(0.5f, 0.5f), new(2.5f, 2.5f), 5, [new(0, 0), new(0, 1), new(1, 1), new(1, 2), new(2, 2)] },
        // Start and target together: straight up.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), 3, [new(0, 0), new(0, 1), new(0, 2)] },
        // Downwards in negative x: cells round towards minus infinity.
        { new(-0.5f, 2.5f), new(-0.5f, -5f), 3, [new(-1, 2), new(-1, 1), new(-1, 0)] },
        // Left and down at a shallow angle.
        { new(2.2f, 0.9f), new(-1.8f, -0.1f), 6, [new(2, 0), new(1, 0), new(0, 0), new(-1, 0), new(-2, 0), new(-2, -1)] },
        { new(0.5f, 0.5f), new(3.5f, 0.5f), 0, [] },
        { new(0.5f, 0.5f), new(3.5f, 0.5f), -2, [] },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_lists_exactly_max_steps_cells_in_ray_order(Vector2 start, Vector2 target, int steps, CellCoord[] expected) =>
        Assert.Equal(expected, GridRaycaster.GetCellsAlongLine(start, target, steps));

    [Fact]
    public void Any_ray_starts_in_its_own_cell_moves_edge_to_edge_and_never_lists_a_cell_twice()
    {
        // The fixed seed repeats the same 500 rays on every run, so a failure can be reproduced.
        var random = new Random(7);
        for (int ray = 0; ray < 500; ray++)
        {
            var start = new Vector2(random.NextSingle() * 20 - 10, random.NextSingle() * 20 - 10);
            var target = new Vector2(random.NextSingle() * 20 - 10, random.NextSingle() * 20 - 10);
            var cells = GridRaycaster.GetCellsAlongLine(start, target, 30);

            Assert.Equal(30, cells.Count);
            // Floor is needed because a bare cast would turn -0.5 into 0 instead of -1.
            Assert.Equal(new CellCoord((int)MathF.Floor(start.X), (int)MathF.Floor(start.Y)), cells[0]);
            Assert.Equal(cells.Count, new HashSet<CellCoord>(cells).Count);
            for (int i = 1; i < cells.Count; i++)
                Assert.Equal(1, Math.Abs(cells[i].x - cells[i - 1].x) + Math.Abs(cells[i].y - cells[i - 1].y));
        }
    }
}
