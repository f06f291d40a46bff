using Longshot.Engine;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>The horizontal scale of an object, for bars that fill by stretching.</summary>
public sealed class LocalScaleXView : ElementView<Transform, float>
{
    public override float Value
    {
        get => Component?.LocalScale.X ?? 0f;
        set
        {
            if (Component is { } transform)
                transform.LocalScale = transform.LocalScale with { X = value };
        }
    }

    protected override Transform? Find() => SceneObject.Transform;
}
