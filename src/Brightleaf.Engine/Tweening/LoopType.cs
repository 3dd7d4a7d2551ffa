namespace Brightleaf.Engine.Tweening;

/// <summary>What a tween does at the end of a cycle.</summary>
public enum LoopType
{
    /// <summary>Plays once and completes.</summary>
    None,

    /// <summary>Each cycle starts again from the beginning.</summary>
    Loop,

    /// <summary>Cycles alternate forward and backward: there, back, there ...</summary>
    PingPong,
}
