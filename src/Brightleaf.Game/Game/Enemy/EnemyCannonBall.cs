using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Diagnostics;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Game.Enemy;

/// <summary>
/// A cannon ball: launched to the left with its bang, it spins as it flies and is gone as
/// soon as it leaves the screen. The spin is a step per displayed frame.
/// </summary>
public sealed class EnemyCannonBall : Component
{
    public const float Speed = 10f;
    public const float SpinDegreesPerFrame = 5f;

    public bool started;
    public AudioClip? audioClip;

    private SpriteRenderer? render;
    private Camera? camera;

    public override void Start()
    {
        render = GetComponent<SpriteRenderer>();
        if (EnemySoundRange.Contains(this)) GameManager.Instance.MusicManager?.PlayClip(audioClip);
        var rigid = GetComponent<Rigidbody2D>();
        if (rigid is null)
        {
            Log.Error($"Cannon ball '{Name}' has no physics body; it cannot fly.");
            return;
        }

        rigid.Velocity = new Vector2(-Speed, 0f);
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f) return;
        if (!started)
        {
            started = true;
            return;
        }

        Transform.ZAngle += SpinDegreesPerFrame;
        if (!IsVisible()) Disable();
    }

    public void Disable() => Destroy(GameObject);

    /// <summary>True while any of its sprite lies in the main camera's view.</summary>
    private bool IsVisible()
    {
        if (camera is null || !camera.GameObject.IsAlive) camera = Camera.MainOf(Runtime);
        if (camera is null || render is null || !render.TryGetWorldBounds(out var min, out var max)) return false;
        return camera.VisibleWorldRect.Overlaps(min, max);
    }
}
