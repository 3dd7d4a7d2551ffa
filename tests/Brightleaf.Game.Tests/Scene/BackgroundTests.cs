/*
 * Checks which pair of background images a level or bonus area shows, how that choice is undone or
 * restored, and how two scrolling tiles follow both the camera and the chosen images. Holder
 * builds a GameBackground whose images are named after their pair, so a test can read the choice
 * from the names of back1 and back2. Spawned writes the level into the GameManager singleton and
 * then spawns that holder. The scrolling test adds a camera and two BackgroundSpriteMove tiles
 * that refer to each other and to the holder.
 */
using System.Numerics;
using Brightleaf.Engine;
using Brightleaf.Engine.Graphics;
using Brightleaf.Game.Game.Utils;
using Brightleaf.Game.Utils;

namespace Brightleaf.Game.Tests.Scene;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because these all write the
/// level into the one GameManager.Instance.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BackgroundTests
{
    private static readonly Texture Sheet = new("sheet", 64, 16);
    private static readonly string[] PairNames = ["world1", "world2", "world3", "world4", "world5", "world6", "world7", "castle", "bonus1", "bonus2", "bonus3"];

    /// <summary>
    /// xUnit makes a new instance for each test and theory row, so no case starts with the level of
    /// the one before.
    /// </summary>
    public BackgroundTests() => GameManager.ResetForTests();

    /// <summary>
    /// The default 32 px comes to 2 world units, and the scrolling test's expected positions count
    /// on that width.
    /// </summary>
    private static Sprite Image(string name, int widthPx = 32) => new(name, Sheet, new RectInt(0, 0, widthPx, 16), new Vector2(0.5f, 0.5f));

    private static List<Sprite> Pair(string name) => [Image(name + "/near"), Image(name + "/far")];

    private static GameBackground Holder()
    {
        var p = PairNames.ToDictionary(n => n, Pair);
        // The "scene" pair belongs to no world, so it shows up only when the level's choice leaves
        // back1 and back2 alone, as for level 141.
        return new GameBackground
        {
            world1 = p["world1"],
            world2 = p["world2"],
            world3 = p["world3"],
            world4 = p["world4"],
            world5 = p["world5"],
            world6 = p["world6"],
            world7 = p["world7"],
            castle = p["castle"],
            bonus1 = p["bonus1"],
            bonus2 = p["bonus2"],
            bonus3 = p["bonus3"],
            back1 = Image("scene/near"),
            back2 = Image("scene/far"),
        };
    }

    private static GameBackground Spawned(Runtime rt, int level)
    {
        // The level has to be in place before the spawn: the tests read the pair straight
        // afterwards, without stepping a frame.
        GameManager.Instance.CurrentLevel = level;
        var holder = new GameObject("GameBackground");
        var background = holder.AddComponent(Holder());
        rt.Spawn(holder);
        return background;
    }

    /// <summary>
    /// Worlds span twenty levels: (59 - 1) / 20 = 2 gives the third, world3. The rows sit near the
    /// edges of those spans, and multiples of ten take the castle instead.
    /// </summary>
    [Theory]
    [InlineData(1, "world1")]
    [InlineData(19, "world1")]
    [InlineData(10, "castle")]
    [InlineData(20, "castle")]
    [InlineData(30, "castle")]
    [InlineData(21, "world2")]
    [InlineData(59, "world3")]
    [InlineData(61, "world4")]
    [InlineData(99, "world5")]
    [InlineData(101, "world6")]
    [InlineData(131, "world7")]
    [InlineData(140, "castle")]
    [InlineData(141, "scene")]
    public void Each_level_shows_its_worlds_pair_and_every_tenth_the_castle(int level, string pair)
    {
        var background = Spawned(new Runtime(), level);
        Assert.Equal((pair + "/near", pair + "/far"), (background.back1!.Name, background.back2!.Name));
    }

    [Theory]
    [InlineData(Enums.BonusLevelType.Underground, "bonus1")]
    [InlineData(Enums.BonusLevelType.Clouds, "bonus2")]
    [InlineData(Enums.BonusLevelType.Water, "bonus3")]
    public void A_bonus_area_shows_its_pair_and_leaving_it_brings_the_levels_back(Enums.BonusLevelType kind, string pair)
    {
        // Level 30 makes the way back telling: the reset must choose the castle again, not just
        // any world pair.
        var background = Spawned(new Runtime(), 30);
        background.setBonusBackground(kind);
        Assert.Equal(pair + "/near", background.back1!.Name);
        Assert.Equal(pair + "/far", background.back2!.Name);
        background.resetBackground();
        Assert.Equal(("castle/near", "castle/far"), (background.back1!.Name, background.back2!.Name));
    }

    [Fact]
    public void The_checkpoint_copy_restores_the_images_and_a_short_list_is_refused()
    {
        var background = Spawned(new Runtime(), 1);
        background.setBonusBackground(Enums.BonusLevelType.Water);
        // The old entry proves that CopySprites replaces the list's content; if it only appended,
        // "stale" would come back as the near image.
        List<Sprite> saved = [Image("stale")];
        background.CopySprites(saved);
        background.resetBackground();

        background.SetSprites(saved);
        Assert.Equal(("bonus3/near", "bonus3/far"), (background.back1!.Name, background.back2!.Name));
        // One sprite cannot fill both layers, so the pair already shown must stay.
        background.SetSprites([Image("lonely")]);
        Assert.Equal("bonus3/near", background.back1!.Name);
    }

    [Fact]
    public void A_tile_left_behind_leaps_past_its_twin_and_follows_image_changes()
    {
        var rt = new Runtime();
        var background = Spawned(rt, 1);
        var camera = new GameObject("Main Camera", Camera.MainCameraTag);
        camera.AddComponent(new Camera());
        rt.Spawn(camera, new Vector3(0f, 0f, -10f));

        // Tiles two units wide (32 px), side by side.
        var a = Tile("A", 0f);
        var b = Tile("B", 2f - BackgroundSpriteMove.SeamOverlap);
        a.AddComponent(new BackgroundSpriteMove { secondBack = b, BackgroundObject = background.GameObject, isForeground = true });
        b.AddComponent(new BackgroundSpriteMove { secondBack = a, BackgroundObject = background.GameObject, isForeground = true });
        rt.Spawn(a);
        rt.Spawn(b);
        rt.StepFrames(1);
        Assert.Equal("world1/near", a.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        // A has fallen behind, so it moves to one tile width, less the seam overlap, beyond B,
        // which stays put.
        camera.Transform.Position = new Vector3(2.5f, 0f, -10f);
        rt.StepFrames(1);
        Assert.Equal(b.Transform.Position.X + 2f - BackgroundSpriteMove.SeamOverlap, a.Transform.Position.X, 4);

        // A goes first, to B's 2 - overlap minus (2 - overlap) = 0; B then measures from A's new
        // place. Updating B first would give other positions.
        camera.Transform.Position = new Vector3(-1.5f, 0f, -10f);
        rt.StepFrames(1);
        // Far to the left both leap back, the first one first.
        Assert.Equal(0f, a.Transform.Position.X, 4);
        Assert.Equal(-2f + BackgroundSpriteMove.SeamOverlap, b.Transform.Position.X, 4);

        background.setBonusBackground(Enums.BonusLevelType.Underground);
        rt.StepFrames(1);
        Assert.Equal("bonus1/near", a.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    private static GameObject Tile(string name, float x)
    {
        var tile = new GameObject(name);
        tile.Transform.Position = new Vector3(x, 0f, 0f);
        tile.AddComponent(new SpriteRenderer { Sprite = Image("initial") });
        return tile;
    }
}
