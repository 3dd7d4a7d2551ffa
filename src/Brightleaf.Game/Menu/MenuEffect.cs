using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.UI;

namespace Brightleaf.Game.Menu;

/// <summary>A sparkle on the menu screens: it waits a random moment, then twinkles at a random pace.</summary>
public sealed class MenuEffect : Component
{
    public const string StateName = "Menu_Effect";

    private Image? image;
    private Animator? animator;

    public override void Start()
    {
        image = GetComponent<Image>();
        animator = GetComponent<Animator>();
        if (image is not null) image.Enabled = false;
        Invoke(start, Runtime.Random.Range(0f, 1f));
    }

    private void start()
    {
        if (image is not null) image.Enabled = true;
        if (animator is null) return;
        animator.Speed = Runtime.Random.Range(0.1f, 0.3f);
        animator.Play(StateName);
    }
}
