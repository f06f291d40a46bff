using Longshot.Engine;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// Binds one screen's model to its view while the screen is open. <see cref="Activated"/> and
/// <see cref="Deactivated"/> tell the UI manager which screens are up, so it can pause the game.
/// </summary>
public abstract class ViewModel : Component
{
    static ViewModel() => World.Resetting += _ =>
    {
        Activated = null;
        Deactivated = null;
    };

    /// <summary>A screen began to open.</summary>
    public static event Action<ViewModel>? Activated;

    /// <summary>A screen finished closing.</summary>
    public static event Action<ViewModel>? Deactivated;

    /// <summary>Makes the model and hides the screen, whatever state it was built in.</summary>
    public abstract void Initialize();

    public abstract void Open(Action? callback);

    public abstract void Close(Action? callback);

    /// <summary>Lights the scene for the current level's vision mode.</summary>
    public abstract void VisionActive(Action? callback);

    public abstract void ShootDeactive(Action? callback);

    protected abstract void Bind();

    protected abstract void Unbind();

    protected void RaiseActivated() => Activated?.Invoke(this);

    protected void RaiseDeactivated() => Deactivated?.Invoke(this);
}
