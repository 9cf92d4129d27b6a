using SkyRumble.Platform.Core;
using SkyRumble.Platform.Math;

namespace SkyRumble.Platform.UI;

/// <summary>A progress bar: a value out of a maximum, drawn filling smoothly towards it.</summary>
public sealed class FillBar : Component
{
    private float value;

    /// <summary>Name under which other objects find this bar; empty for none.</summary>
    public string RegisteredName { get; set; } = "";

    public float MaxValue { get; set; } = 1f;

    public float Value
    {
        get => value;
        set => this.value = value;
    }

    /// <summary>Share of the bar drawn right now; moves towards <see cref="TargetFraction"/>.</summary>
    public float DisplayedFraction { get; private set; }

    /// <summary>Fractions per second the drawing catches up; 0 jumps at once.</summary>
    public float FillSpeed { get; set; } = 1.5f;

    public Color Background { get; set; } = Color.FromHex(0x1C3A5E);
    public Color Fill { get; set; } = Color.FromHex(0x4CD964);

    public float TargetFraction => MaxValue <= 0f ? 0f : MathX.Clamp01(value / MaxValue);

    public void SetValue(float newValue, float max)
    {
        MaxValue = max;
        value = newValue;
    }

    public void SnapToValue() => DisplayedFraction = TargetFraction;

    protected internal override void OnEnable()
    {
        if (RegisteredName.Length > 0) Runtime.FillBars.Register(RegisteredName, this);
    }

    protected internal override void OnDisable()
    {
        if (RegisteredName.Length > 0) Runtime.FillBars.Unregister(RegisteredName, this);
    }

    protected internal override void Update()
    {
        float target = TargetFraction;
        DisplayedFraction = FillSpeed <= 0f ? target : MathX.MoveTowards(DisplayedFraction, target, FillSpeed * Runtime.Clock.DeltaTime);
    }
}
