/*
 * Keeps the animator's parameters as floats by name, whatever their declared type, and tests
 * transition conditions against them. ResetParameters fills the table from the controller, and
 * setters change only names already in it. When a transition is chosen, Holds checks its
 * conditions, and ConsumeTriggers then clears the triggers it tested.
 */
namespace Longshot.Engine.Animation;

public sealed partial class Animator
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared with the animator's other warnings, which use prefixed keys such as "state:";
    /// assigning a controller clears it.
    /// </summary>
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => SetValue(name, value ? 1f : 0f);

    public bool GetBool(string name) => GetValue(name) != 0f;

    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216; larger ones may be rounded.
    /// </summary>
    public void SetInteger(string name, int value) => SetValue(name, value);

    public int GetInteger(string name) => (int)GetValue(name);

    public void SetFloat(string name, float value) => SetValue(name, value);

    public float GetFloat(string name) => GetValue(name);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => SetValue(name, 1f);

    public void ResetTrigger(string name) => SetValue(name, 0f);

    /// <summary>Whether the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => _values.ContainsKey(name);

    /// <summary>
    /// Runs when a controller is assigned and on enabling with RestartOnEnable. A trigger starts
    /// unset even if its parameter declares a default.
    /// </summary>
    private void ResetParameters()
    {
        _values.Clear();
        if (_controller is null)
            return;
        foreach (var parameter in _controller.Parameters)
            _values[parameter.Name] = parameter.Type == AnimatorParameterType.Trigger ? 0f : parameter.Default;
    }

    private void SetValue(string name, float value)
    {
        // A parameter added to the controller after the last reset is still unknown here.
        if (!_values.ContainsKey(name))
        {
            WarnOnce(name, $"has no parameter '{name}'");
            return;
        }

        // Int parameters drop the fraction even when set through SetFloat: -1.9 is stored as -1,
        // so Equals can match whole thresholds.
        var parameter = _controller?.FindParameter(name);
        _values[name] = parameter?.Type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    private float GetValue(string name)
    {
        if (_values.TryGetValue(name, out float value))
            return value;
        WarnOnce(name, $"has no parameter '{name}'");
        return 0f;
    }

    /// <summary>
    /// An unknown parameter fails the condition in every mode, IfNot included, so its transition is
    /// not taken.
    /// </summary>
    private bool Holds(AnimatorCondition condition)
    {
        if (!_values.TryGetValue(condition.Parameter, out float value))
        {
            WarnOnce(condition.Parameter, $"has no parameter '{condition.Parameter}' that a transition tests");
            return false;
        }

        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    /// <summary>
    /// Called only once all conditions held, so a trigger survives a transition that failed on
    /// another condition.
    /// </summary>
    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (_controller?.FindParameter(condition.Parameter)?.Type == AnimatorParameterType.Trigger)
                _values[condition.Parameter] = 0f;
        }
    }

    /// <summary>
    /// Setting, reading and testing the same missing parameter share one key, and so one log line.
    /// </summary>
    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key))
            Log.Warning($"[Animator]: '{Name}' {message}.");
    }
}
