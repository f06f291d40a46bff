using Longshot.Game.Startup;

namespace Longshot.Game.UI.Framework;

/// <summary>The game scene's registry of screens, looked up by their exact type.</summary>
// TODO(issue 10): view models as scene components, initialised here in list order.
public sealed class UIModule : SingletonBehaviour<UIModule>
{
    /// <summary>Every view model of the game scene, in the order they are initialised.</summary>
    public List<object> viewModels { get; } = [];

    private Dictionary<Type, object> _vmDictionary = [];

    public bool IsInitialized { get; private set; }

    /// <summary>Builds the registry from <see cref="viewModels"/>; a second view model of one type is an error.</summary>
    public void InitializeModule()
    {
        _vmDictionary = [];
        foreach (object viewModel in viewModels)
            _vmDictionary.Add(viewModel.GetType(), viewModel);
        IsInitialized = true;
    }

    /// <summary>The registered view model of exactly type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : class => _vmDictionary.TryGetValue(typeof(T), out object? found) ? found as T : null;
}
