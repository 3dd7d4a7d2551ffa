using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Tools.Demo;

/// <summary>A short notice that shows a text for two seconds of real time and hides itself again.</summary>
public sealed class Toast : Component
{
    private double hideAt = double.MaxValue;

    public Text? Label { get; set; }

    public float Seconds { get; set; } = 2f;

    public void Show(string message)
    {
        if (Label is not null) Label.Value = message;
        GameObject.SetActive(true);
        hideAt = Time.RealtimeSinceStartup + Seconds;
    }

    public override void Update()
    {
        if (Time.RealtimeSinceStartup >= hideAt)
        {
            hideAt = double.MaxValue;
            GameObject.SetActive(false);
        }
    }
}
