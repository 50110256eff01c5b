/*
 * Makes child objects for turret weapons: each method creates an object, parents it, adds and sets
 * up one component, and keeps no state between calls.
 */
using System.Numerics;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;

namespace Bulwark.Game.SceneBuilding;

/// <summary>Small parts that turret weapons are built from: a sprite on a child object and a set of shot lines.</summary>
public static class TurretPieces
{
    public static GameObject Sprite(Transform parent, string name, string sprite, Vector2 size, Vector3 localPosition, ColorRgba color, int sortOrder)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        // Set after the parent, so this offset stands whatever SetParent does to the local
        // position.
        go.Transform.LocalPosition = localPosition;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Color = color;
        renderer.SortOrder = sortOrder;
        return go;
    }

    /// <summary>
    /// Sets no position of its own, unlike Sprite, and returns the component rather than the object
    /// that carries it.
    /// </summary>
    public static ShotTracers Tracers(GameObject root, string name, ColorRgba color, float width)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform);
        var tracers = go.AddComponent<ShotTracers>();
        tracers.Configure(color, width);
        return tracers;
    }
}
