/*
 * Animates the widgets that WidgetGallery has assigned, once per Update, and skips those left
 * null. It reads unscaled time, so the motion does not follow the time scale. AddCoins runs apart
 * from that loop, on the PLAY button's click.
 */
using System.Globalization;
using Longshot.Engine;
using Longshot.Engine.UI;

namespace Longshot.Tools.Gallery;

/// <summary>Keeps the gallery alive: fills the loading bar and the ring, turns the masked gear, counts coins.</summary>
public sealed class GalleryMotion : Component
{
    /// <summary>
    /// Must match the "12,500" the gallery header writes by hand, since the label is rewritten only
    /// on a click: the first click shows 12,750.
    /// </summary>
    private int _coins = 12_500;

    public Slider? Loading { get; set; }

    public Label? LoadingLabel { get; set; }

    public Image? Ring { get; set; }

    public Label? RingLabel { get; set; }

    public Label? CoinLabel { get; set; }

    public RectTransform? Spinner { get; set; }

    public RectTransform? Wheel { get; set; }

    public void AddCoins()
    {
        _coins += 250;
        if (CoinLabel is not null)
            CoinLabel.Text = _coins.ToString("n0", CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        float t = Time.UnscaledTime;
        // The remainder runs from 0 up to 0.65, so the bar climbs from 35% towards 100% and drops
        // back every 1.625 seconds (0.65 / 0.4).
        float progress = 0.35f + t * 0.4f % 0.65f;
        if (Loading is not null)
            Loading.Value = progress;
        if (LoadingLabel is not null)
            LoadingLabel.Text = $"Loading… {MathF.Round(progress * 100)}%";
        if (Ring is not null)
        {
            Ring.FillAmount = 0.25f + (t * 0.2f % 0.75f);
            if (RingLabel is not null)
                RingLabel.Text = $"{MathF.Round(Ring.FillAmount * 100)}%";
        }

        Spinner?.Transform.Rotate(System.Numerics.Vector3.UnitZ, Time.UnscaledDeltaTime * 30f);
        Wheel?.Transform.Rotate(System.Numerics.Vector3.UnitZ, Time.UnscaledDeltaTime * 20f);
    }
}
