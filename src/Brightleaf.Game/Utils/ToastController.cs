using Brightleaf.Engine;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Utils;

/// <summary>
/// A short notice that fades in, stays, fades out and removes itself. It runs on real
/// time so a notice shown over a paused game still goes away.
/// </summary>
public sealed class ToastController : Component
{
    public GameObject? text;

    /// <summary>Seconds of fading in and out, and of full display between.</summary>
    public float fadeSeconds = 0.25f;
    public float showSeconds = 1.5f;

    private float age;
    private Graphic[] graphics = [];
    private float[] baseAlpha = [];

    public void SetText(string txt)
    {
        var label = text?.GetComponent<Text>();
        if (label is not null) label.Value = txt;
    }

    /// <summary>Removes the toast; the toast calls it itself when its display is over.</summary>
    public void Destroy() => Destroy(GameObject);

    // The toast's graphics are gathered as it is made, with the object, so its first frame allocates nothing.
    public override void Awake()
    {
        var found = new List<Graphic>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        graphics = [.. found];
        baseAlpha = new float[graphics.Length];
    }

    public override void Start()
    {
        for (var i = 0; i < graphics.Length; i++) baseAlpha[i] = graphics[i].Color.A;
        ApplyAlpha(0f);
    }

    public override void Update()
    {
        age += Time.UnscaledDeltaTime;
        var total = fadeSeconds * 2f + showSeconds;
        if (age >= total)
        {
            Destroy();
            return;
        }

        ApplyAlpha(AlphaAt(age, fadeSeconds, showSeconds));
    }

    /// <summary>Opacity at an age: up over the first fade, full while shown, down over the last fade.</summary>
    public static float AlphaAt(float age, float fade, float show)
    {
        if (fade <= 0f) return age <= show ? 1f : 0f;
        if (age < fade) return age / fade;
        if (age < fade + show) return 1f;
        return Math.Clamp(1f - (age - fade - show) / fade, 0f, 1f);
    }

    private void ApplyAlpha(float alpha)
    {
        for (var i = 0; i < graphics.Length; i++)
        {
            var c = graphics[i].Color;
            graphics[i].Color = c with { A = baseAlpha[i] * alpha };
        }
    }
}
