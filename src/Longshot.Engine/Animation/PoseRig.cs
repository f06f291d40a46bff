/*
 * Resolves the text paths and property names of clips once, so that playing them needs only slot
 * numbers. Build binds every clip, which fills Parts and Floats, and then captures the rest
 * values; NewPose sizes its arrays from those lists, so it belongs after Build. Clips that animate
 * the same path or property share a slot, which is what lets two sampled poses be blended index by
 * index. Apply then writes the finished pose to the transforms and setters.
 */
using System.Numerics;
using System.Reflection;

namespace Longshot.Engine.Animation;

/// <summary>
/// The animated values of one object for a set of clips: the parts they move (with the pose those parts
/// had when bound, used wherever a clip leaves a value unkeyed) and the float properties they drive.
/// </summary>
internal sealed class PoseRig
{
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];
    private readonly Dictionary<string, int> _partIndex = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by "path|property". Case is ignored as in the reflection lookup, so
    /// "CanvasGroup.alpha" and "CanvasGroup.Alpha" on one part share a slot.
    /// </summary>
    private readonly Dictionary<string, int> _floatIndex = new(StringComparer.OrdinalIgnoreCase);

    public List<Part> Parts { get; } = [];

    public List<FloatChannel> Floats { get; } = [];

    public static PoseRig Build(Transform root, IEnumerable<AnimationClip> clips, IReadOnlyDictionary<string, FloatChannel> custom, Log log)
    {
        var rig = new PoseRig();
        foreach (var clip in clips.Distinct())
            rig._bindings[clip] = rig.Bind(root, clip, custom, log);
        // Rest values are read once, after the last clip has added its parts. Changes made to the
        // object later do not alter them.
        foreach (var part in rig.Parts)
            part.CaptureRest();
        foreach (var channel in rig.Floats)
            channel.Rest = channel.Get();
        return rig;
    }

    /// <summary>
    /// Gives null for no clip and for a clip that was not passed to Build; Pose.Sample turns that
    /// null into the plain rest pose.
    /// </summary>
    public ClipBinding? BindingOf(AnimationClip? clip) => clip is not null && _bindings.TryGetValue(clip, out var binding) ? binding : null;

    public Pose NewPose() => new(Parts.Count, Floats.Count);

    /// <summary>Writes the pose to the parts and properties it covers.</summary>
    public void Apply(Pose pose)
    {
        for (int i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            // A part can be destroyed after binding. Its slot stays, because removing it would
            // shift the indexes held by bindings and poses.
            if (!part.Transform.SceneObject.IsAlive)
                continue;
            // The flags cover all bound clips together. A part that no clip rotates keeps the
            // rotation other code gives it, while a part that one clip moves is put at its rest
            // position by a clip that does not.
            if (part.HasPosition)
                part.Transform.LocalPosition = pose.Positions[i];
            if (part.HasRotation)
                part.Transform.LocalRotation = pose.Rotations[i];
            if (part.HasScale)
                part.Transform.LocalScale = pose.Scales[i];
        }

        for (int i = 0; i < Floats.Count; i++)
            Floats[i].Set(pose.Floats[i]);
    }

    /// <summary>
    /// Tries the caller's own channels, then transform values, then component properties. A curve
    /// that fits none is logged and left out, so the clip's other curves still play.
    /// </summary>
    private ClipBinding Bind(Transform root, AnimationClip clip, IReadOnlyDictionary<string, FloatChannel> custom, Log log)
    {
        var channels = new List<BoundCurve>();
        foreach (var curve in clip.Curves)
        {
            string key = curve.Path + "|" + curve.Property;
            // Checked before the path is looked up, so a custom channel needs no matching part and
            // takes precedence over a transform value or property of the same key.
            if (custom.TryGetValue(key, out var bound))
            {
                channels.Add(new BoundCurve(curve.Curve, ChannelKind.Float, FloatSlot(key, bound), 0));
                continue;
            }

            var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            if (target is null)
            {
                log.Warning($"[Animation]: '{root.SceneObject.Name}' has no part '{curve.Path}' that clip '{clip.Name}' animates.");
                continue;
            }

            if (TryTransformChannel(curve.Property, out var kind, out int axis))
            {
                int part = PartSlot(curve.Path, target);
                Parts[part].Mark(kind);
                channels.Add(new BoundCurve(curve.Curve, kind, part, axis));
                continue;
            }

            // A new channel is made for each curve, but FloatSlot keeps only the first one for a
            // key; later ones serve just to prove that the property exists.
            var property = FloatChannel.FromProperty(target.SceneObject, curve.Property);
            if (property is null)
            {
                log.Warning($"[Animation]: '{target.SceneObject.Name}' has no float property '{curve.Property}' that clip '{clip.Name}' animates.");
                continue;
            }

            channels.Add(new BoundCurve(curve.Curve, ChannelKind.Float, FloatSlot(key, property), 0));
        }

        return new ClipBinding(clip, [.. channels]);
    }

    /// <summary>
    /// Finds or adds the slot for a path; the object itself has the path "". Slots are handed out
    /// in order of first use and never move.
    /// </summary>
    private int PartSlot(string path, Transform target)
    {
        if (_partIndex.TryGetValue(path, out int index))
            return index;
        Parts.Add(new Part(target));
        return _partIndex[path] = Parts.Count - 1;
    }

    private int FloatSlot(string key, FloatChannel channel)
    {
        if (_floatIndex.TryGetValue(key, out int index))
            return index;
        Floats.Add(channel);
        return _floatIndex[key] = Floats.Count - 1;
    }

    /// <summary>
    /// Accepts a known name followed by a dot and one axis letter: "localPosition.x" has length 15
    /// and its last dot at 13, which is 15 - 2. "RectTransform.AnchoredPosition.y" passes the dot
    /// and axis tests, but its name matches no case, so it goes on to the property lookup. The out
    /// values mean something only when the result is true.
    /// </summary>
    private static bool TryTransformChannel(string property, out ChannelKind kind, out int axis)
    {
        kind = ChannelKind.Float;
        axis = 0;
        int dot = property.LastIndexOf('.');
        if (dot < 0 || dot != property.Length - 2)
            return false;
        axis = char.ToLowerInvariant(property[^1]) switch
        {
            'x' => 0,
            'y' => 1,
            'z' => 2,
            _ => -1,
        };
        if (axis < 0)
            return false;
        string name = property[..dot].ToLowerInvariant();
        switch (name)
        {
            case "localposition" or "position":
                kind = ChannelKind.Position;
                return true;
            // All four names mean Euler angles in degrees, "localRotation" included; quaternion
            // components cannot be keyed.
            case "localeulerangles" or "eulerangles" or "rotation" or "localrotation":
                kind = ChannelKind.Rotation;
                return true;
            case "localscale" or "scale":
                kind = ChannelKind.Scale;
                return true;
            default:
                return false;
        }
    }

    internal enum ChannelKind
    {
        Position,
        Rotation,
        Scale,
        Float,
    }

    /// <summary>
    /// Slot indexes Parts for the three transform kinds and Floats for Float. Axis is 0, 1 or 2 for
    /// x, y or z and goes unread for Float.
    /// </summary>
    internal readonly record struct BoundCurve(AnimationCurve Curve, ChannelKind Kind, int Slot, int Axis);

    internal sealed record ClipBinding(AnimationClip Clip, BoundCurve[] Curves);

    internal sealed class Part(Transform transform)
    {
        public Transform Transform { get; } = transform;

        public bool HasPosition { get; private set; }

        public bool HasRotation { get; private set; }

        public bool HasScale { get; private set; }

        public Vector3 RestPosition { get; private set; }

        public Vector3 RestEuler { get; private set; }

        public Vector3 RestScale { get; private set; }

        /// <summary>
        /// Flags are only ever added, because several clips and curves mark the same part.
        /// </summary>
        public void Mark(ChannelKind kind)
        {
            HasPosition |= kind == ChannelKind.Position;
            HasRotation |= kind == ChannelKind.Rotation;
            HasScale |= kind == ChannelKind.Scale;
        }

        public void CaptureRest()
        {
            RestPosition = Transform.LocalPosition;
            // Kept as angles so that a clip keying one axis can leave the other two at rest.
            RestEuler = MathUtil.ToEulerDegrees(Transform.LocalRotation);
            RestScale = Transform.LocalScale;
        }
    }

    /// <summary>A float that clips can drive, through a getter and a setter.</summary>
    internal sealed class FloatChannel(Func<float> get, Action<float> set)
    {
        public Func<float> Get { get; } = get;

        public Action<float> Set { get; } = set;

        /// <summary>
        /// Filled by PoseRig.Build from Get; for a custom channel this writes to the caller's own
        /// instance.
        /// </summary>
        public float Rest { get; set; }

        /// <summary>
        /// "Type.Property" of a component on the object, matched by its type's name or a base type's: a float property, or one
        /// field of a vector or colour property written as "Type.Property.x" ("RectTransform.AnchoredPosition.y",
        /// "Image.Color.a").
        /// </summary>
        public static FloatChannel? FromProperty(SceneObject owner, string property)
        {
            string[] parts = property.Split('.');
            if (parts.Length is < 2 or > 3)
                return null;
            // The first component whose type matches decides the result: if its property does not
            // fit, the answer is null and later components are not tried.
            foreach (var component in owner.Components)
            {
                var type = component.GetType();
                if (!IsOrDerivesFrom(type, parts[0]))
                    continue;
                var info = type.GetProperty(parts[1], BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase);
                if (info is null || !info.CanRead || !info.CanWrite)
                    return null;
                if (parts.Length == 2)
                {
                    if (info.PropertyType != typeof(float))
                        return null;
                    // Delegates bound to this component spare the reflection call on each frame.
                    var getter = info.GetGetMethod()!.CreateDelegate<Func<float>>(component);
                    var setter = info.GetSetMethod()!.CreateDelegate<Action<float>>(component);
                    return new FloatChannel(getter, setter);
                }

                return FromMember(component, info, parts[2]);
            }

            return null;
        }

        /// <summary>
        /// Walks up the base types and stops before Component, so the name "Component" itself
        /// matches nothing.
        /// </summary>
        private static bool IsOrDerivesFrom(Type type, string name)
        {
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                if (string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase))
                    return true;
            }

            return false;
        }

        // Vectors and colours are values: read the whole, change one field in the boxed copy, write it back.
        private static FloatChannel? FromMember(Component component, PropertyInfo info, string axis)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
            if (!info.PropertyType.IsValueType)
                return null;
            // Case is ignored, so "y" finds the field Y of a Vector2.
            if (info.PropertyType.GetField(axis, flags) is { FieldType: var fieldType } field && fieldType == typeof(float))
            {
                return new FloatChannel(
                    () => (float)field.GetValue(info.GetValue(component))!,
                    value =>
                    {
                        // The whole value is read again on each write, so separate curves for x
                        // and y of one property do not undo each other.
                        object boxed = info.GetValue(component)!;
                        field.SetValue(boxed, value);
                        info.SetValue(component, boxed);
                    });
            }

            // Reached when no float field has that name, for value types that expose their parts
            // as settable properties.
            if (info.PropertyType.GetProperty(axis, flags) is { PropertyType: var memberType, CanWrite: true } member && memberType == typeof(float))
            {
                return new FloatChannel(
                    () => (float)member.GetValue(info.GetValue(component))!,
                    value =>
                    {
                        object boxed = info.GetValue(component)!;
                        member.SetValue(boxed, value);
                        info.SetValue(component, boxed);
                    });
            }

            return null;
        }
    }
}
