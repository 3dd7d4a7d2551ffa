using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Templates;
using Brightleaf.Game.Tests.Enemies;
using Brightleaf.Game.Tests.Player;

namespace Brightleaf.Game.Tests.Props;

/// <summary>
/// The player's test floor (top at y 0) with one trampoline from the game's template
/// standing on it at x 8..9, its pad top at y 1, and a music player whose two trampoline
/// sounds are recorded.
/// </summary>
internal sealed class TrampolineScene
{
    public const float PadTop = 1f;
    public const float PadCentreX = 8.5f;

    public TrampolineScene()
    {
        World = new PlayerWorld();
        World.Runtime.Audio.Output = Sounds;
        var music = new GameObject("Music");
        music.AddComponent(new GameMusicManager
        {
            trampoline1Clip = EnemyScene.Clip("squash"),
            trampoline2Clip = EnemyScene.Clip("launch"),
        });
        World.Runtime.Spawn(music);
        Pad = World.Runtime.Spawn(LevelObjectTemplates.Trampoline(PlayerWorld.Art), new Vector3(8f, PadTop, 0f));
        World.Step();
        Solid = FirstSolid(Pad);
        RestOffset = Solid.Offset;
    }

    public PlayerWorld World { get; }

    public RecordingAudioOutput Sounds { get; } = new();

    public GameObject Pad { get; }

    public BoxCollider2D Solid { get; }

    public Vector2 RestOffset { get; }

    public Sprite? Shown => Pad.GetComponent<SpriteRenderer>()!.Sprite;

    public Sprite[] Frames => LevelObjectTemplates.TrampolineFrames(PlayerWorld.Art);

    public int Played(string clip) => Sounds.Started.Count(c => c == clip);

    /// <summary>Lets the player fall onto the pad from a little above it; returns once the squash has begun.</summary>
    public void DropOnPad()
    {
        Place(PadCentreX, PadTop + 1.5f);
        for (var i = 0; i < 120 && Played("squash") == 0; i++) World.Step();
        Assert.Equal(1, Played("squash"));
    }

    public void Place(float x, float y)
    {
        World.PlayerObject.Transform.Position = new Vector3(x, y, 0f);
        World.Body.Velocity = Vector2.Zero;
    }

    private static BoxCollider2D FirstSolid(GameObject o)
    {
        foreach (var c in o.Components)
            if (c is BoxCollider2D { IsTrigger: false } box) return box;
        throw new InvalidOperationException("The trampoline has no solid box.");
    }
}
