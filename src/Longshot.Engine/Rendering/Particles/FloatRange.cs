namespace Longshot.Engine;

/// <summary>A value picked at random between two bounds (equal bounds give a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant)
        : this(constant, constant)
    {
    }

    public float Pick(Random random) => Min + (Max - Min) * random.NextSingle();

    public static implicit operator FloatRange(float constant) => new(constant);
}
