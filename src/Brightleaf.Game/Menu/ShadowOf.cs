using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Menu;

/// <summary>Keeps a label's shadow copy saying what the label says, for labels whose text is set at run time.</summary>
public sealed class ShadowOf : Component
{
    public Text? source;

    private Text? own;

    public override void Awake() => own = GetComponent<Text>();

    public override void LateUpdate()
    {
        if (own is not null && source is not null && !ReferenceEquals(own.Value, source.Value)) own.Value = source.Value;
    }
}
