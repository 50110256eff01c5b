using System.Numerics;
using System.Reflection;
using Bulwark.Desktop.Rendering.Sprites;
using Bulwark.Game.Sprites;

namespace Bulwark.Desktop.Tests.Rendering;

public class SpriteTableTests
{
    [Fact]
    public void EveryPublishedSpriteName_HasExactlyOneShape()
    {
        var published = typeof(SpriteNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (string)f.GetRawConstantValue()!).Order().ToList();
        var generated = SpriteTable.Entries.Select(e => e.Name).Order().ToList();

        Assert.Equal(published, generated);
    }

    [Fact]
    public void EveryShape_DrawsSomethingInsideItsSquare_AndLeavesTheOuterCornersClear()
    {
        foreach (var (name, shape) in SpriteTable.Entries)
        {
            float covered = 0;
            for (float y = -0.95f; y <= 0.95f; y += 0.05f)
                for (float x = -0.95f; x <= 0.95f; x += 0.05f)
                    covered += shape.Sample(new Vector2(x, y), 0.02f, 2).Alpha;
            Assert.True(covered > 0, $"{name} draws nothing");
            if (shape.FillsCell) continue;
            Assert.Equal(0f, shape.Sample(new Vector2(1.02f, 1.02f), 0.02f, 2).Alpha);
        }
    }
}
