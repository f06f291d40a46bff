using System.Numerics;
using Longshot.Engine.Assets;

namespace Longshot.Engine;

public sealed partial class World
{
    /// <summary>Builds a template's object tree under <paramref name="parent"/> (the active scene's root when null).</summary>
    public SceneObject? Instantiate(Template? template, Transform? parent = null) => Assets.Instantiate(template, parent);

    /// <summary>Builds a template's object tree at a world position and rotation.</summary>
    public SceneObject? Instantiate(Template? template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Assets.Instantiate(template, position, rotation, parent);

    /// <summary>
    /// Copies a live object tree with its components' public settable state. References that point into
    /// the copied tree are turned to the copies; others stay. Under a parent the copy keeps the original's
    /// local pose; at the root it takes the original's world pose.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        new ObjectCloner(this).Clone(original, parent, null);

    /// <summary>Copies a live object tree and places the copy at a world position and rotation.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        new ObjectCloner(this).Clone(original, parent, (position, rotation));

    /// <summary>Copies the object tree of a component and returns the copy's matching component.</summary>
    public T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var cloner = new ObjectCloner(this);
        cloner.Clone(original.SceneObject, parent, null);
        return (T)cloner.CopyOf(original);
    }
}
