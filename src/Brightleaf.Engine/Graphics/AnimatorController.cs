namespace Brightleaf.Engine.Graphics;

/// <summary>
/// The template side of an animator: its states, bool parameters and the transitions
/// between states. Built once by an object template and shared by every copy.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimationState> states = [];
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private readonly List<string> parameters = [];
    private readonly List<bool> defaults = [];
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = [];

    public IReadOnlyList<AnimationState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public int ParameterCount => parameters.Count;

    /// <summary>The state an animator starts in: the first one added.</summary>
    public AnimationState? DefaultState => states.Count > 0 ? states[0] : null;

    public AnimatorController AddState(AnimationState state)
    {
        if (!stateIndex.TryAdd(state.Name, states.Count)) throw new ArgumentException($"State '{state.Name}' is already defined.", nameof(state));
        states.Add(state);
        return this;
    }

    public AnimatorController AddBool(string name, bool initial = false)
    {
        if (!parameterIndex.TryAdd(name, parameters.Count)) throw new ArgumentException($"Parameter '{name}' is already defined.", nameof(name));
        parameters.Add(name);
        defaults.Add(initial);
        return this;
    }

    /// <summary>
    /// Moves from <paramref name="from"/> (null: from any state) to <paramref name="to"/> as soon
    /// as every condition holds; with <paramref name="afterEnd"/> only once the current pass has ended.
    /// </summary>
    public AnimatorController AddTransition(string? from, string to, bool afterEnd = false, params (string Parameter, bool Value)[] conditions)
    {
        var fromIndex = from is null ? -1 : StateIndexOrThrow(from);
        var toIndex = StateIndexOrThrow(to);
        var compiled = new (int, bool)[conditions.Length];
        for (var i = 0; i < conditions.Length; i++)
        {
            if (!parameterIndex.TryGetValue(conditions[i].Parameter, out var p)) throw new ArgumentException($"Parameter '{conditions[i].Parameter}' is not defined.", nameof(conditions));
            compiled[i] = (p, conditions[i].Value);
        }

        transitions.Add(new AnimatorTransition(fromIndex, toIndex, afterEnd, compiled));
        return this;
    }

    public int StateIndexOf(string name) => stateIndex.TryGetValue(name, out var i) ? i : -1;

    public int ParameterIndexOf(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    internal bool DefaultOf(int parameter) => defaults[parameter];

    private int StateIndexOrThrow(string name) =>
        stateIndex.TryGetValue(name, out var i) ? i : throw new ArgumentException($"State '{name}' is not defined.", nameof(name));
}

/// <summary>A compiled transition: indexes of the states and of the parameters it tests.</summary>
public sealed class AnimatorTransition(int from, int to, bool afterEnd, (int Parameter, bool Value)[] conditions)
{
    /// <summary>Index of the source state, or -1 for any state.</summary>
    public int From { get; } = from;

    public int To { get; } = to;

    public bool AfterEnd { get; } = afterEnd;

    public (int Parameter, bool Value)[] Conditions { get; } = conditions;
}
