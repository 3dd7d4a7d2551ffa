namespace Brightleaf.Engine.Graphics;

/// <summary>
/// The template side of an animator: its states, bool parameters and the transitions
/// between states. Built once by an object template and shared by every copy.
/// </summary>
public sealed class AnimatorController
{
    // A template makes one for every copy it places (a level's fifty coins): the parameter
    // and transition tables are made only by controllers that have any, and states (a
    // handful at most) are found by name without a table.
    private readonly List<AnimationState> states = [];
    private List<bool>? defaults;
    private Dictionary<string, int>? parameterIndex;
    private List<AnimatorTransition>? transitions;

    public IReadOnlyList<AnimationState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => (IReadOnlyList<AnimatorTransition>?)transitions ?? [];

    public int ParameterCount => defaults?.Count ?? 0;

    /// <summary>The state an animator starts in: the first one added.</summary>
    public AnimationState? DefaultState => states.Count > 0 ? states[0] : null;

    public AnimatorController AddState(AnimationState state)
    {
        if (StateIndexOf(state.Name) >= 0) throw new ArgumentException($"State '{state.Name}' is already defined.", nameof(state));
        states.Add(state);
        return this;
    }

    public AnimatorController AddBool(string name, bool initial = false)
    {
        defaults ??= [];
        parameterIndex ??= new(StringComparer.Ordinal);
        if (!parameterIndex.TryAdd(name, defaults.Count)) throw new ArgumentException($"Parameter '{name}' is already defined.", nameof(name));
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
            if (ParameterIndexOf(conditions[i].Parameter) is var p && p < 0) throw new ArgumentException($"Parameter '{conditions[i].Parameter}' is not defined.", nameof(conditions));
            compiled[i] = (p, conditions[i].Value);
        }

        (transitions ??= []).Add(new AnimatorTransition(fromIndex, toIndex, afterEnd, compiled));
        return this;
    }

    public int StateIndexOf(string name)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (string.Equals(states[i].Name, name, StringComparison.Ordinal)) return i;
        }

        return -1;
    }

    public int ParameterIndexOf(string name) => parameterIndex is not null && parameterIndex.TryGetValue(name, out var i) ? i : -1;

    internal bool DefaultOf(int parameter) => defaults![parameter];

    private int StateIndexOrThrow(string name) =>
        StateIndexOf(name) is var i && i >= 0 ? i : throw new ArgumentException($"State '{name}' is not defined.", nameof(name));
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
