using Longshot.Game.Startup;

namespace Longshot.Game.UI.Framework;

/// <summary>The game scene's registry of screens, looked up by their exact type.</summary>
public sealed class UIModule : SingletonBehaviour<UIModule>
{
    /// <summary>Every view model of the game scene, in the order they are initialised.</summary>
    public List<ViewModel> viewModels { get; } = [];

    /// <summary>Screens not yet built on the view models, found by type all the same until they are.</summary>
    public List<object> placeholders { get; } = [];

    private Dictionary<Type, ViewModel> vmDictionary = [];
    private Dictionary<Type, object> _placeholderDictionary = [];

    /// <summary>Registers and initialises every view model in list order; a second one of a type throws.</summary>
    public void InitializeModule()
    {
        vmDictionary = [];
        _placeholderDictionary = [];
        ViewModelRegistry.Fill(vmDictionary, viewModels);
        foreach (object placeholder in placeholders)
            _placeholderDictionary.Add(placeholder.GetType(), placeholder);
    }

    /// <summary>The registered view model of exactly type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        if (vmDictionary.TryGetValue(typeof(T), out var found))
            return found as T;
        return _placeholderDictionary.TryGetValue(typeof(T), out object? placeholder) ? placeholder as T : null;
    }
}
