/*
 * Drives the rank-up popup from the last played level. Bind notes where both rank displays stand,
 * hooks the close button and asks RankManager whether that level changed the rank; if so, it fills
 * both displays and starts the Slide routine, otherwise the button shows at once. Unbind stops the
 * motion and puts the displays back, so the next Bind starts from the same layout.
 */
using System.Collections;
using System.Numerics;
using Longshot.Engine;
using Longshot.Engine.Tweens;
using Longshot.Game;
using Longshot.Game.Persistence;
using Longshot.Game.Startup.Utils;
using Longshot.Game.UI;
using Longshot.Game.UI.Framework;
using Longshot.Game.UI.Screens;

namespace Longshot.Game.Ranks;

/// <summary>The rank-up popup: shows the old rank, slides it out and the new one in, then offers close.</summary>
public sealed class RankUpViewModel : ViewModel<RankUpView, RankUpModel>
{
    public const float SlideWait = 0.5f;
    public const float SlideSeconds = 0.5f;
    public const float OffScreenX = -1500f;

    private Vector3 _oldRankPosition;
    private Vector3 _newRankPosition;
    private Routine? _slide;

    protected override void Bind()
    {
        _oldRankPosition = View.OldRankContainer.Transform.LocalPosition;
        _newRankPosition = View.NewRankContainer.Transform.LocalPosition;
        Keep(View.CloseButton.OnClick(Model.Close));
        // Each path out of Bind must bring the button back: the early returns do it directly, the
        // slide when it ends.
        View.CloseButton.SceneObject.SetActive(false);
        if (RankManager.Instance is not { } ranks || ranks._rankItems.Count == 0)
        {
            View.CloseButton.SceneObject.SetActive(true);
            return;
        }

        // With ranks starting at 0 and 5, level 5 compares level 4's rank with its own and slides;
        // level 6 finds the same rank twice and does not.
        if (!ranks.TryGetRankProgress(PlayerData.LastPlayedLevel, out var previous, out var next))
        {
            // Opened with no new rank: show the rank held, with nothing to slide, and let the player go.
            View.OldRankContainer.Rank = next;
            View.CloseButton.SceneObject.SetActive(true);
            return;
        }

        this.LogInfo(previous.itemName + " to " + next.itemName);
        View.OldRankContainer.Rank = previous;
        View.NewRankContainer.Rank = next;
        _slide = StartRoutine(Slide());
    }

    protected override void Unbind()
    {
        StopRoutine(_slide);
        _slide = null;
        // Killed before the positions are restored, as a live tween would go on moving the
        // displays.
        World.Tweens.Kill(View.OldRankContainer.Transform);
        World.Tweens.Kill(View.NewRankContainer.Transform);
        View.OldRankContainer.Transform.LocalPosition = _oldRankPosition;
        View.NewRankContainer.Transform.LocalPosition = _newRankPosition;
    }

    private IEnumerator Slide()
    {
        yield return Wait.RealSeconds(SlideWait);
        World.Tweens.LocalMoveX(View.OldRankContainer.Transform, OffScreenX, SlideSeconds).SetUpdate(true);
        World.Tweens.LocalMoveX(View.NewRankContainer.Transform, 0f, SlideSeconds).SetUpdate(true)
            .OnComplete(() => View.CloseButton.SceneObject.SetActive(true));
    }
}
