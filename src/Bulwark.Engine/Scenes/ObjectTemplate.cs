using System.Numerics;

namespace Bulwark.Engine.Scenes;

/// <summary>
/// A named builder of an object tree. Its prototype is built once outside the play scene so that data can be read
/// from it without instantiating; instances keep the active state the builder gives them.
/// </summary>
public sealed class ObjectTemplate(string name, Func<GameObject> build)
{
    private GameObject? _prototype;

    public string Name { get; } = name;

    public GameObject Prototype => _prototype ??= Scene.Prototypes.Build(build);

    public GameObject Instantiate(Transform? parent = null) => Instantiate(Vector3.Zero, Quaternion.Identity, parent);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Scene.Active.Build(() =>
        {
            var go = build();
            go.Transform.SetParent(parent);
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
            return go;
        });

    public override string ToString() => Name;
}
