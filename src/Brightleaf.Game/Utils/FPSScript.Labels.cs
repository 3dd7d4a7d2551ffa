using System.Globalization;

namespace Brightleaf.Game.Utils;

/// <summary>
/// The label texts, kept once made: a steady rate shows the same few texts over and over,
/// so after the first seconds showing it allocates nothing.
/// </summary>
public sealed partial class FPSScript
{
    private const int MostKeptLabels = 2048;
    private readonly Dictionary<int, string> labels = [];

    internal string Label(float fps)
    {
        var hundredths = (int)MathF.Round(Math.Clamp(fps, 0f, 100000f) * 100f);
        if (labels.TryGetValue(hundredths, out var label)) return label;
        if (labels.Count >= MostKeptLabels) labels.Clear();
        label = string.Format(CultureInfo.InvariantCulture, "{0:F2} FPS", hundredths / 100f);
        labels[hundredths] = label;
        return label;
    }
}
