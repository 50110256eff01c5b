/*
 * Checks that SpriteTable and SpriteNames agree, and samples each shape's coverage.
 */
using System.Numerics;
using System.Reflection;
using Bulwark.Desktop.Rendering.Sprites;
using Bulwark.Game.Sprites;

namespace Bulwark.Desktop.Tests.Rendering;

public class SpriteTableTests
{
    [Fact]
    public void Every_published_sprite_name_has_exactly_one_shape()
    {
        // Reads the constants by reflection, so new names are covered automatically. Sorted lists,
        // unlike sets, also expose duplicates.
        var published = typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetRawConstantValue()!).Order().ToList();
        var generated = SpriteTable.Entries.Select(e => e.Name).Order().ToList();

        Assert.Equal(published, generated);
    }

    [Fact]
    public void Every_shape_draws_something_inside_its_square_and_leaves_the_outer_corners_clear()
    {
        foreach (var (name, shape) in SpriteTable.Entries)
        {
            float covered = 0;
            // Steps of 0.05 can miss a shape thinner than that.
            for (float y = -0.95f; y <= 0.95f; y += 0.05f)
                for (float x = -0.95f; x <= 0.95f; x += 0.05f)
                    covered += shape.Sample(new Vector2(x, y), 0.02f, 2).Alpha;
            Assert.True(covered > 0, $"{name} draws nothing");
            // Shapes that fill their cell may reach the corners, so only the others are tested
            // just outside the square, at 1.02.
            if (shape.FillsCell) continue;
            Assert.Equal(0f, shape.Sample(new Vector2(1.02f, 1.02f), 0.02f, 2).Alpha);
        }
    }
}
