using System.Collections;
using Longshot.Engine;
using Longshot.Game.Audio;
using Longshot.Game.UI.Framework;

namespace Longshot.Game.GameFlow;

public sealed partial class GameManager
{
    private void OnPauseStateChanged(bool init, bool value)
    {
        StopRoutine(_pauseRoutine);
        _pauseRoutine = null;
        if (!SceneObject.ActiveInHierarchy)
            return;
        _pauseRoutine = StartRoutine(value ? PauseRoutine() : ResumeRoutine());
    }

    // The clock stops a frame late, so whatever opened the popup finishes its frame at full speed.
    private IEnumerator PauseRoutine()
    {
        AudioManager.Instance?.SetMuteStatus(true);
        yield return null;
        Time.TimeScale = 0f;
        _pauseRoutine = null;
    }

    private IEnumerator ResumeRoutine()
    {
        AudioManager.Instance?.SetMuteStatus(AudioManager.Muted);
        yield return null;
        Time.TimeScale = 1f;
        _pauseRoutine = null;
    }

    /// <summary>Clears a pause left over from the last level's popups once the new level has had a physics step.</summary>
    private void RecoverFromFalsePauseAtLevelStart()
    {
        StopRoutine(_recoverFromFalsePauseRoutine);
        _recoverFromFalsePauseRoutine = StartRoutine(RecoverFromFalsePause());
    }

    private IEnumerator RecoverFromFalsePause()
    {
        yield return Wait.NextFixedStep;
        Paused.Value = UIManager.Instance?.AnyPopupActive ?? false;
        _recoverFromFalsePauseRoutine = null;
    }
}
