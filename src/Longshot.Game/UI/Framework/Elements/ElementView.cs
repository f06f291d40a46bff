using Longshot.Engine;

namespace Longshot.Game.UI.Framework.Elements;

/// <summary>Adapts one widget on the same object to a value of one type.</summary>
public abstract class ElementView<T0, T1> : Component
    where T0 : class
{
    private T0? _component;

    /// <summary>The widget, found on this object again when the cached one is gone.</summary>
    public T0? Component
    {
        get
        {
            if (_component is null || _component is Component { IsDestroyed: true })
                _component = Find();
            return _component;
        }
    }

    public abstract T1 Value { get; set; }

    /// <summary>Looks the widget up on this object.</summary>
    protected abstract T0? Find();
}
