namespace Brightleaf.Game.Game.Controls;

/// <summary>What asking for a binding came to.</summary>
public enum BindResult
{
    /// <summary>The slot now holds the key.</summary>
    Bound,

    /// <summary>The slot's own key was pressed again: the slot is empty now.</summary>
    Cleared,

    /// <summary>The action already has the key; nothing changed.</summary>
    Unchanged,

    /// <summary>Refused: another action (<see cref="BindOutcome.Other"/>) has the key.</summary>
    Clash,

    /// <summary>Refused: clearing the slot would leave the action with no key on the device.</summary>
    WouldUnbind,

    /// <summary>Refused: the window keeps the key (F3, F11), or it moves in menus and the action is read over them.</summary>
    Reserved,

    /// <summary>Refused: a pad button for a keyboard slot or the other way round.</summary>
    WrongDevice,
}

/// <summary>The result of a bind, with the action that holds the key when it clashes.</summary>
public readonly record struct BindOutcome(BindResult Result, GameAction Other = default)
{
    public bool Changed => Result is BindResult.Bound or BindResult.Cleared;
}
