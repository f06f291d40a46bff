using Longshot.Engine;

namespace Longshot.Game.Player;

/// <summary>A light on the same object that flares and fades out over <see cref="Duration"/> game seconds (a muzzle flash).</summary>
public sealed class BriefLight : Component
{
    private Light? _light;
    private float _startIntensity;
    private float _age;

    public float Duration { get; set; } = 0.08f;

    protected override void Awake()
    {
        _light = GetComponent<Light>();
        _startIntensity = _light?.Intensity ?? 0f;
    }

    protected override void Update()
    {
        if (_light is null || !_light.Enabled)
            return;
        _age += Time.DeltaTime;
        if (_age >= Duration)
        {
            _light.Enabled = false;
            return;
        }

        _light.Intensity = _startIntensity * (1f - _age / Duration);
    }
}
