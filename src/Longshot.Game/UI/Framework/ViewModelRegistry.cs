namespace Longshot.Game.UI.Framework;

/// <summary>What both registries do when they start: index each view model by its type, then initialise it.</summary>
internal static class ViewModelRegistry
{
    public static void Fill(Dictionary<Type, ViewModel> map, IEnumerable<ViewModel> viewModels)
    {
        foreach (var viewModel in viewModels)
        {
            // Add throws on a second view model of a type: the scene is wrong and must say so.
            map.Add(viewModel.GetType(), viewModel);
            viewModel.Initialize();
        }
    }
}
