/*
 * Holds one value per rig slot in arrays that run parallel to the rig's Parts and Floats lists, so
 * an index means the same part or float in both. Sample starts from the rest values, overlays the
 * clip's curves and only then builds the quaternions; Blend and CopyFrom work on such finished
 * poses. The arrays keep the sizes given at construction, so poses that are mixed or applied must
 * come from the same rig.
 */
using System.Numerics;

namespace Longshot.Engine.Animation;

/// <summary>Values for every part and float of a <see cref="PoseRig"/>: one sampled clip, or a blend of two.</summary>
internal sealed class Pose
{
    /// <summary>
    /// Degrees per axis, needed because a curve keys a single Euler axis. Only Sample fills it, so
    /// after Blend or CopyFrom it says nothing about Rotations.
    /// </summary>
    private readonly Vector3[] _euler;

    public Pose(int parts, int floats)
    {
        Positions = new Vector3[parts];
        Rotations = new Quaternion[parts];
        Scales = new Vector3[parts];
        _euler = new Vector3[parts];
        Floats = new float[floats];
    }

    public Vector3[] Positions { get; }

    public Quaternion[] Rotations { get; }

    public Vector3[] Scales { get; }

    public float[] Floats { get; }

    /// <summary>The clip at a time; values it does not key keep the rig's rest pose.</summary>
    public void Sample(PoseRig rig, PoseRig.ClipBinding? binding, float time)
    {
        // Every slot is reset first, so a reused pose keeps nothing from the clip sampled into it
        // before.
        for (int i = 0; i < rig.Parts.Count; i++)
        {
            var part = rig.Parts[i];
            Positions[i] = part.RestPosition;
            _euler[i] = part.RestEuler;
            Scales[i] = part.RestScale;
        }

        for (int i = 0; i < rig.Floats.Count; i++)
            Floats[i] = rig.Floats[i].Rest;

        if (binding is not null)
        {
            foreach (var curve in binding.Curves)
            {
                float value = curve.Curve.Evaluate(time);
                switch (curve.Kind)
                {
                    case PoseRig.ChannelKind.Position:
                        Set(ref Positions[curve.Slot], curve.Axis, value);
                        break;
                    case PoseRig.ChannelKind.Rotation:
                        Set(ref _euler[curve.Slot], curve.Axis, value);
                        break;
                    case PoseRig.ChannelKind.Scale:
                        Set(ref Scales[curve.Slot], curve.Axis, value);
                        break;
                    default:
                        Floats[curve.Slot] = value;
                        break;
                }
            }
        }

        // Conversion waits for all curves, since a clip may key one axis only: rest (0, 90, 0)
        // with a curve giving x = 30 converts (30, 90, 0).
        for (int i = 0; i < rig.Parts.Count; i++)
            Rotations[i] = MathUtil.FromEulerDegrees(_euler[i]);
    }

    /// <summary>This pose becomes <paramref name="from"/> moved by <paramref name="weight"/> (0 to 1) towards <paramref name="to"/>.</summary>
    public void Blend(Pose from, Pose to, float weight)
    {
        // Each slot is read before it is written, so this pose may also be one of the two inputs.
        weight = Math.Clamp(weight, 0f, 1f);
        for (int i = 0; i < Positions.Length; i++)
        {
            Positions[i] = Vector3.Lerp(from.Positions[i], to.Positions[i], weight);
            Rotations[i] = Quaternion.Slerp(from.Rotations[i], to.Rotations[i], weight);
            Scales[i] = Vector3.Lerp(from.Scales[i], to.Scales[i], weight);
        }

        // Going from 2 to 6 at weight 0.25 gives 3.
        for (int i = 0; i < Floats.Length; i++)
            Floats[i] = from.Floats[i] + (to.Floats[i] - from.Floats[i]) * weight;
    }

    public void CopyFrom(Pose other)
    {
        other.Positions.CopyTo(Positions, 0);
        other.Rotations.CopyTo(Rotations, 0);
        other.Scales.CopyTo(Scales, 0);
        other.Floats.CopyTo(Floats, 0);
    }

    private static void Set(ref Vector3 vector, int axis, float value)
    {
        switch (axis)
        {
            case 0:
                vector.X = value;
                break;
            case 1:
                vector.Y = value;
                break;
            default:
                vector.Z = value;
                break;
        }
    }
}
