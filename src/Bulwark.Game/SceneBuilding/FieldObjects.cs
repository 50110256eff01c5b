/*
 * Builds the rampart from two sprites of equal width under one parent, which is returned so that a
 * caller can reach both.
 */
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Sprites;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The base's rampart: the band the turrets stand on, with a bright edge where the enemies' attacks land.</summary>
public static class FieldObjects
{
    private const float Width = 9.4f;
    private const float EdgeY = -2.2f;

    private static readonly ColorRgba Wall = ColorRgba.FromHex("#1F282D");
    private static readonly ColorRgba Edge = ColorRgba.FromHex("#546E7A");

    public static GameObject Build()
    {
        var rampart = new GameObject("Rampart");
        // Spans from EdgeY down to 0.65 below the turret row: the centre is the mean of those two
        // heights, the height their difference. A RowY of -3, say, would give -2.2 to -3.65, so
        // centre -2.925 and height 1.45.
        Band(rampart.Transform, "Wall", (EdgeY + TurretObjects.RowY - 0.65f) / 2f, EdgeY - TurretObjects.RowY + 0.65f, Wall, 5);
        // Straddles the wall's top, 0.04 to each side; the higher sort order keeps its lower half
        // visible over the wall.
        Band(rampart.Transform, "Edge", EdgeY, 0.08f, Edge, 6);
        return rampart;
    }

    private static void Band(Transform parent, string name, float centreY, float height, ColorRgba color, int sortOrder)
    {
        var band = new GameObject(name);
        band.Transform.SetParent(parent);
        band.Transform.LocalPosition = new Vector3(0f, centreY, 0f);
        var sprite = band.AddComponent<SpriteRenderer>();
        sprite.Sprite = SpriteNames.Square;
        sprite.Size = new Vector2(Width, height);
        sprite.Color = color;
        sprite.SortOrder = sortOrder;
    }
}
