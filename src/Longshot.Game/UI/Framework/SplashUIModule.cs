using Longshot.Game.Screens.Consent;
using Longshot.Game.Screens.Update;
using Longshot.Game.Startup;

namespace Longshot.Game.UI.Framework;

/// <summary>The splash scene's registry of screens, looked up by their exact type.</summary>
// TODO(issue 10): build the registry from the splash scene's view models.
public sealed class SplashUIModule : SingletonBehaviour<SplashUIModule>
{
    private readonly Dictionary<Type, object> _viewModels = [];

    public bool IsInitialized { get; private set; }

    public void InitializeModule()
    {
        if (IsInitialized)
            return;
        _viewModels[typeof(GDPRPermissionViewModel)] = new GDPRPermissionViewModel();
        _viewModels[typeof(ForceOfferUpdateViewModel)] = new ForceOfferUpdateViewModel();
        IsInitialized = true;
    }

    public T? Get<T>()
        where T : class => _viewModels.TryGetValue(typeof(T), out object? found) ? (T)found : null;
}
