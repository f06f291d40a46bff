/*
 * Turns JSON text into animator controllers and clips and plugs both readers into the asset
 * library. The loaders that Register installs fetch the text and cache the outcome per path, and
 * ReadController and ReadClip parse it and turn expected failures into a log line and null. The
 * private builders below them throw on bad data, so one bad entry discards the whole asset and not
 * just itself. Small accessors at the end decide which fields may be missing and which may not.
 */
using System.Text.Json;
using Longshot.Engine.Assets;

namespace Longshot.Engine.Animation;

/// <summary>
/// Reads animator controllers and clips from JSON files under the asset folder, so that templates can
/// refer to them as {"asset": "Animators/Walker"}. A controller file holds "parameters", "clips",
/// "states" (each with "clip", "speed", "loop" and "transitions"), "anyState" and "default"; a clip file
/// holds one clip: "name", "loop", "length", "curves" (path, property, interpolation, keys as [time, value])
/// and "events" (time, function, argument). A damaged file is logged and read as nothing.
/// </summary>
public static class AnimationAssets
{
    /// <summary>
    /// Lets hand-written files carry comments and trailing commas, which strict JSON rejects.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Teaches the library to load controllers and clips by path, each file read once.</summary>
    public static void Register(AssetLibrary assets)
    {
        var log = assets.Log;
        // Controllers and clips have separate caches, so one path can be asked for as either type.
        // The loaders' closures keep both alive, and keys are case-sensitive.
        var controllers = new Dictionary<string, AnimatorController?>(StringComparer.Ordinal);
        var clips = new Dictionary<string, AnimationClip?>(StringComparer.Ordinal);
        assets.RegisterLoader(path => Cached(controllers, path, () => assets.ReadText(path + ".json") is { } text ? ReadController(text, path, log) : null));
        assets.RegisterLoader(path => Cached(clips, path, () => assets.ReadText(path + ".json") is { } text ? ReadClip(text, path, log) : null));
    }

    /// <summary>A controller from its JSON text; null (and a log line) when the text is not a valid controller.</summary>
    public static AnimatorController? ReadController(string json, string name, Log log)
    {
        try
        {
            // The elements are only readable until the document is disposed at the end of this
            // block, so the builders must copy out every value before they return.
            using var document = JsonDocument.Parse(json, s_options);
            return Controller(document.RootElement, name);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            // Malformed text, missing names, wrong value kinds, unknown enum names and keys with
            // too few numbers all end up here; other exceptions pass to the caller.
            log.Error($"[Animation]: controller '{name}' cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>A clip from its JSON text; null (and a log line) when the text is not a valid clip.</summary>
    public static AnimationClip? ReadClip(string json, string name, Log log)
    {
        try
        {
            using var document = JsonDocument.Parse(json, s_options);
            return Clip(document.RootElement, name);
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            log.Error($"[Animation]: clip '{name}' cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Tests for the key and not the value, so a null result is remembered too: a missing or
    /// damaged file is not read again and is logged once.
    /// </summary>
    private static T? Cached<T>(Dictionary<string, T?> cache, string path, Func<T?> read)
        where T : class
    {
        if (!cache.TryGetValue(path, out var value))
            cache[path] = value = read();
        return value;
    }

    /// <summary>
    /// The order matters: states look up clips, and transitions and the default look up states, so
    /// each group is built before the one that refers to it.
    /// </summary>
    private static AnimatorController Controller(JsonElement root, string name)
    {
        var controller = new AnimatorController(Text(root, "name") ?? name);
        foreach (var parameter in Items(root, "parameters"))
        {
            var type = Enum.Parse<AnimatorParameterType>(Text(parameter, "type") ?? "Float", ignoreCase: true);
            // Parameters are stored as floats, so true becomes 1 and false 0. A missing default is
            // 0, while a string makes GetSingle throw and fails the controller.
            float value = parameter.TryGetProperty("default", out var d) ? d.ValueKind switch
            {
                JsonValueKind.True => 1f,
                JsonValueKind.False => 0f,
                _ => d.GetSingle(),
            } : 0f;
            controller.AddParameter(Required(parameter, "name"), type, value);
        }

        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var clip in Items(root, "clips"))
        {
            // Clips are found by name within this file only. If two share a name, or both lack one
            // and become "clip", the later replaces the earlier.
            var read = Clip(clip, "clip");
            clips[read.Name] = read;
        }

        var states = Items(root, "states").ToList();
        foreach (var state in states)
        {
            string? clipName = Text(state, "clip");
            AnimationClip? clip = null;
            // A state may have no clip at all, but naming one the file lacks is an error.
            if (clipName is not null && !clips.TryGetValue(clipName, out clip))
                throw new FormatException($"state '{Required(state, "name")}' plays clip '{clipName}', which the file does not hold");
            var added = controller.AddState(Required(state, "name"), clip);
            added.Speed = Number(state, "speed", 1f);
            // Set only when the file says so; otherwise the state keeps the value it was created
            // with. Anything but true or false throws.
            if (state.TryGetProperty("loop", out var loop))
                added.Loop = loop.GetBoolean();
        }

        // A second pass, because a transition may lead to a state listed further down: Idle can
        // name Walk before Walk has been added in file order.
        foreach (var state in states)
        {
            var from = controller.FindState(Required(state, "name"))!;
            foreach (var transition in Items(state, "transitions"))
                Transition(transition, controller, destination => from.AddTransition(destination));
        }

        foreach (var transition in Items(root, "anyState"))
            Transition(transition, controller, destination => controller.AddAnyStateTransition(destination)).CanTransitionToSelf = Flag(transition, "canTransitionToSelf");

        // Without a "default" the controller's own choice stands; an unknown name fails the load.
        if (Text(root, "default") is { } first)
            controller.DefaultState = controller.FindState(first) ?? throw new FormatException($"default state '{first}' does not exist");
        return controller;
    }

    /// <summary>
    /// The caller's delegate decides where the transition starts, from one state or from any, and
    /// the rest is read the same way for both. The transition is returned so that the caller can
    /// set more on it.
    /// </summary>
    private static AnimatorTransition Transition(JsonElement json, AnimatorController controller, Func<AnimatorState, AnimatorTransition> add)
    {
        string to = Required(json, "to");
        var destination = controller.FindState(to) ?? throw new FormatException($"a transition leads to '{to}', which does not exist");
        var transition = add(destination);
        transition.Duration = Number(json, "duration", 0f);
        transition.Offset = Number(json, "offset", 0f);
        // An exit time applies only when given as a number, so leaving it out differs from writing
        // 0.
        if (json.TryGetProperty("exitTime", out var exit) && exit.ValueKind == JsonValueKind.Number)
            transition.WithExitTime(exit.GetSingle());
        foreach (var condition in Items(json, "conditions"))
        {
            // A condition without a mode is an "If" and its threshold is 0, so a plain condition
            // needs only its parameter's name.
            var mode = Enum.Parse<AnimatorConditionMode>(Text(condition, "mode") ?? "If", ignoreCase: true);
            transition.When(Required(condition, "parameter"), mode, Number(condition, "threshold", 0f));
        }

        return transition;
    }

    /// <summary>
    /// Serves clip files, where the fallback name is the asset path, and the clips inside a
    /// controller.
    /// </summary>
    private static AnimationClip Clip(JsonElement json, string fallbackName)
    {
        var clip = new AnimationClip(Text(json, "name") ?? fallbackName, Flag(json, "loop"));
        // Without a numeric "length" the clip's own Length is left untouched.
        if (json.TryGetProperty("length", out var length) && length.ValueKind == JsonValueKind.Number)
            clip.Length = length.GetSingle();
        foreach (var curve in Items(json, "curves"))
        {
            var interpolation = Enum.Parse<Interpolation>(Text(curve, "interpolation") ?? "Linear", ignoreCase: true);
            // Each key is an array, so [0.5, 2] means value 2 at time 0.5. Further elements are
            // ignored, fewer than two throw, and ToList makes that happen here, while the document
            // is open.
            var keys = Items(curve, "keys").Select(static k => new Keyframe(k[0].GetSingle(), k[1].GetSingle())).ToList();
            clip.Animate(Text(curve, "path") ?? "", Required(curve, "property"), new AnimationCurve(interpolation, keys));
        }

        foreach (var animationEvent in Items(json, "events"))
        {
            // A missing argument reads as null, and so does an object or an array.
            object? argument = animationEvent.TryGetProperty("argument", out var a) ? a.ValueKind switch
            {
                JsonValueKind.String => a.GetString(),
                JsonValueKind.Number => a.TryGetInt32(out int i) ? i : a.GetSingle(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => null,
            } : null;
            clip.AddEvent(Number(animationEvent, "time", 0f), Required(animationEvent, "function"), argument);
        }

        return clip;
    }

    /// <summary>
    /// A missing property, or one that is not an array, counts as an empty list, so optional
    /// sections need no checks by the callers.
    /// </summary>
    private static IEnumerable<JsonElement> Items(JsonElement json, string name) =>
        json.TryGetProperty(name, out var array) && array.ValueKind == JsonValueKind.Array ? array.EnumerateArray().ToList() : [];

    /// <summary>
    /// A value of another kind counts as missing: a name written as 5 yields null, and the caller's
    /// fallback applies.
    /// </summary>
    private static string? Text(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// For fields with no sensible fallback; the exception ends the whole read, though an empty
    /// string passes.
    /// </summary>
    private static string Required(JsonElement json, string name) =>
        Text(json, name) ?? throw new FormatException($"'{name}' is missing");

    /// <summary>
    /// Only a JSON number counts, so "2" in quotes gives the fallback.
    /// </summary>
    private static float Number(JsonElement json, string name, float fallback) =>
        json.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;

    /// <summary>
    /// Only a literal true sets the flag; a missing value, 1 or "true" in quotes reads as false.
    /// </summary>
    private static bool Flag(JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.True;
}
