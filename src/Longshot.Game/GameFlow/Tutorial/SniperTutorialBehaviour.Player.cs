namespace Longshot.Game.GameFlow.Tutorial;

// What the overlay reads of the player: its controller, the aim controller and the aim rig.
public sealed partial class SniperTutorialBehaviour
{
    // TODO(issue 7): playerController on the "Player" object, fpsController on its scope rig, fpsModeObj = FPSmain.
    private void FindPlayer()
    {
    }

    // TODO(issue 7): a ray from fpsModeObj along its forward, every layer but 2, 4, 26, 27 and 29, hits tagged "Human".
    private int CountPeopleUnderTheScope() => 0;
}
