using Longshot.Engine;
using Longshot.Engine.UI;
using Longshot.Game;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;
using Longshot.Game.UI.Screens.Popups;

namespace Longshot.Game.UI.Screens.RateUs;

/// <summary>The rate-us popup: every opening starts with empty stars and the prompt; a tap fills the stars up to it.</summary>
public sealed class RateUsViewModel : ViewModel<RateUsView, RateUsModel>
{
    protected override void Bind()
    {
        Keep(View.CloseButton.OnClick(Model.Close));
        View.BeforeEvaluationText.SceneObject.SetActive(true);
        View.AfterEvaluationText.SceneObject.SetActive(false);
        for (int i = 0; i < View.Stars.Length; i++)
        {
            int stars = i + 1;
            SetColour(View.Stars[i], Color.Clear);
            Keep(View.Stars[i].OnClick(() => Rate(stars)));
        }
    }

    /// <summary>Swaps the prompt for the thanks and fills stars 1 to <paramref name="value"/>; stars above are left as they are.</summary>
    public void Rate(int value)
    {
        View.BeforeEvaluationText.SceneObject.SetActive(false);
        View.AfterEvaluationText.SceneObject.SetActive(true);
        for (int i = 0; i < Math.Min(value, View.Stars.Length); i++)
            SetColour(View.Stars[i], Color.White);
    }

    private static void SetColour(Button star, Color colour)
    {
        if (star.SceneObject.GetComponent<Image>() is { } image)
            image.Color = colour;
    }
}
