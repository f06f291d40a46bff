using Longshot.Game.Startup;

namespace Longshot.Game.UI.Framework;

/// <summary>The splash scene's registry of screens, looked up by their exact type.</summary>
public sealed class SplashUIModule : SingletonBehaviour<SplashUIModule>
{
    /// <summary>Every view model of the splash scene, in the order they are initialised.</summary>
    public List<ViewModel> viewModels { get; } = [];

    private Dictionary<Type, ViewModel> vmDictionary = [];

    /// <summary>Registers and initialises every view model in list order; a second one of a type throws.</summary>
    public void InitializeModule()
    {
        vmDictionary = [];
        ViewModelRegistry.Fill(vmDictionary, viewModels);
    }

    /// <summary>The registered view model of exactly type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : class => vmDictionary.TryGetValue(typeof(T), out var found) ? found as T : null;
}
