using System.Numerics;
using Longshot.Engine;
using Longshot.Game.GameFlow.Levels;
using Longshot.Game.Player;
using Longshot.Game.Scenery;

namespace Longshot.Game.UI.Framework;

/// <summary>
/// The base of every screen's view model: one model for the life of the scene, reused by every
/// opening, and the open and close rules every screen shares.
/// </summary>
public abstract class ViewModel<TView, TModel> : ViewModel
    where TView : View
    where TModel : class, new()
{
    /// <summary>Draws the night sky's offset: a stream of the world's randomness, which tests seed on their world.</summary>
    private Random SkyRandom => World.Random.Stream("night-sky");

    internal TView view { get; set; } = null!; // set by the screen's builder

    public TModel Model { get; private set; } = null!; // made by Initialize

    public TView View => view;

    public override bool IsShown => view.IsActive;

    public override bool Back()
    {
        foreach (var button in view.BackButtons)
        {
            if (button.SceneObject.ActiveInHierarchy && button.IsInteractable())
            {
                button.Press();
                return true;
            }
        }

        return false;
    }

    public override void Initialize()
    {
        Model = new TModel();
        view.ToggleView(false);
    }

    /// <summary>Opens with the view's animation; the callback runs when it ends. Ignored unless closed.</summary>
    public override void Open(Action? callback)
    {
        if (!view.CanOpen || WaitsItsTurn(() => Open(callback)))
            return;
        BringToFront();
        RaiseActivated();
        view.OnOpened(callback);
        view.Open();
        // Bound while the animation still plays, so the widgets show real values as they grow.
        Bind();
    }

    public void Open() => Open(null);

    /// <summary>Closes with the view's animation; unbinds and runs the callback once it ends. Ignored unless open.</summary>
    public override void Close(Action? callback)
    {
        if (!view.CanClose)
            return;
        view.OnClosed(() =>
        {
            UnbindAll();
            RaiseDeactivated();
            callback?.Invoke();
        });
        view.Close();
    }

    public void Close() => Close(null);

    /// <summary>Shows at once, bound before anyone hears it is active.</summary>
    public void OpenImmediate()
    {
        if (!view.CanOpen || WaitsItsTurn(OpenImmediate))
            return;
        BringToFront();
        Bind();
        RaiseActivated();
        view.ToggleView(true);
    }

    public override void CloseImmediate()
    {
        if (!view.CanClose)
            return;
        UnbindAll();
        view.ToggleView(false);
        RaiseDeactivated();
    }

    // A popup opened over another draws over it and takes the pointer before it.
    private void BringToFront()
    {
        if (IsPopup)
            view.Transform.SetAsLastSibling();
    }

    public override void VisionActive(Action? callback)
    {
        var levels = LevelManager.Instance;
        if (levels?.CurrentLevel is not { } level)
            return;
        var vision = VisionController.Instance;
        switch (level.levelVision)
        {
            case Visions.Default:
                SetEffects(vision?.TrijiconThermal, false);
                SetEffects(vision?.VulcanMgNight, false);
                Light(levels, DaylightIntensity, 0.1f);
                break;
            case Visions.NightDefaultMode:
                Light(levels, 0.25f, NightSkyOffset());
                break;
            case Visions.TrijiconThermal:
                SetEffects(vision?.VulcanMgNight, false);
                SetEffects(vision?.TrijiconThermal, true);
                Light(levels, 0.25f, NightSkyOffset());
                break;
            case Visions.VulcanMGNight:
                SetEffects(vision?.TrijiconThermal, false);
                SetEffects(vision?.VulcanMgNight, true);
                Light(levels, 0.25f, NightSkyOffset());
                break;
        }
    }

    public override void ShootDeactive(Action? callback)
    {
    }

    private float NightSkyOffset() => 0.3f + (float)SkyRandom.NextDouble() * 0.21f;

    private static void SetEffects(IEnumerable<Component>? effects, bool enabled)
    {
        foreach (var effect in effects ?? [])
            effect.Enabled = enabled;
    }

    private static void Light(LevelManager levels, float intensity, float skyOffsetX)
    {
        levels.skyDome?.SetTextureOffset(Material.MainTexProperty, new Vector2(skyOffsetX, 1f));
        // A level that brings its own sun and sky was lit for the vision it was made for; a looped
        // level drawn for the other time of day is relit from its own air, not from the scene's.
        if (levels.CurrentLevel is { } level && level.GetComponent<LevelAtmosphere>() is { } air)
        {
            bool night = intensity < DaylightIntensity;
            air.ApplyTimeOfDay(madeForNight: level.AuthoredVision != Visions.Default, night, NightDepth(skyOffsetX));
            return;
        }

        if (levels.environmentLight is { } light)
            light.Intensity = intensity;
    }

    private const float DaylightIntensity = 1.2f;

    // The night sky's offset runs from 0.3 (dusk) to 0.51 (deep night).
    private static float NightDepth(float skyOffsetX) => Math.Clamp((skyOffsetX - 0.3f) / 0.21f, 0f, 1f);
}
