using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Game.Audio;

/// <summary>
/// Gives a button its tick and sound: the vision sound for the vision button, a click for the rest.
/// Buttons without one get the plain click from <see cref="AudioManager"/>.
/// </summary>
public sealed class ButtonAudio : Component
{
    public Button? _button;

    /// <summary>Plays the vision sound in place of the click.</summary>
    public bool visionButton;

    /// <summary>The haptic tick and the sound of one click.</summary>
    public static void Click(bool visionButton)
    {
        VibrationManager.Vibrate(HapticTypes.Selection);
        var manager = AudioManager.Instance;
        if (visionButton)
            manager?.VisionSound();
        else
            manager?.ButtonClick();
    }

    protected override void Awake()
    {
        _button ??= GetComponent<Button>();
        if (_button is not null)
            _button.Clicked += OnClick;
        else
            Log.Warning($"[ButtonAudio]: '{SceneObject.Name}' has no button to sound.");
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
            _button.Clicked -= OnClick;
    }

    private void OnClick() => Click(visionButton);
}
