using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Menu;

/// <summary>Keeps a label's shadow copy saying what the label says, for labels whose text is set at run time.</summary>
public sealed class ShadowOf : Component
{
    public Text? source;

    private Text? own;
    private int copied = -1;

    public override void Awake() => own = GetComponent<Text>();

    public override void LateUpdate()
    {
        if (own is null || source is null || source.Version == copied) return;
        copied = source.Version;
        own.SetChars(source.Chars);
    }
}
