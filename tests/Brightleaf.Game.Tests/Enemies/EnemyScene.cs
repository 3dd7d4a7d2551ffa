using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Audio;
using Brightleaf.Engine.Graphics;
using Brightleaf.Engine.Physics;
using Brightleaf.Game.Game.Enemy;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Enemies;

/// <summary>
/// A hand-built level for enemy tests: a camera, a long floor whose top is y = 0, a music
/// player with distinct clips, and enemies made the way the templates make them.
/// </summary>
internal sealed class EnemyScene
{
    public const float CameraWidth = 27.64f;

    public EnemyScene(float cameraX = 0f)
    {
        GameManager.ResetForTests();
        GameManager.Instance.cameraWidth = CameraWidth;
        Runtime.Audio.Output = Sounds;
        EnemyLayers.Configure(Runtime.Physics);
        Camera = Runtime.Spawn(MakeCamera(), new Vector3(cameraX, 0f, -10f));
        Floor = Solid("Floor", new Vector2(0f, -1f), new Vector2(400f, 2f));
        var music = new GameObject("Music");
        Music = music.AddComponent(new GameMusicManager
        {
            slidingEnemyBounceClip = Clip("bounce"),
            enemyDeadClip = Clip("dead"),
            enemyStompClip = Clip("stomp"),
            coinClip = Clip("coin"),
            baloonClip = Clip("balloon"),
        });
        Runtime.Spawn(music);
        Runtime.StepFrames(1);
    }

    public Runtime Runtime { get; } = new();

    public GameObject Camera { get; }

    public GameObject Floor { get; }

    public GameMusicManager Music { get; }

    public static Sprite[] Frames(string name, int count)
    {
        var texture = new Texture(name, 16 * count, 16);
        var frames = new Sprite[count];
        for (var i = 0; i < count; i++) frames[i] = new Sprite($"{name}_{i}", texture, new RectInt(16 * i, 0, 16, 16), new Vector2(0.5f, 0.5f));
        return frames;
    }

    public static AudioClip Clip(string name) => new(name, new short[441]);

    public void MoveCamera(float x) => Camera.Transform.Position = new Vector3(x, 0f, -10f);

    /// <summary>A static solid box (ground or wall) tagged "Physics", centred at <paramref name="centre"/>.</summary>
    public GameObject Solid(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name, "Physics");
        go.AddComponent(new BoxCollider2D { Size = size });
        return Runtime.Spawn(go, new Vector3(centre, 0f));
    }

    /// <summary>A static trigger box with a tag (an obstacle marker, a trap, a block's hitting part).</summary>
    public GameObject Zone(string tag, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(tag, tag);
        go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
        return Runtime.Spawn(go, new Vector3(centre, 0f));
    }

    /// <summary>
    /// An enemy as the templates build one: tagged "Enemy", body, 1 × 1 box, renderer, the
    /// base component with two walk frames and one death frame, and its trigger child.
    /// </summary>
    public EnemyControllerBase Enemy(float x, Action<EnemyControllerBase>? setup = null, float y = 0.5f)
    {
        var go = new GameObject("Enemy", GameTags.Enemy) { Layer = EnemyLayers.Enemies };
        go.AddComponent(new Rigidbody2D());
        go.AddComponent(new BoxCollider2D { Size = Vector2.One });
        go.AddComponent(new SpriteRenderer());
        var enemy = go.AddComponent(new EnemyControllerBase
        {
            walkSprites = Frames("walk", 2),
            dieSprites = Frames("dead", 1),
        });
        setup?.Invoke(enemy);
        var trigger = new GameObject("Trigger", GameTags.Enemy) { Layer = EnemyLayers.EnemyTriggers };
        trigger.AddComponent(new BoxCollider2D { IsTrigger = true });
        trigger.AddComponent(new EnemyTriggerController { enemy = go });
        trigger.Transform.SetParent(go.Transform);
        Runtime.Spawn(go, new Vector3(x, y, 0f));
        return enemy;
    }

    /// <summary>Steps whole seconds of game time (60 frames each).</summary>
    public void Seconds(float seconds) => Runtime.StepFrames((int)MathF.Round(seconds * 60f));

    public RecordingAudioOutput Sounds { get; } = new();

    public int Played(string clipName) => Sounds.Started.Count(c => c == clipName);

    private static GameObject MakeCamera()
    {
        var go = new GameObject("Main Camera", Engine.Graphics.Camera.MainCameraTag);
        go.AddComponent(new Camera());
        return go;
    }
}
