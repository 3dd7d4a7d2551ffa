using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Menu;

/// <summary>
/// A hint line that names the keys when the keyboard was used last and the pad's buttons
/// when the pad was. Both texts are made when the screen opens or the bindings change, so
/// following the device makes no garbage.
/// </summary>
public sealed class DeviceHint : Component
{
    public Text? text;
    public string keyboard = "";
    public string pad = "";

    /// <summary>Makes both texts again each time the hint shows (a panel naming keys that may have been rebound since).</summary>
    public Func<(string Keyboard, string Pad)>? source;

    public override void OnEnable()
    {
        if (source is not null) Set(source());
    }

    public void Set((string Keyboard, string Pad) hint)
    {
        (keyboard, pad) = hint;
        Update();
    }

    public override void Update()
    {
        if (text is null) return;
        var wanted = Runtime.Input.PadUsedLast ? pad : keyboard;
        if (!ReferenceEquals(text.Value, wanted)) text.Value = wanted;
    }
}
