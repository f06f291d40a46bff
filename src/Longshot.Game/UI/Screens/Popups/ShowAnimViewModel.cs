/*
 * Hooks the close button and starts the endless turning of the rays in Bind, then undoes both in
 * Unbind, so neither piles up over repeated openings.
 */
using System.Numerics;
using Longshot.Engine.Tweens;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.UI.Screens.Popups;

/// <summary>The purchase-success popup: celebrates a bought item until the player closes it.</summary>
public sealed class ShowAnimViewModel : ViewModel<ShowAnimView, ShowAnimModel>
{
    public const float RaySecondsPerTurn = 6f;

    protected override void Bind()
    {
        View.CloseButton.Clicked += Model.Close;
        View.CloseButton.SceneObject.SetActive(true);
        View.rays.LocalRotation = Quaternion.Identity;
        // A full turn ends where it began, so restarting at constant speed shows no jump.
        World.Tweens.LocalRotate(View.rays, new Vector3(0f, 0f, 360f), RaySecondsPerTurn, RotateMode.Beyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(true);
    }

    protected override void Unbind()
    {
        View.CloseButton.Clicked -= Model.Close;
        World.Tweens.Kill(View.rays);
    }
}
